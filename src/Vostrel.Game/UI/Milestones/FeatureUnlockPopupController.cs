/*
 * Show leaves the texts and the picture in static fields, because ShowPopup is given only the
 * template, and Initialize copies them into the view once the popup is made.
 */
namespace Vostrel.Game.UI.Milestones;

/// <summary>Presents a feature that is still locked.</summary>
public sealed class FeatureUnlockPopupController : PopupController<FeatureUnlockPopupView>
{
    private static string? _title;
    private static string? _description;
    private static Sprite? _sprite;

    public static void Show(string title, string description, Sprite picture)
    {
        (_title, _description, _sprite) = (title, description, picture);
        uiManager.popup.ShowPopup(store.featureUnlockPopup);
    }

    protected override void Initialize()
    {
        view.titleText.Text = _title?.ToUpperInvariant() ?? "";
        view.descriptionText.Text = _description ?? "";
        view.image.Sprite = _sprite;
        view.confirmButton.onClick += End;
        // The view holds the picture now, so the static reference is let go.
        _sprite = null;
    }
}
