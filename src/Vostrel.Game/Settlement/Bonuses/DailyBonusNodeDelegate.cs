/*
 * Compares day with currentDay, both counted from 0, to pick a node's colour and marks. With
 * currentDay 2, days 0 and 1 get previousColor and a tick, day 2 is large with a selector, and
 * later days get only nextColor.
 */
namespace Vostrel.Game.Settlement.Bonuses;

/// <summary>Dresses one day of the daily bonus as past, present or still to come.</summary>
public sealed class DailyBonusNodeDelegate(int day, int currentDay, int coinAmount, bool chest) : RewardTrackNodeViewDelegate
{
    private static readonly Color nextColor = ColorUtility.HexColor("#1F3F45");
    private static readonly Color currentColor = ColorUtility.HexColor("#62BFED");
    private static readonly Color previousColor = ColorUtility.HexColor("#0D6C44");

    public override void SetupView(RewardTrackNodeView view)
    {
        view.ShowTextTitle("DAY");
        view.counterText.Text = $"{day + 1}";
        view.infoText.Text = NumberUtility.F(coinAmount);
        view.chestGO.Active = chest;
        // The controller passes 0 coins for the chest day, so the amount written above is hidden.
        if (chest)
        {
            view.HideInfo();
        }

        view.SetBackgroundColor(day == currentDay ? currentColor : day < currentDay ? previousColor : nextColor);
        if (day == currentDay)
        {
            view.ShowAsLarge();
            view.ShowSelector();
        }
        else if (day < currentDay)
        {
            view.ShowTick();
        }
    }
}
