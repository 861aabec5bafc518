using System.Numerics;

namespace Vostrel.Game.Maps.HexViews;

/// <summary>The three faces of a raised hex, around the centre of its top. All hex views share one set.</summary>
public sealed class HexPrism
{
    /// <summary>A little more than the grid's radius, so that neighbours overlap and leave no seam.</summary>
    private const float RADIUS = HexGridMath.HEX_RADIUS * 1.004f / (float)TilePlane.DEGREES;

    public HexPrism(float wallHeight)
    {
        var hexVertices = Corners(RADIUS);
        var down = new Vector2(0, -wallHeight);
        fillMesh = new Mesh(hexVertices, [0, 5, 1, 5, 4, 1, 1, 4, 2, 4, 3, 2]);
        bottomLeftFillMesh = Wall(hexVertices[4], hexVertices[3]);
        bottomRightFillMesh = Wall(hexVertices[3], hexVertices[2]);

        Mesh Wall(Vector2 from, Vector2 to) => new([from + down, to + down, to, from], [0, 1, 2, 0, 2, 3]);
    }

    public Mesh fillMesh { get; }

    /// <summary>The shaded wall. Despite its name it hangs under the lower right edge.</summary>
    public Mesh bottomLeftFillMesh { get; }

    /// <summary>The lit wall, under the lower left edge.</summary>
    public Mesh bottomRightFillMesh { get; }

    /// <summary>The corners of a pointy-top hexagon, anticlockwise from the top.</summary>
    public static Vector2[] Corners(float radius) =>
        [.. Enumerable.Range(0, 6).Select(i => i * MathF.PI / 3 + MathF.PI / 2).Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius)];
}
