/*
 * Decides which offers a player can see now, by running a fixed list of rules that each return an
 * offer or null. GetCurrentOffers runs them in order and drops products that are not live, and
 * GetCurrentOffer takes the first that is left. The low-on-gems and specialist rules write their
 * own start time to LocalSave when they are asked; the others count from dates kept elsewhere. The
 * catalogue in IAPManager must be built before offers are asked for, and its purchase routine
 * reports back through lastPurchaseTime and SignalLowOnGemOfferPurchase.
 */
namespace Vostrel.Game.Shop.Offers;

/// <summary>The rules that decide which deals are open to the player.</summary>
public sealed class OfferProvider : VostrelObject
{
    public const int LOW_ON_GEM_OFFER_DURATION = TimerUtility.HOUR;
    /// <summary>
    /// Counted from the start of the last window, not from its end.
    /// </summary>
    public const int LOW_ON_GEM_OFFER_COOLDOWN = 5 * TimerUtility.DAY;

    private const int OFFER_DURATION = TimerUtility.DAY;
    private const int LOW_GEM_BALANCE = 5;

    /// <summary>Seconds after a purchase in which a low balance does not count.</summary>
    private const float PURCHASE_GRACE = 4;

    /// <summary>How many more obstacles than specialists to clear them start a specialist deal.</summary>
    private const int SPECIALIST_SHORTAGE = 5;

    /// <summary>Game time of the last completed purchase.</summary>
    public static float lastPurchaseTime;

    /// <summary>
    /// A pack is due only while the player's level equals its number: level 9 gives pack II and
    /// level 10 gives none.
    /// </summary>
    private static readonly StrongholdPackInfo[] packs =
    [
        new(IAPManager.productIdStrongholdPackI, 5),
        new(IAPManager.productIdStrongholdPackII, 9),
        new(IAPManager.productIdStrongholdPackIII, 16),
        new(IAPManager.productIdStrongholdPackIV, 24),
        new(IAPManager.productIdStrongholdPackV, 33),
        new(IAPManager.productIdStrongholdPackVI, 37),
        new(IAPManager.productIdStrongholdPackVII, 46),
        new(IAPManager.productIdStrongholdPackVIII, 50),
    ];

    /// <summary>
    /// The order is the priority, because GetCurrentOffer stops at the first live offer.
    /// </summary>
    private static readonly Func<OfferModel?>[] Rules = [Starter, Era, LowOnGems, Lumberjack, Digger, Stronghold];

    private OfferProvider()
    {
    }

    private static LocalSave save => LocalSave.save;

    private static Colors colors => Colors.colors;

    /// <summary>Lazy, because asking a rule may start its deal: a caller that stops early starts none of the later ones.</summary>
    public static IEnumerable<OfferModel> GetCurrentOffers() => Rules
        .Select(rule => rule())
        .OfType<OfferModel>()
        .Where(offer => IAPManager.IAPs.GetValueOrDefault(offer.iapId) is { isLive: true });

    public static OfferModel? GetCurrentOffer() => GetCurrentOffers().FirstOrDefault();

    /// <summary>Dates the low-on-gems window back to just before it would still be open.</summary>
    public static void SignalLowOnGemOfferPurchase() =>
        save.SetInt(LocalSave.LAST_LOW_ON_GEM_OFFER, seconds - LOW_ON_GEM_OFFER_DURATION - 10);

    public static EraBackgroundArt GetBackgroundForEra() => GetBackgroundForEra(state.levelState.GetLevelInfo().era.rank);

    /// <summary>
    /// Ranks below zero share the first art and ranks above 3 the last, so no rank is without a
    /// background.
    /// </summary>
    public static EraBackgroundArt GetBackgroundForEra(int rank) => rank switch
    {
        <= 0 => new(colors.dawnAgeBackgroundColor, SpriteLoader.DAWN_AGE_BACKGROUND),
        1 => new(colors.bronzeAgeBackgroundColor, SpriteLoader.BRONZE_AGE_BACKGROUND),
        2 => new(colors.ironAgeBackgroundColor, SpriteLoader.IRON_AGE_BACKGROUND),
        3 => new(colors.classicalAgeBackgroundColor, SpriteLoader.CLASSICAL_AGE_BACKGROUND),
        _ => new(colors.renaissanceAgeBackgroundColor, SpriteLoader.RENAISSANCE_AGE_BACKGROUND),
    };

