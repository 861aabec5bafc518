/*
 * Builds the poll's sheet and keeps its buttons in public fields, where the controller from
 * CreateController attaches the click handlers.
 */
namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Asks which other service the player records activities with. The answer is the popup's result.</summary>
public sealed class ThirdPartyPollPopupView : PopupView
{
    /// <summary>
    /// The controller stores one of these codes as the result; NONE is the answer of the last
    /// button, not a sign that the poll was left unanswered.
    /// </summary>
    public const int NONE = 0;
    public const int NIKE = 1;
    public const int RUN_KEEPER = 2;
    public const int FITBIT = 3;

    /// <summary>
    /// Build assigns the buttons, so a handler can be attached only after it has run.
    /// </summary>
    public HeaderButton nikeButton = null!;
    public HeaderButton runKeeperButton = null!;
    public HeaderButton fitbitButton = null!;
    public HeaderButton noneButton = null!;

    public override PopupController CreateController() => new ThirdPartyPollPopupController();

    protected override Node Build() => new Sheet("ANOTHER APP?", spacing: 8)
    {
        new Picture(SpriteLibrary.Get("linkIcon")) { Height = 56 },
        new Paragraph("Do you record your activities with one of these?"),
        (nikeButton = new HeaderButton("NIKE", Palette.Blue)),
        (runKeeperButton = new HeaderButton("RUN KEEPER", Palette.Blue)),
        (fitbitButton = new HeaderButton("FITBIT", Palette.Blue)),
        (noneButton = new HeaderButton("NONE OF THESE", Palette.Shade)),
    };
}
