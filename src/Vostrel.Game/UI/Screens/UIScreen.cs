namespace Vostrel.Game.UI.Screens;

/// <summary>Something that the game shows of its own accord, when the screen queue gives it its turn.</summary>
public abstract class UIScreen : VostrelObject
{
    /// <summary>Whether the screen wants to run now.</summary>
    /// <param name="isOpening">True only in the first pass over the start screens after the app has started.</param>
    public abstract bool Show(bool isOpening);

    /// <summary>A screen of low priority waits until the player has been left in peace for a while.</summary>
    public virtual bool LowPriority() => false;

    public abstract IEnumerator Run();

    public virtual void Dispose()
    {
    }

    protected static IEnumerator ShowPopup(Template template) => new PopupRunner().Execute(uiManager.popup, template);

    protected static IEnumerator ShowForegroundPopup(Template template) =>
        new PopupRunner().Execute(uiManager.foregroundPopup, template);

    protected static IEnumerator ShowGenericPopup(GenericPopupModel style, string title, string description, string button = "ok") =>
        new GenericPopupRunner().Execute(uiManager.popup, style, title, description, button);

    protected static IEnumerator ShowGenericPopup(
        GenericPopupModel style, string title, string description, string button1, string button2, Action? action1, Action? action2) =>
        new GenericPopupRunner().Execute(uiManager.popup, style, title, description, button1, button2, action1, action2);
}
