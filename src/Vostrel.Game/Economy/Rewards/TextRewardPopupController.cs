/*
 * Passes an announcement to its popup through a static field: Show stores the model and opens the
 * popup, and Initialize copies the model into the view.
 */
namespace Vostrel.Game.Economics.Rewards;

/// <summary>Opens and fills the popup that announces a reward.</summary>
public sealed class TextRewardPopupController : PopupController<TextRewardPopupView>
{
    /// <summary>What the next such popup shows.</summary>
    public static TextRewardPopupView.Model model = null!;

    public static void Show(TextRewardPopupView.Model shown)
    {
        // Set before the popup opens, because Initialize reads it from there.
        model = shown;
        uiManager.foregroundPopup.ShowPopup(store.textRewardPopup);
    }

    protected override void Initialize()
    {
        view.titleText.Text = model.title;
        view.descriptionText.Text = model.description;
        // Null or empty extra text hides the whole card, not just its label.
        view.extraGO.Active = !string.IsNullOrEmpty(model.extraText);
        view.extraDescription.Text = model.extraText ?? "";
        view.image.Sprite = model.sprite;
        view.image.SetScale(model.imageScale);
        view.button.onClick += End;
    }
}
