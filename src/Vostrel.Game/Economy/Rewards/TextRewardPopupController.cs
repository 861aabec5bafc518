namespace Vostrel.Game.Economics.Rewards;

// TODO: filling the view, on the popup base.
/// <summary>Opens and fills the popup that announces a reward.</summary>
public sealed class TextRewardPopupController : VostrelObject
{
    public static TextRewardPopupView.Model model = null!;

    public static void Show(TextRewardPopupView.Model shown)
    {
        model = shown;
        uiManager.foregroundPopup.ShowPopup(store.textRewardPopup);
    }
}
