using System.Runtime.InteropServices;

namespace Vostrel.Desktop.Windowing;

/// <summary>
/// The system's requests that the program end. The first is noted, for the game to close when it can, however early it comes;
/// a second ends the process at once, in case closing hangs.
/// </summary>
internal sealed class EndingSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly Lock _lock = new();
    private volatile bool _received;
    private int? _exitCode;

    public EndingSignals()
    {
        PosixSignal[] endings = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _registrations = [.. endings.Select(ending => PosixSignalRegistration.Create(ending, Take))];
    }

    public bool Received => _received;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    /// <summary>
    /// From now on a request to end, or one that came already, ends the process at once with this exit code. For a game that
    /// has nothing left to close, such as one that could not start and waits on a message box.
    /// </summary>
    public void EndAtOnce(int exitCode)
    {
        lock (_lock)
        {
            _exitCode = exitCode;
            if (!_received)
            {
                return;
            }
        }

        Environment.Exit(exitCode);
    }

    private void Take(PosixSignalContext signal)
    {
        int? exitCode;
        lock (_lock)
        {
            signal.Cancel = !_received;
            _received = true;
            exitCode = _exitCode;
        }

        if (exitCode is { } code)
        {
            Environment.Exit(code);
        }
    }
}
