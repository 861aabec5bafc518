using System.IO.Compression;

namespace Vostrel.Game.Maps.Tiles.Decoding;

/// <summary>One vector tile, downloaded and turned into water, roads and place names in the tile plane.</summary>
public sealed class OSMGeneratorTile
{
    /// <summary>The side of a tile in its own units.</summary>
    public const int TILE_SIZE = 4096;

    private const int READ_BUFFER_BYTES = 16384;

    /// <summary>Far above any real tile; a small gzip body can unpack to gigabytes.</summary>
    private const int MAX_UNPACKED_BYTES = 64 << 20;

    public int zoom { get; set; }

    public int x { get; set; }

    public int y { get; set; }

    public OSMGeneratorTileWater water { get; } = new();

    public OSMGeneratorTileRoads roads { get; } = new();

    public OSMGeneratorTilePlaces places { get; } = new();

    internal TriangleGrid WaterGrid => field ??= new TriangleGrid(water.meshModel);

    internal TriangleGrid RoadGrid => field ??= new TriangleGrid(roads.meshModel);

    /// <exception cref="InvalidDataException">The bytes are not gzip, or unpack to more than a tile can be.</exception>
    public static byte[] Decompress(byte[] bytes)
    {
        using var packed = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        byte[] buffer = new byte[READ_BUFFER_BYTES];
        while (packed.Read(buffer) is > 0 and int count)
        {
            unpacked.Write(buffer, 0, count);
            if (unpacked.Length > MAX_UNPACKED_BYTES)
            {
                throw new InvalidDataException("The tile is too large.");
            }
        }

        // A stream that is cut off just ends early. A whole one closes with the length of its content.
        bool whole = bytes.Length >= sizeof(int) && BitConverter.ToInt32(bytes, bytes.Length - sizeof(int)) == unpacked.Length;
        return whole ? unpacked.ToArray() : throw new InvalidDataException("The tile is cut off.");
    }

    /// <summary>Downloads and decodes the tile. Exactly one of the callbacks runs, on a later frame.</summary>
    public void Init(int zoomLevel, int tileX, int tileY, Action loadSuccess, Action loadFail)
    {
        (zoom, x, y) = (zoomLevel, tileX, tileY);
        OSMServer.Request(zoom, x, y, body => OSMServer.instance.RunJob(() => TryParse(body), Report), _ => loadFail());

        void Report(bool readable)
        {
            if (readable)
            {
                loadSuccess();
            }
            else
            {
                OSMServer.Forget(zoom, x, y);
                loadFail();
            }
        }
    }

    /// <summary>
    /// Fills the three parts from a tile's bytes; false when they are not a tile. That must never pass for an empty tile:
    /// its hexes would be posted as dry land, for every player and for good.
    /// </summary>
    public bool ParseData(byte[] bytes)
    {
        if (VectorTile.Open(bytes) is not { } tile)
        {
            Log.Warning("[OSMGeneratorTileWater] Couldn't load VectorTile");
            return false;
        }

        water.ParsePbf(tile);
        roads.ParsePbf(tile, zoom);
        places.ParsePbf(tile, zoom);
        MoveIntoTilePlane();
        return true;
    }

    public TileResource ToTileResource() => new()
    {
        x = x,
        y = y,
        zoom = zoom,
        roadTris = roads.meshModel.tris,
        roadVertices = roads.meshModel.VerticesFrom(Vector2D.Zero),
        waterTris = water.meshModel.tris,
        waterVertices = water.meshModel.VerticesFrom(Vector2D.Zero),
        placeNames = places.placeNames.ConvertAll(place => place.name),
        placeLocations = places.placeNames.ConvertAll(place => new SerializableVector2(place.x, place.y)),
        placeSizes = places.placeNames.ConvertAll(place => place.size),
    };

    /// <summary>The tile manager waits for an answer before it starts another tile, so even a fault in the decoder must give one.</summary>
    private bool TryParse(byte[] bytes)
    {
        try
        {
            return ParseData(bytes);
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            return false;
        }
    }

    private void MoveIntoTilePlane()
    {
        double n = 1 << zoom;
        var corner = new Vector2D(x / n, -y / n);
        double scale = 1 / (n * TILE_SIZE);

        Move(water.meshModel.verts);
        Move(roads.meshModel.verts);
        foreach (var place in places.placeNames)
        {
            place.x = (float)(place.x * scale + corner.X);
            place.y = (float)(place.y * scale + corner.Y);
        }

        void Move(List<Vector2D> vertices)
        {
            for (int i = 0; i < vertices.Count; i++)
            {
                vertices[i] = vertices[i] * scale + corner;
            }
        }
    }
}
