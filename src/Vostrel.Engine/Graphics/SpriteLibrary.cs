using System.Numerics;
using System.Text.Json;

namespace Vostrel.Engine.Graphics;

/// <summary>
/// The pictures under assets/art, found by name whatever their folder. Those under map/ stand on their bottom centre.
/// A folder's derived.json makes one picture from another, as it is or in grey.
/// </summary>
public static class SpriteLibrary
{
    // What stands on a hex is placed by the hex's bottom corner. Lifting it here, and not by a margin in the file,
    // lets the same picture fill a card. Pins are not lifted: they point at their pivot.
    private const float HexLift = 0.56f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0);
    private static readonly Dictionary<string, Sprite> Sprites = Index(AssetFiles.PathOf("art"));

    public static IEnumerable<Sprite> All => Sprites.Values;

    /// <summary>Those of the map come first, as they are the first to be needed in numbers.</summary>
    private static IEnumerable<VectorArtwork> Artworks =>
        All.OrderBy(sprite => sprite.Pivot != BottomCentre).Select(sprite => sprite.Artwork).OfType<VectorArtwork>().Distinct();

    public static Sprite? Find(string name) => Sprites.GetValueOrDefault(name);

    /// <summary>The named picture, or one that <see cref="Sprite.IsMissing"/>.</summary>
    public static Sprite Get(string name) => Find(name) ?? new Sprite(name, null, Centre);

    /// <summary>The pictures name_0, name_1 and so on. Never empty: without any it holds one missing sprite.</summary>
    public static Sprite[] GetList(string name)
    {
        List<Sprite> sprites = [Get($"{name}_0")];
        while (Find($"{name}_{sprites.Count}") is { } next)
            sprites.Add(next);
        return [.. sprites];
    }

    /// <summary>The pictures name_piece, each named after its piece.</summary>
    public static Sprite[] GetPieces(string name) =>
    [
        .. All.Where(sprite => sprite.Name.StartsWith(name + "_", StringComparison.Ordinal))
            .OrderBy(sprite => sprite.Name, StringComparer.Ordinal)
            .Select(sprite => new Sprite(sprite.Name[(name.Length + 1)..], sprite.Artwork, sprite.Pivot, isGrey: sprite.IsGrey)),
    ];

    /// <summary>Frees the pixels of pictures not drawn since the last call. They come back when next drawn.</summary>
    public static void ReleaseUnused()
    {
        foreach (var artwork in Artworks)
            artwork.ReleaseIfUnused();
    }

    /// <summary>Reads every picture on another thread, so that none holds up the frame that first shows it.</summary>
    public static Task PreloadAsync() => Task.Run(() =>
    {
        foreach (var artwork in Artworks)
            artwork.Preload();
    });

    private static Dictionary<string, Sprite> Index(string folder)
    {
        Dictionary<string, Sprite> sprites = [];
        if (!Directory.Exists(folder))
            return sprites;

        string mapFolder = Path.Combine(folder, "map") + Path.DirectorySeparatorChar;
        Vector2 PivotIn(string path) => path.StartsWith(mapFolder, StringComparison.Ordinal) ? BottomCentre : Centre;
        string pinFolder = Path.Combine(mapFolder, "pins");
        float LiftIn(string path) => PivotIn(path) == BottomCentre && Path.GetDirectoryName(path) != pinFolder ? HexLift : 0;

        foreach (string path in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            sprites[name] = new Sprite(name, new VectorArtwork(path), PivotIn(path)) { Lift = LiftIn(path) };
        }

        foreach (string path in Directory.EnumerateFiles(folder, "derived.json", SearchOption.AllDirectories))
        {
            var table = JsonSerializer.Deserialize<Dictionary<string, Derivation>>(File.ReadAllText(path), JsonSerializerOptions.Web);
            foreach (var (name, derivation) in table ?? [])
            {
                var artwork = sprites.GetValueOrDefault(derivation.From)?.Artwork;
                sprites[name] = new Sprite(name, artwork, PivotIn(path), isGrey: derivation.Grey) { Lift = LiftIn(path) };
            }
        }

        return sprites;
    }

    private sealed record Derivation(string From, bool Grey = false);
}
