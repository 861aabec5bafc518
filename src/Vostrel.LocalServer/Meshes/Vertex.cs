namespace Vostrel.LocalServer.Meshes;

/// <summary>A corner of a mesh, or the position of a label.</summary>
internal readonly record struct Vertex(float X, float Y);
