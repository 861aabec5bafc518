using System.Numerics;

namespace Vostrel.Game.Maps.HexViews;

/// <summary>The faces of a raised hex, around the centre of its top. All hex views share one set.</summary>
public sealed class HexPrism
{
    /// <summary>A prism is a little larger than its cell of the grid, so that neighbours leave no seam.</summary>
    public const float OVERLAP = 1.004f;

    private const int CORNERS = 6;
    private const float RADIUS = HexGridMath.HEX_RADIUS * OVERLAP / (float)TilePlane.DEGREES;

    /// <summary>The share of the radius that lies inside the rim.</summary>
    private const float INSIDE_RIM = 0.965f;

    public HexPrism(float wallHeight)
    {
        var hexVertices = Corners(RADIUS);
        var down = new Vector2(0, -wallHeight);
        fillMesh = new Mesh(hexVertices, [0, 5, 1, 5, 4, 1, 1, 4, 2, 4, 3, 2]);
        bottomLeftFillMesh = Wall(hexVertices[4], hexVertices[3]);
        bottomRightFillMesh = Wall(hexVertices[3], hexVertices[2]);

        Vector2[] ring = [.. hexVertices, .. Corners(RADIUS * INSIDE_RIM)];
        litRimMesh = new Mesh(ring, [.. RimFrom(5), .. RimFrom(0), .. RimFrom(1)]);
        shadedRimMesh = new Mesh(ring, [.. RimFrom(2), .. RimFrom(3), .. RimFrom(4)]);

        Mesh Wall(Vector2 from, Vector2 to) => new([from + down, to + down, to, from], [0, 1, 2, 0, 2, 3]);
    }

    public Mesh fillMesh { get; }

    /// <summary>The shaded wall. Despite its name it hangs under the lower right edge.</summary>
    public Mesh bottomLeftFillMesh { get; }

    /// <summary>The lit wall, under the lower left edge.</summary>
    public Mesh bottomRightFillMesh { get; }

    /// <summary>The two halves of a fine bevel, without which hexes of one colour and height would merge.</summary>
    public Mesh litRimMesh { get; }

    public Mesh shadedRimMesh { get; }

    /// <summary>The corners of a pointy-top hexagon, anticlockwise from the top.</summary>
    public static Vector2[] Corners(float radius) =>
    [
        .. Enumerable.Range(0, CORNERS)
            .Select(corner => corner * MathF.PI / 3 + MathF.PI / 2)
            .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius),
    ];

    /// <summary>The triangles of the rim from one corner to the next; the inner corners follow the outer ones.</summary>
    private static int[] RimFrom(int corner)
    {
        int next = (corner + 1) % CORNERS;
        return [corner, next, next + CORNERS, corner, next + CORNERS, corner + CORNERS];
    }
}
