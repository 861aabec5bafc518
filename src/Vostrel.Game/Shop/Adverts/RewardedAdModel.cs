namespace Vostrel.Game.Shop.Adverts;

/// <summary>A placement of the advert service.</summary>
public sealed record RewardedAdModel(string androidPlacementId, string iOSPlacementId)
{
    public string GetPlacementId() => androidPlacementId;
}
