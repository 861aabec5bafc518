/*
 * Plays one long story as a single test, in which each chapter builds on the state the earlier
 * ones left in the game. Build, ReachLevel and CloseWhatComes carry most chapters: they buy and
 * finish a building, raise the level, and clear the screens that come up by themselves. Fields
 * pass on what later chapters need, such as the land of the first loop and the places of the
 * palace and the arena. Most checks compare a count taken just before an action with the one after
 * it. At the end the books noted before the logout must match those on a second device.
 */
using Vostrel.Pilot;
using Vostrel.Playthroughs.Competition;
using Vostrel.Playthroughs.Runs;
using Vostrel.Playthroughs.Settlement;
using Vostrel.Playthroughs.Tutorial;

namespace Vostrel.Playthroughs.WholeGame;

/// <summary>One player's life, from an empty data folder to the same empire on another device, played by pointer alone.</summary>
public sealed class PlayerLifePlay : SettlementPlay
{
    /// <summary>
    /// Filled by CloseWhatComes and checked by ReachLevel, so a level earned by chance in an
    /// earlier chapter still counts as met.
    /// </summary>
    private readonly HashSet<string> levelsSeen = [];

    /// <summary>The hexes of the first loop, free to build on.</summary>
    private List<Point> newLand = [];

    /// <summary>
    /// Set by JoinALeague and read again after the login on the other device, which has to show the
    /// same building there.
    /// </summary>
    private Point arena = null!;

    /// <summary>
    /// Set by MeetTheSubjects, which therefore has to come before AnswerASubject.
    /// </summary>
    private Point palace = null!;

    /// <summary>
    /// With the rivals' attacks on castles switched off, they cannot upset the ranking and the
    /// books that later chapters check.
    /// </summary>
    public PlayerLifePlay() : base(new() { RivalsAttackCastles = false }, newcomer: true) => pilot.FrameRate = 15;

    [Fact]
    public void A_player_grows_from_the_tutorial_to_a_league_and_finds_the_empire_on_another_device()
    {
        // The order is part of the test. The sign-up comes before the castle and the league
        // because both of their screens must show the username, and the palace has to stand before
        // the days of orders, which answer a subject each day.
        LearnTheGame();
        RunALoop();
        BuildAndTrade();
        SignUpThroughTheSettings();
        MeetTheSubjects();
        DeliverOrdersForDays();
        TakeTheStoneCirclesGifts();
        TakeACastle();
        JoinALeague();
        var books = LogOut();
        LogInOnAnotherDevice(books);
    }

    private void LearnTheGame()
    {
        pilot.PlayTutorial();
        pilot.Expect("science advisor");
        pilot.LeaveTutorial();
        // The starting point for later sums: RunALoop counts on these seven hexes.
        Assert.Equal((1, 25, 7), (State.levelState.GetLevel(), Gems, World.GetEmpire().Count));
        pilot.Expect("START");
    }

    private void RunALoop()
    {
        var from = Here;
        // The six hexes around one that lies four columns away. Running round them also captures
        // the one in the middle, which makes 7, and with the 7 from the tutorial the empire has
        // 14.
        var ring = HexGridMath.GetNeighbours(from.x + 4, from.y).ToList();
        newLand = ring;
        // The run starts on the last hex of the ring, so walking the ring in order ends where it
        // began and closes the loop.
        pilot.Walk(ring[^1]);
        pilot.StartRun();
        pilot.Walk(ring);
        pilot.FinishRun();
        pilot.OpenSummary();
        pilot.Expect("7 HEXES CAPTURED");
        pilot.Tap("DONE");
        CloseWhatComes();
        Assert.Equal((14, 1), (World.GetEmpire().Count, State.runHistoryState.GetRunCount()));
    }

