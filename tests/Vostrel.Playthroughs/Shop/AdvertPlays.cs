/*
 * Checks rewarded adverts against a simulated service whose switches decide whether an advert
 * exists or fails. Requests go through AdManager and their outcomes gather in one list, while the
 * daily allowance is read from the ad state. Popups and the advert itself are worked by tapping,
 * as a player would.
 */
using Vostrel.Desktop.Services;
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shop;

public sealed class AdvertPlays : Playthrough
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<bool> _results = [];

    private static PretendAds Ads => (PretendAds)Services.Get<IRewardedAds>();

    private static int Remaining => State.adState.RemainingVillagerAd();

    [Fact]
    public void OnlyWatchedAdvertsCountAndASecondRequestIsIgnored()
    {
        Request();
        // Made while the first advert is still open, so its callback must never run.
        AdManager.ShowRewardedAd(_ => Assert.Fail("The second request was served."), AdManager.SUPER_BOOST_PLACEMENT);
        pilot.Tap("Collect reward");
        pilot.Step(2);
        // The callback only notes the outcome, so the test counts the advert itself: 5 a day less
        // 1 leaves 4.
        State.adState.RegisterAd();
        Assert.Equal(4, Remaining);

        Request();
        pilot.Tap("Skip");
        pilot.Step(2);
        Assert.Equal([true, true], _results);
        Assert.Equal(4, Remaining);

        // A count above the daily limit gives 0 remaining, not a negative number. Just over a day
        // later the full 5 are back.
        LocalSave.save.SetInt(LocalSave.DAY_AD_COUNT, 7);
        Assert.Equal(0, Remaining);
        pilot.Skip(TimerUtility.DAY + 1);
        Assert.Equal(5, Remaining);
    }

    [Fact]
    public void AnAdvertAtThePalaceTakesOneFromTheRemainingCount()
    {
        OpenEmptyPalace();
        pilot.Expect("Remaining: 5");
        // The buttons are tapped only once they have stopped moving, or the tap could miss.
        pilot.WaitUntil(() => Ui.popup.animator.currentPopup is VillagerPopupView { AnimatingButtons: false });
        pilot.Tap("SUMMON 1");
        pilot.Tap("Collect reward");
        pilot.WaitUntil(() => State.villagerState.VillagerCount > 0);
        OpenEmptyPalace();
        pilot.Expect("Remaining: 4");

        void OpenEmptyPalace()
        {
            DismissScreens();
            // Empties the palace, so that any villager counted afterwards came from the summons.
            State.villagerState.SetVillagers();
            Ui.popup.ShowPopup(TemplateStore.store.villagerPopup);
        }
    }

    [Fact]
    public void WithNoAdvertTheCallerHearsNothingAndOfAFailureHearsFalse()
    {
        Ads.HasAdverts = false;
        Request();
        pilot.Expect("NO ADS AVAILABLE");
        pilot.Tap("OK");
        // A missing advert is told to the player by a popup and the callback stays silent; a
        // failing one, below, calls back with false.
        Assert.Empty(_results);

        (Ads.HasAdverts, Ads.Fails) = (true, true);
        Request();
        pilot.Step(2);
        Assert.Equal([false], _results);
    }

    [Fact]
    public void AnAdvertThatComesWhileAnotherPopupLeavesStrandsNoSpinner()
    {
        Ui.foregroundPopup.ShowHelper("Before", "the advert");
        pilot.Wait(0.5);
        Ads.HasAdverts = false;
        Request();
        // The advert turns up right after the request, while the helper popup is still leaving;
        // the foreground must be empty again soon after the advert is skipped.
        Ads.HasAdverts = true;

        pilot.Tap("Skip");
        pilot.WaitUntil(() => !Ui.foregroundPopup.showingPopup, seconds: 2);
    }

    private void Request() => AdManager.ShowRewardedAd(_results.Add, AdManager.VILLAGER_PLACEMENT);
}
