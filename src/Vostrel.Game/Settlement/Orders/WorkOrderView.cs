/*
 * Draws one order slot, and redraws it only when told to. Build creates the parts, Setup then
 * binds the slot, and ResetSlot reads its state and sets lock, pay and tick. Selecting or
 * deselecting goes through Paint alone, which changes colours and leaves the rest as it was. The
 * view watches nothing itself, so its owner has to call ResetSlot after the slot or the stock
 * changes.
 */
using SlotState = Vostrel.Game.Settlement.Orders.WorkOrderSlotState.State;

namespace Vostrel.Game.Settlement.Orders;

/// <summary>A slot as a small card that can be chosen: its pay, its wait, or the level that opens it.</summary>
public sealed class WorkOrderView : VostrelBehaviour
{
    public Button mainButton = null!;

    private Box background = null!;
    private IconLabel lockedGO = null!;
    private Element unlockedGO = null!;
    private IconLabel _coins = null!;
    private IconLabel _experience = null!;
    private Element tick = null!;

    public WorkOrderSlotState Slot { get; private set; } = null!;

    public void Setup(WorkOrderSlotState slot)
    {
        Slot = slot;
        ResetSlot(selected: false);
    }

    public void ResetSlot(bool selected)
    {
        var slotState = Slot.GetState();
        lockedGO.Active = slotState == SlotState.LOCKED;
        // Levels are stored from 0 and shown from 1: an unlockAtLevel of 3 reads "level 4".
        lockedGO.Label.Text = $"level {Slot.unlockAtLevel + 1}";
        // In cooldown or without an order neither lock nor pay shows, so the zeros written below
        // stay hidden.
        unlockedGO.Active = slotState is SlotState.IN_PROGRESS or SlotState.READY;
        tick.Active = slotState == SlotState.READY;
        _coins.Label.Text = "+" + NumberUtility.F(Slot.order?.coinReward ?? 0);
        _experience.Label.Text = "+" + NumberUtility.F(Slot.order?.expReward ?? 0);
        Paint(selected);
    }

    public void SetAsSelected() => Paint(selected: true);

    public void SetAsDeselected() => Paint(selected: false);

    protected override Node Build() => (mainButton = new Button()).Sized(92, 64).Holding(
        background = new Box(Palette.Paper, 10) { BorderWidth = 3 },
        lockedGO = new IconLabel(store.lockSprite, "", TextStyle.Strong),
        unlockedGO = new Column(spacing: 2, justify: Align.Center)
        {
            (_coins = new IconLabel(Art.art.coinIcon)),
            (_experience = new IconLabel(Art.art.experience)),
        },
        tick = Box.Disc(Palette.Green, 20).At(Anchor.TopRight, 4, 4).Holding(new Picture(Art.art.tickIcon, 12)));

    private void Paint(bool selected)
    {
        lockedGO.Label.Color = selected ? Palette.Ink : Palette.FadedInk;
        background.BorderColor = selected ? Palette.Blue : null;
        // Read anew here, so a mere selection can already show a changed state in the background.
        // LOCKED and NO_ORDER share the last colour.
        background.Color = Slot.GetState() switch
        {
            SlotState.COOLDOWN => Palette.Shade,
            SlotState.IN_PROGRESS or SlotState.READY => Palette.Paper,
            _ => Palette.Stone,
        };
    }
}