    private void BuildAndTrade()
    {
        var farm = Build("Gathering", "farm", Buildings.FARM);
        CloseWhatComes();
        // Read after the building's screens are closed, so that nothing they hand out is mistaken
        // for the harvest.
        int wheat = Stock(ResourceType.WHEAT);
        TapHex(farm);
        DragDown("@Output WHEAT");
        pilot.Skip(TimeSpan.FromMinutes(5));
        pilot.Tap("COLLECT");
        pilot.Wait(Flight);
        Assert.Equal(wheat + 1, Stock(ResourceType.WHEAT));
        pilot.Press(Key.Escape);
        // Escape has to let go of the farm as well, not just close its panel.
        Assert.False(State.uiState.HasSelected);

        ReachLevel(2);
        var trader = Build("Civic", "trader", Buildings.MARKET);
        CloseWhatComes();
        TapHex(trader);
        pilot.Expect("@Sell");
        // The sale is checked by one unit fewer in the total of goods and by more coins, without
        // fixing the price.
        var (coins, goods) = (Coins, State.ecoState.GetTotalResource());
        pilot.Tap((Element)Stage.Canvas.Find("Sell")!);
        pilot.WaitUntil(() => Coins > coins);
        Assert.Equal(goods - 1, State.ecoState.GetTotalResource());

        // Coins from the debug grant shorten the saving up for the first offer, whatever the stock is.
        var offer = State.marketState.GetOffers()[0];
        // Granted before the coins are counted again, so that the check after the purchase sees
        // the offer's cost and nothing else.
        Grant(ResourceType.COIN, offer.cost);
        (coins, int held) = (Coins, Stock(offer.resourceType));
        pilot.Tap("BUY");
        pilot.Tap((Element)Stage.Canvas.Find("Buy")!);
        pilot.Expect("SOLD");
        pilot.WaitUntil(() => Stock(offer.resourceType) == held + offer.count);
        Assert.Equal(coins - offer.cost, Coins);
        pilot.Tap("@Close");
        CloseWhatComes();
    }

    private void SignUpThroughTheSettings()
    {
        OpenPreferences();
        pilot.Tap("SIGN UP");
        Fill("Username", Username);
        Fill("Email", Email);
        pilot.Tap("NEXT");
        Fill("Password", Password);
        Fill("Repeat the password", Password);
        pilot.Tap("SIGN UP");
        pilot.Expect("YOUR PRIVACY");
        pilot.Tap("CONTINUE");
        pilot.ExpectGone("YOUR PRIVACY");
        // Opened a second time because the proof of the login is what the preferences now say.
        OpenPreferences();
        pilot.Expect("You are logged in");
        Assert.Equal((true, Username), (State.IsLoggedIn(), State.accountState.GetUsername()));
        pilot.Tap("@Back");
        pilot.Tap("@Close");
        CloseWhatComes();
    }

    private void MeetTheSubjects()
    {
        ReachLevel(3);
        palace = Build("Civic", "Palace", Buildings.VILLAGER_BUILDING).point;
        pilot.Expect("Some of your subjects have arrived");
        // Seeing the guide through to its end is what the flag checked below stands for.
        pilot.FollowGuide();
        pilot.Tap("@Close");
        Assert.True(State.accountState.HasTutorialFlag(TutorialFlags.VILLAGERS_MET));
        CloseWhatComes();
    }

    private void DeliverOrdersForDays()
    {
        var collector = Build("Civic", "tax collector", Buildings.BOARD_TAX_COLLECTOR);
        CloseWhatComes();
        // The settlement is where the orders are handed in, and its hex stays the same over the
        // days.
        var settlement = World.GetEmpire().First(hex => hex.building == Buildings.SETTLEMENT);
        for (int day = 1; day <= 3; day++)
        {
            // 25 hours is more than a day, so each restart falls on a later date and a new bonus
            // is due.
            pilot.Restart(TimeSpan.FromHours(25));
            pilot.WaitForGame();
            pilot.Expect("DAILY BONUS");
            // Counted while the bonus is still on the screen, because the coins arrive after it is
            // closed.
            int coins = Coins;
            pilot.Tap("@Close");
            pilot.WaitUntil(() => Coins > coins);
            CloseWhatComes();

            // Counted afresh, so that the bonus cannot pass for the tax.
            coins = Coins;
            TapBuilding(collector.point);
            pilot.WaitUntil(() => Coins > coins);
            pilot.Wait(Flight);
            CloseWhatComes();

            AnswerASubject();

            int delivered = State.workOrderState.CompletedCount;
            var order = State.workOrderState.GetWorkOrderSlots()[0].order!;

            // The debug grant stands in for a day of gathering.
            order.requirements.ForEach(wanted => Grant(wanted.type, wanted.count));
            // Counted after the grants, so that even an order asking for coins leaves just its
            // reward in the difference.
            coins = Coins;
            TapBuilding(new Point(settlement.x, settlement.y));
            DragDown("@Order");
            pilot.Wait(Flight);
            Assert.Equal((delivered + 1, coins + order.coinReward), (State.workOrderState.CompletedCount, Coins));
            pilot.Press(Key.Escape);
            CloseWhatComes();
        }
    }

