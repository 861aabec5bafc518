namespace Vostrel.Game.Runs.Figures;

/// <summary>Says that a run was too fast to count for castles.</summary>
public sealed class TransportNotice : Card
{
    public TransportNotice() : base(Palette.Red) => Add(new Row
    {
        new Picture(SpriteLibrary.Get("carIcon"), 28),
        new Paragraph("Transport detected: no castles for this activity.", TextStyle.Strong, Align.Start)
            { Color = Color.White, Grow = 1 },
    });
}
