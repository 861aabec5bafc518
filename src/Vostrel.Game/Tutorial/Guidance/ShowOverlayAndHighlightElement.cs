namespace Vostrel.Game.Tutorial.Guidance;

/// <summary>Darkens the screen and shows, above the shade, a likeness of one element that cannot be pressed.</summary>
public sealed class ShowOverlayAndHighlightElement(TapListener tapListener, Node container, Element element) : VostrelObject
{
    private Element? duplicate;

    public void Execute()
    {
        if (duplicate is not null)
        {
            Log.Error("[ShowOverlayAndHightlightElement] Already executing the highlight");
            return;
        }

        tapListener.ShowOverlay();
        tapListener.Node.BringToFront();
        duplicate = container.AddChild(new Likeness(element));
    }

    public void End()
    {
        tapListener.HideOverlay();
        duplicate?.Destroy();
        duplicate = null;
    }
}
