namespace Vostrel.Game.Settlement.Bonuses;

/// <summary>The five days of the daily bonus on a path, over the button that takes today's.</summary>
public sealed class DailyBonusPopupView : PopupView
{
    private static readonly Color Meadow = Palette.Green.Darker(0.1f);

    public HeaderButton closeButton = null!;
    public Element trackContainer = null!;
    public HeaderButton adDoubleButton = null!;
    public HeaderButton chestButton = null!;
    public Label rewardText = null!;

    public override PopupController CreateController() => new DailyBonusPopupController();

    protected override Node Build() => new Sheet("DAILY BONUS")
    {
        // A board's first node stands a row up, so the board starts below its frame.
        new Box(Meadow, 12) { Height = 404 }.Holding(trackContainer = new Element().Stretched(new Insets(12, 0, 12, -22))),
        (adDoubleButton = new HeaderButton("COLLECT x2", Colors.colors.gem)
        {
            new Picture(Art.art.coinIcon, 22),
            (rewardText = new Label(TextStyle.Button)),
        }.Sized(null, 48)),
        (chestButton = new HeaderButton("OPEN CHEST", Palette.Green) { new Picture(Art.art.dailyBonusChest.icon, 28) }.Sized(null, 48)),
        (closeButton = new CloseButton()),
    };
}
