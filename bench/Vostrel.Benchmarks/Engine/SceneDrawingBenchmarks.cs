/*
 * Compares the cost of the engine's scene with bare Skia calls for the same 1,000 hexes. One setup
 * serves both benchmarks: it fills the stage with nodes and prepares the picture that the baseline
 * draws, and both take their positions from the same function and draw on the same surface.
 */
using BenchmarkDotNet.Attributes;
using SkiaSharp;

namespace Vostrel.Benchmarks.Engine;

/// <summary>A thousand hexes with sprites through the scene, against the same triangles and pictures straight to Skia.</summary>
[MemoryDiagnoser]
public class SceneDrawingBenchmarks
{
    private const int Columns = 25, Rows = 40, Width = 450, Height = 800;
    private const float PixelsPerUnit = Height / (2 * Camera.OrthographicSize);

    /// <summary>World units to a sprite unit.</summary>
    private const float HexScale = 0.07f;

    /// <summary>
    /// A fan from corner 0: four triangles cover the six corners.
    /// </summary>
    private static readonly int[] Triangles = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5];
    private static readonly Vector2[] Corners =
        [.. Enumerable.Range(0, 6).Select(i => 1.82f * new Vector2(MathF.Sin(i * MathF.PI / 3), MathF.Cos(i * MathF.PI / 3)))];

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly SKPaint paint = new() { Color = SKColors.OliveDrab };
    /// <summary>
    /// Skia gets the indices written out as 12 points. Their y is not flipped, as the hexagon is
    /// its own mirror image.
    /// </summary>
    private readonly SKVertices vertices =
        SKVertices.CreateCopy(SKVertexMode.Triangles, [.. Triangles.Select(i => new SKPoint(Corners[i].X, Corners[i].Y))], null);

    private GameHost host = null!;
    private SKImage picture = null!;
    private SKRect pictureBounds;

    [GlobalSetup]
    public void LayOutHexes()
    {
        host = new GameHost(new HostOptions { ScreenSize = (Width, Height) });
        var sprite = SpriteLibrary.Get("settlement_2");
        var mesh = new Mesh(Corners, Triangles);
        var material = new Material(Palette.Green);
        for (int i = 0; i < Columns * Rows; i++)
        {
            Stage.World.Add(new Node { Position = PlaceOf(i), Scale = (HexScale, HexScale), Layer = i / Columns * 2 }
                .Holding(new MeshNode(mesh, material), new SpriteNode(sprite) { Layer = 1 }));
        }

        // Rendered at the width it has on screen and decoded here, so that the baseline's first
        // draw does not pay for it.
        picture = SKImage.FromEncodedData(sprite.ToTexture((int)(sprite.Size.X * HexScale * PixelsPerUnit))!.EncodePng()).ToRasterImage(true);
        pictureBounds = new SKRect(sprite.Bounds.Left, -sprite.Bounds.Top, sprite.Bounds.Right, -sprite.Bounds.Bottom);
    }

    [GlobalCleanup]
    public void CloseHost() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void StraightToSkia()
    {
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Wheat);
        for (int i = 0; i < Columns * Rows; i++)
        {
            var at = PlaceOf(i) * PixelsPerUnit;
            const float Scale = HexScale * PixelsPerUnit;
            // Replaces the whole matrix, so no save or restore is needed. The origin lands at
            // (225, 400), and y is subtracted because the canvas counts downwards.
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(Scale, Scale, Width / 2f + at.X, Height / 2f - at.Y));
            canvas.DrawVertices(vertices, SKBlendMode.Dst, paint);
            canvas.DrawImage(picture, pictureBounds, new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    [Benchmark]
    public void ThroughTheScene()
    {
        host.Tick(1 / 60.0);
        host.Draw(surface.Canvas);
    }

    private static Vector2 PlaceOf(int index)
    {
        // Odd rows shift by half a column. Index 30 is row 1, column 5: (5 - 12.5 + 0.5) * 3.15 =
        // -22.05 across and 19 * 2.73 = 51.87 up, before the scale.
        var (row, column) = Math.DivRem(index, Columns);
        return new Vector2((column - Columns / 2f + row % 2 / 2f) * 3.15f, (Rows / 2f - row) * 2.73f) * HexScale;
    }
}
