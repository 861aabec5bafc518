/*
 * Picks a good at random when the chest is rolled and turns a worth in gems into a number of
 * pieces.
 */
namespace Vostrel.Game.Settlement.Treasure.Prizes;

/// <summary>A pile of one good of the player's level, worth about so many gems.</summary>
public sealed class RandomResourceChestOption(int weight, int gemValue, string quantity)
    : ChestOption(weight, Art.art.genericResourceIcon, "pile of resources", quantity)
{
    private const int MAX_COUNT = 14;

    public override ChestRollModel Generate(StateManager states)
    {
        var good = RandomResource(states) ?? EconomyResources.GetResource(ResourceType.COIN);
        // Rounds down and stays within 1 to 14: 12 gems give 2 of a good worth 5, and 14, not 24,
        // of one worth 0.5.
        return ChestRollModel.Of(good.type, Math.Clamp((int)(gemValue / good.gemValue), 1, MAX_COUNT));
    }

    /// <summary>
    /// The smallest of random keys makes an even pick; null if no good is cheap enough, and then
    /// coins are given.
    /// </summary>
    private ResourceInfo? RandomResource(StateManager states) =>
        states.levelState.GetResources().Where(good => good.gemValue <= gemValue).MinBy(_ => Rng.Value);
}
