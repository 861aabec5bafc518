using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

/// <summary>A process that dies between a price and its reward pays the reward at the next start, once.</summary>
public sealed class InterruptedPaymentPlays : SettlementPlay
{
    /// <summary>Frames after the payment: at once, between two badges, around the first landing, and when all have landed.</summary>
    private static readonly int[] Moments = [0, 50, 143, 240];

    private static WorkOrderSlotState Slot => State.workOrderState.GetWorkOrderSlots()[0];

    [Fact]
    public void ADeliveryWhoseGoodsWereSavedIsPaidInFullAfterAKill()
    {
        GrantBuilding(Buildings.SETTLEMENT);
        RiseTo(12);
        foreach (int frames in Moments)
        {
            var order = Slot.order!;
            order.requirements.ForEach(wanted => Grant(wanted.type, wanted.count));
            var before = Books();
            Assert.True(State.workOrderState.ClaimWorkOrder(Slot));

            // Whatever else happens in the game may save it at this point.
            State.Save(saveHeavy: false);
            KillAfter(frames);

            var paid = (
                before.goods - order.requirements.Sum(wanted => wanted.count), before.coins + order.coinReward,
                before.experience + order.expReward, before.population + order.popReward);
            Assert.Equal(paid, Books());
        }

        static (int goods, int coins, int experience, int population) Books() => (
            State.ecoState.GetTotalResource(), Coins,
            Levels.levels.Take(State.levelState.GetLevel() + 1).Sum(level => level.expRequirement) + State.levelState.GetExperience(),
            Stock(ResourceType.POP));
    }

    [Fact]
    public void AGiftWhoseTurnHasBeenTakenIsPaidWhenTheGameIsKilledDuringItsFlight()
    {
        var circle = GrantBuilding(Buildings.STONE_CIRCLE);
        State.Save(saveHeavy: false);
        var kept = new List<bool>();
        foreach (int frames in Moments[..3])
        {
            var (step, wealth) = (State.randomRewardState.GetStep(), Wealth());
            TapHex(circle);
            pilot.Tap("GET REWARD");
            pilot.Tap("Skip");
            KillAfter(frames);

            // The turn is saved with the gift, within seconds of the advert's answer: a kill before that costs it nothing.
            bool taken = State.randomRewardState.GetStep() != step;
            Assert.Equal(taken, Wealth() > wealth);
            kept.Add(taken);
        }

        Assert.Contains(true, kept);

        // The day's bonus is claimed as its popup finishes closing; until then a kill leaves it to be offered again.
        foreach (int frames in Moments[1..3])
        {
            pilot.Restart(TimeSpan.FromHours(25));
            pilot.WaitForGame();
            pilot.Expect("DAILY BONUS");
            State.dailyBonusState.DailyBonus(out int day, out int[] bonuses, out _);
            int coins = Coins + 2 * bonuses[day];
            pilot.Tap("COLLECT x2");
            KillAfter(frames);
            Assert.Equal((coins, false), (Coins, State.dailyBonusState.HasDailyBonus()));
        }

        static int Wealth() => Gems + EconomyResources.GetResources().Sum(resource => Stock(resource.type));
    }

    [Fact]
    public void AChestThatWasLeftOpenSurvivesAKillAndIsPaidOnce()
    {
        var ruins = Put(PlainHex(), Foreigns.RUIN);
        Chests.GetChest(Chests.RUIN).SetOptions([new GemChestOption(1, 10, "")]);
        ruins.foreignHex!.readyToCollect = true;
        TapHex(ruins);
        pilot.Expect("Tap to continue");
        pilot.Wait(5);

        KillAfter(frames: 0);
        Assert.Equal(25 + 30, Gems);
        Assert.Null(World.GetHex(ruins.x, ruins.y)!.foreignHex);

        KillAfter(frames: 0);
        Assert.Equal(25 + 30, Gems);
    }

    [Fact]
    public void GemsThatReachedTheServerJustBeforeAKillCountOnce()
    {
        SignUp();
        ResourceRewardPopupView.CreateGemReward(10, GemEventType.chest, GemEventID.chest);
        State.Save(saveHeavy: false);
        var savedInFlight = LocalSave.save.GetUnpaid();
        pilot.Wait(Flight);

        LocalSave.save.CacheUnpaid(savedInFlight);
        Preferences.Store.Commit();
        KillAfter(frames: 0);

        pilot.WaitUntil(() => LocalSave.save.GetGemsBackup()!.pendingGemEvents is []);
        Assert.Equal(25 + 10, Gems);
    }

    /// <summary>The server hears of the gems in the frame they land, and the save that no longer owes them is of that frame too.</summary>
    [Fact]
    public void GemsKilledInTheFrameTheyLandAreNeverCountedTwice()
    {
        SignUp();

        // With no change before them waiting for an answer, the gems are posted as they land.
        pilot.WaitUntil(() => State.gemState.Backlog == 0);
        ResourceRewardPopupView.CreateGemReward(10, GemEventType.chest, GemEventID.chest);

        // The save owes them while they fly; the kill comes at the end of the frame in which they land.
        State.Save(saveHeavy: false);
        pilot.WaitUntil(() => !OwedGrant.AnyOutstanding);
        pilot.Kill();

        // Every frame of the new start, the balance with what is still owed on top of it.
        var counted = new SortedSet<int>();
        pilot.Host.FrameEnded += () =>
        {
            if (MainManager.stateManager?.Initialized == true)
            {
                counted.Add(Gems + OwedGrant.Unpaid.OfType<GemPayout>().Sum(owed => owed.Count));
            }
        };
        WaitForMap();
        pilot.WaitUntil(() => OwedGrant.Unpaid is [] && State.gemState.Backlog == 0);

        Assert.Equal([25 + 10], counted);
    }

    private void KillAfter(int frames)
    {
        pilot.Step(frames + 1);
        pilot.Kill();
        WaitForMap();
        pilot.WaitUntil(() => OwedGrant.Unpaid is []);
    }
}
