namespace Vostrel.Game.UI.Privacy;

/// <summary>Leads on from the privacy notice, or to the whole policy.</summary>
public sealed class PrivacyPolicyPopupController : PopupController<PrivacyPolicyPopupView>
{
    protected override void Initialize()
    {
        view.button.onClick += End;
        view.privacyButton.onClick += SiteLinks.OpenLegal;
    }
}
