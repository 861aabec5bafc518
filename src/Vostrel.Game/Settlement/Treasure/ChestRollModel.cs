namespace Vostrel.Game.Settlement.Treasure;

/// <summary>One thing found in a chest. The resource matters only for <see cref="ChestRewardType.RESOURCE"/>.</summary>
public sealed record ChestRollModel(ChestRewardType type, ResourceType resource, int count)
{
    public Sprite icon => type == ChestRewardType.GEM ? TemplateStore.store.gemIcon : EconomyResources.GetResource(resource).icon;

    public string name => type == ChestRewardType.GEM ? "gem" : EconomyResources.GetResource(resource).name;

    public static ChestRollModel Of(ResourceType resource, int count) => new(ChestRewardType.RESOURCE, resource, count);

    public static ChestRollModel OfGems(int count) => new(ChestRewardType.GEM, default, count);

    /// <summary>Sends the find flying to its counter, where it is credited.</summary>
    public void Grant()
    {
        switch (type)
        {
            case ChestRewardType.RESOURCE:
                ResourceRewardPopupView.CreateResourceReward(resource, count, CoinEventType.chest, CoinEventID.chest);
                break;
            case ChestRewardType.GEM:
                ResourceRewardPopupView.CreateGemReward(count, GemEventType.chest, GemEventID.chest);
                break;
            default:
                Log.Error($"[Not implemented] {type}");
                break;
        }
    }
}
