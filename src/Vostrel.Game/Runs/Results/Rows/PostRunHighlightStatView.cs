namespace Vostrel.Game.Runs.Results.Rows;

/// <summary>A named figure, with room for a second one beside a picture.</summary>
public sealed class PostRunHighlightStatView : Component
{
    public Label label = null!;
    public Label text = null!;
    public Element iconGO = null!;
    public Label text2 = null!;
    public Picture icon = null!;

    protected override Node Build() => new Column(spacing: 0)
    {
        (label = new Label(TextStyle.Caption)),
        (text = new Label(TextStyle.Heading)),
        (iconGO = new Row(spacing: 4) { (icon = new Picture(side: 20)), (text2 = new Label(TextStyle.Amount)) }),
    };
}
