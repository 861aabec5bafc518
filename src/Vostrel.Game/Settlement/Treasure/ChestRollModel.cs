namespace Vostrel.Game.Settlement.Treasure;

/// <summary>One thing found in a chest. The resource matters only for <see cref="ChestRewardType.RESOURCE"/>.</summary>
public sealed record ChestRollModel(ChestRewardType type, ResourceType resource, int count)
{
    public Sprite icon => type == ChestRewardType.GEM ? TemplateStore.store.gemIcon : EconomyResources.GetResource(resource).icon;

    public string name => type == ChestRewardType.GEM ? "gem" : EconomyResources.GetResource(resource).name;

    public static ChestRollModel Of(ResourceType resource, int count) => new(ChestRewardType.RESOURCE, resource, count);

    public static ChestRollModel OfGems(int count) => new(ChestRewardType.GEM, default, count);

    /// <summary>Null for a kind of find that cannot be paid yet.</summary>
    public Payout? ToPayout()
    {
        switch (type)
        {
            case ChestRewardType.RESOURCE:
                return new ResourcePayout(resource, count, CoinEventType.chest, CoinEventID.chest);
            case ChestRewardType.GEM:
                return new GemPayout(count, GemEventType.chest, GemEventID.chest);
            default:
                Log.Error($"[Not implemented] {type}");
                return null;
        }
    }
}
