using System.Text.Json.Serialization;

namespace Vostrel.LocalServer.Accounts;

/// <summary>An owned hex. The district is "-1" on bare land and "0" under a building.</summary>
/// <remarks>
/// A value, not an object of its own: an upload of years holds hundreds of thousands of them, which would otherwise be so
/// many objects for each collection to keep and move while the upload is under way.
/// </remarks>
internal readonly record struct EmpireHex(
    int X,
    int Y,
    [property: JsonConverter(typeof(SharedText))] string BuildingType,
    [property: JsonConverter(typeof(SharedText))] string DistrictType,
    int CapturePoints);
