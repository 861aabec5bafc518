/*
 * Lays out the totals, the countdown and an empty scroll list. The controller fills the totals and
 * the list and wires the two buttons, all through the public fields. The countdown is the view's
 * own work: OnFrame reads it from the work order state each frame, so it keeps moving while the
 * rest stands still.
 */
namespace Vostrel.Game.UI.Overview;

/// <summary>The tax collector's list of settlements, under the empire's totals and the time to the next collection.</summary>
public sealed class SettlementOverviewPopupView : PopupView
{
    public HeaderButton infoButton = null!;
    public HeaderButton closeButton = null!;
    public IconLabel totalPopulationText = null!;
    public IconLabel totalTaxText = null!;
    public ScrollView settlementContainer = null!;

    /// <summary>
    /// Private, unlike the fields above, because OnFrame is what updates the countdown and its bar.
    /// </summary>
    private Label nextCollectionAtText = null!;
    private ProgressBar nextCollectionAtSlider = null!;

    public override PopupController CreateController() => new SettlementOverviewPopupController();

    public override (bool bottom, bool top) HasWhiteOnEdges() => (true, true);

    protected override Node Build() => new Sheet("SETTLEMENTS")
    {
        (infoButton = new InfoButton()),
        (closeButton = new CloseButton()),
        new Card(Palette.Shade, spacing: 6)
        {
            new Row(justify: Align.Stretch)
            {
                (totalPopulationText = new IconLabel(Art.art.popIcon, iconSize: 28)),
                (totalTaxText = new IconLabel(Art.art.coinIcon, iconSize: 28)),
            },
            new Label("Next tax collection", TextStyle.Caption),
            (nextCollectionAtSlider = new ProgressBar(Palette.Coin, height: 20) { (nextCollectionAtText = new Label(TextStyle.Strong)) }),
        },
        (settlementContainer = new ScrollView(spacing: 6)),
    };

    protected override void OnFrame()
    {
        // Until the state is initialized, the label and the bar keep what they had, and the work
        // orders are not read.
        if (!state.Initialized)
            return;

        nextCollectionAtText.Text = TimerUtility.TimerText(state.workOrderState.TimeLeftUntilTaxProgresss());
        nextCollectionAtSlider.Value = state.workOrderState.CollectTaxProgress();
    }
}
