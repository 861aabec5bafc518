/*
 * Plays castle battles from the first visit to the prize, with their coins, the castle panel and
 * the barracks that trains warriors. CastlePlay supplies a signed-up raider, the nearest castle
 * and the helpers: Raid deploys warriors, RaidAs does so for a rival on another device, and Pass
 * moves the clock and then syncs. Most tests change the battle through these and then compare the
 * castle state with the panel. Others break chosen requests, or talk to the server directly, to
 * reach states that play alone would not.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Competition;

public sealed class CastleBattlePlays : CastlePlay
{
    /// <summary>
    /// The server holds a battle open this long, and Pass(BattleLength) therefore ends one that has
    /// just begun. The castle then cools down before the next battle, which is why some tests add
    /// five hours.
    /// </summary>
    private static readonly TimeSpan BattleLength = TimeSpan.FromHours(48);

    /// <summary>How long a warrior trains, as the barracks shows it whenever it shows the next warrior.</summary>
    private static readonly string TrainingTime = TimerUtility.TimerText(TimerUtility.DAY);

    [Fact]
    public void ARunThroughACastlePutsThePlayerInItsBattleAndTiresTheWarriors()
    {
        pilot.JumpTo(new Point(castle.x - 1, castle.y));
        // The run starts one hex to one side of the castle and ends one hex to the other, so its
        // path must cross it.
        pilot.RunOver(castle, new Point(castle.x + 1, castle.y));
        pilot.WaitUntil(() => Sieges.OwnedCastleCount == 1);
        DismissScreens();

        TapHex(castle);
        pilot.Expect("1st");
        Assert.False(Castles.CastleRaidingAvailable());
        // The cooldown is skipped on the clock without a sync, so the warriors recover by the
        // game's own time.
        pilot.Skip(CastleState.CASTLE_RAIDING_COOLDOWN);
        Assert.True(Castles.CastleRaidingAvailable());
    }

    [Fact]
    public void ACastleIsLostWonBackAndPaysItsCoinsAndItsPrizeOnce()
    {
        Raid();
        // Reading WonCastle takes the news away, which is why HasWonCastle is false straight
        // after. The same holds for LostCastle below, so neither may be read twice for one piece
        // of news.
        Assert.Equal(castle.x, Sieges.WonCastle?.x);
        Assert.False(Sieges.HasWonCastle);

        // Two warriors beat the player's one. The callback runs while Bob's device is still
        // active, so the panel is checked from his side too.
        RaidAs("Bob", warriors: 2, () =>
        {
            Inspect();
            pilot.Expect("Ada");
        });
        Assert.NotNull(Sieges.LostCastle);
        Assert.False(Sieges.HasLostCastle);

        // The coins are Bob's now, so the tap opens the panel.
        Pass(TimeSpan.FromHours(1));
        Assert.Equal(0, Sieges.GetCastleCoins(castle.x, castle.y));
        TapHex(castle);
        pilot.Expect("Bob");
        pilot.Expect("2nd");
        pilot.Tap("@Close");

        Raid(warriors: 11);
        Assert.True(Sieges.HasWonCastle);
        int coins = Coins, due = Sieges.GetCastleCoins(castle.x, castle.y);
        // The cast comes before the division, so the hour's pay is cut to a whole number and then
        // down to a multiple of ten: 87.5 becomes 87, then 80. The hour that passed under Bob pays
        // the player once the lead is won back.
        Assert.Equal((int)State.levelState.GetLevelInfo().CastleCoinPerHour() / 10 * 10, due);
        Reach(castle);
        pilot.Tap("@coinIndicator(Clone)");
        pilot.WaitUntil(() => Coins == coins + due);
        // A tap that collects coins must not also select the castle, or the panel would open.
        Assert.False(State.uiState.HasSelected);

        Pass(BattleLength);
        Assert.True(Sieges.HasClaimableCastle);
        Inspect();
        pilot.Expect("+3 =");
        pilot.Tap("@Prize");
        pilot.WaitUntil(() => Ui.showingAnyPopup);
        DismissScreens();
        Sync();
        Assert.False(Sieges.HasClaimableCastle);
        Assert.False(pilot.Shows("@Prize"));
        // Coins are claimed through similar requests, so those are left out and just the prize's
        // own claim is counted.
        Assert.Single(pilot.Network.Sent("/claim"), exchange => !exchange.Line.Contains("coins"));
    }

    /// <summary>
    /// Five castles won at every battle for a year and a half, with no prize claimed: each stays in the player's list, which
    /// only grows, and is still the player's to claim.
    /// </summary>
    [Fact]
    public void EveryWonBattleOfYearsIsListedAndItsPrizeClaimable()
    {
        // At five castles a round this makes 240 rounds, the last of four castles. Each round
        // advances the clock by 53 hours, 530 days in all.
        const int won = 1_199;
        var castles = NearestCastles()[..5];
        // The visits go straight to the server, as playing each through the game would take far
        // too long. The game learns of them at the sync in Pass.
        using var server = new HttpClient { BaseAddress = new Uri(pilot.Server.Origin + "/api/") };
        server.DefaultRequestHeaders.Add("X-Vostrel-Client-Authorization", pilot.Server.ClientToken);
        for (int visit = 0; visit < won; visit++)
        {
            if (visit % castles.Count == 0)
            {
                // A castle's next battle begins at the first visit after the last one has cooled down.
                pilot.Clock.Advance(BattleLength + TimeSpan.FromHours(5));
                // The clock has jumped by more than the hour that a token lasts, so each round
                // needs a new one.
                LogIn(server);
            }

            var at = castles[visit % castles.Count];
            Post(server, $"2.22/castle/{at.x}/{at.y}/captures", "{}");
        }

        // Ends the last round too; until then its four battles are still running and their prizes
        // cannot be claimed.
        Pass(BattleLength);
        Assert.Equal(won, Sieges.CurrentCastles.Count(castle => castle.season.ClaimableByCurrent(Username)));
        Assert.True(Sieges.HasClaimableCastle);

        Inspect();
        pilot.Tap("@Prize");
        pilot.WaitUntil(() => Ui.showingAnyPopup);
        DismissScreens();
        Sync();
        Assert.False(pilot.HasLogged("Failed to claim castle"));
        // One tap on the prize settles one battle, so 1,198 of the 1,199 stay claimable.
        Assert.Equal(won - 1, Sieges.CurrentCastles.Count(castle => castle.season.ClaimableByCurrent(Username)));
    }

    [Fact]
    public void CoinsComeEveryTenMinutesForFiveHoursAndStopWithTheBattle()
    {
        Raid();
        float perHour = State.levelState.GetLevelInfo().CastleCoinPerHour();
        int now = MainManager.clockManager.seconds;
        // Pay grows in steps of ten minutes and stops at five hours: 9 minutes give nothing, 39
        // count as 30, and seven hours count as five. At 85 coins an hour, 39 minutes make 42.5,
        // which is cut to 40.
        foreach (var (minutes, hours) in new[] { (9, 0f), (39, 0.5f), (7 * 60, 5f) })
        {
            // Moving the last collection back, not the clock forward, lets each case start afresh
            // within one running battle.
            Battle.season.lastCollectedCoinAt = now - minutes * 60;
            Assert.Equal((int)(hours * perHour) / 10 * 10, Sieges.GetCastleCoins(castle.x, castle.y));
        }

        Pass(BattleLength);
        // Coins gathered before the end can still be collected after it, but the hour that follows
        // adds none.
        Assert.True(Sieges.ClaimCumulatedCoins(castle.x, castle.y));
        pilot.Wait(0.3);
        Pass(TimeSpan.FromHours(1));
        Assert.Equal(0, Sieges.GetCastleCoins(castle.x, castle.y));
    }

    [Fact]
    public void APrizeCanStillBeClaimedWhenOthersHaveBegunTheNextBattle()
    {
        Raid();
        // Five hours beyond the end outlast the cooldown, so the castle is open for a new battle
        // while the old prize is still unclaimed.
        Pass(BattleLength + TimeSpan.FromHours(5));
        TapHex(castle);
        pilot.Expect("Last battle won by");
        pilot.Expect("visit to begin new battle");

        // The old battle is still listed, but has no coins that would swallow the tap.
        RaidAs("Bob", warriors: 1);
        TapHex(castle);
        pilot.Expect("Bob");
        pilot.Tap("@Prize");
        pilot.WaitUntil(() => Ui.showingAnyPopup);
        Assert.False(pilot.HasLogged("Failed to claim castle"));
    }

    /// <summary>An older game saved whatever its server sent; a flood in its save is not taken back while the server still floods.</summary>
    [Theory]
    [InlineData(SeasonResource.MAX_ARMY_SOLDIERS, 1)]
    [InlineData(SeasonResource.MAX_ARMY_SOLDIERS + 1, 0)]
    public void ASavedArmyOfMoreWarriorsThanAnyBattleHoldsIsNotLoaded(int warriors, int kept)
    {
        Raid();
        Battle.season.attacks[0].warriors = [.. Enumerable.Repeat(0, warriors)];
        // With the server failing, the battles listed after the restart can come from the save
        // alone.
        pilot.Network.Break("/player/seasons", Fault.Answer(503, ""));

        Restart();

        Assert.Equal(kept, Sieges.CurrentCastles.Count);
    }

    /// <summary>
    /// The news after a start comes from comparing the battles of the save with the server's: a battle under way that the save
    /// left out would be told as won again, and its loss never.
    /// </summary>
    [Fact]
    public void EveryBattleUnderWayIsSavedSoThatARestartTellsOnlyWhatChanged()
    {
        const int held = SeasonResource.MAX_BATTLES_UNDER_WAY;
        // A start one hour ago leaves 47 hours to run, so all the battles are still under way in
        // both answers.
        long start = MainManager.clockManager.seconds - TimerUtility.HOUR;
        pilot.Network.Break("GET /api/player/seasons", Fault.Answer(200, HeldBattles(held, start, lostAt: -1)));
        Sync();
        int told = 0;
        // Each read of WonCastle hands over one piece of news and gives null when none is left, so
        // the loop counts them.
        while (Sieges.WonCastle is not null)
        {
            told++;
        }

        Assert.Equal(held, told);

        pilot.Network.Mend();
        // The second answer differs in its last castle alone, which a rival now leads. Castles are
        // numbered by x from 0, so the lost one has x = held - 1.
        pilot.Network.Break("GET /api/player/seasons", Fault.Answer(200, HeldBattles(held, start, lostAt: held - 1)));
        Restart();
        Sync();

        Assert.False(Sieges.HasWonCastle);
        Assert.Equal(held - 1, Sieges.LostCastle?.x);
        Assert.False(Sieges.HasLostCastle);
    }

    [Fact]
    public void AVisitSurvivesARestartCountsOnceAndIsNotHeldUpByARefusedOne()
    {
        // This is the visit that gets refused. It is claimed before the real one, which must still
        // get through behind it.
        Sieges.ClaimCastle(castle.x + 1, castle.y);
        // The server receives the visit but the game never hears so, and has to send it again
        // after the restart.
        pilot.Network.Break("/captures", Fault.LoseAnswer);
        Raid();
        pilot.Network.Mend();
        int sent = pilot.Network.Sent($"/castle/{castle.x}/").Count;

        Restart();
        // Two more delayed syncs give a visit that was wrongly kept the chance to be sent again.
        for (int period = 0; period < 2; period++)
        {
            Sieges.RequestSyncAfterDelay();
            pilot.Wait(2.5);
        }

        Sync();

        // One further request shows that the visit was repeated once; the single warrior below
        // shows that the server did not count it twice.
        Assert.Equal(sent + 1, pilot.Network.Sent($"/castle/{castle.x}/").Count);
        Assert.Single(Battle.season.attacks[0].warriors);
        Assert.Equal(1, Sieges.UniqueCastlesVisited);
    }

    [Fact]
    public void ThePanelFollowsTheBattleThroughItsEndAndDropsALateAnswer()
    {
        Raid();
        pilot.Network.Break($"GET /api/season/{castle.x}/", Fault.Delay(3), times: 1);
        TapHex(castle);
        var other = NearestCastles()[1];
        State.uiState.SelectHex(other.x, other.y);
        // Four seconds outlast the three of the delay, so the first castle's answer has arrived by
        // now and must not have filled the other's panel.
        pilot.Wait(4);
        Assert.True(pilot.Shows(World.GetHex(other.x, other.y)!.castle!.DisplayName));
        Assert.False(pilot.Shows("1st"));

        State.uiState.SelectHex(castle.x, castle.y);
        pilot.Expect("battle ends: ");
        pilot.Skip(BattleLength);
        // The text ends in a running countdown, so just its beginning can be matched.
        pilot.WaitUntil(() => pilot.Texts().Exists(seen => seen.Text.StartsWith("battle restarts: ")));
        pilot.Expect("@Prize");
    }

    [Fact]
    public void ARowOpensThatEmpireAndBackReturnsToOnesOwn()
    {
        var own = GrantBuilding(Buildings.SETTLEMENT);
        // Bob goes first because both send one warrior, and the earlier visitor then ranks 1st.
        // That leaves the player's own row as the 2nd.
        RaidAs("Bob", warriors: 1);
        Raid();

        pilot.Network.Break("/empire", Fault.Refuse, times: 1);
        TapHex(castle);
        pilot.Tap("1st");
        pilot.Expect("Failed to show other empire, try again later.");
        pilot.WaitUntil(() => !Ui.popup.showingPopup);
        pilot.Tap("OK");
        pilot.WaitUntil(() => Ui.displayMode == DisplayMode.NORMAL);
        DismissScreens();

        TapHex(castle);
        pilot.Tap("2nd");
        // One's own row opens no empire, so the display stays as it was.
        Assert.Equal(DisplayMode.NORMAL, Ui.displayMode);
        pilot.Tap("1st");
        pilot.Expect("BOB");
        Assert.Null(World.GetHex(own.x, own.y)!.playerHex);

        pilot.Tap("@Back");
        pilot.WaitUntil(() => Ui.displayMode == DisplayMode.NORMAL);
        Assert.Equal(Buildings.SETTLEMENT, World.GetHex(own.x, own.y)!.playerHex?.building);
    }

    [Fact]
    public void ATrainingThatRunsInAStandingBarracksCanBeRushed()
    {
        var barracks = GrantBuilding(Buildings.BARRACK, level: 1);
        // A running timer in a finished building stands for a training, which RUSH then completes
        // at once.
        barracks.playerHex!.buildingModel!.timerHandler.SetDuration(TimerUtility.HOUR);
        LocalSave.save.SetInt("barrack-help", 1);
        State.uiState.SelectHex(barracks.x, barracks.y);
        pilot.Expect("You are in no battle.");

        pilot.Tap("RUSH");
        pilot.Expect("horse archer");
        Assert.False(pilot.Shows("RUSH"));
    }

    [Fact]
    public void ATapBesideTheBarracksKeepsItAndTheBackKeyLeavesItAsItsCloseButtonDoes()
    {
        var barracks = GrantBuilding(Buildings.BARRACK);
        var farm = GrantBuilding(Buildings.FARM);
        LocalSave.save.SetInt("barrack-help", 1);
        TapHex(barracks);
        pilot.Expect("You are in no battle.");
        pilot.ExpectGone("BUILD");

        // Once it has come to rest: a tap while a popup slides in is not one beside it.
        pilot.Wait(1);
        pilot.Tap(new Vector2(0.5f, 0.97f));
        pilot.Wait(1);
        pilot.Expect("You are in no battle.");
        // The tap landed outside the popup, and must neither close it nor pass through to the map
        // and select another hex.
        Assert.Same(barracks, State.uiState.SelectedHex);

        pilot.Press(Key.Escape);
        pilot.ExpectGone("You are in no battle.");
        Assert.False(State.uiState.HasSelected);
        pilot.Expect("BUILD");

        TapHex(farm);
        Assert.Same(farm, State.uiState.SelectedHex);
        // A single inspector shows that the barracks' one was removed and does not linger beneath
        // the farm's.
        Assert.Single(pilot.Host.Root.GetComponentsInChildren<GeneratorMapInspectorView>());
    }

    [Fact]
    public void TheBarracksTrainsAWarriorAndLeadsToABattle()
    {
        var barracks = GrantBuilding(Buildings.BARRACK);
        // Levels rise one at a time and stop at the first that allows the next warrior. Going
        // further could unlock the one after it as well, and the text "available at level"
        // expected below would not appear.
        while (!State.warriorState.WarriorIsUnderCurrentLevel())
        {
            GrantLevel(State.levelState.GetLevel() + 1);
        }

        int coins = Coins;
        Raid(warriors: 9);
        DismissScreens();

        TapHex(barracks);
        pilot.Expect("Your Barracks is home");
        pilot.Press(Key.Escape);
        pilot.Expect("1st/1");
        pilot.Expect(TrainingTime);
        pilot.Tap("TRAIN");
        pilot.WaitUntil(() => !Ui.showingAnyPopup);
        Assert.Equal(coins - 150, Coins);

        Pass(TimeSpan.FromDays(1));
        // The first tap takes in the trained warrior and raises the rank; the panel is opened by
        // the second.
        TapHex(barracks);
        pilot.WaitUntil(() => State.warriorState.GetWarriorRank() == 1);
        DismissScreens();
        TapHex(barracks);
        pilot.Expect("available at level");
        pilot.Expect(TrainingTime);
        pilot.Tap("1st/1");
        pilot.Expect("Prize: Castle Chest");
    }

    /// <summary>Battles under way at as many castles, each led by the player but the one at <paramref name="lostAt"/>.</summary>
    private static string HeldBattles(int count, long start, int lostAt) =>
        "{\"seasons\":[" + string.Join(",", Enumerable.Range(0, count).Select(i => string.Create(CultureInfo.InvariantCulture,
            $$"""{"x":{{i}},"y":{{-i}},"startTimestamp":{{start}},"endTimestamp":{{start + 48 * TimerUtility.HOUR}},"terminationTimestamp":{{start + 52 * TimerUtility.HOUR}},"rankings":[{"username":"{{(i == lostAt ? "Rival" : Username)}}","capturePoints":10,"soldiers":["stone-age"]}]}"""))) + "]}";

    /// <summary>Logs in beside the game, for a token of the player's that is good for the next hour.</summary>
    private static void LogIn(HttpClient server)
    {
        string answer = Post(server, "sessions", JsonSerializer.Serialize(new { email = Email, password = Password }));
        // Default headers keep their earlier values, so the old token must go before the new one
        // is added.
        server.DefaultRequestHeaders.Remove("Authorization");
        server.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", JsonNode.Parse(answer)!["accessToken"]!.GetValue<string>());
    }

    /// <summary>
    /// A refusal by the server throws here, so a failed visit stops the test at once and cannot
    /// merely leave the count short.
    /// </summary>
    private static string Post(HttpClient server, string path, string body)
    {
        using var answer = server.Send(new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body) });
        using var reader = new StreamReader(answer.EnsureSuccessStatusCode().Content.ReadAsStream());
        return reader.ReadToEnd();
    }
}
