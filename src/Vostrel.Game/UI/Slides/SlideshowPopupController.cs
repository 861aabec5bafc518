namespace Vostrel.Game.UI.Slides;

/// <summary>Moves a slideshow on at each tap, and ends it after the last slide.</summary>
public sealed class SlideshowPopupController : PopupController<SlideshowView>
{
    private static Action<int>? slideCallback;
    private static SlideshowModel? _slides;

    private SlideshowModel _model = null!;
    private int _idx;

    /// <param name="model">The slides.</param>
    /// <param name="callback">Runs when the slideshow ends.</param>
    /// <param name="slideCallback">Hears the index of each slide as it is shown.</param>
    public static void Show(SlideshowModel model, Action? callback, Action<int>? slideCallback)
    {
        (_slides, SlideshowPopupController.slideCallback) = (model, slideCallback);
        uiManager.popup.ShowPopup(store.slideshow, (_, _) => callback?.Invoke());
    }

    protected override void Initialize()
    {
        // Taken over now: a slideshow that follows a reset is asked for while this one still slides out.
        (_model, _slides) = (_slides!, null);
        view.button.onClick += () => ShowSlide(_idx + 1);
        view.loginButton.Active = _model.showLogin;
        view.loginButton.onClick += HandleLoginClick;
        ShowSlide(0);
    }

    private static void HandleLoginClick()
    {
        Analytics.Track("Opening_Start_SignIn");
        uiManager.foregroundPopup.ShowPopup(store.loginPopup);
    }

    private void ShowSlide(int index)
    {
        if (index >= _model.slides.Length)
        {
            End();
            return;
        }

        slideCallback?.Invoke(index);
        _idx = index;
        view.Show(_model.slides[index].sprite, _model.slides[index].text);
    }
}
