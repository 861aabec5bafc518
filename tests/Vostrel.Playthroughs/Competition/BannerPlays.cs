/*
 * Plays the purchase, award and equipping of banner customisations at the banner monument, and
 * checks the catalogue behind them. OpenSigils brings up the sigil page, Browse steps through it,
 * and the results are read from the account state. The positions passed to Browse depend on the
 * catalogue's order and on the item that the page opens at, which is the equipped one.
 */
using System.Text.RegularExpressions;
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Competition;

public sealed class BannerPlays : Playthrough
{
    private const string Bought = "key-sigil";
    private const string Awarded = "streak-sigil";

    private static AccountState Account => State.accountState;

    [Fact]
    public void BoughtAndAwardedSigilsSurviveALogoutAndLogin()
    {
        GrantLevel(1);
        SignUp();
        DismissScreens();
        int gems = Gems;
        OpenSigils();
        ExpectItem("Crown");
        // Three steps on from Crown lie the key sigil, as the purchase below confirms.
        Browse(3);
        Assert.True(Account.GetBanner().Has(BannerModel.SIGIL, "basic-crown-sigil"));
        pilot.Tap("BUY");
        pilot.Expect("EQUIPPED");
        Assert.Equal((gems - 15, Bought), (Gems, Account.GetBanner().sigilId));
        pilot.Tap("@Close");

        new BannerReward(Awarded).Execute(State);
        pilot.Wait(1);
        State.Logout();
        pilot.WaitUntil(() => State.Initialized && !State.IsLoggedIn());
        // The state after the logout no longer has the purchase, so what appears after the login
        // must have come from the server.
        Assert.False(Account.HasBannerCustomisation(BannerModel.SIGIL, Bought));
        LogInError? result = null;
        State.LogIn(Email, Password, error => result = error);
        pilot.WaitUntil(() => result is not null && State.Initialized);
        WaitForMap();

        Assert.Equal(Bought, Account.GetBanner().sigilId);
        OpenSigils();
        ExpectItem("Key");
        // The page now opens at Key, and four steps back from it lie the awarded sigil.
        Browse(-4);
        pilot.Tap("EQUIP");
        Assert.Equal(Awarded, Account.GetBanner().sigilId);

        // The server answers empty texts for the slots that were never set.
        pilot.Tap("Shape color");
        pilot.Expect("Red");
        pilot.Expect("EQUIPPED");
    }

    [Fact]
    public void TooFewGemsLeadToTheShopAndBuyNothing()
    {
        int gems = Gems;
        OpenSigils();
        Browse(9);
        pilot.Tap("BUY");
        // The ninth item costs 30 gems, so the player must start with fewer: with 10, the text
        // would ask for 20 more.
        pilot.Expect($"You need {30 - gems} more gems to buy this banner customisation.");
        Assert.Equal((gems, null), (Gems, Account.GetBanner().sigilId));
    }

    [Fact]
    public void IdsAreUniqueAndTheDefaultsAreFree()
    {
        var art = ArtDesign.design.banners;
        BannerCustomisation[] all = [.. art.colors, .. art.shapes, .. art.sigils];
        // Colors, shapes and sigils share one set of ids, so a color may not reuse the id of a
        // shape.
        Assert.Distinct(all.Select(item => item.id));
        Assert.DoesNotContain(art.shapes.Select(shape => shape.sprite).Concat(art.sigils.Select(sigil => sigil.sprite)), sprite => sprite.IsMissing);
        Assert.All(BannerModel.Slots, slot => Assert.True(Account.HasBannerCustomisation(slot, BannerModel.DefaultId(slot)!)));

        // The server tells the purchase of an item from other spending by its id.
        Assert.Empty(all.Select(item => item.id).Intersect(Enum.GetNames<GemEventID>()));
    }

    private void OpenSigils()
    {
        LocalSave.save.SetInt("banner_helper", 1);
        // A monument that already stands is used again, so the helper can be called twice in one
        // test.
        TapHex(World.FindPlayerHex(hex => hex.building == Buildings.BANNER_MONUMENT)?.point ?? GrantBuilding(Buildings.BANNER_MONUMENT).point);
        pilot.Tap("Sigil");
    }

    /// <summary>The page names the customisation that it shows, and counts none of them.</summary>
    private void ExpectItem(string name)
    {
        pilot.WaitUntil(() => pilot.Texts().Any(seen => seen.Text == name));
        Assert.DoesNotContain(pilot.Texts(), seen => Regex.IsMatch(seen.Text, @"^\d+ of \d+$"));
    }

    private void Browse(int steps)
    {
        for (int i = 0; i < Math.Abs(steps); i++)
        {
            pilot.Tap(steps > 0 ? "@Next" : "@Previous");
        }
    }
}
