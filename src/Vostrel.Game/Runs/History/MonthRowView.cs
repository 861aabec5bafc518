namespace Vostrel.Game.Runs.History;

/// <summary>The heading over the activities of one month.</summary>
public sealed class MonthRowView : Component
{
    public Label text = null!;

    protected override Node Build() => text = new Label(TextStyle.Heading with { Color = Palette.Timber }, Align.Start) { Height = 28 };
}