    /// <summary>Hears out the first subject waiting at the palace, and grants whatever their wish would cost.</summary>
    private void AnswerASubject()
    {
        var subjects = State.villagerState;
        int waiting = subjects.VillagerCount;
        Assert.True(waiting > 0);
        TapBuilding(palace);
        pilot.Expect("SUBJECTS");
        var popup = Stage.Canvas.GetComponentsInChildren<VillagerPopupView>().Single();
        pilot.Wait(0.6);
        // The buttons are tapped once they have stopped moving, so that the tap lands on the right
        // one.
        pilot.WaitUntil(() => !popup.AnimatingButtons);
        // The choice on the right is the one taken each day. A count of zero means that it costs
        // nothing, and then the price is not looked at.
        popup.rightChoice.Choice!.RequiredResource(out var price, out int count);
        if (count > 0)
        {
            Grant(price, count);
        }

        // Read after the grant. With 10 in stock and a wish for 3, 7 must be left; for a free
        // choice both sides of the check are 0.
        int before = count > 0 ? Stock(price) : 0;
        pilot.Tap(popup.rightChoice.button);
        Assert.Equal((waiting - 1, before - count), (subjects.VillagerCount, count > 0 ? Stock(price) : 0));
        pilot.Wait(Flight);
        // The popup may still stand after the answer or may have gone, so it is closed only where
        // it is in front.
        if (Standing() is VillagerPopupView)
        {
            pilot.Tap("@Close");
        }

        CloseWhatComes();
    }

    private void TakeTheStoneCirclesGifts()
    {
        ReachLevel(5);
        var circle = Build("Civic", "stone circle", Buildings.STONE_CIRCLE);
        CloseWhatComes();
        TapHex(circle);
        // The gifts are taken one after another up to the last step, which alone comes in a chest
        // that has to be opened before anything is paid.
        for (int gift = 1; gift <= RandomRewardState.STEP_COUNT; gift++)
        {
            // A gift may be gems or one of several goods, so the sum of them all is watched
            // instead of a single stock.
            long before = Wealth();
            pilot.Tap("GET REWARD");
            pilot.Tap("Skip");
            if (gift == RandomRewardState.STEP_COUNT)
            {
                OpenChest();
            }

            pilot.WaitUntil(() => Wealth() > before);
        }

        pilot.Tap("@Close");
        CloseWhatComes();

        // The cast makes the sum a long, since a sum of ints throws when it overflows.
        static long Wealth() => Gems + EconomyResources.GetResources().Sum(resource => (long)Stock(resource.type));
    }

    private void TakeACastle()
    {
        ReachLevel(Castles.GetUnlockLevel());
        // The nearest castle that does not stand in water, as the player has to walk across it.
        var castle = CastlePlay.NearestCastles().First(point => World.GetHex(point.x, point.y)!.terrainType != TerrainType.Water);
        // The run starts one hex before the castle and ends one hex past it, so it passes right
        // through without closing a loop.
        pilot.Walk(new Point(castle.x - 1, castle.y));
        pilot.StartRun();
        pilot.Walk(castle, new Point(castle.x + 1, castle.y));
        pilot.FinishRun();
        pilot.OpenSummary();
        pilot.Tap("1 TOTAL");
        pilot.Expect("1 RAIDED");
        pilot.Tap("@Back");
        pilot.Tap("DONE");
        // Ownership may come a little after the summary is closed, so it is waited for and not
        // checked at once.
        pilot.WaitUntil(() => State.castleState.OwnedCastleCount == 1);
        CloseWhatComes();

        // A tap on a castle with coins in it collects them first, and the first look at one explains castles.
        if (State.castleState.GetCastleCoins(castle.x, castle.y) > 0)
        {
            TapHex(castle);
        }

        TapHex(castle);
        pilot.Expect("Owning a castle earns you rewards");
        pilot.Tap("@Close");
        pilot.Expect("1st");
        pilot.Expect(Username);
        pilot.Tap("@Close");
        CloseWhatComes();
    }

