/*
 * Sorts a mesh's triangles into square rows and columns of cells laid over its bounds, so that a
 * search reads only the cells its box touches. The constructor enters a triangle in every cell
 * that its bounds touch; Near gathers those entries, drops repeats and tests the rest exactly.
 * Cells hold positions in the mesh's index list, so the mesh must not change afterwards.
 */
namespace Vostrel.Game.Maps.Tiles.Slicing;

/// <summary>Finds the triangles of a mesh near a box. A hex touches a few hundred of a city tile's thousands.</summary>
internal sealed class TriangleGrid
{
    /// <summary>Cells along each side: a cell is about half as wide as a hex.</summary>
    private const int SIZE = 32;

    private readonly MeshModel _mesh;
    /// <summary>
    /// Row by row; a cell stays null until a triangle falls in it.
    /// </summary>
    private readonly List<int>?[] _cells = new List<int>?[SIZE * SIZE];
    private readonly Vector2D _min;
    private readonly Vector2D _extent;

    public TriangleGrid(MeshModel mesh)
    {
        _mesh = mesh;
        // Aggregate throws on an empty list. The cells then stay null and Near finds nothing.
        if (mesh.verts.Count == 0)
        {
            return;
        }

        _min = mesh.verts.Aggregate(Min);
        _extent = mesh.verts.Aggregate(Max) - _min;
        for (int start = 0; start + 2 < mesh.tris.Count; start += 3)
        {
            Insert(start);
        }
    }

    /// <summary>The triangles whose bounds meet the box, in the mesh's order and over the mesh's own vertex list.</summary>
    public MeshModel Near(Vector2D min, Vector2D max)
    {
        var starts = new List<int>();
        var (first, last) = (CellOf(min), CellOf(max));
        for (int row = first.Row; row <= last.Row; row++)
        {
            for (int column = first.Column; column <= last.Column; column++)
            {
                starts.AddRange(_cells[row * SIZE + column] ?? []);
            }
        }

        // A triangle spanning several cells was gathered several times. Sorting puts the repeats
        // side by side for the check below, and restores the mesh's order.
        starts.Sort();
        var tris = new List<int>();
        for (int i = 0; i < starts.Count; i++)
        {
            int start = starts[i];
            // Sharing a cell is not enough: a box beyond the mesh is clamped to the border cells,
            // whose triangles may lie far from it.
            if ((i == 0 || start != starts[i - 1]) && Meets(start, min, max))
            {
                tris.AddRange(_mesh.tris[start], _mesh.tris[start + 1], _mesh.tris[start + 2]);
            }
        }

        return new MeshModel(_mesh.verts, tris);
    }

    private static Vector2D Min(Vector2D a, Vector2D b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));

    private static Vector2D Max(Vector2D a, Vector2D b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));

    /// <summary>
    /// Halfway along gives cell 16. The far edge would give 32, so it is clamped to 31; a mesh
    /// without extent on this axis uses cell 0.
    /// </summary>
    private static int CellAlong(double offset, double extent) =>
        extent > 0 ? (int)Math.Clamp(offset / extent * SIZE, 0, SIZE - 1) : 0;

    private void Insert(int start)
    {
        var (min, max) = BoundsOf(start);
        var (first, last) = (CellOf(min), CellOf(max));
        for (int row = first.Row; row <= last.Row; row++)
        {
            for (int column = first.Column; column <= last.Column; column++)
            {
                (_cells[row * SIZE + column] ??= []).Add(start);
            }
        }
    }

    private bool Meets(int start, Vector2D min, Vector2D max)
    {
        var (low, high) = BoundsOf(start);
        return low.X <= max.X && high.X >= min.X && low.Y <= max.Y && high.Y >= min.Y;
    }

    private (Vector2D Min, Vector2D Max) BoundsOf(int start)
    {
        var a = _mesh.verts[_mesh.tris[start]];
        var b = _mesh.verts[_mesh.tris[start + 1]];
        var c = _mesh.verts[_mesh.tris[start + 2]];
        return (Min(a, Min(b, c)), Max(a, Max(b, c)));
    }

    private (int Column, int Row) CellOf(Vector2D point) =>
        (CellAlong(point.X - _min.X, _extent.X), CellAlong(point.Y - _min.Y, _extent.Y));
}
