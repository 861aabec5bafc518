/*
 * Lays out the cancel, finish and location buttons, and makes the finish button want a hold
 * instead of a click. Each frame then follows the run state: unless a run is running, the hold and
 * the arrow are dropped. In a demo run the finish button stays grey until the demo is over, then
 * turns green with an arrow on it.
 */
namespace Vostrel.Game.Runs.Live;

/// <summary>The footer of an activity: discard it, finish it, or find oneself on the map.</summary>
public sealed class RunFooterView : FooterView
{
    /// <summary>
    /// The main button's side margin of 68 is made of this width, the 8 by which the corner buttons
    /// stand in from the edge, and a gap of 8.
    /// </summary>
    private const float SIDE = 52;

    public static RunFooterView? tutorial;

    public HeaderButton cancelButton = null!;

    private bool _pointsAtButton;

    public override void Initialize()
    {
        tutorial = this;
        base.Initialize();
        runButton.text.Style = TextStyle.Button with { Size = 17 };
        runButton.EnableDurationClick();
    }

    protected override Node Build() => new Element
    {
        (cancelButton = new HeaderButton(store.cross, Palette.Red).Named("Cancel").Sized(SIDE).At(Anchor.BottomLeft, 8, 12)),
        (runButton = new RunButton("HOLD TO FINISH").Sized(null, 60).DockedBottom((SIDE + 16, 8))),
        (locationButton = new HeaderButton(Palette.Paper) { (locationImage = new Picture(null, 24) { Color = Palette.Blue }) }
            .Named("Location").Sized(SIDE).At(Anchor.BottomRight, -8, 12)),
    }.Sized(null, 76);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (state.runState.state != RunModelState.RUNNING)
        {
            // The footer has gone from under the finger, and will not hear it let go.
            runButton.CancelCurrent();
            PointAtButton(false);
            return;
        }

        bool demoIsOver = RunState.isDemoRun && state.runState.DemoRunOver();
        if (RunState.isDemoRun && !demoIsOver)
            GreyMainButton(disable: true);
        else
            GreenMainButton();
        PointAtButton(demoIsOver);
    }

    /// <summary>
    /// Called on every frame, but removes the arrow only when the last call had asked for it, which
    /// _pointsAtButton remembers.
    /// </summary>
    private void PointAtButton(bool point)
    {
        if (point)
            ShowArrowOnMainButton();
        else if (_pointsAtButton)
            RemoveArrowOnMainButton();
        _pointsAtButton = point;
    }
}
