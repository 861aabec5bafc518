namespace Vostrel.Game.Runs.Results.Rows;

/// <summary>One kind of thing found on the run's hexes.</summary>
public sealed class PostRunHexView(Sprite icon, string text) : Component
{
    protected override Node Build() => new Row { new Picture(icon, 36), new Label(text, TextStyle.Amount, Align.Start).Growing() };
}
