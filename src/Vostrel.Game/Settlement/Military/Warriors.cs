namespace Vostrel.Game.Settlement.Military;

// TODO: all but the members that others already use.
/// <summary>The warrior ranks.</summary>
public static class Warriors
{
    public static void Initialize(Art art)
    {
    }

    public static WarriorInfo GetWarrior(int rank) => new();
}
