/*
 * Clips a triangle mesh against one directed line at a time and builds a new mesh from the part
 * that is kept. A triangle is copied whole, cut down to one or two triangles, or dropped,
 * depending on which of its corners are kept. The fields hold the state of the cut in progress, so
 * one slicer must not run two cuts at once. A result can be the input of the next cut, which is
 * how HexCutter narrows a mesh to a hexagon.
 */
namespace Vostrel.Game.Maps.Tiles.Slicing;

/// <summary>Cuts meshes along straight lines. One slicer serves any number of cuts in a row.</summary>
public sealed class MeshSlicer
{
    /// <summary>
    /// Maps a vertex index of the input to its index in the output, so corners shared before a cut
    /// stay shared after it.
    /// </summary>
    private readonly Dictionary<int, int> oldToNewTrisMapping = [];
    private MeshModel input = new();
    private List<Vector2D> newVerts = [];
    private List<int> newTris = [];
    private Vector2D _from;
    private Vector2D _to;

    private int nextVertIndex => newVerts.Count;

    /// <summary>Where the line through the first two points crosses the line through the other two.</summary>
    public static Vector2D intersection(Vector2D line1Point1, Vector2D line1Point2, Vector2D line2Point1, Vector2D line2Point2)
    {
        // Side changes linearly along the segment, so its two values give the fraction: 3 before
        // and -1 after put the crossing at 3 / 4 of the way. Parallel lines would make the divisor
        // zero.
        double before = Side(line1Point1, line2Point1, line2Point2);
        double after = Side(line1Point2, line2Point1, line2Point2);
        return Vector2D.Lerp(line1Point1, line1Point2, before / (before - after));
    }

    /// <summary>A new mesh of what lies on the line from A to B or to its right. Triangles keep their winding.</summary>
    public MeshModel SliceAndGetPositive2D(MeshModel model, Vector2D planePointA, Vector2D planePointB)
    {
        (input, _from, _to) = (model, planePointA, planePointB);
        // New lists rather than cleared ones, because the mesh returned by the previous cut owns
        // the old ones and may be this cut's input.
        newVerts = new List<Vector2D>(model.tris.Count);
        newTris = new List<int>(model.tris.Count);
        oldToNewTrisMapping.Clear();

        for (int k = 0; k + 2 < model.tris.Count; k += 3)
        {
            SliceTriangle(k, k + 1, k + 2);
        }

        return new MeshModel(newVerts, newTris);
    }

    private static double Side(Vector2D point, Vector2D a, Vector2D b) =>
        (b.Y - a.Y) * (point.X - a.X) - (b.X - a.X) * (point.Y - a.Y);

    /// <summary>Here and below, a corner is a position in the input's list of triangle indices.</summary>
    private void SliceTriangle(int q0, int q1, int q2)
    {
        // With no corner kept, no case matches and nothing is added. The others pass the corners
        // on in rotated order, which preserves the winding.
        switch (IsKept(q0), IsKept(q1), IsKept(q2))
        {
            case (true, true, true):
                AddExistingVert(q0);
                AddExistingVert(q1);
                AddExistingVert(q2);
                break;
            case (false, true, true):
                CutOffCorner(q0, q1, q2);
                break;
            case (true, false, true):
                CutOffCorner(q1, q2, q0);
                break;
            case (true, true, false):
                CutOffCorner(q2, q0, q1);
                break;
            case (true, false, false):
                KeepCorner(q0, q1, q2);
                break;
            case (false, true, false):
                KeepCorner(q1, q2, q0);
                break;
            case (false, false, true):
                KeepCorner(q2, q0, q1);
                break;
        }
    }

    private void CutOffCorner(int lost, int next, int last)
    {
        // What remains has four corners (entry, next, last, exit), so it is split along the line
        // from entry to last.
        var entry = Crossing(lost, next);
        AddNewVert(entry);
        AddExistingVert(next);
        AddExistingVert(last);

        AddNewVert(entry);
        AddExistingVert(last);
        AddNewVert(Crossing(lost, last));
    }

    private void KeepCorner(int kept, int next, int last)
    {
        AddExistingVert(kept);
        AddNewVert(Crossing(kept, next));
        AddNewVert(Crossing(kept, last));
    }

    private void AddExistingVert(int triIndex)
    {
        int oldIndex = input.tris[triIndex];
        if (!oldToNewTrisMapping.TryGetValue(oldIndex, out int newIndex))
        {
            oldToNewTrisMapping[oldIndex] = newIndex = nextVertIndex;
            newVerts.Add(input.verts[oldIndex]);
        }

        newTris.Add(newIndex);
    }

    private void AddNewVert(Vector2D vert)
    {
        newTris.Add(nextVertIndex);
        newVerts.Add(vert);
    }

    private Vector2D PointAt(int corner) => input.verts[input.tris[corner]];

    /// <summary>
    /// Zero counts as kept, so a kept and a lost corner never have equal sides and Crossing cannot
    /// divide by zero.
    /// </summary>
    private bool IsKept(int corner) => Side(PointAt(corner), _from, _to) >= 0;

    private Vector2D Crossing(int corner, int other) => intersection(PointAt(corner), PointAt(other), _from, _to);
}
