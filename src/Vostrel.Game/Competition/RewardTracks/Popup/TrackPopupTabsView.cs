/*
 * Draws the tab bar of the track popup. A click on a tab only raises onTabClick; the controller
 * answers by calling SwitchTo, which relabels the marker and starts its slide, and OnLateFrame
 * copies the animator's value to the marker.
 */
using TrackType = Vostrel.Game.Competition.RewardTracks.Popup.TrackPopupController.TrackType;

namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>A tab for each board, and a marker that slides over the chosen one and names it.</summary>
public sealed class TrackPopupTabsView : VostrelBehaviour
{
    private const float TAB_WIDTH = 100;
    private const float TAB_HEIGHT = 52;
    private const float SLIDE_DURATION = 0.2f;

    private Box selector = null!;
    private Picture icon = null!;
    private Label text = null!;
    private ValueAnimator animator = null!;

    public event Action<TrackType>? onTabClick;

    public void SwitchTo(TrackType type)
    {
        (icon.Sprite, text.Text) = Describe(type);
        animator.AnimateTo(PlaceOf(type), SLIDE_DURATION);
    }

    protected override Node Build()
    {
        var bar = new Element { Height = TAB_HEIGHT + 12 };
        // A further TrackType would get its tab here by itself, but Describe would present it as
        // population until it has a case of its own.
        bar.AddRange(Enum.GetValues<TrackType>().Select(Tab));
        // The marker covers the chosen tab, and being untouchable keeps it from taking that tab's
        // clicks.
        return bar.Holding(selector = new Box(Palette.Timber, 12).Sized(TAB_WIDTH, TAB_HEIGHT).At(Anchor.Center).Untouchable().Holding(
            new Column(spacing: 0, Align.Center, Align.Center)
            {
                (icon = new Picture(side: 30)),
                (text = new Label(TextStyle.Strong with { Color = Color.White })),
            }));
    }

    /// <summary>
    /// Starts at 0, the place of the EXPERIENCE tab, so opening on another board slides the marker
    /// from there.
    /// </summary>
    protected override void OnCreate() => animator = ValueAnimator.Create(Node, 0);

    protected override void OnLateFrame() => selector.X = animator.value;

    /// <summary>
    /// Gives the offset from the bar's centre: EMPIRE is at -100, EXPERIENCE at 0 and POPULATION at
    /// 100.
    /// </summary>
    private static float PlaceOf(TrackType type) => (type - TrackType.EXPERIENCE) * TAB_WIDTH;

    private static (Sprite icon, string name) Describe(TrackType type) => type switch
    {
        TrackType.EMPIRE => (store.hexIcon, "empire size"),
        TrackType.EXPERIENCE => (Art.art.experience, "level"),
        _ => (Art.art.popIcon, "population"),
    };

    private Button Tab(TrackType type) => new Button(() => onTabClick?.Invoke(type))
        .Named(Describe(type).name + " tab")
        .Sized(TAB_WIDTH, TAB_HEIGHT)
        .At(Anchor.Center, PlaceOf(type))
        .With(new ButtonSound())
        .Holding(new Picture(Describe(type).icon, 32));
}
