/*
 * Carries a model from the static Show to the popup through a static field, which must be set
 * before ShowPopup because Initialize reads it. Clicks then move _rank, the zero-based page, and
 * pass it to the view.
 */
namespace Vostrel.Game.UI.Explanations;

/// <summary>Turns the pages of an explanation, above any other popup.</summary>
public sealed class ExplanationPopupController : PopupController<ExplanationPopupView>
{
    private static ExplanationModel? _slides;

    private int _count;
    private int _rank;

    public static void Show(ExplanationModel slides, Action? callback)
    {
        _slides = slides;
        uiManager.foregroundPopup.ShowPopup(store.explanationPopup, (_, _) => callback?.Invoke());
    }

    protected override void Initialize()
    {
        view.onCloseClick += End;
        view.onLeftClick += HandleLeftClick;
        view.onRightClick += HandleRightClick;
        _count = _slides!.slides.Length;
        view.SetSlides(_slides);
        view.SetPage(0);
    }

    private void HandleLeftClick() => view.SetPage(_rank = Math.Max(0, _rank - 1));

    private void HandleRightClick()
    {
        // With three slides, _rank 2 is the last page: 2 + 1 == 3, so the click closes the popup.
        if (_rank + 1 == _count)
        {
            End();
        }
        else
        {
            view.SetPage(++_rank);
        }
    }
}
