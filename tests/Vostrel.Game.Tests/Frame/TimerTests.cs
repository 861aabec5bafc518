/*
 * Checks the game's countdown timer, its speed boosts and its saved form against a clock that the
 * test moves by hand. A pilot runs the game for each test, and the constructor waits for the clock
 * manager, from which the tests read the time. Pass moves time on by a span and PassUntil to an
 * absolute second. SavedAndLoaded gives a second timer that must then keep step with the first.
 */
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

        // 100 - 130 leaves -30: the timer is still tracked after its end but no longer runs.
        Assert.Equal((-30, true, false), (_timer.TimeLeft(), _timer.Tracking(), _timer.Running()));
    }

    [Fact]
    public void AMultiplierCountsOnlyWhileItLastsAndSurvivesASave()
    {
        _timer.SetDuration(200);
        Pass(50);
        _timer.SetMultiplier(3, 30);
        Pass(10);
        // 50 s at normal speed and 10 s at triple speed use 50 + 30 = 80 of the 200 s.
        Assert.Equal((120, 3), (_timer.TimeLeft(), _timer.Multiplier()));

        var loaded = SavedAndLoaded(_timer);
        // The boost has 20 s left, which use 60, and the other 20 s use 20, so 120 falls to 40.
        Pass(40);

        // Saving drops fractions of a second.
        Assert.InRange(loaded.TimeLeft(), 39, 41);
        Assert.Equal(1, loaded.Multiplier());
    }

    /// <summary>
    /// Boosts given at second <c>at</c> of a 10000 s countdown, each for its own duration. At every moment the highest one in
    /// force counts, and a slower one runs on after a faster one until its own end.
    /// </summary>
    [Theory]
    [InlineData("a slower boost runs on after a faster one", "0:6x100 80:2x300", "90:9460:6 200:9200:2 400:8820:1")]
    [InlineData("a faster boost does not end a slower one that outlasts it", "0:2x300 100:6x100", "150:9500:6 250:9100:2 400:8900:1")]
    [InlineData("a boost of the same speed prolongs", "0:2x300 100:2x300", "350:9300:2 500:9100:1")]
    [InlineData("a slower boost that ends first adds nothing", "0:6x300 100:2x100", "250:8500:6 400:8100:1")]
    [InlineData("a third boost while two run", "0:6x100 50:2x300 60:6x100", "150:9100:6 300:8760:2 400:8610:1")]
    public void Each_boost_ends_at_its_own_time_and_the_fastest_in_force_counts(string _, string boosts, string expected)
    {
        _timer.SetDuration(10000);
        var start = MainManager.clockManager.seconds;
        // A check reads second:time left:multiplier, and a boost second:speed x duration. In the
        // first case, second 90 leaves 10000 - 90 * 6 = 9460; by second 200 the fast boost has
        // used 600 and the slow one 100 * 2, leaving 9200.
        var checks = expected.Split(' ').Select(check => check.Split(':').Select(int.Parse).ToArray());
        var given = boosts.Split(' ').Select(boost => boost.Split(':', 'x').Select(int.Parse).ToArray()).ToList();
        Timer? loaded = null;
        foreach (var check in checks)
        {
            // Gives the boosts due before this check, in order. The list is copied because the
            // loop removes from it.
            foreach (var boost in given.Where(boost => boost[0] < check[0]).ToList())
            {
                PassUntil(start + boost[0]);
                _timer.RaiseMultiplier(boost[1], boost[2]);
                // Before the first check there is no loaded timer, and it gets those boosts
                // through the save; later ones must be given to both.
                loaded?.RaiseMultiplier(boost[1], boost[2]);
                given.Remove(boost);
            }

            PassUntil(start + check[0]);
            Assert.Equal((check[1], check[2]), (_timer.TimeLeft(), _timer.Multiplier()));
            Assert.Equal(check[2] > 1, _timer.HasMultiplier());

            // Both boosts survive a save, whenever it is made; it drops only the fraction of a second.
            loaded ??= SavedAndLoaded(_timer);
            Assert.InRange(loaded.TimeLeft(), check[1] - 1, check[1] + 1);
            Assert.Equal(check[2], loaded.Multiplier());
        }
    }

    /// <summary>Boosts that have ended leave a countdown set afterwards to run in real time, saved or not.</summary>
    [Fact]
    public void A_countdown_set_after_both_boosts_have_ended_runs_in_real_time()
    {
        _timer.SetDuration(10000);
        _timer.RaiseMultiplier(6, 100);
        Pass(50);
        _timer.RaiseMultiplier(2, 300);
        // The boosts end at seconds 100 and 350, so both are long over at second 1050.
        Pass(1000);

        _timer.SetDuration(500);
        var loaded = SavedAndLoaded(_timer);
        Pass(100);

        Assert.Equal((400, 1), (_timer.TimeLeft(), _timer.Multiplier()));
        Assert.InRange(loaded.TimeLeft(), 399, 401);
    }

    [Fact]
    public void A_save_from_before_there_were_two_boosts_loads_with_its_boost()
    {
        // On a whole second, as a save holds one.
        Pass(Math.Ceiling(Timer.Clock) - Timer.Clock);
        // Rounding removes the tiny error that adding fractions may leave.
        var now = (int)Math.Round(Timer.Clock);
        // The four values are the end of the boost, its speed, the clock at the save and the time
        // left.
        _timer.Load(now + 100, 6, now, 1000);
        Pass(50);
        // 50 s at speed 6 use 300 of the 1000.
        Assert.Equal((700, 6, now + 100), (_timer.TimeLeft(), _timer.Multiplier(), _timer.MultiplierEndAt()));

        _timer.RaiseMultiplier(2, 200);
        Pass(100);
        // The fast boost runs 50 s more and uses 300, then the slow one uses 50 * 2, so 700 falls
        // to 300. The end now reported is that of the slow boost, given at now + 50 for 200 s.
        Assert.Equal((300, 2, now + 250), (_timer.TimeLeft(), _timer.Multiplier(), _timer.MultiplierEndAt()));
    }

    private static Timer SavedAndLoaded(Timer timer)
    {
        timer.Save(out var endAt, out var multiplier, out var lastClock, out var left, out var laterEndAt, out var later);
        var loaded = new Timer();
        loaded.Load(endAt, multiplier, lastClock, left, laterEndAt, later);
        return loaded;
    }

    private void PassUntil(int second) => Pass(second - MainManager.clockManager.seconds);

    private void Pass(double seconds)
    {
        _pilot.Clock.Advance(TimeSpan.FromSeconds(seconds));
        // The manager is updated at once, so that the next reading counts the time just passed.
        MainManager.clockManager.Update();
    }
}
