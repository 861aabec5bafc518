namespace Vostrel.Game.Maps.Tiles;

/// <summary>A tile download that waits or runs.</summary>
internal sealed record OSMHexMeshesServerRequest(
    int zoom, int x, int y, OSMServer.OSMSuccessCallback success, OSMServer.OSMFailureCallback failure);
