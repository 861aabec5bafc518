namespace Vostrel.LocalServer.Castles;

/// <summary>One season of a castle: a battle, and the cool-down after it.</summary>
internal sealed record Battle(Hex Castle, long StartedAt, bool BegunByRival)
{
    public const int Length = 2 * UnixTime.Day;
    public const int CoolDown = 4 * UnixTime.Hour;

    public long CoinsCollectedAt { get; init; } = StartedAt;

    public bool PrizeClaimed { get; init; }

    public long EndsAt => StartedAt + Length;

    public long CoolsDownAt => EndsAt + CoolDown;
}
