/*
 * Gives its gems once per save: Show asks for an unset mark and a configured value of 1, and Run
 * sets the mark, then pays once the popup is done.
 */
namespace Vostrel.Game.Shop.Offers;

/// <summary>A single gift of gems, for players whom the remote configuration picks out.</summary>
public sealed class ChurnPreventionGiftScreen : UIScreen
{
    public const int CHURN_GIFT = 25;

    public override bool Show(bool isOpening) =>
        LocalSave.save.GetInt(LocalSave.CHURN_PREVENTION_GIFT) != 1 && ABTest.Fetch(ABTest.CHURN_GIFT).GetInt() == 1;

    public override IEnumerator Run()
    {
        // Set before the popup, so Show already answers false while the popup is open.
        LocalSave.save.SetInt(LocalSave.CHURN_PREVENTION_GIFT, 1);
        var gift = OwedGrant.Owe(new GemPayout(CHURN_GIFT, GemEventType.gift, GemEventID.churn_gift));
        yield return ShowGenericPopup(
            GenericPopupModel.Base,
            "We love our leader",
            "Your greatness, your people think you're doing an amazing job! Keep up the great work!",
            $"{CHURN_GIFT} gems");
        gift.Pay();
    }
}