    private void JoinALeague()
    {
        ReachLevel(12);
        // Only the point is kept, because the hex has to be looked up again in the world of the
        // other device.
        arena = Build("Civic", "arena", Buildings.LEAGUE_BUILDING).point;
        CloseWhatComes();
        TapHex(World.GetHex(arena.x, arena.y)!);
        pilot.Expect("Bronze league");
        pilot.Tap("CONTINUE");
        pilot.Expect(Username);
        pilot.Tap("@Close");
        CloseWhatComes();
    }

    /// <summary>Logs out once the server has heard everything, and answers the books as they stood.</summary>
    private Books LogOut()
    {
        // Gives the last changes time to reach the server. Books noted too early could differ from
        // what the other device gets.
        pilot.Wait(15);
        var books = Books.Now();
        OpenPreferences();
        pilot.Tap("LOG OUT");
        pilot.Expect("Are you sure you wish to log out?");
        pilot.Tap("LOG OUT");
        // Being logged out is not enough: the state that replaces the old one has to be ready
        // before its books are read.
        pilot.WaitUntil(() => !State.IsLoggedIn() && State.Initialized);
        pilot.Wait(1);
        // Shows that the empire has left this device, so that finding it again after the login
        // means something.
        Assert.NotEqual(books.Buildings, Books.Now().Buildings);
        return books;
    }

    private void LogInOnAnotherDevice(Books books)
    {
        pilot.SwitchDevice("phone");
        pilot.WaitForGame();
        pilot.Tap("LOG IN");
        Fill("Email", Email);
        Fill("Password", Password);
        pilot.Press(Key.Enter);
        // The login swaps the whole state, so the books are read once the account, the state and
        // the closing popup have all settled.
        pilot.WaitUntil(() => State.IsLoggedIn() && State.Initialized && !Ui.foregroundPopup.showingPopup);
        pilot.Wait(1);
        Assert.Equal(books, Books.Now());

        // Today's bonus was paid on the first device.
        Assert.False(pilot.TryWaitUntil(() => pilot.Shows("DAILY BONUS"), 3));
        CloseWhatComes();

        // Looked up by the point from the first device, which also shows that the arena stands
        // where it was built.
        TapHex(World.GetHex(arena.x, arena.y)!);
        pilot.Expect("Bronze league");
        pilot.Expect(Username);
    }

    private void OpenPreferences()
    {
        pilot.Tap("@Settings");
        pilot.Tap("Preferences");
    }

    private void Fill(string field, string text)
    {
        pilot.Tap("@" + field);
        // Selects what is there, so that the new text replaces it instead of being added to it.
        pilot.Press(Key.Control, Key.A);
        pilot.Type(text);
    }

    /// <summary>Taps the bubble over a building, where it has one: a neighbour's may stand over the middle of its hex.</summary>
    private void TapBuilding(Point hex)
    {
        Reach(hex);
        // Throws where no view shows the hex, so the hex has to be brought into reach first.
        var bubble = Stage.World.GetComponentsInChildren<HexView>().First(view => view.hexModel?.point == hex).GetMapIndicator();
        if (bubble is { Node.ActiveInHierarchy: true })
        {
            pilot.Tap(bubble.Element);
        }
        else
        {
            TapHex(hex);
        }
    }

