using System.Buffers;
using System.Text.Json;
using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer.Meshes;

/// <summary>Shares the meshes that games have cut, so that each is cut only once.</summary>
/// <param name="ownSource">The tile source of a game that names none.</param>
internal sealed class MeshEndpoints(MeshStore meshes, string ownSource)
{
    /// <summary>Sent by a game that takes its tiles from somewhere other than this server.</summary>
    private const string SourceHeader = "X-Vostrel-Tile-Source";

    private const int MaxHexesPerQuery = 64 * 64;

    public void Map(Api api)
    {
        api.ForClient("GET /hexes", FindHexes);
        api.ForClient("POST /hexes", SaveHex);
        api.ForClient("GET /tile", FindTile);
        api.ForClient("POST /tiles", SaveTile);
    }

    private string Source(Call call) => call.Header(SourceHeader) ?? ownSource;

    private Content FindHexes(Call call)
    {
        var records = meshes.FindHexes(Source(call), call.QueryBox(MaxHexesPerQuery));
        return Wrap("hexes", records.Sum(record => record.Length + 1), writer =>
        {
            writer.WriteStartArray();
            records.ForEach(record => writer.WriteRawValue(record, skipInputValidation: true));
            writer.WriteEndArray();
        });
    }

    private Content FindTile(Call call)
    {
        var record = meshes.FindTile(Source(call), call.QueryInt("zoom"), call.QueryInt("x"), call.QueryInt("y"))
            ?? throw ApiException.NotFound("No game has posted that tile yet.");
        return Wrap("tile", record.Length, writer => writer.WriteRawValue(record, skipInputValidation: true));
    }

    private object SaveHex(Call call)
    {
        var mesh = call.Body<HexMesh>();
        mesh.Validate();
        meshes.Save(Source(call), mesh);
        return Api.Done;
    }

    private object SaveTile(Call call)
    {
        var mesh = call.Body<TileMesh>();
        mesh.Validate();
        meshes.Save(Source(call), mesh);
        return Api.Done;
    }

    private static Content Wrap(string member, int valueLength, Action<Utf8JsonWriter> writeValue)
    {
        // The writer asks for room in steps of this size; with one step to spare the buffer never has to grow.
        const int Spare = 4096;
        var buffer = new ArrayBufferWriter<byte>(valueLength + Spare);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WritePropertyName(member);
            writeValue(writer);
            writer.WriteEndObject();
        }

        return new Content(Content.JsonType, buffer.WrittenMemory);
    }
}
