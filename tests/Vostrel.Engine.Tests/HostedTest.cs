using System.Numerics;

namespace Vostrel.Engine.Tests;

/// <summary>A bare engine with a 300 by 600 screen, on which a pixel is a canvas unit.</summary>
public abstract class HostedTest : IDisposable
{
    protected HostedTest() => Host = new GameHost(new HostOptions { ScreenSize = (300, 600), LogSink = Logged.Add });

    protected GameHost Host { get; }
    protected List<LogEntry> Logged { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Logged);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Host.Tick(1 / 60.0);
    }

    /// <summary>Presses at the first point, moves through the others a frame apart, and lets go.</summary>
    protected void Stroke(params Vector2[] path)
    {
        Host.Input.MovePointer(path[0]);
        Host.Input.SetButton(MouseButton.Left, true);
        Step();
        foreach (var point in path[1..])
        {
            Host.Input.MovePointer(point);
            Step();
        }

        Host.Input.SetButton(MouseButton.Left, false);
        Step();
    }

    protected void Press(params Key[] keys)
    {
        foreach (var key in keys)
            Host.Input.SetKey(key, true);
        foreach (var key in keys)
            Host.Input.SetKey(key, false);
        Step();
    }

    protected static void AssertCovers(Rect expected, Element element)
    {
        var actual = element.ScreenRect;
        Assert.Equal(expected, new Rect(MathF.Round(actual.Left), MathF.Round(actual.Bottom), MathF.Round(actual.Width), MathF.Round(actual.Height)));
    }
}
