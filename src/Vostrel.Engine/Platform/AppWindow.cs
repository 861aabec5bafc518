namespace Vostrel.Engine.Platform;

/// <summary>The game's place on the player's screen.</summary>
public static class AppWindow
{
    /// <summary>Set by the host; without one, requests go nowhere.</summary>
    public static IAppShell? Shell { get; set; }

    /// <summary>Moves the game to the background. It goes on running.</summary>
    public static void Minimize() => Shell?.Minimize();
}
