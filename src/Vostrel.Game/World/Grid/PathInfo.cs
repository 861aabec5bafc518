namespace Vostrel.Game.World.Grid;

/// <summary>A designed route for the simulated location source to walk along.</summary>
public sealed class PathInfo
{
    public Vector3[] path = [];
}
