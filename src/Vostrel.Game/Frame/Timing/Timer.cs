namespace Vostrel.Game.Frame.Timing;

/// <summary>A countdown in real time, in which each second counts as several while a speed multiplier lasts.</summary>
/// <remarks>
/// Two boosts can be in force at once: the fastest, and a slower one given later that outlasts it and runs on at its own
/// speed once the fastest has ended. Each ends at its own time.
/// </remarks>
public sealed class Timer
{
    private int _multiplierEndAt;
    private int _multiplier = 1;
    private double _lastClock;
    private double _timeAtLastClock;

    // The slower boost that follows the fastest one, until its own end; a multiplier of 1 when there is none.
    private int _laterMultiplierEndAt;
    private int _laterMultiplier = 1;

    /// <summary>Seconds since 1970, with their fraction.</summary>
    public static double Clock => MainManager.clockManager.totalMilliseconds / 1000.0;

    public bool Running() => TimeLeft() > 0;

    /// <summary>A countdown was set and not ended. Stays true after it has run out.</summary>
    public bool Tracking() => _timeAtLastClock != 0;

    public bool HasMultiplier() => Clock < MultiplierEndAt();

    /// <summary>The speed now: the highest multiplier still in force.</summary>
    public int Multiplier() => Clock < _multiplierEndAt ? _multiplier : Clock < _laterMultiplierEndAt ? _laterMultiplier : 1;

    /// <summary>When the multiplier in force now ends. A slower one may follow until its own end.</summary>
    public int MultiplierEndAt() => Clock < _multiplierEndAt || _laterMultiplier <= 1 ? _multiplierEndAt : _laterMultiplierEndAt;

    /// <summary>The boosts still to count, fastest first, each with the second at which it ends.</summary>
    public IEnumerable<(int Multiplier, int EndAt)> Boosts() =>
        new[] { (_multiplier, _multiplierEndAt), (_laterMultiplier, _laterMultiplierEndAt) }
            .Where(boost => boost.Item1 > 1 && Clock < boost.Item2);

    public void SetDuration(int seconds)
    {
        _timeAtLastClock = seconds;
        _lastClock = Clock;
    }

    public void EndTimer() => _timeAtLastClock = 0;

    /// <summary>Whole seconds left; negative by how long ago the countdown ran out, and 0 if it was never set.</summary>
    public int TimeLeft()
    {
        if (_lastClock == 0)
        {
            return 0;
        }

        var now = Clock;
        var fastest = _lastClock < _multiplierEndAt ? Math.Min(now, _multiplierEndAt) - _lastClock : 0;
        var laterFrom = Math.Max(_lastClock, _multiplierEndAt);
        var laterTo = Math.Min(now, _laterMultiplierEndAt);

        // A slower boost that had ended before the countdown was set counts for nothing.
        var later = _laterMultiplier > 1 && laterFrom < laterTo ? laterTo - laterFrom : 0;
        var plain = now - _lastClock - fastest - later;
        return (int)(_timeAtLastClock - fastest * _multiplier - later * _laterMultiplier - plain);
    }

    /// <summary>Changes the speed from now on, for <paramref name="duration"/> seconds, in place of any boost.</summary>
    public void SetMultiplier(int multiplier, int duration)
    {
        SetDuration(TimeLeft());
        _multiplierEndAt = duration + (int)_lastClock;
        _multiplier = multiplier;
        _laterMultiplierEndAt = 0;
        _laterMultiplier = 1;
    }

    /// <summary>Adds a boost for <paramref name="duration"/> seconds from now, beside those in force.</summary>
    /// <remarks>
    /// At every moment the timer runs at the highest multiplier still in force. So a faster boost is never cut short by a
    /// slower one, and the slower one runs on from its end until its own. A boost that neither is faster at any moment nor
    /// outlasts the others adds nothing.
    /// </remarks>
    public void RaiseMultiplier(int multiplier, int duration)
    {
        var held = Boosts().ToList();
        SetDuration(TimeLeft());
        held.Add((multiplier, duration + (int)_lastClock));

        // Fastest first; a boost counts only if it lasts beyond every faster one.
        var kept = new List<(int Multiplier, int EndAt)>();
        foreach (var boost in held.Where(boost => boost.Multiplier > 1 && _lastClock < boost.EndAt)
            .OrderByDescending(boost => boost.Multiplier).ThenByDescending(boost => boost.EndAt))
        {
            if (kept.Count == 0 || (boost.Multiplier < kept[^1].Multiplier && boost.EndAt > kept[^1].EndAt))
            {
                kept.Add(boost);
            }
        }

        // Only two can be kept. The game's boosts come in two speeds, so that is every one that can matter.
        (_multiplier, _multiplierEndAt) = kept.Count > 0 ? kept[0] : (1, _multiplierEndAt);
        (_laterMultiplier, _laterMultiplierEndAt) = kept.Count > 1 ? kept[1] : (1, 0);
    }

    /// <summary>The last two are the slower boost that follows the fastest: 0 and 1 when there is none.</summary>
    public void Save(
        out int multiplierEndAt, out int multiplier, out int lastClock, out int timeAtLastClock, out int laterMultiplierEndAt, out int laterMultiplier)
    {
        multiplierEndAt = _multiplierEndAt;
        multiplier = _multiplier;
        lastClock = (int)_lastClock;
        timeAtLastClock = (int)_timeAtLastClock;
        laterMultiplierEndAt = _laterMultiplierEndAt;
        laterMultiplier = _laterMultiplier;
    }

    /// <summary>A saved multiplier of 0 reads as 1; so does a missing later boost, as in a save from before there were two.</summary>
    public void Load(int multiplierEndAt, int multiplier, int lastClock, int timeAtLastClock, int laterMultiplierEndAt = 0, int laterMultiplier = 0)
    {
        _multiplierEndAt = multiplierEndAt;
        _multiplier = multiplier == 0 ? 1 : multiplier;
        _lastClock = lastClock;
        _timeAtLastClock = timeAtLastClock;
        var follows = laterMultiplier > 1 && laterMultiplier < _multiplier && laterMultiplierEndAt > multiplierEndAt;
        (_laterMultiplier, _laterMultiplierEndAt) = follows ? (laterMultiplier, laterMultiplierEndAt) : (1, 0);
    }
}
