/*
 * Chains two popups: the sign-up popup opens first, and hiding it with any result but cancel leads
 * to the privacy notice; otherwise the story ends.
 */
namespace Vostrel.Game.UI.Accounts;

/// <summary>Signing up, and after a success the privacy notice.</summary>
public sealed class SignupPopupStory : PopupStory
{
    public override Template GetStartPopup() => store.signupLogin;

    public override void OnHidePopup(PopupView view, int result)
    {
        if (view is SignupPopupView && result != SignupPopupView.CANCEL_RESULT)
            ShowPopup(store.privacyPolicyPopup);
        else if (view is SignupPopupView or PrivacyPolicyPopupView)
            End();
    }
}
