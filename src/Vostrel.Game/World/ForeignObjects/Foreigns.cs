namespace Vostrel.Game.World.ForeignObjects;

// TODO: all but the members that others already use.
/// <summary>The kinds of foreign object.</summary>
public static class Foreigns
{
    public static void Initialize(Art art)
    {
    }
    public static ForeignInfo GetForeign(int id) => new();
}
