/*
 * Turns a winning draw into a gem count fixed at construction, whatever the player's level or the
 * states passed in.
 */
namespace Vostrel.Game.Settlement.Treasure.Prizes;

/// <summary>A fixed number of gems.</summary>
public sealed class GemChestOption(int weight, int gems, string quantity)
    : ChestOption(weight, store?.gemIcon, "pile of gems", quantity)
{
    public override ChestRollModel Generate(StateManager states) => ChestRollModel.OfGems(gems);
}
