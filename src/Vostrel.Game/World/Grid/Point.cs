namespace Vostrel.Game.World.Grid;

/// <summary>A pair of integer hex coordinates, equal to any other with the same x and y.</summary>
public sealed class Point(int x, int y) : IEquatable<Point>
{
    public static readonly Point zero = new(0, 0);

    public int x { get; } = x;
    public int y { get; } = y;

    public static bool operator ==(Point? left, Point? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(Point? left, Point? right) => !(left == right);

    public bool Equals(Point? other) => other is not null && x == other.x && y == other.y;

    public override bool Equals(object? obj) => Equals(obj as Point);

    public override int GetHashCode() => x ^ y;

    public override string ToString() => FormattableString.Invariant($"[x={x}, y={y}]");
}
