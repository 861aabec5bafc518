using System.Numerics;
using SkiaSharp;

namespace Vostrel.Engine.Graphics;

/// <summary>Flat triangles, three indices each, that never change. Keep the vertices near the origin: they are floats.</summary>
public sealed class Mesh
{
    private SKVertices? prepared;

    public Mesh(IReadOnlyList<Vector2> vertices, IReadOnlyList<int> triangles)
    {
        if (triangles.Count % 3 != 0)
            throw new ArgumentException("A triangle takes three indices.", nameof(triangles));

        Vertices = vertices;
        Triangles = triangles;

        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < triangles.Count; i++)
        {
            min = Vector2.Min(min, vertices[triangles[i]]);
            max = Vector2.Max(max, vertices[triangles[i]]);
        }

        Bounds = IsEmpty ? default : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public IReadOnlyList<Vector2> Vertices { get; }
    public IReadOnlyList<int> Triangles { get; }
    public Rect Bounds { get; }
    public bool IsEmpty => Triangles.Count == 0;

    /// <summary>The triangles spelled out corner by corner, since Skia's own indices end at 65,535.</summary>
    internal SKVertices Prepared => prepared ??= Prepare();

    private SKVertices Prepare()
    {
        var corners = new SKPoint[Triangles.Count];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = new SKPoint(Vertices[Triangles[i]].X, Vertices[Triangles[i]].Y);
        return SKVertices.CreateCopy(SKVertexMode.Triangles, corners, null);
    }
}
