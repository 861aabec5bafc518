using Vostrel.Engine.Hosting;
using Vostrel.Engine.Platform;

namespace Vostrel.Pilot;

/// <summary>Stands where the window would: it pauses the game when asked to minimise, and notes the links it is given.</summary>
internal sealed class PilotShell : IAppShell
{
    public List<string> OpenedLinks { get; } = [];

    public void Minimize() => GameHost.Current.Post(() => GameHost.Current.SetPaused(true));

    public void OpenLink(string url) => OpenedLinks.Add(url);
}
