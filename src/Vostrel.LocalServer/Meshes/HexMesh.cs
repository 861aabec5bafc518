using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer.Meshes;

/// <summary>The meshes of one hex.</summary>
internal sealed record HexMesh : MeshRecord
{
    private const int MaxVertices = 20_000;

    /// <summary>As the game counts it, which is twice the covered share.</summary>
    public float WaterCoverage { get; init; }

    public void Validate()
    {
        Require.That(new Hex(X, Y).IsOnGrid, "The hex is off the grid.");
        Require.That(float.IsFinite(WaterCoverage) && WaterCoverage >= 0, "The water coverage is out of range.");
        ValidateMeshes(MaxVertices);
    }
}
