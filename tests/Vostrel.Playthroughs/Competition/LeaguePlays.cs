/*
 * Plays the weekly league at the arena: joining, earning experience as score, the end of a season
 * with its chest, and the moves between leagues. The constructor prepares a top-level player and
 * an arena for each test, JoinLeague signs up and enters the lowest league, and Earn adds
 * experience and waits until it has been submitted. Restart(Season) lets a season end while the
 * game is closed. Scores are checked in the requests sent, outcomes on the screen.
 */
using System.Text;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using Vostrel.Playthroughs.Settlement;

namespace Vostrel.Playthroughs.Competition;

public sealed class LeaguePlays : SettlementPlay
{
    /// <summary>More than any rival of the lowest league earns in a season.</summary>
    private const int WinningScore = 30000;

    /// <summary>
    /// Restarting with this span carries the game past the end of whichever season is running.
    /// </summary>
    private static readonly TimeSpan Season = TimeSpan.FromDays(7);

    private readonly Point arena;

    public LeaguePlays()
    {
        // At the top level no gain brings a level popup.
        GrantLevel(Levels.MAX_LEVEL);
        arena = GrantBuilding(Buildings.LEAGUE_BUILDING).point;
        DismissScreens();
    }

    private static LeagueState League => State.leagueState;

    [Fact]
    public void TheArenaRanksThePlayersExperienceAndLeadsToOtherEmpires()
    {
        JoinLeague();
        int submissions = Submissions().Count;
        Earn(70, 7);
        Assert.Contains("\"score\":77", Submissions()[^1]);
        // Two gains in quick succession go out as one request that holds their sum, 70 + 7 = 77.
        Assert.Equal(submissions + 1, Submissions().Count);

        TapHex(arena);
        pilot.Expect("Bronze league");
        pilot.Expect(Username);
        pilot.Expect("77");
        pilot.Tap("@Leagues");
        pilot.Expect("400% better loot in chest");
        pilot.Tap("BACK");

        int hexes = World.GetEmpire().Count;
        // The first row must be a rival's, as a tap on one's own name opens the banner page
        // instead.
        pilot.Tap(League.GetCurrentSeason()!.Standings.First().username);
        pilot.WaitUntil(() => World.GetHexes().Any(hex => hex.playerHex?.ownerId == WorldState.OTHER_PLAYER_ID));
        pilot.Tap("@Back");
        pilot.Expect("BUILD");
        Assert.Equal(hexes, World.GetEmpire().Count);

        TapHex(arena);
        pilot.Tap(Username);
        pilot.WaitUntil(() => Stage.Canvas.GetComponentsInChildren<BannerPageView>().Any());
    }

    [Fact]
    public void TheTopQuarterIsPromotedWithOneChestAndStartsAgainFromNothing()
    {
        JoinLeague();
        Earn(WinningScore);
        Restart(Season);
        Earn(40);
        // The closing brace rules out a longer number such as 400, and the old season's 30000 must
        // not be carried along.
        Assert.Contains("\"score\":40}", Submissions()[^1]);
        pilot.Tap("@Alerts");
        pilot.Tap("season finished");

        // A claim that fails opens no chest, and the season is offered again.
        pilot.Network.Break("/leaderboards/claim", Fault.Answer(500), times: 1);
        TapHex(arena);
        pilot.Expect("SEASON FINISHED");
        pilot.Tap("CONFIRM");
        pilot.Tap("CONTINUE");
        pilot.Tap("@Close");

        TapHex(arena);
        pilot.Expect("You've been promoted");
        pilot.Tap("CONFIRM");
        OpenChest();
        pilot.Expect("Silver league");
        pilot.Tap("CONTINUE");
        pilot.Expect("You've been promoted");
        pilot.Expect("40");
        // A claimed season is gone from the state, so it cannot be offered a second time.
        Assert.Null(League.GetPreviousSeason());
    }

    [Fact]
    public void ASeasonThatEndsOnScreenIsOfferedAtOnceAndTheLastPlaceWinsNothing()
    {
        JoinLeague();
        // Stops 30 seconds short of the end, so that the season finishes while the arena is open
        // on the screen.
        pilot.Skip(League.GetCurrentSeason()!.endAt - MainManager.clockManager.seconds - 30);
        DismissScreens();
        TapHex(arena);
        pilot.Expect(Username);

        pilot.Skip(30);
        pilot.Expect("You remain in this league");
        pilot.Tap("CONFIRM");
        // CONTINUE follows CONFIRM directly, with no chest to open in between.
        pilot.Tap("CONTINUE");
        pilot.Expect("Bronze league");
    }

    [Fact]
    public void AClaimWhoseAnswerIsLostStillOpensItsChest()
    {
        JoinLeague();
        Earn(WinningScore);
        Restart(Season);

        // Here the server does receive the claim and just its answer is lost, unlike the claim
        // that fails with a 500.
        pilot.Network.Break("/leaderboards/claim", Fault.LoseAnswer);
        TapHex(arena);
        pilot.Tap("CONFIRM");
        OpenChest();
        pilot.Expect("Silver league");
    }

