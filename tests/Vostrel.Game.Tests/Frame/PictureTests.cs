namespace Vostrel.Game.Tests.Frame;

/// <summary>Pictures that are shown side by side must be told apart, and read, at the size of a card's icon.</summary>
public sealed class PictureTests
{
    private const int IconWidth = 32;

    /// <summary>About the width, in pixels, at which the map shows a building when it opens.</summary>
    private const int HexWidth = 96;

    /// <summary>How far apart the colours of two goods must be, from 0 to 1 in each channel.</summary>
    private const double LeastColourDifference = 0.06;

    /// <summary>How far apart two goods of one colour must be, as the mean difference of their pixels from 0 to 1.</summary>
    private const double LeastShapeDifference = 0.15;

    /// <summary>How far apart two levels must be, as the mean difference of their pixels from 0 to 1.</summary>
    private const double LeastDifference = 0.04;

    /// <summary>How far apart the shaded brightness of two lumps of raw goods must be, from 0 to 1.</summary>
    private const double LeastToneDifference = 0.15;

    /// <summary>Of a good's drawn pixels, the share that must stand out from the card behind it.</summary>
    private const double LeastVisibleShare = 0.55;

    /// <summary>A pixel this close in brightness to the card, from 0 to 1, is lost in it.</summary>
    private const double FaintBrightness = 0.12;

    [Theory]
    [InlineData("copperIngot", "bronzeIngot", "clayBrick")]
    [InlineData("copperOre", "tinOre", "ironOre")]
    [InlineData("sulphur", "zinc", "brassIngot")]
    [InlineData("brassStatue", "bronzeStatue")]
    [InlineData("coal", "tinOre")]
    [InlineData("ironOre", "clay")]
    public void NeighboursDifferInColour(params string[] names)
    {
        var colours = names.ToDictionary(name => name, name => MeanColour(Sample(name, IconWidth)));

        var pairs = names.SelectMany((first, i) => names.Skip(i + 1).Select(second => (first, second)));
        Assert.All(pairs, pair =>
        {
            var difference = Distance(colours[pair.first], colours[pair.second]);
            Assert.True(difference >= LeastColourDifference, $"{pair.first} and {pair.second} differ in colour by only {difference:0.000}.");
        });
    }

    /// <summary>
    /// Goods of like outlines or of like stuff, a heap of stones, a garment, an ore beside a metal or two cuts of meat, are told
    /// apart by their colour first, which must differ more.
    /// </summary>
    [Theory]
    [InlineData("tinOre", "marble")]
    [InlineData("leatherClothing", "furClothing")]
    [InlineData("curedMeat", "smokedMeat")]
    [InlineData("tinOre", "zinc")]
    public void GoodsOfLikeOutlinesDifferClearlyInColour(string first, string second)
    {
        var difference = Distance(MeanColour(Sample(first, IconWidth)), MeanColour(Sample(second, IconWidth)));

        Assert.True(difference >= 2 * LeastColourDifference, $"{first} and {second} differ in colour by only {difference:0.000}.");
    }

    /// <summary>Goods of one colour are told apart by their outline, which must then cover different pixels.</summary>
    [Fact]
    public void RawAndCutMarbleDifferInShape() => AssertApart(IconWidth, [("marble", "marbleBlock")], LeastShapeDifference);

    /// <summary>
    /// Raw goods of like shapes, heaps and lumps, are told apart at a glance by the tone of the lumps themselves: the brightness
    /// of the darker half of the picture, the body of each lump in the shade, which neither a highlight nor a base changes.
    /// </summary>
    [Theory]
    [InlineData("coal", "tinOre")]
    [InlineData("ironOre", "clay")]
    public void LumpsOfRawGoodsDifferInTone(string first, string second)
    {
        double difference = Math.Abs(ShadedBrightness(first) - ShadedBrightness(second));

        Assert.True(difference >= LeastToneDifference, $"{first} and {second} differ in tone by only {difference:0.000}.");
    }

