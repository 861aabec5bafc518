using Vostrel.Desktop.Configuration;
using Vostrel.Engine.Diagnostics;

namespace Vostrel.Pilot;

/// <summary>The game's options, and the conditions of the play. With no data folder named, a temporary one is used.</summary>
public sealed record PilotOptions : GameOptions
{
    public PilotOptions()
    {
    }

    public PilotOptions(GameOptions game)
        : base(game)
    {
    }

    /// <summary>The wall clock at the start: a Tuesday morning, far from the turn of a day, a week or a month.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2026, 6, 9, 9, 0, 0, TimeSpan.Zero);

    public int Seed { get; init; } = 1;

    public (int Width, int Height) ScreenSize { get; init; } = (450, 800);

    public bool RivalsAttackCastles { get; init; } = true;

    /// <summary>
    /// Whether a commit of the save waits for the write before it, so that a busy machine cannot hide a failed write from a play.
    /// A player's game never waits: a frame that is to be timed as a player gets it must not either.
    /// </summary>
    public bool WaitsForWrites { get; init; } = true;

    /// <summary>Builds a scene to play in place of the game's own.</summary>
    public Action? Scene { get; init; }

    /// <summary>Runs before the first scene of each launch: the moment to plant a save, swap a service or break the network.</summary>
    public Action<GamePilot>? BeforeLaunch { get; init; }

    /// <summary>Is told each line of the game's log as it is written.</summary>
    public Action<LogEntry>? Echo { get; init; }
}
