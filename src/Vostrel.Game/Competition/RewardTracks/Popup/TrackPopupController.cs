/*
 * Runs the popup that holds the three boards. Show stores the wanted board and opens the popup;
 * Initialize then creates all boards and calls SwitchTo, which later also answers the tabs.
 * SwitchTo keeps one board active and brings title, tabs and help in line with it through
 * currentTrack.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>Switches between the progression boards, and explains each the first time.</summary>
public sealed class TrackPopupController : PopupController<TrackPopupView>
{
    /// <summary>The board on which the popup next opens.</summary>
    private static TrackType type;

    private readonly Dictionary<TrackType, RewardTrackView> tracks = [];
    private TrackType currentTrack;

    /// <summary>
    /// The order matters: TrackPopupTabsView places the tabs by these values, with EXPERIENCE in
    /// the middle. The names matter too, as they go into the saved helper keys and the screen
    /// names, such as "EMPIRE_helper" and "Track_EMPIRE".
    /// </summary>
    public enum TrackType
    {
        EMPIRE,
        EXPERIENCE,
        POPULATION,
    }

    public static void Show(TrackType board)
    {
        // Must be set before the popup is shown, because Initialize reads it to choose the first
        // board.
        type = board;
        uiManager.popup.ShowPopup(store.trackPopup);
    }

    protected override void Initialize()
    {
        view.infoButton.onClick += HandleInfoClick;
        view.closeButton.onClick += End;
        view.tabs.onTabClick += SwitchTo;

        // A board is only built once it has been active for a frame.
        tracks[TrackType.EMPIRE] = RewardTrackView.Create(view.trackContainer, new EmpireRewardTrackViewDelegate());
        tracks[TrackType.EXPERIENCE] = RewardTrackView.Create(view.trackContainer, new ExperienceRewardTrackViewDelegate());
        tracks[TrackType.POPULATION] = RewardTrackView.Create(view.trackContainer, new PopulationRewardTrackViewDelegate());
        // Comes after all three boards are in the dictionary, since SwitchTo only sets Active on
        // boards it finds there.
        SwitchTo(type);
    }

    private void SwitchTo(TrackType chosen)
    {
        currentTrack = chosen;
        foreach (var (kind, board) in tracks)
        {
            board.Active = kind == chosen;
        }

        view.titleText.Text = chosen switch
        {
            TrackType.EMPIRE => "EMPIRE SIZE",
            TrackType.EXPERIENCE => "LEVEL",
            _ => "POPULATION",
        };
        // This moves the marker without raising onTabClick, so it does not lead back here.
        view.tabs.SwitchTo(chosen);
        Analytics.TrackScreen($"Track_{chosen}");
        if (LocalSave.save.IsFirstTime($"{chosen}_helper"))
        {
            HandleInfoClick();
        }
    }

    private void HandleInfoClick()
    {
        var (picture, title, text) = currentTrack switch
        {
            TrackType.EMPIRE => (Art.art.hexProgressionHelp, "Empire Size",
                "Expand your empire to unlock rewards. Tap 'start' in new places to capture hexes"),
            TrackType.EXPERIENCE => (Art.art.expProgressionHelp, "Tech Level",
                "Collect XP to unlock new technologies. XP can be earned by completing requests"),
            _ => (Art.art.popProgressionHelp, "Population Size",
                "Earn more in taxes and unlock more rewards: tap 'Start' and revisit empire hexes to increase your population"),
        };
        uiManager.foregroundPopup.ShowHelper(picture, title, text);
    }
}
