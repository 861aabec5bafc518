using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Frame;

public sealed class TimerTests : IDisposable
{
    private readonly GamePilot _pilot = GamePilot.Start();
    private readonly Timer _timer = new();

    public TimerTests() => _pilot.WaitUntil(() => MainManager.clockManager is not null);

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void ATimerHasNothingLeftUntilSetAndGoesNegativeAfterItsEnd()
    {
        Assert.Equal((0, false), (_timer.TimeLeft(), _timer.Tracking()));

        _timer.SetDuration(100);
        Pass(130);

        Assert.Equal((-30, true, false), (_timer.TimeLeft(), _timer.Tracking(), _timer.Running()));
    }

    [Fact]
    public void AMultiplierCountsOnlyWhileItLastsAndSurvivesASave()
    {
        _timer.SetDuration(200);
        Pass(50);
        _timer.SetMultiplier(3, 30);
        Pass(10);
        Assert.Equal((120, 3), (_timer.TimeLeft(), _timer.Multiplier()));

        _timer.Save(out var endAt, out var multiplier, out var lastClock, out var left);
        var loaded = new Timer();
        loaded.Load(endAt, multiplier, lastClock, left);
        Pass(40);

        // Saving drops fractions of a second.
        Assert.InRange(loaded.TimeLeft(), 39, 41);
        Assert.Equal(1, loaded.Multiplier());
    }

    private void Pass(int seconds)
    {
        _pilot.Clock.Advance(TimeSpan.FromSeconds(seconds));
        MainManager.clockManager.Update();
    }
}
