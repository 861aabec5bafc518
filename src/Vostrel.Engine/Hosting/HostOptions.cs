namespace Vostrel.Engine.Hosting;

/// <summary>What the engine is given rather than finding for itself, so that a play can be repeated.</summary>
public sealed record HostOptions
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The source of all chance.</summary>
    public int Seed { get; init; }

    /// <summary>Every <see cref="Job{T}"/> ends in the frame after it began, however long that frame must wait for it.</summary>
    public bool WaitsForJobs { get; init; }

    /// <summary>Every write of the save ends by the next commit, however long that commit must wait for it.</summary>
    public bool WaitsForWrites { get; init; }

    public Action<LogEntry> LogSink { get; init; } = entry => Console.Error.WriteLine(entry);

    /// <summary>The screen's first size, in pixels.</summary>
    public (int Width, int Height) ScreenSize { get; init; } = (450, 800);
}
