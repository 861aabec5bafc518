namespace Vostrel.Engine.Platform;

/// <summary>What the game may ask of the system that it is shown in.</summary>
public interface IAppShell
{
    /// <summary>Moves the game to the background. It goes on running.</summary>
    void Minimize();

    /// <summary>Hands an address to the browser or the mail program.</summary>
    void OpenLink(string url);
}
