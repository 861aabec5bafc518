namespace Vostrel.Game.Frame.Timing;

/// <summary>A countdown in real time, in which each second counts as several while a speed multiplier lasts.</summary>
public sealed class Timer
{
    private int _multiplierEndAt;
    private int _multiplier = 1;
    private double _lastClock;
    private double _timeAtLastClock;

    /// <summary>Seconds since 1970, with their fraction.</summary>
    public static double Clock => MainManager.clockManager.totalMilliseconds / 1000.0;

    public bool Running() => TimeLeft() > 0;

    /// <summary>A countdown was set and not ended. Stays true after it has run out.</summary>
    public bool Tracking() => _timeAtLastClock != 0;

    public bool HasMultiplier() => Clock < _multiplierEndAt;

    public int Multiplier() => HasMultiplier() ? _multiplier : 1;

    public int MultiplierEndAt() => _multiplierEndAt;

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
        var boosted = _lastClock < _multiplierEndAt ? Math.Min(now, _multiplierEndAt) - _lastClock : 0;
        var plain = now - _lastClock - boosted;
        return (int)(_timeAtLastClock - boosted * _multiplier - plain);
    }

    /// <summary>Changes the speed from now on, for <paramref name="duration"/> seconds.</summary>
    public void SetMultiplier(int multiplier, int duration)
    {
        SetDuration(TimeLeft());
        _multiplierEndAt = duration + (int)_lastClock;
        _multiplier = multiplier;
    }

    /// <summary>As <see cref="SetMultiplier"/>, unless a higher multiplier is running: that one stays until it ends.</summary>
    public void RaiseMultiplier(int multiplier, int duration)
    {
        if (multiplier >= Multiplier())
            SetMultiplier(multiplier, duration);
    }

    public void Save(out int multiplierEndAt, out int multiplier, out int lastClock, out int timeAtLastClock)
    {
        multiplierEndAt = _multiplierEndAt;
        multiplier = _multiplier;
        lastClock = (int)_lastClock;
        timeAtLastClock = (int)_timeAtLastClock;
    }

    public void Load(int multiplierEndAt, int multiplier, int lastClock, int timeAtLastClock)
    {
        _multiplierEndAt = multiplierEndAt;
        _multiplier = multiplier == 0 ? 1 : multiplier;
        _lastClock = lastClock;
        _timeAtLastClock = timeAtLastClock;
    }
}
