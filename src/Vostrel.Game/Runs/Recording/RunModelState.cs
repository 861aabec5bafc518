namespace Vostrel.Game.Runs.Recording;

/// <summary>How far the current run has come.</summary>
public enum RunModelState
{
    OFF = 0,
    RUNNING = 1,
    PROCESSING = 2,

    /// <summary>The run is over, and waits for its post-run pages.</summary>
    RUN_END = 3,
}
