/*
 * Get answers from a static cache of finished tiles, shared by all instances, and has Draw make
 * those it lacks. Draw adds water, roads and places in turn to a new TileWriter, then takes its
 * bytes. One Waters serves all three steps, so roads and labels go by the same water that is
 * drawn. The zoom alone decides which kinds each step adds.
 */
using System.Collections.Concurrent;
using Vostrel.LocalServer.Geography;

namespace Vostrel.LocalServer.Tiles;

/// <summary>Draws the invented geography into vector tiles, with more kinds of things the closer the zoom.</summary>
internal sealed class InventedTiles : ITileSource
{
    /// <summary>Raise the number with any change to the geography, or stored meshes will not fit the new tiles.</summary>
    public const string Name = "invented-1";

    private const int CacheLimit = 256;
    private const int FirstLakeZoom = 8;
    private const int FirstRiverZoom = 9;

    /// <summary>Smaller villages go unnamed, or the labels would crowd each other.</summary>
    private const double SmallestNamedExtent = 360;

    /// <summary>
    /// There is no last zoom, so kinds add up: zoom 9 has motorways and trunks, zoom 10 primaries
    /// as well.
    /// </summary>
    private static readonly (Rank Rank, string Class, int FirstZoom)[] RoadKinds =
    [
        (Rank.Metropolis, "motorway", 5),
        (Rank.City, "trunk", 8),
        (Rank.Town, "primary", 10),
        (Rank.Village, "tertiary", 12),
    ];

    /// <summary>
    /// Both zooms are inclusive: zoom 4 names countries, 5 states, 11 cities, towns and villages
    /// together, and 1 nothing.
    /// </summary>
    private static readonly (Rank Rank, string Class, int FirstZoom, int LastZoom)[] PlaceKinds =
    [
        (Rank.Country, "country", 2, 4),
        (Rank.State, "state", 5, 6),
        (Rank.City, "city", 7, 12),
        (Rank.Town, "town", 11, 12),
        (Rank.Village, "village", 11, 12),
    ];

    // The geography is the same for every server in the process.
    private static readonly ConcurrentDictionary<TileAddress, byte[]> Cache = [];

    public byte[] Get(TileAddress address)
    {
        // Count and add are not one step, so threads arriving together can take the cache a little
        // over the limit.
        if (Cache.Count >= CacheLimit)
        {
            Cache.Clear();
        }

        // Two threads may draw the same tile at once, but one result is kept and both get that
        // array, which callers must not change.
        return Cache.GetOrAdd(address, Draw);
    }

    public static byte[] Draw(TileAddress address)
    {
        var tile = new TileWriter(address.Area);
        var waters = new Waters();
        DrawWater(tile, address, waters);
        DrawRoads(tile, address, waters);
        DrawPlaces(tile, address, waters);
        return tile.ToBytes();
    }

    private static void DrawWater(TileWriter tile, TileAddress address, Waters waters)
    {
        var area = address.Area;
        foreach (var sea in Shorelines.Trace(area, Relief.Height))
        {
            tile.AddWater("ocean", sea);
        }

        foreach (var lake in address.Zoom >= FirstLakeZoom ? waters.Lakes(area) : [])
        {
            tile.AddWater("lake", Shapes.Within(lake.Shore()));
        }

        foreach (var river in address.Zoom >= FirstRiverZoom ? waters.Rivers(area) : [])
        {
            tile.AddWater("river", Shapes.Along(river.Course, river.Width));
        }
    }

    private static void DrawRoads(TileWriter tile, TileAddress address, Waters waters)
    {
        var roads = new Roads(address.Area, waters);
        foreach (var kind in RoadKinds.Where(kind => address.Zoom >= kind.FirstZoom))
        {
            tile.AddRoads(kind.Class, roads.Between(kind.Rank));
        }

        if (address.Zoom == TileAddress.MaxZoom)
        {
            var streets = new Streets(address.Area, waters);
            tile.AddRoads("minor", streets.All());
            // A track is judged by its middle spot alone, index 2 of 5, and left out where streets
            // already cover the ground.
            tile.AddRoads("path", roads.Between(Rank.Crossroads).Where(track => !streets.IsUrban(track[track.Length / 2])));
        }
    }

    private static void DrawPlaces(TileWriter tile, TileAddress address, Waters waters)
    {
        foreach (var kind in PlaceKinds.Where(kind => address.Zoom >= kind.FirstZoom && address.Zoom <= kind.LastZoom))
        {
            // Zooms 11 and 12 name cities, towns and villages together, so a lesser site that is
            // also a greater one is dropped, or it would be named twice. Kinds from City up never
            // share a zoom.
            var sites = Site.Near(kind.Rank, address.Area)
                .Where(site => site.Rank >= Rank.City || !site.IsAlsoGreater)
                .Where(site => site.Rank > Rank.Village || site.Extent >= SmallestNamedExtent)
                .Where(site => address.Area.Contains(site.Position) && !waters.IsOpenWater(site.Position, 0));
            foreach (var site in sites)
            {
                tile.AddPlace(kind.Class, PlaceNames.Of(site), site.Position);
            }
        }
    }
}
