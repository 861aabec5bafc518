/*
 * Kills the game at random moments of random play and checks that it loads a state it really had
 * shortly before. KeepBooks records the books after each frame, and KillAndCompare looks up the
 * loaded books in that record, then starts a new one. At the end the device is compared with the
 * account on the server.
 */
using Vostrel.Pilot;
using Xunit.Abstractions;

namespace Vostrel.Playthroughs.WholeGame;

public sealed class KillPlays(ITestOutputHelper output) : MonkeyPlay(output)
{
    private const int Kills = 6;
    private const double SecondsThatMayBeLost = 5;

    private readonly List<(double Time, Books Books)> _history = [];

    public static TheoryData<int> KillSeeds => Seeds(1, 2);

    /// <summary>The books come back whole, as they stood at one moment: so nothing is counted twice, and no price is paid in vain.</summary>
    [Theory]
    [MemberData(nameof(KillSeeds))]
    public void AKilledGameComesBackAsItWasWithinItsLastSeconds(int seed) => Unleash(seed, monkey =>
    {
        monkey.Taboos.UnionWith(["LOG OUT", "LOG IN"]);
        monkey.Learn(8, () => TroubleTheNetwork(monkey));
        monkey.Learn(8, () => Earn(monkey));
        KeepBooks();

        for (var kill = 0; kill < Kills; kill++)
        {
            for (var moves = Dice.Range(5, 60); moves > 0; moves--)
            {
                monkey.Move();
            }

            pilot.Step(Dice.Range(0, 30));
            monkey.Note("kill");
            KillAndCompare();
        }

        if (State.IsLoggedIn())
        {
            monkey.GetBackToTheMap();
            pilot.Network.Mend();
            pilot.Wait(75);
            // Must be read first, because BooksOfTheAccount switches to another device.
            var onTheDevice = Books.Now();
            Assert.Equal(onTheDevice, BooksOfTheAccount());
        }
    });

    private void Earn(Monkey monkey)
    {
        monkey.Note("earn");
        Dice.Pick<Action>(
        [
            () => ResourceRewardPopupView.CreateGemReward(Dice.Range(1, 50), GemEventType.debug, GemEventID.debug),
            () => GrantGems(Dice.Range(1, 50)),
            () => Grant(ResourceType.COIN, Dice.Range(1, 5000)),
        ])();
    }

    private void KeepBooks()
    {
        _history.Clear();
        // Has to be called again after each kill, to record the restarted game. Frames before the
        // state is initialized are passed over.
        pilot.Host.FrameEnded += () =>
        {
            if (MainManager.stateManager?.Initialized == true)
            {
                _history.Add((pilot.Host.Time, Books.Now()));
            }
        };
    }

    private void KillAndCompare()
    {
        // Finds the last entry at least five seconds old: at time 100, the one at or just before
        // 95. If there is none, the index is -1 and Skip keeps the whole history.
        var since = _history.FindLastIndex(entry => entry.Time <= pilot.Host.Time - SecondsThatMayBeLost);
        var lately = _history.Skip(since).Select(entry => entry.Books).Distinct().ToList();
        pilot.Kill();
        KeepBooks();
        pilot.WaitUntil(() => _history.Count > 0, seconds: 3600);
        pilot.WaitForGame();

        // The first entry after the kill shows what was loaded.
        var loaded = _history[0].Books;
        Assert.True(lately.Contains(loaded), $"Loaded:\n{loaded}\nBefore the kill:\n{string.Join('\n', lately)}");
        pilot.Wait(3);
        // Payouts still owed at loading have had time to land; they must not count twice.
        Assert.Equal(loaded, Books.Now());
    }
}
