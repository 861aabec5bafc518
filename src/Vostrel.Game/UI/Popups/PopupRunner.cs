namespace Vostrel.Game.UI.Popups;

/// <summary>Lets a routine show a popup and wait until it ends.</summary>
public sealed class PopupRunner
{
    private bool _running;

    public int Result { get; private set; }

    /// <summary>Ends with <see cref="Result"/> the popup's own result, or 0 for one that was dropped before it showed.</summary>
    public IEnumerator Execute(PopupContainer container, Template template)
    {
        _running = true;

        // A popup dropped while it waited is told of the one that was sliding out, whose answer is not this one's.
        int? id = null;
        id = container.ShowPopup(template, (_, result) => Finish(id == container.animator.currentPopupId ? result : 0));
        while (_running)
            yield return null;
    }

    private void Finish(int result)
    {
        _running = false;
        Result = result;
    }
}
