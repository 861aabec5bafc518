using System.Runtime.InteropServices;

namespace Vostrel.Desktop.Windowing;

/// <summary>
/// The system's requests that the program end. The first is noted, for the game to close when it can, however early it comes;
/// a second ends the process at once, in case closing hangs.
/// </summary>
internal sealed class EndingSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;

    public EndingSignals()
    {
        PosixSignal[] endings = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _registrations = [.. endings.Select(ending => PosixSignalRegistration.Create(ending, Take))];
    }

    public bool Received => _received;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Take(PosixSignalContext signal)
    {
        signal.Cancel = !_received;
        _received = true;
    }
}
