/*
 * Draws one button whose icon, text and colour follow the account's privacy mode. The mode lives
 * in accountState and no copy is kept here: ResetSprite reads it anew at the start and after each
 * click.
 */
namespace Vostrel.Game.UI.Privacy;

/// <summary>Switches the empire between public and private, and shows which it is.</summary>
public sealed class PrivacyToggleButtonView : VostrelBehaviour
{
    private HeaderButton button = null!;
    private Picture image = null!;

    protected override Node Build() =>
        button = new HeaderButton(Palette.Blue, HandleTogglePrivacy) { (image = new Picture(side: 26)) }.Sized(null, 48);

    protected override void OnStart() => ResetSprite();

    private void HandleTogglePrivacy()
    {
        state.accountState.TogglePrivacyMode();
        // Must follow the toggle, or the button would go on showing the mode just left.
        ResetSprite();
    }

    private void ResetSprite()
    {
        bool isPrivate = state.accountState.IsPrivate();
        image.Sprite = isPrivate ? store.lockSprite : store.eyeIcon;
        button.text.Text = isPrivate ? "Your empire is private" : "Your empire is public";
        button.SetColor(isPrivate ? Palette.Timber : Palette.Blue);
    }
}
