/*
 * Picks the point features of the place layer that deserve a label and gives each a name, position
 * and size. ParsePbf runs the query and swaps in the whole new list, or an empty one on malformed
 * data. ReadPlace drops a feature once its English name, size or position fails a test. Positions
 * stay in tile units here; OSMGeneratorTile rescales them in place afterwards.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using NetTopologySuite.IO.VectorTiles.Mapbox;

namespace Vostrel.Game.Maps.Tiles.Decoding;

/// <summary>The places of a tile that are worth a label at its zoom.</summary>
public sealed class OSMGeneratorTilePlaces
{
    private const int DEFAULT_RANK = 6;

    public List<PlaceNameOSMModel> placeNames { get; private set; } = [];

    /// <summary>The text without its accents.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? CleanName(string? text) =>
        text == null ? null : string.Concat(text.Normalize(NormalizationForm.FormD).Where(IsNoAccent)).Normalize();

    /// <summary>Labels are not worth failing a tile for: if any place is malformed, the tile goes without.</summary>
    internal void ParsePbf(VectorTile tile, int zoom)
    {
        try
        {
            placeNames = _ParsePbf(tile, zoom);
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException)
        {
            placeNames = [];
        }
    }

    /// <summary>
    /// The spread runs the lazy query to its end here, within the caller's try; a query returned
    /// unrun would throw later, outside it.
    /// </summary>
    private static List<PlaceNameOSMModel> _ParsePbf(VectorTile tile, int zoom) =>
    [
        .. tile
            .Features(nameof(OSMGeneratorTilePlaces), Tile.GeomType.Point, layer => layer == "place")
            .Where(feature => feature.Has("class"))
            .Select(feature => ReadPlace(feature, zoom))
            .OfType<PlaceNameOSMModel>(),
    ];

    private static PlaceNameOSMModel? ReadPlace(TileFeature feature, int zoom)
    {
        string placeClass = feature.Text("class") ?? throw new InvalidDataException("A place's class is not text.");
        string? name = feature.Text("name:en") ?? feature.Text("name_en");
        if (name == null
            || LabelSize(placeClass, zoom, RankOf(feature)) is not { } size
            || feature.ReadSteps(everyCommandMoves: true) is not [.., var (_, position)]
            || !IsInsideTile(position))
        {
            return null;
        }

        return new PlaceNameOSMModel { name = CleanName(name), x = (float)position.X, y = (float)position.Y, size = size };
    }

    /// <summary>
    /// Rank counts only up to zoom 5, where rank 2 gives 800 - 140 = 660. Zooms 6 to 8 and those
    /// above 11 give null, hence no labels.
    /// </summary>
    private static float? LabelSize(string placeClass, int zoom, int rank) => (zoom, placeClass) switch
    {
        (0 or 1 or 2 or 3 or 4 or 5, "country" or "state") => 800 - 70f * rank,
        (9 or 10, "capital" or "city") => 15,
        (11, "village" or "suburb" or "town" or "hamlet" or "island" or "city") => 1,
        _ => null,
    };

    /// <summary>
    /// A missing rank counts as 6, hence size 380, while text that is no whole number counts as 0,
    /// hence size 800.
    /// </summary>
    private static int RankOf(TileFeature feature) => feature.Text("rank") switch
    {
        null => DEFAULT_RANK,
        var text => int.TryParse(text, CultureInfo.InvariantCulture, out int rank) ? rank : 0,
    };

    /// <summary>A tile repeats the places just beyond its edges, which its neighbours label.</summary>
    private static bool IsInsideTile(Vector2D point) =>
        point is { X: >= 0 and <= OSMGeneratorTile.TILE_SIZE, Y: >= -OSMGeneratorTile.TILE_SIZE and <= 0 };

    /// <summary>
    /// Form D has split é into e and a combining mark; only the mark is dropped.
    /// </summary>
    private static bool IsNoAccent(char character) => char.GetUnicodeCategory(character) != UnicodeCategory.NonSpacingMark;
}