    [Fact]
    public void TheGemLeagueHasNoPromotionButAChestAndAnIdleSeasonDemotes()
    {
        JoinLeague();
        // Seasons 0 to 3 each lead one league up, from Bronze to the gem league. Season 4 is won
        // there and changes nothing but the chest.
        for (int season = 0; season < 5; season++)
        {
            // Ten times the usual winning score, as rivals in the higher leagues have to be beaten
            // too.
            Earn(10 * WinningScore);
            Restart(Season);
            TapHex(arena);
            pilot.Expect(season < 4 ? "You've been promoted" : "You remain in this league");
            pilot.Tap("CONFIRM");
            OpenChest();
            pilot.Tap("CONTINUE");
            pilot.Expect("ENDS IN: ");
            // The table shown belongs to the league just entered. After season 2 that is the
            // fourth, which still has a promotion zone; after season 3 it is the gem league, which
            // has none.
            Assert.Equal(season < 3, Stage.Canvas.GetComponentsInChildren<SeasonTableView>().Any(HasPromotionZone));
            pilot.Tap("@Close");
        }

        // Nothing is earned in this sixth season, so the player ends it in the relegation zone.
        Restart(Season);
        pilot.FollowAlert("season finished", arena);
        Assert.Contains(State.alertState.GetAlerts(), alert => alert.sprite == Art.art.downArrowIcon);
        TapHex(arena);
        pilot.Expect("You've been demoted");
        pilot.Expect("RELEGATION ZONE");
        pilot.Tap("CONFIRM");
        pilot.Expect("Platinum league");

        // However often a season is fetched, its outcome is reported once.
        var reports = File.ReadAllLines(Path.Combine(pilot.DataPath, "events.jsonl")).Where(line => line.Contains("\"analytics\""));
        // The counts match the play above: one joining, four promotions, one season stayed and one
        // demotion.
        Assert.Equal(
            [1, 4, 1, 1],
            new[] { "join", "promotion", "stayed", "demotion" }.Select(name => reports.Count(line => line.Contains("leagues_" + name))));

        static bool HasPromotionZone(SeasonTableView table) =>
            table.Node.Descendants().OfType<Label>().Any(label => label.Text == "PROMOTION ZONE");
    }

    [Fact]
    public void SigningUpAtTheArenaLeadsOnIntoTheLeague()
    {
        TapHex(arena);
        Fill("Username", Username);
        Fill("Email", Email);
        pilot.Tap("NEXT");
        Fill("Password", Password);
        Fill("Repeat the password", Password);
        pilot.Tap("SIGN UP");
        pilot.Tap("CONTINUE");

        // The league opens by itself after the sign-up, without another tap on the arena.
        pilot.Expect("Bronze league");
        pilot.Tap("CONTINUE");
        pilot.Expect(Username);

        void Fill(string field, string text)
        {
            pilot.Tap("@" + field);
            pilot.Type(text);
        }
    }

    [Fact]
    public void AGuestIsAskedToSignUpAndAnOutageClosesTheArena()
    {
        TapHex(arena);
        pilot.Expect("NEXT");
        pilot.Tap("@Close");
        pilot.WaitUntil(() => !Ui.showingAnyPopup);

        SignUp();
        pilot.Network.Break("/leaderboards", Fault.Answer(500));
        TapHex(arena);
        pilot.Expect("The arena is closed");
        pilot.Tap("@Close");

        // The game still loads, and the testers' popup has nothing to claim.
        Restart();
        Ui.popup.ShowPopup(TemplateStore.store.debugLeaderboardPopup);
        pilot.Tap("CLAIM");
        pilot.Network.Mend();
        pilot.Tap("REFRESH");
        pilot.Expect("Category: leagues");
        // CLAIM was tapped with no finished season known, and must not have sent a request.
        Assert.Empty(pilot.Network.Sent("/leaderboards/claim"));
    }

    [Fact]
    public void ZonesAreAQuarterAndATenthOfTheTable()
    {
        // Each string has one letter per place, the initial of its zone. Places run from 0 to the
        // size inclusive, so a table of 4 gives five letters. For 10, a quarter is rounded up and
        // places 0 to 2 are promoted.
        foreach (var (size, zones) in new[] { (1, "PD"), (4, "PSSSD"), (10, "PPPSSSSSSDD"), (30, "PPPPPPPPSSSSSSSSSSSSSSSSSSSDDDD") })
        {
            Assert.Equal(zones, string.Concat(Enumerable.Range(0, size + 1).Select(place => $"{League.GetZone(0, place, size)}"[0])));
        }
    }

    /// <summary>
    /// Signs up first, since a guest gets the sign-up form at the arena. It leaves the arena
    /// closed, so tests tap it again themselves.
    /// </summary>
    private void JoinLeague()
    {
        SignUp();
        DismissScreens();
        TapHex(arena);
        pilot.Expect("Bronze league");
        pilot.Tap("CONTINUE");
        pilot.Tap("@Close");
    }

    private void Earn(params int[] gains)
    {
        foreach (int gain in gains)
        {
            State.levelState.AddExperience(gain, XPGainType.debug, XPGainID.debug);
        }

        // The score is sent some time after the last gain; without this wait, Submissions would
        // still lack it.
        pilot.Wait(8);
        pilot.Wait(0.5);
        DismissScreens();
    }

    /// <summary>
    /// Requests are listed in the order sent, so the last entry is the newest score.
    /// </summary>
    private List<string> Submissions() => pilot.Network.Sent("POST /api/leaderboards").ConvertAll(exchange => Encoding.UTF8.GetString(exchange.Request.Body!));
}
