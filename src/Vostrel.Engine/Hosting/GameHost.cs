using System.Collections.Concurrent;
using R3;
using SkiaSharp;

namespace Vostrel.Engine.Hosting;

/// <summary>One running engine. A window or a test makes it, feeds it input and calls <see cref="Tick"/> once a frame.</summary>
public sealed class GameHost : IDisposable
{
    private static GameHost? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly GameFrameProvider frames = new();
    private readonly GameTimeProvider timers;

    public GameHost(HostOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("A process runs one game at a time; dispose of the last host first.");

        current = this;
        Options = options;
        Seeds = new RandomGenerator(options.Seed);
        Random = new RandomGenerator(Seeds.Range(int.MinValue, int.MaxValue));
        timers = new GameTimeProvider(this);
        Screen = new ScreenState(Canvas, options.ScreenSize);
        Root.Holding(World, Canvas);
        ObservableSystem.DefaultFrameProvider = frames;
        ObservableSystem.DefaultTimeProvider = timers;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    /// <summary>Raised before any component's turn, with the frame's input and time already set.</summary>
    public event Action? FrameStarted;

    /// <summary>Raised after the last component's turn, and again after a pause, a resume or the quit.</summary>
    public event Action? FrameEnded;

    public static GameHost Current => current ?? throw new InvalidOperationException("No game is running.");
    public static bool IsRunning => current is not null;

    public HostOptions Options { get; }
    public ServiceRegistry Services { get; } = new();
    public InputState Input { get; } = new();
    public ScreenState Screen { get; }

    /// <summary>The top of the scene.</summary>
    public Node Root { get; } = new("Root");

    /// <summary>Seconds of game time at the start of this frame.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool IsPaused { get; private set; }

    internal Node World { get; } = new("World");
    internal Element Canvas { get; } = new() { Name = "Canvas" };
    internal SceneRenderer Renderer => field ??= new SceneRenderer();
    internal RandomGenerator Random { get; }
    internal RandomGenerator Seeds { get; }
    internal ComponentScheduler Components { get; } = new();
    internal RoutineScheduler Routines { get; } = new();

    /// <summary>Runs the action at the start of a later frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void Tick(double seconds)
    {
        DeltaTime = (float)seconds;
        Time += seconds;
        FrameCount++;

        Guard.Run(Input, static input => input.RunFrame());
        Guard.Run(FrameStarted);
        for (int due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            Guard.Run(action);

        Components.RunFrame();
        Routines.RunFrame();
        timers.RunFrame();
        frames.RunFrame();
        Components.RunLateFrame();
        Guard.Run(FrameEnded);
    }

    /// <summary>Draws the screen at the canvas's origin, with so many pixels to each of the screen's.</summary>
    public void Draw(SKCanvas canvas, float magnification = 1) => Renderer.Draw(canvas, World, Canvas, magnification);

    /// <summary>Tells the game that it has gone to the background or come back. Frames go on either way.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Components.NotifyPause(paused);
        Guard.Run(FrameEnded);
    }

    /// <summary>Gives the game its last chance to save.</summary>
    public void Quit()
    {
        Components.NotifyQuit();
        Guard.Run(FrameEnded);
    }

    /// <summary>Drops the game where it stands, as the end of the process would: no hook runs.</summary>
    public void Dispose()
    {
        if (current == this)
            current = null;
    }
}
