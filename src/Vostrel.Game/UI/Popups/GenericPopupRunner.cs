/*
 * Turns a popup's close callback into something a routine can wait for: Run shows the popup, then
 * yields until Finish clears the flag. The flag is shared, so use a runner for one popup at a
 * time.
 */
namespace Vostrel.Game.UI.Popups;

/// <summary>Lets a routine show a message popup and wait until it ends, by a button or otherwise.</summary>
public sealed class GenericPopupRunner
{
    private bool _running;

    public IEnumerator Execute(PopupContainer container, GenericPopupModel style, string title, string description, string button = "ok") =>
        Run(() => container.ShowGenericPopup(style, title, description, button, Finish, allowHideOnClickOutside: false));

    public IEnumerator Execute(
        PopupContainer container, GenericPopupModel style, string title, string description, string button1, string button2,
        Action? action1, Action? action2) =>
        Run(() => container.ShowGenericPopup(
            style, title, description, button1, button2, action1, action2, Finish, allowHideOnClickOutside: false));

    public void Finish() => _running = false;

    private IEnumerator Run(Action show)
    {
        // Set before show, because a popup that ended during that call would otherwise have its
        // Finish overwritten, and the loop would not stop.
        _running = true;
        show();
        while (_running)
            yield return null;
    }
}
