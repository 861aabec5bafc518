namespace Vostrel.Game.Runs.Results.Rows;

/// <summary>A castle that the run passed, with the player's place in its battle and the warrior sent in.</summary>
public sealed class PostRunCastleRowView(string rank, string name, Sprite warrior) : Component
{
    protected override Node Build() => new Row
    {
        new Label(rank, TextStyle.Amount) { Width = 36 },
        new Label(name, TextStyle.Body, Align.Start).Growing(),
        new Picture(warrior, 36),
    };
}
