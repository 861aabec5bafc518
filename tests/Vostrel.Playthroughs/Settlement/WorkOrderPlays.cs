/*
 * Plays through the settlement's work orders, from delivery, purchase and discarding to the wait
 * for a new order, and through the daily tax. Slot is the first order slot, and StockUp grants
 * just what its order asks for. Deliveries are made by dragging the order down or by claiming it
 * directly, and the coins are then compared with the 165 that a new game holds.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

public sealed class WorkOrderPlays : SettlementPlay
{
    private static WorkOrderSlotState Slot => State.workOrderState.GetWorkOrderSlots()[0];

    [Fact]
    public void FiveDeliveriesRaiseTheSettlement()
    {
        RiseTo(12);
        var house = GrantBuilding(Buildings.SETTLEMENT);
        int pay = 0;
        TapHex(house);
        for (int delivered = 0; delivered < 5; delivered++)
        {
            pilot.Expect($"{delivered}/5");
            // The reward is read before the drag, since the delivery puts another order in the
            // slot.
            pay += StockUp().coinReward;
            DragDown("@Order");
        }

        pilot.ExpectGone("Level 1");
        pilot.Wait(Flight);
        Assert.Equal((165 + pay, 5), (Coins, State.workOrderState.CompletedCount));
        DismissScreens();
        TapHex(house);
        pilot.Expect("Level 2");
        // The fifth delivery raises the house to level 2 and the count starts again from zero.
        pilot.Expect("0/5");
    }

    [Fact]
    public void AnOrderThatCannotBeMetIsBoughtOrDiscarded()
    {
        TapHex(GrantBuilding(Buildings.SETTLEMENT));
        DragDown("@Order");
        pilot.Expect("Do you wish to buy the missing resources?");
        pilot.Tap("@Close");

        Discard();
        // The slot is still waiting for its next order, so a drop must open no popup and deliver
        // nothing.
        WorkOrderMapInspectorView.tutorial!.HandleEndDrag(inBounds: true);
        Assert.Equal((false, 0), (Ui.showingAnyPopup, Slot.orderCount));
        // One second past the wait, so that it has surely ended.
        pilot.Skip(WorkOrders.WORK_ORDER_REFRESH_DURATION + 1);
        pilot.Expect("@Order");

        Discard();
        pilot.Tap("SKIP");
        pilot.Expect("@Order");
        // Skipping the wait cost one of the 25 gems, while sitting out the first wait cost none.
        Assert.Equal(24, Gems);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(54)]
    public void AWaitThatEndsWhileTheGameIsClosedBringsAnOrderOfThePlayersLevel(int level)
    {
        RiseTo(level);
        Array.ForEach(State.workOrderState.GetWorkOrderSlots(), slot => slot.Refresh());
        Restart(TimeSpan.FromHours(1));

        // The first level's order is the only one that is never drawn from the level before.
        Assert.True(Slot.order!.previousLevel);
    }

    [Fact]
    public void TaxIsCollectedOnceADayHoweverLate()
    {
        var collector = GrantBuilding(Buildings.BOARD_TAX_COLLECTOR);
        TapHex(collector);
        Restart(TimeSpan.FromHours(23));
        // After 23 hours the first tax of 75 is in the purse and the next is not yet due.
        Assert.Equal((165 + 75, false), (Coins, State.workOrderState.CanCollectTax()));

        pilot.Skip(TimeSpan.FromDays(3));
        DismissScreens();
        TapHex(collector);
        pilot.Wait(Flight);
        // Three further days bring one payment, not three: 165 + 150 = 315.
        Assert.Equal(165 + 2 * 75, Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.8)]
    [InlineData(2.6)]
    public void ClosingTheWindowDuringThePaymentLosesNoneOfIt(double after)
    {
        var house = GrantBuilding(Buildings.SETTLEMENT);
        RiseTo(2);
        var order = StockUp();
        Assert.True(State.workOrderState.ClaimWorkOrder(Slot));
        pilot.Wait(after);
        Restart();

        var settlement = (HouseBuildingModel)World.GetPlayerHex(house.x, house.y)!.buildingModel!;
        Assert.Equal((165 + order.coinReward, order.expReward), (Coins, State.levelState.GetExperience()));
        // The two newcomers count both in the total population and in this settlement, and the
        // delivered meat is gone.
        Assert.Equal((5 + 2, 2, 0), (Stock(ResourceType.POP), settlement.population, Stock(ResourceType.BOAR_MEAT)));
    }

    /// <summary>
    /// Returns the order itself, so callers can still read its rewards once the slot has moved on.
    /// The slot must hold an order.
    /// </summary>
    private static WorkOrderModel StockUp()
    {
        Slot.order!.requirements.ForEach(wanted => Grant(wanted.type, wanted.count));
        return Slot.order;
    }

    /// <summary>
    /// Discards the order and returns when the popups have closed, with the slot waiting for a new
    /// one.
    /// </summary>
    private void Discard()
    {
        pilot.Tap("@Discard");
        pilot.Tap("DISCARD");
        pilot.Expect("A new request is on its way");
        pilot.WaitUntil(() => !Ui.showingAnyPopup);
    }
}
