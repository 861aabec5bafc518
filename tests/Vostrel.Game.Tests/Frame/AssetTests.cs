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

    /// <summary>An era's scenes, behind its pack among others, show the monument that the pack gives and not another's.</summary>
    [Theory]
    [InlineData("bronze_age", "chalkGiant", "sphinx")]
    public void AnErasScenesShowTheMonumentOfItsPack(string era, string given, string other)
    {
        string[] Shapes(string cosmetic) =>
        [
            .. File.ReadLines(Path.Combine(AssetFiles.PathOf("art"), "map", "cosmetics", cosmetic + ".svg"))
                .Where(line => line.StartsWith("<path", StringComparison.Ordinal)),
        ];
        var scenes = Directory.GetFiles(Path.Combine(AssetFiles.PathOf("art"), "scenes"), era + "_background*.svg");

        Assert.NotEmpty(scenes);
        Assert.All(scenes, scene =>
        {
            var drawn = File.ReadAllText(scene);
            Assert.True(Shapes(given).All(shape => drawn.Contains(shape, StringComparison.Ordinal)), $"{Path.GetFileName(scene)} lacks the {given}.");
            Assert.False(Shapes(other).Any(shape => drawn.Contains(shape, StringComparison.Ordinal)), $"{Path.GetFileName(scene)} shows the {other}.");
        });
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
        var samples = new Audios().atmosphericClip.Samples.ToArray();

        // A smooth wave carries on along its slope, so each sample is near where the two before it point. A click is a
        // turn at the seam sharper than nearly all the turns that the music itself takes.
        int At(int i) => samples[(i + samples.Length) % samples.Length];
        int Turn(int i) => Math.Abs(At(i) - 2 * At(i - 1) + At(i - 2));
        var turns = Enumerable.Range(2, samples.Length - 2).Select(Turn).Order().ToList();

        Assert.InRange(Math.Max(Turn(0), Turn(1)), 0, turns[turns.Count * 99 / 100]);
    }

    /// <summary>A loop that is quieter at its end than at its start is heard to restart each time round.</summary>
    [Fact]
    public void TheMusicIsAsLoudAtItsEndAsAtItsStart()
    {
        var clip = new Audios().atmosphericClip;
        var fifth = clip.SampleRate / 5;

        var start = Decibels(clip.Samples[..fifth]);
        var end = Decibels(clip.Samples[^fifth..]);

        Assert.InRange(end - start, -3, 3);
    }

    /// <summary>
    /// Sounds made at a lower rate than the mixer's lose all their treble on the way to the speaker, and sound muffled.
    /// Each also carries enough above 3 kHz for a phone's small speaker to sound clear.
    /// </summary>
    [Fact]
    public void EverySoundIsMadeAtTheMixersRateAndHasTreble()
    {
        var audios = new Audios();
        var clips = typeof(Audios).GetFields().Select(field => field.GetValue(audios)).OfType<AudioClip>().ToList();

        Assert.All(clips, clip => Assert.Equal(AudioMixer.SampleRate, clip.SampleRate));
        Assert.All(clips, clip =>
        {
            var treble = Decibels(HighPass(clip.Samples, clip.SampleRate, 3000)) - Decibels(clip.Samples);
            Assert.True(treble > -TrebleBelowWholeDecibels, $"{clip.Name} has its treble {-treble:0.0} dB below the whole.");
        });
    }

    /// <summary>An effect much quieter than the rest is lost under the music, and the player misses what it tells.</summary>
    [Fact]
    public void NoEffectIsFarQuieterThanTheOthers()
    {
        var audios = new Audios();
        var effects = typeof(Audios).GetFields().Select(field => field.GetValue(audios)).OfType<AudioClip>()
            .Where(clip => clip != audios.atmosphericClip)
            .Select(clip => (clip.Name, Level: Decibels(clip.Samples)))
            .OrderBy(effect => effect.Level)
            .ToList();

        var middle = effects[effects.Count / 2].Level;
        Assert.All(effects, effect => Assert.True(
            effect.Level > middle - QuieterThanTheMiddleDecibels,
            $"{effect.Name} is {middle - effect.Level:0.0} dB quieter than the middle effect."));
    }

    /// <summary>How far under the middle effect one may lie: those heard at every tap are meant to be some 4 dB softer.</summary>
    private const double QuieterThanTheMiddleDecibels = 5;

    /// <summary>How far below the whole sound its part above 3 kHz may lie.</summary>
    private const double TrebleBelowWholeDecibels = 30;

    private static double Decibels(ReadOnlySpan<short> samples)
    {
        var levels = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            levels[i] = samples[i];
        }

        return Decibels(levels);
    }

    private static double Decibels(double[] levels) => 10 * Math.Log10(levels.Average(level => level * level) + 1e-9);

    /// <summary>What is left above <paramref name="hertz"/>: four two-pole high passes in a row, so that the bass leaks little.</summary>
    private static double[] HighPass(ReadOnlySpan<short> samples, int rate, double hertz)
    {
        var omega = Math.Tau * hertz / rate;
        var alpha = Math.Sin(omega) / Math.Sqrt(2);
        var cos = Math.Cos(omega);
        var a0 = 1 + alpha;
        var (b0, b1, b2) = ((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0);
        var (a1, a2) = (-2 * cos / a0, (1 - alpha) / a0);

        var levels = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            levels[i] = samples[i];
        }

        for (var pass = 0; pass < 4; pass++)
        {
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (var i = 0; i < levels.Length; i++)
            {
                var y = b0 * levels[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
                (x2, x1, y2, y1) = (x1, levels[i], y1, y);
                levels[i] = y;
            }
        }

        return levels;
    }

    private static bool IsBlank(Sprite sprite)
    {
        using var texture = sprite.ToTexture(ThumbnailWidth);
        return texture is null
            || Enumerable.Range(0, texture.Width * texture.Height)
                .All(i => texture.GetPixel(i % texture.Width, i / texture.Width).A == 0);
    }
}
