namespace Vostrel.Game.Competition.RewardTracks;

// TODO: all but the members that others already use.
/// <summary>Runs the popup of the reward tracks.</summary>
public sealed class TrackPopupController : PopupController
{
    public enum TrackType
    {
        EMPIRE,
        EXPERIENCE,
        POPULATION,
    }

    public static void Show(TrackType type) { }
}
