namespace Vostrel.Game.UI.Popups;

/// <summary>Lets a routine show a popup and wait until it ends.</summary>
public sealed class PopupRunner
{
    private bool _running;

    public int Result { get; private set; }

    public IEnumerator Execute(PopupContainer container, Template template)
    {
        _running = true;
        container.ShowPopup(template, Finish);
        while (_running)
            yield return null;
    }

    private void Finish(PopupView? view, int result)
    {
        _running = false;
        Result = result;
    }
}
