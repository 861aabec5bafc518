/*
 * Draws an invented tile, decodes it with the vector tile library and flattens all its layers into
 * one list, which tests then query by class, layer or position. The list is filled in the
 * constructor, so later queries decode nothing again.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.IO.VectorTiles.Mapbox;
using Vostrel.LocalServer.Geography;
using Vostrel.LocalServer.Tiles;

namespace Vostrel.LocalServer.Tests;

/// <summary>An invented tile as the library's own reader understands it, in degrees.</summary>
internal sealed class DecodedTile
{
    private readonly List<(string Layer, string Class, Geometry Shape)> features;

    public DecodedTile(TileAddress address)
    {
        var tile = new NetTopologySuite.IO.VectorTiles.Tiles.Tile(address.X, address.Y, address.Zoom);
        features =
        [
            .. from layer in new MapboxTileReader().Read(new MemoryStream(InventedTiles.Draw(address)), tile).Layers
               from feature in layer.Features
               select (layer.Name, (string)feature.Attributes["class"], feature.Geometry),
        ];
    }

    public IEnumerable<string> Classes => features.Select(feature => feature.Class);

    public static TileAddress AddressOf(int zoom, Spot spot)
    {
        // The world's side is halved with each zoom level: at zoom 3 it is divided by 1 << 3 = 8,
        // and the spot is measured from the world's corner.
        var cell = Cell.At(spot - Spot.WorldCorner, Spot.WorldSize / (1 << zoom));
        return new TileAddress(zoom, cell.X, cell.Y);
    }

    public IEnumerable<Geometry> Shapes(string layer) =>
        features.Where(feature => feature.Layer == layer).Select(feature => feature.Shape);

    /// <summary>
    /// A point takes x before y, hence longitude first. Contains is false for a point exactly on a
    /// shape's edge.
    /// </summary>
    public bool IsWater(double latitude, double longitude) =>
        Shapes("water").Any(shape => shape.Contains(new Point(longitude, latitude)));
}
