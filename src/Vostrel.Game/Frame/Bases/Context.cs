namespace Vostrel.Game.Frame.Bases;

/// <summary>Hosts the routines that belong to the current player. A reset replaces it, which ends them all.</summary>
public sealed class Context : Component
{
    public static Context ctx { get; private set; } = null!;

    public static void Generate()
    {
        ctx?.Node.Destroy();
        ctx = GameHost.Current.Root.AddChild(new Node("Context")).AddComponent<Context>();
    }
}
