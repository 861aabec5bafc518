/*
 * Labels a hex milestone: the node shows the short number, such as 1.5k, and the bubble puts HEX
 * EMPIRE after it in another colour.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>A milestone of the empire's size.</summary>
public sealed class EmpireNodeRewardTrackViewDelegate(TrackState track, int rank) : AchievementNodeRewardTrackViewDelegate(track, rank)
{
    protected override Sprite GetIcon() => store.hexIcon;

    protected override string GetNodeNumber(int amount) => RequirementToText(amount);

    protected override string GetInspectorNumber(int amount) => GetNodeNumber(amount) + " <color=#8B8B8B>HEX EMPIRE";
}
