/*
 * Checks what the engine draws by building a small scene on the static Stage, capturing the
 * screen, and sending the capture through PNG and back to read single pixels. The last test
 * measures memory instead: it steps the host and draws into its own Skia surface, counting the
 * bytes allocated on the thread. The base class gives each test a new host, and fails the test on
 * disposal if anything was logged.
 */
using System.Numerics;
using SkiaSharp;

namespace Vostrel.Engine.Tests.Graphics;

public sealed class DrawingTests : HostedTest
{
    private static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// Two triangles that share the diagonal from corner 0 to corner 2, spanning -1 to 1 on both
    /// axes.
    /// </summary>
    private static readonly Mesh Square = new([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)], [0, 1, 2, 0, 2, 3]);

    [Fact]
    public void LayersOrderTheWorldAndTheCanvasFadesGreysAndMasksOverIt()
    {
        Camera.Background = Color.White;
        // The squares overlap from 0 to 1 on X. Red is added first and has the higher layer, so
        // its showing in the overlap is due to the layer and not to the order of adding.
        Stage.World.Holding(new MeshNode(Square, new Material(Color.Red)) { Layer = 1 }, new MeshNode(Square, new Material(Blue)) { X = 1 });
        Stage.Canvas.Holding(
            new Element { Opacity = 0.5f }.Holding(new Box(Color.Black)).Sized(50).At(Anchor.TopLeft),
            new Element { Greyscale = true }.Holding(new Box(Color.Red).Sized(200)).Sized(50).At(Anchor.BottomLeft).Clipped());

        using var shot = Texture.Decode(Screen.Capture().EncodePng())!;

        // Pixel rows count upward from the bottom, as the canvas does. X 180 lies in the overlap,
        // just right of the centre at 150, and 240 lies beyond the red square's edge.
        Assert.Equal(Color.Red, shot.GetPixel(180, 300));
        Assert.Equal(Blue, shot.GetPixel(240, 300));
        // Black at half opacity over white leaves 0.5. Pure red turns to grey 76 of 255, about 0.3
        // of full brightness. The red box is 200 wide inside a clipped 50, so at X 75 the white
        // background must show.
        Assert.Equal(0.5f, shot.GetPixel(25, 575).G, 0.01f);
        Assert.Equal(Color.FromBytes(76, 76, 76), shot.GetPixel(25, 25));
        Assert.Equal(Color.White, shot.GetPixel(75, 25));
        Assert.Null(Texture.Decode([1, 2, 3]));
    }

    /// <summary>A label's outline fades apart from its letters, and at nothing it is not drawn at all.</summary>
    [Fact]
    public void ALabelsOutlineFadesOnItsOwn()
    {
        Camera.Background = Color.White;
        var outlined = new TextStyle(80, Color.Black, Outline: Blue);
        var label = new Label("H", outlined);
        Stage.Canvas.Holding(label);

        // The calls run from left to right and each leaves its opacity on the label, so the
        // opacity is 0 from here on.
        var (full, half, none) = (Halo(1), Halo(0.5f), Halo(0));
        label.Style = outlined with { Outline = null };
        var bare = Pixels();

        Assert.True(full.Strong > 100 && full.Letters > 100, $"{full}");
        Assert.True(half.Strong == 0 && half.Faint > 100 && half.Letters == full.Letters, $"{half}");
        Assert.Equal((0, 0, full.Letters), none);
        Assert.Equal(bare, Pixels());

        (int Strong, int Faint, int Letters) Halo(float opacity)
        {
            label.OutlineOpacity = opacity;
            var pixels = Pixels();
            // White, black and the greys between them have equal blue and red, so only outline
            // pixels pass. Over white, full blue has red near 0 and half-faded blue has red near
            // 0.5, which the two ranges below tell apart.
            var blues = pixels.Where(pixel => pixel.B > pixel.R + 0.1f).ToList();
            return (blues.Count(pixel => pixel.R < 0.1f), blues.Count(pixel => pixel.R is > 0.3f and < 0.7f), pixels.Count(pixel => pixel == Color.Black));
        }

        Color[] Pixels()
        {
            using var shot = Texture.Decode(Screen.Capture().EncodePng())!;
            return [.. Enumerable.Range(0, shot.Width * shot.Height).Select(i => shot.GetPixel(i % shot.Width, i / shot.Width))];
        }
    }

    [Fact]
    public void AFrameInWhichNothingChangesAllocatesNothing()
    {
        var sprite = Sprite.FromTexture(Screen.Capture(), Vector2.Zero, 1000);
        Stage.World.Holding(new MeshNode(Square), new SpriteNode(sprite) { Color = Blue }, new Label("Town", TextStyle.Outlined));
        Stage.Canvas.Holding(new Gradient(Color.Red, Blue), new Sheet("Title")
        {
            new Paragraph("Some <b>rich</b> <#FF0000>text"), new Picture(sprite, 40), new TextField("Name"), new Toggle("On"), new Slider(),
            new ProgressBar(Blue) { Value = 0.5f }, new ScrollView { new Card { Height = 900 } },
        });
        // Created once, outside the measured part, so that the surface's own allocation is not
        // counted.
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var canvas = surface.Canvas;

        // Two frames go unmeasured, so that what a new scene allocates only at its start does not
        // count against the third.
        AllocatedByAFrame();
        AllocatedByAFrame();

        Assert.Equal(0, AllocatedByAFrame());

        long AllocatedByAFrame()
        {
            // The counter covers this thread alone, so work the engine did on another thread would
            // not show here.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            Host.Draw(canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
