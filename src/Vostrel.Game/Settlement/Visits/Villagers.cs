namespace Vostrel.Game.Settlement.Visits;

// TODO: all but the members that others already use.
/// <summary>The kinds of visit.</summary>
public static class Villagers
{
    public static void Initialize()
    {
    }
}
