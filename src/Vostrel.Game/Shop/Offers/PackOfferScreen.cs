/*
 * Opens an offer popup unasked when there is a current offer that has not been shown yet. Show
 * tests for such an offer, and Run looks again, marks it and waits until the popup's callback
 * fires. The shown flags live in LocalSave, one for each product id.
 */
namespace Vostrel.Game.Shop.Offers;

/// <summary>Shows each offer once of its own accord.</summary>
public sealed class PackOfferScreen : PeriodUIScreen
{
    public const string SAVE_KEY = "shown_offer_";

    /// <summary>
    /// Passing over shown offers makes the enumeration ask later rules, which may start their
    /// deals.
    /// </summary>
    private static OfferModel? NextOffer => OfferProvider.GetCurrentOffers().FirstOrDefault(offer => !HasShown(offer.iapId));

    public static bool HasShown(string id) => LocalSave.save.GetInt(SAVE_KEY + id) == 1;

    public static void SetAsShown(string id) => LocalSave.save.SetInt(SAVE_KEY + id, 1);

    public static void ResetHasShown(string id) => LocalSave.save.SetInt(SAVE_KEY + id, 0);

    public override float Period() => 1.5f;

    public override bool Show(bool isOpening) => !state.levelState.BehindOnInspectedLevel() && NextOffer is not null;

    public override IEnumerator Run()
    {
        // The offer may have ended while the screen waited for its turn.
        if (NextOffer is not { } offer)
            yield break;

        bool done = false;
        SetAsShown(offer.iapId);
        OfferPopupManager.ShowOffer("spontaneous", offer, () => done = true);
        yield return Wait.Until(() => done);
    }
}
