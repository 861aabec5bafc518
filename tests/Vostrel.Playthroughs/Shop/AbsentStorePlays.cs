/*
 * Starts the game with the store out of reach from before launch, then checks that the offer says
 * BUY with no former price and that trying to purchase brings up a popup.
 */
using Vostrel.Desktop.Services;

namespace Vostrel.Playthroughs.Shop;

public sealed class AbsentStorePlays()
    : Playthrough(new() { BeforeLaunch = _ => ((PretendStore)Services.Get<IStore>()).IsReachable = false })
{
    [Fact]
    public void APurchaseFailsAtOnceAndNoOldPriceShows()
    {
        var starter = IAPManager.IAPs[IAPManager.productIdStarter];
        Assert.Equal(("BUY", null), (starter.CostString, starter.UndiscountedCostString));

        using var helper = new PurchaseHelper();
        helper.HandleOptionClick(starter.id);
        pilot.WaitUntil(() => Ui.foregroundPopup.animator.currentPopup is GenericPopupView);
    }
}
