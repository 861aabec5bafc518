/*
 * Builds the form and makes its three toggles act as one choice; ChieftainPopupController reads
 * the toggles and the name when the confirm button is clicked.
 */
namespace Vostrel.Game.UI.Naming;

/// <summary>Asks for the player's name and title. Nothing opens it at present.</summary>
public sealed class ChieftainPopupView : PopupView
{
    public readonly Toggle maleToggle = new("Chieftain");
    public readonly Toggle femaleToggle = new("Chieftess");
    public readonly Toggle otherToggle = new("Chieftex") { IsOn = true };
    public readonly TextField usernameField = new("Your name");
    public HeaderButton confirmButton = null!;

    public override PopupController CreateController() => new ChieftainPopupController();

    public override void Initialize()
    {
        Toggle[] titles = [maleToggle, femaleToggle, otherToggle];
        // The new value is ignored, so tapping the chosen toggle again leaves it on.
        // SetWithoutNotify keeps the handlers from setting each other off.
        foreach (var chosen in titles)
            chosen.onValueChanged += _ => Array.ForEach(titles, title => title.SetWithoutNotify(title == chosen));
    }

    protected override Node Build() => new Sheet("WHO LEADS US?")
    {
        usernameField,
        new Card { maleToggle, femaleToggle, otherToggle },
        (confirmButton = new HeaderButton("CONFIRM", Palette.Green)),
    };
}
