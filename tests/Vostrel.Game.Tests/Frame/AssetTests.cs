using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Frame;

public sealed class AssetTests
{
    private const int ThumbnailWidth = 32;

    /// <summary>What the pictures and sounds together may weigh in the download.</summary>
    private const long AssetBudget = 10 * 1024 * 1024;

    [Fact]
    public void EveryFieldOfTheDesignHasItsAsset()
    {
        using var pilot = GamePilot.Start();
        pilot.WaitUntil(() => Art.art is not null);

        object[] assets = [Art.art, ArtDesign.design, TemplateStore.store];

        Assert.Empty(assets.SelectMany(AssetCheck.EmptyFields));
    }

    [Fact]
    public void EveryPictureDrawsSomething()
    {
        Assert.NotEmpty(SpriteLibrary.All);
        Assert.Empty(SpriteLibrary.All.Where(IsBlank).Select(sprite => sprite.Name));
    }

    /// <summary>A picture first shown small must not be stretched when a dense screen or a zoom shows it large.</summary>
    [Theory]
    [InlineData("pyramid")]
    [InlineData("wheat")]
    public void APictureIsRasteredAgainForEachSizeItIsShownAt(string name)
    {
        var sprite = SpriteLibrary.Get(name);

        foreach (var width in new[] { ThumbnailWidth, 8 * ThumbnailWidth, ThumbnailWidth })
        {
            using var texture = sprite.ToTexture(width)!;

            // Sizes go in steps of half an octave, rounded up.
            Assert.InRange(texture.Width, width, width * 1.42f);
        }
    }

    [Fact]
    public void AllAssetsTogetherStayWithinTheBudget()
    {
        var files = Directory.EnumerateFiles(AssetFiles.PathOf(""), "*", SearchOption.AllDirectories);

        Assert.InRange(files.Sum(file => new FileInfo(file).Length), 1, AssetBudget);
    }

    /// <summary>Pictures are found by name alone, so a namesake in another folder would silently replace one.</summary>
    [Fact]
    public void NoTwoPicturesShareAName()
    {
        var files = Directory.EnumerateFiles(AssetFiles.PathOf("art"), "*.svg", SearchOption.AllDirectories);

        Assert.Distinct(files.Select(Path.GetFileName));
    }

    [Fact]
    public void EverySoundIsAudibleAndDoesNotClip()
    {
        var audios = new Audios();
        var clips = typeof(Audios).GetFields().Select(field => field.GetValue(audios)).OfType<AudioClip>().ToList();

        Assert.NotEmpty(clips);
        Assert.All(clips, clip => Assert.InRange(clip.Samples.ToArray().Max(sample => Math.Abs(sample / 32768f)), 0.1f, 0.9f));
    }

    [Fact]
    public void TheMusicLoopsWithoutAClick()
    {
        var samples = new Audios().atmosphericClip.Samples;

        // A smooth wave carries on along its slope, so the first sample is where the last two point.
        int expected = 2 * samples[^1] - samples[^2];

        Assert.InRange(samples[0] - expected, -64, 64);
    }

    private static bool IsBlank(Sprite sprite)
    {
        using var texture = sprite.ToTexture(ThumbnailWidth);
        return texture is null
            || Enumerable.Range(0, texture.Width * texture.Height)
                .All(i => texture.GetPixel(i % texture.Width, i / texture.Width).A == 0);
    }
}