    /// <summary>A hex of the empire to build on, on the newest land first, where no bubble of a building below stands over it.</summary>
    private Point FreeHex() =>
        newLand.Concat(World.GetEmpire().Select(hex => hex.point))
            .Select(point => World.GetHex(point.x, point.y)!)
            .First(hex => hex is { forest: false, foreignHex: null, playerHex: not null } && !hex.HasBuilding()
                && !HexGridMath.GetNeighbours(hex.x, hex.y).Any(next => next.y < hex.y && World.GetHex(next.x, next.y)?.HasBuilding() == true))
            .point;

    /// <summary>Earns a level by the debug grant, and meets it as a player does: its screen, then whatever it offers.</summary>
    private void ReachLevel(int level)
    {
        // The orders and wishes of the days before depend on chance, and may have earned it already: its screen was met then.
        if (State.levelState.GetLevel() < level)
        {
            GrantLevel(level, celebrate: true);
            // Waits for the level's own screen, because CloseWhatComes gives up after one quiet
            // second and could miss a late one.
            pilot.WaitUntil(() => Standing() is LevelPopupView);
            CloseWhatComes();
        }

        // The screen names one level more than the state holds: after ReachLevel(2) it must have
        // said LEVEL 3.
        Assert.Contains($"LEVEL {level + 1}", levelsSeen);
        // A level may have been earned early, but one beyond it fails here, so the chapters before
        // must not bring in too much.
        Assert.Equal(level, State.levelState.GetLevel());
    }

    /// <summary>Answers each screen that the game brings up of its own accord: on with a level, away with an offer.</summary>
    private void CloseWhatComes()
    {
        // One screen may bring up the next, so the loop ends only when a whole second passes with
        // none in front. A call with nothing to close costs that second.
        while (pilot.TryWaitUntil(() => Standing() is not null, 1))
        {
            var popup = Standing();
            if (popup is LevelPopupView level)
            {
                // Where a new era is announced, its button has to be tapped before CONTINUE can be
                // expected.
                if (level.eraButton.ActiveInHierarchy)
                {
                    pilot.Tap(level.eraButton);
                }

                pilot.Expect("CONTINUE");
                // Read before the tap below, which takes the screen and its texts away.
                levelsSeen.UnionWith(pilot.Texts().Select(seen => seen.Text).Where(text => text.StartsWith("LEVEL ")));
                pilot.Tap(level.levelButton);
            }
            else
            {
                pilot.Tap("@Close");
            }

            // Waits until this popup has given way to another or to none, so that it is not
            // answered twice.
            pilot.WaitUntil(() => Standing() != popup);
        }
    }

    /// <summary>The popup in front, unless it is already on its way out.</summary>
    private static PopupView? Standing() =>
        new[] { Ui.foregroundPopup.animator, Ui.popup.animator }
            .FirstOrDefault(popups => popups.state is PopupContainerState.APPEARING or PopupContainerState.SHOWING)?.currentPopup;

    /// <summary>Buys a building from the footer's menu, and waits for it to stand ready.</summary>
    private HexModel Build(string category, string name, int building)
    {
        var where = FreeHex();
        // Both are noted before the menu opens, so the purchase must add exactly one building and
        // cost exactly its price.
        int coins = Coins, count = World.BuildingCount(building);
        pilot.Tap("BUILD");
        pilot.Tap("@" + category);
        pilot.Tap("@Buy " + name);
        pilot.Expect("Tap any free hex in your empire");
        TapHex(where);
        pilot.Tap("CONFIRM");
        pilot.WaitUntil(() => World.BuildingCount(building) == count + 1);
        Assert.Equal(coins - Buildings.GetBuilding(building).GetBuildCost(), Coins);
        var site = World.GetHex(where.x, where.y)!;
        // The count alone would not show that the building went to the hex that was tapped.
        Assert.Equal(building, site.playerHex?.building);
        pilot.Skip(Buildings.GetBuilding(building).buildDuration[0]);
        Reach(site.point);
        pilot.Wait(1);
        // Letting the build time pass is followed by a tap on the site, and only then is the
        // building expected to be ready.
        TapHex(site);
        pilot.WaitUntil(() => World.GetPlayerHex(site.x, site.y)!.buildingModel!.state == BuildingModel.State.READY);
        return site;
    }
}
