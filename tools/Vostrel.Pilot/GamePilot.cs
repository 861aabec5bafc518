using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Vostrel.Desktop.Configuration;
using Vostrel.Desktop.Hosting;
using Vostrel.Desktop.Walking;
using Vostrel.Engine.Audio;
using Vostrel.Engine.Diagnostics;
using Vostrel.Engine.Hosting;
using Vostrel.LocalServer;
using Vostrel.Pilot.Network;

namespace Vostrel.Pilot;

/// <summary>
/// Runs the whole game with no window, on virtual time. Time passes only inside its methods, on the caller's thread, so
/// between calls a test may read and call the game's states directly. An exception in the game fails the play.
/// </summary>
public sealed class GamePilot : IDisposable
{
    /// <summary>Seconds of game time that a wait for something may take.</summary>
    public const double Patience = 60;

    private const string FirstDevice = "device";

    private readonly PilotOptions _options;
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("vostrel-pilot-");
    private readonly EmbeddedServer _server;
    private readonly PilotShell _shell = new();
    private readonly List<LogEntry> _log = [];
    private readonly ConcurrentQueue<string> _serverLog = new();
    private readonly List<string> _sounds = [];
    private readonly HashSet<string> _usedDevices = [];
    private RunningGame? _game;
    private Exception? _gameFault;
    private int _launches;

    private GamePilot(PilotOptions options)
    {
        _options = options;
        Clock = new VirtualClock(options.StartTime);
        _server = new EmbeddedServer(server => server with
        {
            Clock = Clock,
            PasswordIterations = 1,
            RivalsAttackCastles = options.RivalsAttackCastles,
            Log = _serverLog.Enqueue,
        });
        DataPath = PathOfDevice(FirstDevice);
    }

    public VirtualClock Clock { get; }

    public PilotNetwork Network { get; } = new();

    public GameHost Host => Game.Host;

    /// <summary>The walker, and the location service that it stands behind.</summary>
    public WalkerLocation Location => Game.Location;

    /// <summary>The server inside the game. It runs on through restarts and serves every device.</summary>
    public LocalServerHost Server => _server.Host ?? throw new PilotException("The game uses an outside server.");

    /// <summary>The data folder of the device now in use.</summary>
    public string DataPath { get; private set; }

    /// <summary>Frames to a second of game time. A long wait goes by faster with fewer.</summary>
    public double FrameRate { get; set; } = 60;

    /// <summary>The game's log, across restarts.</summary>
    public IReadOnlyList<LogEntry> Log => _log;

    /// <summary>The names of the clips that have sounded.</summary>
    public IReadOnlyList<string> Sounds => _sounds;

    public IReadOnlyList<string> OpenedLinks => _shell.OpenedLinks;

    private RunningGame Game => _game ?? throw new PilotException("The game is not running.");

    /// <summary>Launches a fresh game and returns after its first frame.</summary>
    public static GamePilot Start(PilotOptions? options = null)
    {
        var pilot = new GamePilot(options ?? new PilotOptions());
        try
        {
            pilot.Launch();
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    public bool HasLogged(string text) => _log.Exists(entry => entry.Message.Contains(text));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var seconds = 1 / FrameRate;
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Network.Advance(seconds);
            Host.Tick(seconds);
            while (_serverLog.TryDequeue(out var line))
            {
                Record(new LogEntry(LogSeverity.Warning, $"[server] {line}"));
            }

            ThrowIfGameThrew();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * FrameRate));

    /// <summary>Plays on until the condition holds, and fails if that takes too long.</summary>
    public void WaitUntil(
        Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw new PilotException($"Waited {seconds} s in vain for {what}.{LastComplaints()}");
        }
    }

    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (var deadline = Host.Time + seconds; !condition(); Step())
        {
            if (Host.Time >= deadline)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The wall clock jumps, as when the machine has slept; game time does not.</summary>
    public void Skip(double seconds) => Skip(TimeSpan.FromSeconds(seconds));

    /// <inheritdoc cref="Skip(double)"/>
    public void Skip(TimeSpan time)
    {
        Clock.Advance(time);
        Step();
    }

    public void Minimize() => SetPaused(true);

    public void Restore() => SetPaused(false);

    /// <summary>Closes the game as a player would, and opens it again after it has been away for a while.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        Clock.Advance(away);
        Launch();
    }

    /// <summary>A restart without the save that quitting makes.</summary>
    public void Kill()
    {
        Drop();
        Launch();
    }

    /// <summary>Closes the game and opens it on another device with the same server. A new name is an empty data folder.</summary>
    /// <param name="name">Null for the device that the play began on.</param>
    public void SwitchDevice(string? name)
    {
        Quit();
        DataPath = PathOfDevice(name ?? FirstDevice);
        Launch();
    }

    /// <summary>
    /// Closes the game and stops the server inside it, hands the server's data folder to <paramref name="meanwhile"/>, which may
    /// move it away or put another in its place, and opens the game again, which starts the server on what it then finds.
    /// </summary>
    public void RestartServer(Action<string> meanwhile)
    {
        var folder = Path.GetDirectoryName(Server.OutboxFolder)!;
        Quit();
        _server.Stop();
        meanwhile(folder);
        Launch();
    }

    /// <summary>Closes the game as a player would.</summary>
    public void Quit()
    {
        Host.Quit();
        ThrowIfGameThrew();
        Drop();
    }

    public void Dispose()
    {
        Drop();
        _server.Dispose();
        _scratch.Delete(recursive: true);
    }

    /// <summary>The newest warnings and errors, which often say why a play is stuck.</summary>
    internal string LastComplaints() =>
        string.Concat(_log.Where(entry => entry.Severity != LogSeverity.Information).TakeLast(5).Select(entry => $"\n  {entry}"));

    private string PathOfDevice(string name) => (name == FirstDevice ? _options.Data : null) ?? Path.Join(_scratch.FullName, name);

    private void Launch()
    {
        StaticState.Reset();
        var host = new HostOptions
        {
            Clock = Clock,
            Seed = _options.Seed + (1000 * _launches++),
            WaitsForJobs = true,
            WaitsForWrites = _options.WaitsForWrites,
            LogSink = Record,
            ScreenSize = _options.ScreenSize,
        };

        // After a restart the player stands where they last stood.
        var options = _usedDevices.Add(DataPath) ? _options : _options with { Location = null, Route = null };
        Network.AnswersAtOnce = true;
        try
        {
            _game = new RunningGame(new GameSettings(options with { Data = DataPath }), new Device(host, _shell, Network, _server));
        }
        finally
        {
            Network.AnswersAtOnce = false;
        }

        AudioMixer.Main.Started += clip => _sounds.Add(clip.Name);
        _options.BeforeLaunch?.Invoke(this);
        (_options.Scene ?? _game.OpenFirstScene)();
        Step();
    }

    private void Drop()
    {
        _game?.Dispose();
        _game = null;
        StaticState.Reset();
    }

    private void SetPaused(bool paused)
    {
        Host.SetPaused(paused);
        Step();
    }

    private void Record(LogEntry entry)
    {
        _log.Add(entry);
        _gameFault ??= entry.Exception;
        _options.Echo?.Invoke(entry);
    }

    private void ThrowIfGameThrew()
    {
        if (_gameFault is { } fault)
        {
            _gameFault = null;
            throw new PilotException($"The game threw {fault.GetType().Name}: {fault.Message}", fault);
        }
    }
}
