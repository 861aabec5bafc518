namespace Vostrel.Game.Server.Terrain;

/// <summary>Base of the mesh records that players share. Anyone can post one, so none is taken on trust.</summary>
public abstract class MeshResource : Resource
{
    private const string SOURCE_HEADER = "X-Vostrel-Tile-Source";

    /// <summary>Names the tile service when it is not the server's own, so that meshes of different maps are kept apart.</summary>
    protected static WebRequest ForThisMap(WebRequest request)
    {
        var settings = ServerSettings.Current;
        if (settings.TileOrigin != settings.Origin)
        {
            request.SetHeader(SOURCE_HEADER, settings.TileOrigin);
        }

        return request;
    }

    /// <summary>Writing out a mesh takes long, so it is done off the game's thread: the record must not change from here on.</summary>
    protected void Post(string path, Component host, Action? success, Action<APIError>? failure) => host.RunJob(
        () => Json.Write(this),
        body => HandleRequest(() => ForThisMap(GeneratePostRequest(path, body)), host, success, failure));

    protected static bool IsMesh(List<int> triangles, List<SerializableVector2> vertices) =>
        triangles.Count % 3 == 0
        && triangles.TrueForAll(index => index >= 0 && index < vertices.Count)
        && vertices.TrueForAll(IsPoint);

    protected static bool IsPoint(SerializableVector2? point) => point != null && float.IsFinite(point.x) && float.IsFinite(point.y);
}
