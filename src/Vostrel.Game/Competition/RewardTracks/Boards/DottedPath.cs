namespace Vostrel.Game.Competition.RewardTracks.Boards;

/// <summary>A stretch of a board's path. As one element, all its dots are passed over at once while it is off screen.</summary>
public sealed class DottedPath : Element
{
    private const float DOT_SIZE = 4;

    private readonly (Rect bounds, Color color)[] _dots;

    /// <param name="dots">Their places count from the middle of the parent's bottom edge.</param>
    public DottedPath(IReadOnlyList<(Vector2 place, Color color)> dots)
    {
        var low = dots.Select(dot => dot.place).Aggregate(Vector2.Min);
        var high = dots.Select(dot => dot.place).Aggregate(Vector2.Max);
        var middle = (low + high) / 2;
        var corner = middle + new Vector2(DOT_SIZE / 2);
        _dots = [.. dots.Select(dot => (new Rect(dot.place.X - corner.X, dot.place.Y - corner.Y, DOT_SIZE, DOT_SIZE), dot.color))];
        this.Sized(high.X - low.X + DOT_SIZE, high.Y - low.Y + DOT_SIZE).CenteredOn(Anchor.Bottom, middle.X, middle.Y).Untouchable();
    }

    protected override void Draw(Painter painter)
    {
        foreach (var (bounds, color) in _dots)
        {
            painter.FillRect(bounds, color, DOT_SIZE / 2);
        }
    }
}
