namespace Vostrel.Game.Maps.Tiles;

/// <summary>Flat triangles. Vertices are doubles: in the tile plane a street is only a few steps of a float wide.</summary>
public sealed class MeshModel(List<Vector2D> verts, List<int> tris)
{
    public readonly List<Vector2D> verts = verts;

    /// <summary>Three vertex indices for each triangle.</summary>
    public readonly List<int> tris = tris;

    public MeshModel()
        : this([], [])
    {
    }

    /// <summary>Adds another mesh's triangles and vertices after those already here.</summary>
    public void Append(MeshModel other)
    {
        int offset = verts.Count;
        foreach (int index in other.tris)
        {
            tris.Add(index + offset);
        }

        verts.AddRange(other.verts);
    }

    /// <summary>The vertices in the form that the server's records hold, measured from an origin.</summary>
    public List<SerializableVector2> VerticesFrom(Vector2D origin) =>
        verts.ConvertAll(vertex => new SerializableVector2((float)(vertex.X - origin.X), (float)(vertex.Y - origin.Y)));
}
