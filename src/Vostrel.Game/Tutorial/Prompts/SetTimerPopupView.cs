/*
 * Lays out the reminder's picker as three wheels for day, hour and minute above a cancel and a
 * confirm button. Build fills the label and button fields, which SetTimerPopupController then
 * needs in order to attach its handlers and write the first values. The view holds no chosen time:
 * the controller keeps it and rewrites all three labels after each turn.
 */
namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Lets the player pick the day and time of a reminder to go out.</summary>
public sealed class SetTimerPopupView : PopupView
{
    private const float NUMBER_WIDTH = 56;

    public Label dayText = null!;
    public Label hourText = null!;
    public Label minuteText = null!;
    public HeaderButton dayDownButton = null!;
    public HeaderButton dayUpButton = null!;
    public HeaderButton hourDownButton = null!;
    public HeaderButton hourUpButton = null!;
    public HeaderButton minuteDownButton = null!;
    public HeaderButton minuteUpButton = null!;
    public HeaderButton cancelButton = null!;
    public HeaderButton confirmButton = null!;

    public override PopupController CreateController() => new SetTimerPopupController();

    public override (bool bottom, bool top) HasWhiteOnEdges() => (true, false);

    /// <summary>
    /// The out arguments hand each wheel's parts to the fields while the tree is being built. The
    /// hour and minute wheels share a fixed width, and the day's wheel is set to grow, as its text
    /// runs from "TODAY" to "WEDNESDAY".
    /// </summary>
    protected override Node Build() => new Sheet("ACTIVITY REMINDER", Palette.Blue)
    {
        new Picture(SpriteLibrary.Get("bellIcon")) { Height = 64 },
        new Paragraph("When shall we call you out for your next activity?"),
        new Row(spacing: 6)
        {
            Wheel("Day", out dayUpButton, out dayText, out dayDownButton).Growing(),
            Wheel("Hour", out hourUpButton, out hourText, out hourDownButton).Sized(NUMBER_WIDTH, null),
            Wheel("Minute", out minuteUpButton, out minuteText, out minuteDownButton).Sized(NUMBER_WIDTH, null),
        },
        new Row(justify: Align.Stretch)
        {
            (cancelButton = new HeaderButton("CANCEL", Palette.Shade)),
            (confirmButton = new HeaderButton("CONFIRM", Palette.Green)),
        },
    };

    /// <summary>
    /// Knows nothing of ranges; the controller sets them. There an hour of 23 turned up becomes 0,
    /// while the day stops at 0 and 6. The buttons show only an arrow, so the names, such as "Hour
    /// up", tell them apart.
    /// </summary>
    private static Column Wheel(string name, out HeaderButton up, out Label value, out HeaderButton down) => new(spacing: 4)
    {
        new Label(name, TextStyle.Caption),
        (up = new HeaderButton(store.upArrowIcon, Palette.Blue, iconSize: 16).Named($"{name} up")),
        new Card { (value = new Label(TextStyle.Heading with { Size = 17 })) },
        (down = new HeaderButton(Art.art.downArrowIcon, Palette.Blue, iconSize: 16).Named($"{name} down")),
    };
}
