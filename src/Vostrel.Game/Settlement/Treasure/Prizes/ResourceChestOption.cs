/*
 * Gives the same resource and count on each draw, whatever the player's state;
 * SpecialistChestOption builds on it with a count of 1.
 */
namespace Vostrel.Game.Settlement.Treasure.Prizes;

/// <summary>A fixed number of one resource.</summary>
public class ResourceChestOption(int weight, ResourceType type, int count, Sprite icon, string name, string quantity)
    : ChestOption(weight, icon, name, quantity)
{
    public override ChestRollModel Generate(StateManager states) => ChestRollModel.Of(type, count);
}
