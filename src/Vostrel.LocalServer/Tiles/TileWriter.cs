/*
 * Collects water, roads and places as features of one vector tile and turns them into bytes.
 * Shapes come in world coordinates, are moved and scaled so that the area spans 0 to 4096 on both
 * axes, then rounded to whole units and drawn with a pen. Add puts the pen's integers into a layer
 * that it makes on first use, and ToBytes serializes what has been added so far.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.IO.VectorTiles.Mapbox;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using Vostrel.LocalServer.Geography;

namespace Vostrel.LocalServer.Tiles;

/// <summary>
/// Builds one vector tile. Everything is cut at the tile's very edge: the game joins neighbouring tiles as they are, and would
/// count water in an overlap twice.
/// </summary>
internal sealed class TileWriter(Area area)
{
    private const int Extent = 4096;

    private static readonly PrecisionModel WholeUnits = new(1);

    private readonly Tile tile = new();
    private readonly double scale = Extent / area.Size;
    private readonly Geometry bounds = GeometryFactory.Default.ToGeometry(new Envelope(0, Extent, 0, Extent));

    public void AddWater(string kind, Geometry shape)
    {
        var local = AffineTransformation.TranslationInstance(-area.Corner.X, -area.Corner.Y).Scale(scale, scale).Transform(shape);
        // Comparing bounding boxes spares shapes elsewhere the costly overlay. One that only
        // touches the edge gets through, but leaves lines or points at most, which the polygon
        // extracter drops.
        if (!local.EnvelopeInternal.Intersects(bounds.EnvelopeInternal))
        {
            return;
        }

        // Cutting and rounding happen in one step, so the result is valid on the whole-number
        // grid; rounding the corners afterwards could make rings cross themselves.
        var inside = OverlayNG.Overlay(local, bounds, SpatialFunction.Intersection, WholeUnits);
        foreach (var polygon in PolygonExtracter.GetPolygons(inside).Cast<Polygon>().Where(polygon => !polygon.IsEmpty))
        {
            // With y running south, the format's clockwise outer ring is what the library calls counter-clockwise.
            var pen = new GeometryPen();
            pen.Ring(Points(polygon.Shell, counterClockwise: true));
            Array.ForEach(polygon.Holes, hole => pen.Ring(Points(hole, counterClockwise: false)));
            Add("water", Tile.GeomType.Polygon, pen, ("class", kind));
        }
    }

    public void AddRoads(string kind, IEnumerable<Spot[]> roads)
    {
        var pen = new GeometryPen();
        foreach (var road in roads)
        {
            // Each segment is cut by itself, so a road that leaves the tile and comes back is
            // drawn in pieces. A road of fewer than two spots draws nothing.
            for (var i = 1; i < road.Length; i++)
            {
                if (Clip(ToTile(road[i - 1]), ToTile(road[i])) is var (from, to))
                {
                    pen.Segment(Round(from), Round(to));
                }
            }
        }

        Add("transportation", Tile.GeomType.LineString, pen, ("class", kind));
    }

    public void AddPlace(string kind, string name, Spot position)
    {
        var pen = new GeometryPen();
        pen.MoveTo(Round(ToTile(position)));
        Add("place", Tile.GeomType.Point, pen, ("class", kind), ("name:en", name));
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        ProtoBuf.Serializer.Serialize(bytes, tile);
        return bytes.ToArray();
    }

    private static (int X, int Y) Round(Spot spot) => ((int)Math.Round(spot.X), (int)Math.Round(spot.Y));

    /// <summary>
    /// A closed ring repeats its first point at the end, which is dropped: a square of five
    /// coordinates gives four points.
    /// </summary>
    private static List<(int X, int Y)> Points(LinearRing ring, bool counterClockwise) =>
    [
        .. (ring.IsCCW == counterClockwise ? ring : ((Geometry)ring).Reverse()).Coordinates
            .SkipLast(1)
            .Select(point => Round(new Spot(point.X, point.Y))),
    ];

    /// <summary>The stretch of a segment that lies within the tile, if any does.</summary>
    private static (Spot From, Spot To)? Clip(Spot from, Spot to)
    {
        // Positions are fractions of step. From (-1024, 100) to (3072, 100), x is within the tile
        // from 0.25 to 1.25 and y throughout, so 0.25 to 1 remains: (0, 100) to (3072, 100).
        var step = to - from;
        var (enterX, leaveX) = Passage(from.X, step.X);
        var (enterY, leaveY) = Passage(from.Y, step.Y);
        var enter = Math.Max(0, Math.Max(enterX, enterY));
        var leave = Math.Min(1, Math.Min(leaveX, leaveY));
        return enter < leave ? (from + step * enter, from + step * leave) : null;

        // A step of zero gives infinities, which say just the right thing.
        static (double Enter, double Leave) Passage(double start, double step) =>
            (Math.Min(-start / step, (Extent - start) / step), Math.Max(-start / step, (Extent - start) / step));
    }

    /// <summary>
    /// An equal entry is stored once and found by its index. The predicate must match the entry
    /// itself, or the search after adding finds nothing.
    /// </summary>
    private static uint IndexOf<T>(List<T> table, Predicate<T> matches, T entry)
    {
        if (!table.Exists(matches))
        {
            table.Add(entry);
        }

        return (uint)table.FindIndex(matches);
    }

    private Spot ToTile(Spot spot) => (spot - area.Corner) * scale;

    private void Add(string layerName, Tile.GeomType type, GeometryPen pen, params ReadOnlySpan<(string Key, string Text)> properties)
    {
        if (pen.Integers.Count == 0)
        {
            return;
        }

        var layer = tile.Layers.Find(existing => existing.Name == layerName);
        if (layer is null)
        {
            tile.Layers.Add(layer = new Tile.Layer { Version = 2, Name = layerName, Extent = Extent });
        }

        var feature = new Tile.Feature { Type = type };
        feature.Geometry.AddRange(pen.Integers);
        // Tags go in pairs, key index then value index: the first kind of water gives 0, 0 and a
        // second kind 0, 1.
        foreach (var (key, text) in properties)
        {
            feature.Tags.Add(IndexOf(layer.Keys, key.Equals, key));
            feature.Tags.Add(IndexOf(layer.Values, value => value.StringValue == text, new Tile.Value { StringValue = text }));
        }

        layer.Features.Add(feature);
    }
}
