/*
 * Plays through the palace, where villagers queue with a request that is answered by a left or
 * right choice. Most plays set the queue by hand, open the popup with OpenPalace, wait for its
 * buttons to come to rest, and compare stock and queue after an answer. Others drive the queue
 * without the popup, to test its hourly timer, its loading and its dialogue. Queue, Now and Popup
 * are read afresh at each use, so they stay right after a restart.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

public sealed class VillagerPlays : Playthrough
{
    /// <summary>
    /// Counted in seconds, as the game clock is, so it can be added to Now.
    /// </summary>
    private const int Hour = Villagers.VILLAGER_REFRESH_RATE;

    private static VillagerState Queue => State.villagerState;

    private static int Now => MainManager.clockManager.seconds;

    /// <summary>
    /// Single throws unless exactly one popup is on the canvas, so this may be read only while the
    /// palace is open.
    /// </summary>
    private static VillagerPopupView Popup => Stage.Canvas.GetComponentsInChildren<VillagerPopupView>().Single();

    [Fact]
    public void Every_kind_of_villager_can_be_answered_and_takes_what_the_button_asks()
    {
        GrantLevel(8);
        DismissScreens();
        Grant(ResourceType.COIN, 5000);
        Grant(ResourceType.WOOL, 20);
        Grant(ResourceType.WHEAT, 20);
        int[] kinds = [.. Villagers.GetVillagers().Select(kind => kind.id)];
        Queue.SetVillagers(kinds);
        OpenPalace();
        pilot.FrameRate = 15;

        foreach (int kind in kinds)
        {
            Assert.Equal(kind, Queue.CurrentVillager!.id);
            WaitForButtons();
            // The answer and its price are read before the tap, because the tap moves the queue on
            // to the next villager.
            var answer = Popup.rightChoice.Choice!;
            Assert.DoesNotContain("{0}", Queue.CurrentVillager.GetDialogue());
            answer.RequiredResource(out var price, out int count);
            // Lands what earlier answers still owe, so that a late reward does not blur the count
            // taken next.
            OwedGrant.SettleAll();
            // A count of zero means that the answer has no price, and both sides of the later
            // comparison become 0.
            int before = count > 0 ? Stock(price) : 0;

            pilot.Tap(Popup.rightChoice.button);

            Assert.NotEqual(kind, Queue.CurrentVillager?.id);
            Assert.Equal(before - count, count > 0 ? Stock(price) : 0);
        }

        Assert.Equal(1, Stock(ResourceType.BEAN_COUNTER));
        pilot.WaitUntil(() => Ui.displayMode != DisplayMode.NORMAL);
    }

    [Fact]
    public void A_trade_is_made_as_it_was_shown_though_the_stock_has_changed()
    {
        Grant(ResourceType.WHEAT, 24);
        Queue.SetVillagers(Villagers.RESOURCE_FOR_COIN);
        OpenPalace();
        var shown = Popup.rightChoice.Choice!;
        var (wheat, coins) = (Stock(ResourceType.WHEAT), Coins);

        // The wool now far outweighs the wheat. A trade drawn up again at the tap could turn to
        // wool, so the wool must still be 90 at the end.
        Grant(ResourceType.WOOL, 90);
        pilot.Tap(Popup.rightChoice.button);

        // The labels carry the terms: text1 is the wheat given and text2 the coins received.
        pilot.WaitUntil(() => Coins == coins + int.Parse(shown.text2));
        Assert.Equal((wheat - int.Parse(shown.text1), 90), (Stock(ResourceType.WHEAT), Stock(ResourceType.WOOL)));
    }

    [Fact]
    public void A_villager_stays_until_the_price_is_paid_or_refused()
    {
        Queue.SetVillagers(Villagers.FTUE_2, Villagers.FTUE_3);
        OpenPalace();

        pilot.Tap("Yes");
        pilot.Expect("You do not have this resource");
        // Accepting without the goods leaves both villagers in the queue; it takes the refusal
        // below to bring up the next.
        Assert.Equal(2, Queue.VillagerCount);

        pilot.Tap("@Close");
        pilot.Tap("No, sorry");
        WaitForButtons();
        int coins = Coins;
        pilot.Tap("Sell it");
        // Restarting straight after the sale shows that its 10 coins and the emptied queue outlast
        // the session.
        Restart();
        Assert.Equal((0, coins + 10), (Queue.VillagerCount, Coins));
    }

    [Fact]
    public void Gems_summon_three_and_only_the_first_summons_brings_word_of_castles()
    {
        Queue.SetVillagers();
        OpenPalace();
        pilot.Expect("Next subject in");
        int gems = Gems;

        pilot.Tap("SUMMON 3");
        pilot.Expect("Another aspiring");
        Assert.Equal((3, gems - 6), (Queue.VillagerCount, Gems));

        Restart();
        CountdownVillagerInfo.SummonPremiumVillager(State);
        // The first three are still in the queue, so one match means that the second summons added
        // no other of this kind.
        Assert.Single(Queue.GetVillagers(), villager => villager.id == Villagers.FTUE_5);
    }

    [Fact]
    public void An_advert_summons_one_until_the_allowance_is_used_up()
    {
        Queue.SetVillagers();
        State.adState.RegisterAd();
        // Uses up all but one advert. With a maximum of 5 the loop runs for 2, 3 and 4, and
        // together with RegisterAd that leaves the one that the panel reports.
        for (int i = 2; i < AdState.MAX_VILLAGER_AD_COUNT_PER_DAY; i++)
        {
            AdState.CountWatchedAd();
        }

        OpenPalace();
        pilot.Expect("Remaining: 1");
        pilot.Tap("SUMMON 1");
        pilot.Tap("Collect reward");
        pilot.WaitUntil(() => Queue.VillagerCount == 1);
        WaitForButtons();
        pilot.Tap(Popup.leftChoice.button);

        pilot.Expect("Next advert in");
        Assert.False(pilot.Shows("SUMMON 1"));
    }

    [Fact]
    public void Villagers_come_by_the_hour_until_the_queue_is_full()
    {
        // Four villagers fill the queue, and a next time of 0 means that the timer stands still.
        Assert.Equal((4, 0), (Queue.VillagerCount, Queue.NextVillagerTime));

        Queue.SetVillagers();
        Restart(TimeSpan.FromHours(2.5));
        Assert.Equal(2, Queue.VillagerCount);
        // Of the 2.5 hours two brought a villager, so half an hour remains. The 60 seconds allow
        // for time that passes during the restart.
        Assert.InRange(Queue.NextVillagerTime - Now, Hour / 2 - 60, Hour / 2);

        Restart(TimeSpan.FromHours(5));
        // Five more hours would make seven villagers, but the queue stops at four.
        Assert.Equal((4, 0), (Queue.VillagerCount, Queue.NextVillagerTime));
        Assert.Equal(4, Queue.GetVillagers().DistinctBy(villager => villager.seed).Count());

        Assert.True(Queue.ChooseLeft());
        // Room in a full queue starts the timer from now, with a full hour to wait.
        Assert.Equal(Now + Hour, Queue.NextVillagerTime);
    }

    [Fact]
    public void A_save_is_cleared_of_unknown_kinds_and_a_stopped_timer_counts_from_now()
    {
        int[] ids = [17, 34, -1, 99, Villagers.FREE_GEM];
        LocalSave.save.CacheVillagers(new() { villagers = [.. ids.Select(VillagerState.GenerateVillagerModel)] });
        // A separate state is loaded here, so its queue and timer come from the save just written
        // and not from the running game.
        var loaded = new VillagerState();
        loaded.Load(() => { }, () => { });

        loaded.AddVillager(Villagers.FREE_COIN);
        loaded.Update();

        // The first four ids are dropped on loading, and the villager added afterwards stands
        // behind the survivor.
        Assert.Equal([Villagers.FREE_GEM, Villagers.FREE_COIN], loaded.GetVillagers().Select(villager => villager.id));
        Assert.Equal(Now + Hour, loaded.NextVillagerTime);
    }

    [Fact]
    public void A_villager_names_the_resource_that_the_answer_trades()
    {
        GrantLevel(8);
        State.levelState.GetResources().ForEach(good => Grant(good.type, 6));

        for (int seed = 0; seed < 30; seed++)
        {
            var visit = new VillagerModel { id = Villagers.RESOURCE_FOR_EXP, seed = seed };
            visit.RightChoice().RequiredResource(out var resource, out int count);
            // The choice and the dialogue are worked out by separate calls on one model, and must
            // settle on the same resource for each seed.
            Assert.Contains(EconomyResources.GetResource(resource).name, visit.GetDialogue());
            // The price is at most a third of the stock: 1 or 2 units out of 6.
            Assert.InRange(count, 1, Stock(resource) / 3);
        }
    }

    /// <summary>A queue of pro villagers, as the lighthouse brings: their labels stand by the head, clear of what the hands hold, and only the speaker's spells the word out.</summary>
    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void The_pro_label_is_spelt_out_by_the_speaker_alone_and_clear_of_the_hands(int width, int height)
    {
        pilot.Host.Screen.Resize(width, height);
        GrantLevel(8);
        DismissScreens();
        Queue.SetVillagers([.. Enumerable.Repeat(Villagers.RANDOM, 7)]);
        foreach (var villager in Queue.GetVillagers())
        {
            villager.isPro = true;
        }

        OpenPalace();
        pilot.Wait(1);

        var words = pilot.Texts().Where(seen => seen.Text == "PRO").ToList();
        var speaker = Assert.Single(words).Element.GetComponentInParents<VillagerView>()!;
        Assert.Same(Queue.CurrentVillager, speaker.Model);
        var portrait = speaker.Node.Descendants().OfType<Picture>().First().ScreenRect;
        // The label must begin above the middle of the portrait. If that is 100 high with its
        // bottom at 200, the label's bottom must lie above 250.
        Assert.True(words[0].Element.ScreenRect.Bottom > portrait.Bottom + portrait.Height / 2, "The label lies over the hands");
    }

    /// <summary>
    /// Returns with the popup open and its buttons at rest. Callers set the queue first, so that
    /// the popup opens on the villagers they want.
    /// </summary>
    private void OpenPalace()
    {
        // A palace whose neighbour has a gift waiting would offer that first.
        LocalSave.save.SetInt(LocalSave.LAST_NEIGHBOUR_GIFT_AT, Now);
        TapHex(GrantBuilding(Buildings.VILLAGER_BUILDING));
        pilot.Expect("SUBJECTS");
        WaitForButtons();
    }

    private void WaitForButtons()
    {
        // The animation may not have begun in the frame of the tap, and without this pause the
        // check below could pass too early.
        pilot.Wait(0.6);
        pilot.WaitUntil(() => !Popup.AnimatingButtons);
    }
}
