/*
 * Teaches the first delivery: the player taps the settlement, its panel opens, and a guided drag
 * carries the crate to its target. Every way in which this can break off, such as a panel that is
 * missing or destroyed, or an order that cannot be claimed, leads to Retry.
 */
namespace Vostrel.Game.Tutorial.FirstSteps;

/// <summary>Has the player deliver the settlement's first order, which earns the first level.</summary>
public sealed class SettlementOrderIntroduction : TutorialStep
{
    /// <summary>
    /// Set in Setup, which must run before OnStart and the handlers that read it.
    /// </summary>
    private PlayerHexModel settlement = null!;
    private Routine? panelRoutine;

    public override int ID => TutorialStepID.SETTLEMENT_ORDER_INTRODUCTION;

    /// <summary>It waits for the goods only while it has something to teach.</summary>
    public override bool CanExecute() =>
        FindFinished(Buildings.SETTLEMENT) is { } home && (!IsRelevant() || state.workOrderState.CanClaimWorkOrder(OrderAt(home)));

    public override bool IsRelevant() => state.levelState.GetLevel() <= 0;

    public override IEnumerator Setup() => BringIntoView(settlement = FindFinished(Buildings.SETTLEMENT)!);

    public override void OnStart() => AskForTapOn(settlement, null, HandleClickHex);

    public override void OnEnd() => state.uiState.DeselectHex();

    private static WorkOrderModel? OrderAt(PlayerHexModel hex) => state.workOrderState.BuildingPositionToWorkOrderSlot(hex.x, hex.y).order;

    private void HandleClickHex()
    {
        ClearHighlightHex();
        KeepCentred(settlement.x, settlement.y);
        state.uiState.SelectHex(settlement.x, settlement.y);
        // SelectHex is expected to have opened the panel; a null or destroyed one fails the
        // pattern.
        if (WorkOrderMapInspectorView.tutorial is not { IsDestroyed: false, drag: var crate } panel)
        {
            Retry();
            return;
        }

        var drag = new GuidedDrag(crate, () => CompleteOrder(panel));
        advisor.ShowDragAdvice(drag, allowDragBelow: true, crate.startTransform, crate.targetTransform);
        panelRoutine = RetryWhen(() => panel.IsDestroyed);
    }

    private void CompleteOrder(WorkOrderMapInspectorView panel)
    {
        // The watch on the panel stops first, so that a panel closed by the delivery does not set
        // off a retry.
        StopRoutine(panelRoutine);
        // Asked again at the drop, since the order may have changed since CanExecute.
        if (state.workOrderState.CanClaimWorkOrder(OrderAt(settlement)))
        {
            panel.HandleEndDrag(inBounds: true);
            EndWhenPaid();
        }
        else
        {
            Retry();
        }
    }
}
