namespace Vostrel.LocalServer.Accounts;

/// <summary>An owned hex. The district is "-1" on bare land and "0" under a building.</summary>
internal sealed record EmpireHex(int X, int Y, string BuildingType, string DistrictType, int CapturePoints);
