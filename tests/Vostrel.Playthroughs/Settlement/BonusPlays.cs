/*
 * Plays through the two recurring rewards, the stone circle's gifts and the daily bonus, by moving
 * the pilot's clock and tapping the buttons. Payment is checked by comparing holdings before and
 * after each tap. The daily bonus plays share ComeBackTomorrow, which restarts the game a day
 * later and expects the popup, and ClaimToday, which builds on it and leaves time for the account
 * to be uploaded.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

public sealed class BonusPlays : SettlementPlay
{
    /// <summary>
    /// One sum over gems and all resources, so a gift shows whatever it consists of.
    /// </summary>
    private static int Wealth => Gems + EconomyResources.GetResources().Sum(resource => Stock(resource.type));

    [Fact]
    public void TheStoneCircleGivesFiveGiftsAndThenRestsForADay()
    {
        var circle = GrantBuilding(Buildings.STONE_CIRCLE);
        Assert.True(State.randomRewardState.ShowAlert());
        TapHex(circle);
        for (int gift = 1; gift <= RandomRewardState.STEP_COUNT; gift++)
        {
            // At the second of five gifts this expects "v>...": one given, one next, three to
            // come.
            Assert.Equal(new string('v', gift - 1) + ">" + new string('.', RandomRewardState.STEP_COUNT - gift), Stars());
            int before = Wealth;
            pilot.Tap("GET REWARD");
            pilot.Tap("Skip");
            if (gift == RandomRewardState.STEP_COUNT)
            {
                OpenChest();
            }

            pilot.WaitUntil(() => Wealth > before);
        }

        // At 23 hours the stars have started over but the button gives nothing; the further hour
        // below completes the day.
        Restart(TimeSpan.FromHours(23));
        TapHex(circle);
        Assert.Equal(">....", Stars());
        pilot.Tap("GET REWARD");
        Assert.False(pilot.TryWaitUntil(() => pilot.Shows("Pretend advert"), 0.5));
        pilot.Skip(TimeSpan.FromHours(1));
        pilot.Tap("GET REWARD");
        pilot.Expect("Pretend advert");
    }

    /// <summary>The stone circle's stars: 'v' for a gift given, '>' for the next one and '.' for those to come.</summary>
    private static string Stars()
    {
        var popup = Stage.Canvas.GetComponentsInChildren<RandomRewardPopupView>().Single();
        return string.Concat(Enumerable.Range(0, RandomRewardState.STEP_COUNT).Select(index =>
        {
            var parts = popup.GetStar(index).Element.Descendants().OfType<Element>().Where(part => part.ActiveInHierarchy).ToList();
            // NEXT is looked for before the tick, so a star showing both counts as the next one.
            return parts.Any(part => part is Label { PlainText: "NEXT" }) ? '>'
                : parts.Any(part => part is Picture picture && picture.Sprite == Art.art.tickIcon) ? 'v' : '.';
        }));
    }

    [Fact]
    public void TheDailyBonusPaysFourDaysOfCoinsAndAChest()
    {
        Assert.False(State.dailyBonusState.HasDailyBonus());
        (string button, int coins)[] days = [("COLLECT x2", 20), ("@Close", 10), ("COLLECT x2", 30), ("COLLECT x2", 40)];
        // Closing the popup also pays, but without the doubling: the second day gives 10 coins.
        // Each claim must leave no bonus open for that day.
        foreach (var (button, coins) in days)
        {
            int before = Coins;
            ComeBackTomorrow();
            pilot.Tap(button);
            pilot.WaitUntil(() => Coins != before);
            Assert.Equal((before + coins, false), (Coins, State.dailyBonusState.HasDailyBonus()));
        }

        int wealth = Wealth;
        ComeBackTomorrow();
        pilot.Tap("OPEN CHEST");
        OpenChest();
        Assert.True(Wealth > wealth);
        Assert.False(State.dailyBonusState.NextIsChest());
    }

    [Fact]
    public void AnOpenDailyBonusIsNotPaidToTheNextPlayer()
    {
        ComeBackTomorrow();
        State.Logout();
        pilot.WaitForGame();
        // Leaves time for a late payment from the old player's popup to show up in the new
        // player's coins.
        pilot.Wait(Flight);
        Assert.Equal((165, 0), (Coins, State.dailyBonusState.NextDailyBonusDate()));
    }

    [Fact]
    public void ADayClaimedOnOneDeviceIsNotPaidAgainOnEitherDevice()
    {
        SignUp();
        ClaimToday();

        SwitchDevice("another");
        LogInError? result = null;
        State.LogIn(Email, Password, error => result = error);
        pilot.WaitUntil(() => result is not null && State.Initialized);
        Assert.False(pilot.TryWaitUntil(() => pilot.Shows("DAILY BONUS"), 3));
        ComeBackTomorrow();
        ClaimToday();

        // The first device last claimed the day before, and must learn of today's claim from the account.
        SwitchDevice(null);
        Assert.False(pilot.TryWaitUntil(() => pilot.Shows("DAILY BONUS"), 3));
        Assert.False(State.dailyBonusState.HasDailyBonus());
    }

    /// <summary>Takes the bonus on offer, and waits until the account has heard of it.</summary>
    private void ClaimToday()
    {
        // A popup already on screen is used as it is; coming back again would move the clock on by
        // another day.
        if (!pilot.Shows("DAILY BONUS"))
        {
            ComeBackTomorrow();
        }

        int before = Coins;
        pilot.Tap("@Close");
        pilot.WaitUntil(() => Coins != before);
        // The claim must be in the account before the caller changes device, or the other device
        // could not learn of it.
        pilot.Wait(11);
    }

    private void ComeBackTomorrow()
    {
        // One hour more than a day, so the next bonus is due wherever in the day the last was
        // claimed.
        pilot.Restart(TimeSpan.FromHours(25));
        pilot.WaitForGame();
        pilot.Expect("DAILY BONUS");
    }
}
