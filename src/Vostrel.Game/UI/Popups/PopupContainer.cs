namespace Vostrel.Game.UI.Popups;

/// <summary>Shows one popup at a time: a new request ends the current one first. An end callback runs at most once.</summary>
public sealed class PopupContainer(Node containerObject) : VostrelObject
{
    private PopupStory? currentStory;
    private PopupEndEvent? currentCallback;
    private int availablePopupStoryId = -1;
    private int currentPopupStoryId;

    public PopupAnimator animator { get; } = containerObject.GetComponent<PopupAnimator>()!;

    /// <summary>True while a popup slides in, is shown or slides out.</summary>
    public bool showingPopup => animator.showingPopup;

    /// <summary>Shows a new instance of the template and answers the id by which it can be hidden.</summary>
    public int ShowPopup(Template? template, PopupEndEvent? callback = null)
    {
        HidePopup(true);
        return animator.ShowPopup(template, callback);
    }

    /// <summary>Shows a view that the caller has made and set up.</summary>
    public int ShowPopup(PopupView? instance, PopupEndEvent? callback = null)
    {
        HidePopup(true);
        return animator.ShowPopup(instance, callback);
    }

    /// <summary>Starts a chain of popups under one id and one end callback.</summary>
    public int ShowPopupStory(PopupStory story, PopupEndEvent? callback = null)
    {
        HidePopup(true);
        (currentStory, currentCallback) = (story, callback);
        int id = currentPopupStoryId = availablePopupStoryId--;
        story._Inject(this, animator);
        story.ShowPopup(story.GetStartPopup());
        return id;
    }

    /// <summary>Ends the current popup, or story, with or without its end callback. A popup that waits is left alone.</summary>
    public void HidePopup(bool useCallback = true)
    {
        var (story, storyCallback) = (currentStory, currentCallback);
        (currentStory, currentCallback) = (null, null);
        story?.Abandon();
        if (!useCallback)
            animator.ClearCallback();

        var view = animator.currentPopup;
        animator.HidePopup();
        if (useCallback)
            storyCallback?.Invoke(view, view?.result ?? 0);
    }

    public void HidePopup(int id)
    {
        if (currentStory is not null && id == currentPopupStoryId)
            HidePopup(true);
        else
            animator.HidePopup(id);
    }

    /// <summary>For a player reset: ends the current popup and drops the waiting one, running no end callback.</summary>
    public void Clear()
    {
        HidePopup(false);
        animator.DropWaiting(tell: false);
    }

    /// <summary>For the back key: hides the popup if it allows that.</summary>
    public bool TryHidePopup()
    {
        if (currentStory is not null || !animator.canHideOnBack)
            return false;

        HidePopup(true);
        return true;
    }

    public void HidePanel() => animator.HidePanel();

    public void ShowGenericPopup(
        GenericPopupModel model, string title, string text, string buttonText, Action? onClose, bool allowHideOnClickOutside) =>
        ShowGenericPopup(model, title, text, buttonText, null, onClose, allowHideOnClickOutside);

    public void ShowGenericPopup(
        GenericPopupModel model, string title, string text, string buttonText, Action? buttonCallback, Action? onClose,
        bool allowHideOnClickOutside)
    {
        var view = store.genericPopup.Instantiate();
        view.Setup(animator, model, title, text, onClose, allowHideOnClickOutside);
        view.SetButton(buttonText, buttonCallback);
        ShowPopup(view);
    }

    public void ShowGenericPopup(
        GenericPopupModel model, string title, string text, string leftButtonT, string rightButtonT, Action? leftButtonCallback,
        Action? rightButtonCallback, Action? onClose, bool allowHideOnClickOutside)
    {
        var view = store.genericPopup.Instantiate();
        view.Setup(animator, model, title, text, onClose, allowHideOnClickOutside);
        view.SetButtons(leftButtonT, rightButtonT, leftButtonCallback, rightButtonCallback);
        ShowPopup(view);
    }

    public void ShowHelper(string title, string description) => ShowHelper(null, title, description);

    public void ShowHelper(Sprite? sprite, string title, string description)
    {
        var model = GenericPopupModel.Base.Clone();
        model.icon = sprite;
        ShowGenericPopup(model, title, description, "ok", null, allowHideOnClickOutside: true);
    }
}
