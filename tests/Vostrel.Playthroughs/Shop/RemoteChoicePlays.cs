/*
 * Plays the shop under remote settings: the starter pack waits for a market, era packs are limited
 * to one age, and a gift comes at launch. The settings go to the base constructor, so they are in
 * force before a play begins. One play then reads the provider's list of offers, the other the gem
 * count across two restarts.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shop;

/// <summary>A player whom the remote configuration has put in every one of the shop's test groups.</summary>
public sealed class RemoteChoicePlays() : Playthrough(new() { Settings = Variants })
{
    // Static, because a base constructor's argument cannot read an instance field.
    private static readonly Dictionary<string, string?> Variants = new()
    {
        ["RemoteConfig:churn_gift"] = "1",
        ["RemoteConfig:double_price"] = "1",
        ["RemoteConfig:starter_pack_placement"] = "1",
    };

    private static string[] Offers => [.. OfferProvider.GetCurrentOffers().Select(offer => offer.iapId)];

    /// <summary>The era packs are off sale in the built-in balancing; a record from the server may put them on.</summary>
    [Fact]
    public void TheDearerStarterPackWaitsForTheMarketAndOnlyTheClassicalAgeHasAPack()
    {
        string[] eraPacks =
        [
            IAPManager.productIdBronzePack, IAPManager.productIdIronPack, IAPManager.productIdClassicalPack,
            IAPManager.productIdBronzePack_b, IAPManager.productIdIronPack_b, IAPManager.productIdClassicalPack_b,
        ];
        Array.ForEach(eraPacks, id => IAPManager.IAPs[id].isLive = true);
        Assert.Empty(Offers);
        GrantBuilding(Buildings.MARKET);
        pilot.Expect("$9.99");

        GrantLevel(Array.FindIndex(Levels.levels, level => level.era.rank == 1));
        Assert.DoesNotContain(Offers, id => id.Contains("bronze"));
        GrantLevel(Array.FindIndex(Levels.levels, level => level.era.rank == 3));
        Assert.Contains(IAPManager.productIdClassicalPack_b, Offers);
    }

    [Fact]
    public void TheGiftIsGivenOnceEvenToAPlayerWhoQuitsAtItsPopup()
    {
        // Grants still owed are settled before the count, or they would be taken for part of the
        // gift.
        OwedGrant.SettleAll();
        int gems = Gems;
        LocalSave.save.SetInt(LocalSave.CHURN_PREVENTION_GIFT, 0);
        pilot.Restart();
        pilot.Expect("25 GEMS");

        // The popup has not been answered here, so the gift must come through the restart, and the
        // exact sum shows that it came once.
        Restart();
        OwedGrant.SettleAll();
        Assert.Equal(gems + ChurnPreventionGiftScreen.CHURN_GIFT, Gems);
    }
}
