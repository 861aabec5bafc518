namespace Vostrel.Game.Competition.RewardTracks;

/// <summary>A milestone's reward and how it is presented.</summary>
/// <param name="reward">What is granted.</param>
/// <param name="name">The text beside the picture.</param>
/// <param name="sprite">The picture.</param>
/// <param name="spriteScale">The picture's size, relative to a building's.</param>
/// <param name="isUnlock">Whether it is marked as new.</param>
/// <param name="wonder">The building, if it is a wonder; otherwise 0.</param>
public sealed record TrackReward(Reward reward, string name, Sprite sprite, float spriteScale = 1, bool isUnlock = false, int wonder = 0)
{
    private const float ICON_SCALE = 0.5f;
    private const float PIN_SCALE = 0.6f;

    public static TrackReward CreateGemReward(int gems) =>
        new(new GemReward(gems, GemEventType.achievement, GemEventID.track), $"+{gems} gems", TemplateStore.store.gemIcon, ICON_SCALE);

    public static TrackReward CreateResourceReward(ResourceType type, int amount)
    {
        var good = EconomyResources.GetResource(type);
        var reward = new ResourceReward(type, amount, CoinEventType.achievement, CoinEventID.track);
        return new(reward, $"+{amount} {good.name}", good.icon, ICON_SCALE);
    }

    public static TrackReward CreatePinReward(int pinId) =>
        new(new PinReward(pinId), "new pin", Pins.GetSprite(pinId), PIN_SCALE, isUnlock: true);

    public static TrackReward CreateBuildingReward(int building, bool free)
    {
        var info = Buildings.GetBuilding(building);
        var reward = new BuildingReward(building, showPopup: true, free);
        return new(reward, "+1 " + info.name, info.GetSprite(0), wonder: info is WonderBuildingInfo ? building : 0);
    }
}
