namespace Vostrel.Game.UI.Loading;

// TODO: all but the members that others already use.
/// <summary>The loading screen.</summary>
public sealed class PreGameView : VostrelBehaviour
{
    public void WaitForReady(Action onReady) => onReady();

    public void Remove(bool fadeOut) => Node.Destroy();
}
