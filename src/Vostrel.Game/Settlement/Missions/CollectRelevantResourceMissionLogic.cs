/*
 * Draws a random resource when the mission is created and stores its number in the model's state.
 * The text and the inherited progress checks read it back from there, so the choice holds for the
 * life of the mission.
 */
namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to collect a resource drawn from those of the player's level.</summary>
public sealed class CollectRelevantResourceMissionLogic : HarvestMissionLogic
{
    private const ResourceType FALLBACK = ResourceType.BOAR_MEAT;

    public override string id => "collect-relevant-resource";

    public override string Description(StateManager state, AchievementModel model)
    {
        var resource = GetResource(model);
        string source = Buildings.GetGenerator(resource.type) is { } generator ? $" from {WithArticle(generator.name)}" : "";
        return AdvisorText($"Collect some {resource.name}{source}");
    }

    /// <summary>
    /// Random sort keys make MinBy a random pick. An empty list gives null, and so the fallback.
    /// </summary>
    public override AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past) =>
        NewMission(target: 1, (int)(state.levelState.GetResources().MinBy(_ => Rng.Value)?.type ?? FALLBACK));

    /// <summary>
    /// A stored number that matches no resource is read as the fallback instead of failing.
    /// </summary>
    protected override ResourceInfo GetResource(AchievementModel model) =>
        EconomyResources.GetResource(EconomyResources.Exists(model.state) ? (ResourceType)model.state : FALLBACK);
}
