namespace Vostrel.Game.Maps.HexViews;

/// <summary>The drawing order of everything on the map, as values for <see cref="Node.Layer"/>.</summary>
public static class MapLayers
{
    // Within a background tile or a row of hexes, over its ground.
    public const long WATER = 1;
    public const long RIM = 2;
    public const long ROADS = 3;
    public const long HIGHLIGHT = 4;
    public const long SPRITE = 5;
    public const long ROW = 8;

    // Under the map's root.
    public const long CURRENT_TILES = ROW;
    public const long PLACE_NAMES = 2 * ROW;
    public const long HEXES = BAND;
    public const long ENTITIES = HEXES + 2 * BAND;

    /// <summary>
    /// Among the entities: the player's pin, over the run dots and the flags that stand on them, and under the markers of the
    /// hexes, which are read over it.
    /// </summary>
    public const long AVATAR = BAND / 4;

    /// <summary>Among the entities: the ring and wedge of the player's heading lie on the ground, over the trail but under the pin.</summary>
    public const long HEADING = BAND / 8;

    /// <summary>Among the entities: under the run dots, so that a route to walk lies under the trail of the walk.</summary>
    public const long ROUTE = -1;

    /// <summary>
    /// On a run dot: over the markers of the hexes, since a replay is about the run, and under the tutorial's arrows, half a band
    /// from each whatever the row.
    /// </summary>
    public const long SPLITS = 3 * BAND / 2;

    // On a hex view, lifting what floats over it clear of every row. Within each band southern rows still come last.
    public const long UPGRADE_MARKERS = BAND;
    public const long MARKERS = 3 * BAND;
    public const long ARROWS = 4 * BAND;

    /// <summary>Room for all the rows between the poles.</summary>
    private const long BAND = 1 << 24;

    /// <summary>Each row covers the walls of the row north of it.</summary>
    public static long OfRow(int y) => -y * ROW;
}
