namespace Vostrel.Game.Settlement.Visits;

// TODO: all but the members that others already use.
/// <summary>The visit that offers to summon the next villagers.</summary>
public sealed class CountdownVillagerInfo
{
    public static int GEM_REQUIRED = 6;
}
