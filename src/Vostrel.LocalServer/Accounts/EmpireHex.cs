using System.Text.Json.Serialization;

namespace Vostrel.LocalServer.Accounts;

/// <summary>An owned hex. The district is "-1" on bare land and "0" under a building.</summary>
internal sealed record EmpireHex(
    int X,
    int Y,
    [property: JsonConverter(typeof(SharedText))] string BuildingType,
    [property: JsonConverter(typeof(SharedText))] string DistrictType,
    int CapturePoints);