    private static OfferModel? Starter()
    {
        string id = ABTest.DoublePrice() ? IAPManager.productIdStarter_b : IAPManager.productIdStarter;
        bool ready = ABTest.Fetch(ABTest.STARTER_PACK_PLACEMENT).GetInt() == ABTest.STARTER_PACK_PLACEMENT_CONTROL
            ? state.accountState.HasTutorialFlag(TutorialFlags.FTUE_DONE)
            : state.worldState.GetEmpire().Exists(
                hex => hex is { building: Buildings.MARKET, buildingModel.state: BuildingModel.State.READY });
        // The day runs from the account's creation and not from the moment the condition is met,
        // so a player who gets ready 30 hours in sees no starter deal.
        int start = (int)state.accountState.account.creationDate;
        var icon = IAPManager.IAPs.GetValueOrDefault(id)?.sprite;
        return ready ? DayOffer(id, start, Generic(colors.starterBackgroundColor), "starter pack", icon) : null;
    }

    private static OfferModel? Era()
    {
        var era = state.levelState.GetLevelInfo().era;
        string? id = ABTest.DoublePrice() ? era.doubleOfferPackId : era.offerPackId;
        // An era without a pack id has no deal; otherwise the day runs from the saved era date.
        return string.IsNullOrEmpty(id) ? null : DayOffer(id, save.GetInt(LocalSave.LAST_ERA_DATE), GetBackgroundForEra(era.rank));
    }

    private static OfferModel? LowOnGems()
    {
        const string id = IAPManager.productIdLowOnGem;
        // A balance of exactly 5 still counts as low.
        if (state.gemState.gemCount > LOW_GEM_BALANCE || GameTime.Now - lastPurchaseTime < PURCHASE_GRACE)
            return null;

        // A window that was never started reads as 0, far enough back to open one at once.
        // Starting one also clears the shown flag, so PackOfferScreen can present the offer again.
        if (seconds - save.GetInt(LocalSave.LAST_LOW_ON_GEM_OFFER) > LOW_ON_GEM_OFFER_COOLDOWN)
        {
            save.SetInt(LocalSave.LAST_LOW_ON_GEM_OFFER, seconds);
            PackOfferScreen.ResetHasShown(id);
        }

        // With a start at T the offer is open up to and including T plus one hour, then closed
        // until more than five days after T. A purchase moves the start back by an hour and ten
        // seconds, which puts the end ten seconds in the past. IsBought is not consulted, so this
        // pack can return.
        int endAt = save.GetInt(LocalSave.LAST_LOW_ON_GEM_OFFER) + LOW_ON_GEM_OFFER_DURATION;
        var background = Generic(colors.starterBackgroundColor);
        return seconds <= endAt ? OfferModel.CreateIAPOffer(id, "low on gems?", endAt, null, background) : null;
    }

    private static OfferModel? Lumberjack() => SpecialistDeal(
        IAPManager.productIdLumberjackPack, LocalSave.LUMBERJACK_DEAL_START_AT,
        Foreigns.FOREST, ResourceType.LUMBERJACK, colors.lumberjackBackgroundColor);

    private static OfferModel? Digger() => SpecialistDeal(
        IAPManager.productIdDiggerPack, LocalSave.DIGGER_DEAL_START_AT, Foreigns.ROCK, ResourceType.DIGGER, colors.diggerBackgroundColor);

    private static OfferModel? Stronghold() => Array.Find(packs, pack => pack.level == state.levelState.GetLevel()) is { } due
        ? DayOffer(due.productId, save.GetInt(LocalSave.LAST_LEVEL_DATE), GetBackgroundForEra(0))
        : null;

    /// <summary>Starts, once for each account, when the empire holds many more obstacles than the player can clear.</summary>
    private static OfferModel? SpecialistDeal(string id, string startKey, int obstacle, ResourceType specialist, GradientColor sky)
    {
        if (IAPManager.IsBought(id))
            return null;

        // Zero means not started. Once the start is saved the counts are not looked at again, so
        // clearing obstacles does not close the deal, and after its day this rule does not start
        // it anew.
        if (save.GetInt(startKey) == 0)
        {
            var world = state.worldState;
            int obstacles = world.GetEmpire().Count(hex => world.GetHex(hex.x, hex.y)?.foreignHex?.id == obstacle);
            // With 12 obstacles, 8 specialists leave a gap of 4 and no deal, while 7 leave 5 and
            // start it.
            if (obstacles - state.ecoState.GetResource(specialist) < SPECIALIST_SHORTAGE)
                return null;
            save.SetInt(startKey, seconds);
        }

        return DayOffer(id, save.GetInt(startKey), Generic(sky));
    }

    /// <summary>A deal that is open for a day from its start, unless it has been bought.</summary>
    private static OfferModel? DayOffer(
        string id, int start, EraBackgroundArt background, string? name = null, Sprite? icon = null) =>
        IAPManager.IsBought(id) || start + OFFER_DURATION < seconds
            ? null
            : OfferModel.CreateIAPOffer(id, name, start + OFFER_DURATION, icon, background);

    private static EraBackgroundArt Generic(GradientColor sky) => new(sky, SpriteLoader.GENERIC_BACKGROUND);
}
