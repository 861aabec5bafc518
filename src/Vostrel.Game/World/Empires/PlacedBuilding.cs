namespace Vostrel.Game.World.Empires;

/// <summary>A building of the player's empire: its hex, its catalogue entry and its instance.</summary>
internal readonly record struct PlacedBuilding(PlayerHexModel Hex, BuildingInfo Info, BuildingModel Model)
{
    public static PlacedBuilding? On(PlayerHexModel? hex) =>
        hex is { buildingModel: { } model } && hex.HasBuilding() && Buildings.GetBuilding(hex.building) is { } info
            ? new PlacedBuilding(hex, info, model)
            : null;

    /// <summary>Sends an analytics event that names this building.</summary>
    public void Track(string eventName, int toSum = Analytics.NOTHING_TO_SUM) =>
        Analytics.Track(eventName, new() { ["Building"] = Info.name }, toSum);
}