    /// <summary>Light falls from the upper left in every picture, so a sun that is drawn stands on the left, where it comes from.</summary>
    [Theory]
    [InlineData("agricultureIcon")]
    [InlineData("wonderIcon")]
    [InlineData("dailyBonusTrackSprites_0")]
    public void ASunStandsOnTheLeft(string name)
    {
        // Only the sun's rays and rim are of this orange.
        var sunOrange = Color.FromBytes(0xEF, 0x8A, 0x2E);
        var pixels = Sample(name, HexWidth);
        var sun = Enumerable.Range(0, pixels.Length).Where(i => pixels[i].A > 0.9f && Distance(pixels[i], sunOrange) < 0.04).ToList();

        Assert.NotEmpty(sun);
        Assert.True(sun.Average(i => i % HexWidth) < HexWidth / 2.0, $"The sun of {name} stands on the right.");
    }

    [Theory]
    [InlineData("mine")]
    [InlineData("quarry")]
    public void EachLevelOfABuildingCanBeToldFromTheLast(string building)
    {
        var levels = SpriteLibrary.GetList(building).Select(sprite => sprite.Name).ToList();

        AssertApart(HexWidth, levels.Zip(levels.Skip(1)), LeastDifference);
    }

    [Theory]
    [InlineData("wool")]
    [InlineData("clay")]
    [InlineData("steelIngot")]
    [InlineData("marble")]
    [InlineData("tinOre")]
    public void AGreyOrBrownGoodStandsOutOnACard(string name)
    {
        var drawn = Sample(name, IconWidth).Where(pixel => pixel.A > 0.5f).ToList();

        double visible = drawn.Count(pixel => Math.Abs(Brightness(pixel) - Brightness(Palette.Paper)) > FaintBrightness) / (double)drawn.Count;

        Assert.True(visible >= LeastVisibleShare, $"Only {visible:P0} of {name} stands out from the card.");
    }

    private static void AssertApart(int width, IEnumerable<(string, string)> pairs, double least)
    {
        var pictures = pairs.SelectMany(pair => new[] { pair.Item1, pair.Item2 }).Distinct().ToDictionary(name => name, name => Sample(name, width));
        Assert.All(pairs, pair =>
        {
            // Compared where either of the two is drawn, each laid over the card.
            var difference = pictures[pair.Item1].Zip(pictures[pair.Item2])
                .Where(pixels => pixels.First.A > 0 || pixels.Second.A > 0)
                .Average(pixels => Distance(OnCard(pixels.First), OnCard(pixels.Second)));
            Assert.True(difference >= least, $"{pair.Item1} and {pair.Item2} differ by only {difference:0.000}.");
        });
    }

    /// <summary>The colour that a picture reads as from afar: the mean of its drawn pixels.</summary>
    private static Color MeanColour(Color[] pixels)
    {
        var drawn = pixels.Where(pixel => pixel.A > 0.5f).ToList();
        return new Color(drawn.Average(pixel => pixel.R), drawn.Average(pixel => pixel.G), drawn.Average(pixel => pixel.B));
    }

    private static Color OnCard(Color pixel)
    {
        var card = Palette.Paper;
        return new Color(float.Lerp(card.R, pixel.R, pixel.A), float.Lerp(card.G, pixel.G, pixel.A), float.Lerp(card.B, pixel.B, pixel.A));
    }

    /// <summary>
    /// The picture at the icon's width, a pixel at a time from the bottom left, in rows enough for the tallest picture of a
    /// building; those above its top are clear. Pictures of one width are so compared at the same scale, standing on one line.
    /// </summary>
    private static Color[] Sample(string name, int width)
    {
        var rows = 2 * width;
        using var texture = SpriteLibrary.Get(name).ToTexture(width)!;
        var pitch = texture.Width / (double)width;
        var pixels = new Color[width * rows];
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (column, row) = ((int)(x * pitch), (int)(y * pitch));
                pixels[y * width + x] = row < texture.Height ? texture.GetPixel(column, row) : new Color(0, 0, 0, 0);
            }
        }

        return pixels;
    }

    /// <summary>The brightness below which a quarter of the drawn pixels lie: the middle of the darker half.</summary>
    private static double ShadedBrightness(string name)
    {
        var drawn = Sample(name, IconWidth).Where(pixel => pixel.A > 0.5f).Select(Brightness).Order().ToList();
        return drawn[drawn.Count / 4];
    }

    private static double Distance(Color first, Color second) =>
        (Math.Abs(first.R - second.R) + Math.Abs(first.G - second.G) + Math.Abs(first.B - second.B)) / 3;

    private static double Brightness(Color color) => 0.299 * color.R + 0.587 * color.G + 0.114 * color.B;
}
