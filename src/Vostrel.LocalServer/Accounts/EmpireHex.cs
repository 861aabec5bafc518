using System.Text.Json.Serialization;

namespace Vostrel.LocalServer.Accounts;

/// <summary>An owned hex. The district is "-1" on bare land and "0" under a building.</summary>
/// <remarks>
/// A value, not an object of its own: an upload of years holds hundreds of thousands of them, which would otherwise be so
/// many objects for each collection to keep and move while the upload is under way. It is read through its constructor, as
/// the record it was: a value could otherwise be made without one, and a hex missing a member would be taken as at 0. The
/// serializer's constructor still makes small objects of its own for each hex, so the empire of an uploaded account is read by
/// <see cref="EmpireUpload"/>, which makes none.
/// </remarks>
[method: JsonConstructor]
internal readonly record struct EmpireHex(
    int X,
    int Y,
    [property: JsonConverter(typeof(SharedText))] string BuildingType,
    [property: JsonConverter(typeof(SharedText))] string DistrictType,
    int CapturePoints);
