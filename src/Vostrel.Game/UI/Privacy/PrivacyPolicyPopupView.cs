/*
 * Builds the short privacy notice as a sheet with a picture, a paragraph and two buttons, and
 * leaves what the buttons do to PrivacyPolicyPopupController.
 */
namespace Vostrel.Game.UI.Privacy;

/// <summary>Tells a new account in short what is kept about it.</summary>
public sealed class PrivacyPolicyPopupView : PopupView
{
    /// <summary>
    /// Build assigns both buttons without a click handler. The controller subscribes to them in its
    /// Initialize, so the tree must exist by then.
    /// </summary>
    public HeaderButton button = null!;
    public HeaderButton privacyButton = null!;

    public override PopupController CreateController() => new PrivacyPolicyPopupController();

    protected override Node Build() => new Sheet("YOUR PRIVACY", Palette.Blue)
    {
        new Picture(SpriteLibrary.Get("shieldIcon")) { Height = 80 },
        new Paragraph(
            "The game server now keeps your email address, your empire and the routes of your activities. "
            + "Other players can see your name and your land, and so where you have walked. "
            + "In the settings you can hide how often you go there."),
        (privacyButton = new HeaderButton("PRIVACY POLICY", Palette.Blue)),
        (button = new HeaderButton("CONTINUE", Palette.Green)),
    };
}
