namespace Vostrel.Game.UI.Widgets;

/// <summary>A small disc on the top right corner of a button, with a count or a mark.</summary>
public sealed class NotificationBadge : Box
{
    private const float DIAMETER = 22;

    public NotificationBadge(string text = "", Color? color = null) : base(color ?? Palette.Red, DIAMETER / 2)
    {
        Height = MinWidth = DIAMETER;
        Padding = (5, 0);
        BorderColor = Color.White;
        this.CenteredOn(Anchor.TopRight, -6, -4).Untouchable();
        Add(Label = new Label(text, TextStyle.Strong with { Color = Palette.TextOn(Color) }));
    }

    public Label Label { get; }
}
