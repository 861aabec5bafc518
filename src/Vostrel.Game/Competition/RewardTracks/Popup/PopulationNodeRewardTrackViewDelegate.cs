/*
 * Labels a population milestone: PopulationTextUtility formats the number for node and bubble
 * alike, and the bubble puts POPULATION after it in another colour.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>A milestone of the population.</summary>
public sealed class PopulationNodeRewardTrackViewDelegate(TrackState track, int rank) : AchievementNodeRewardTrackViewDelegate(track, rank)
{
    protected override Sprite GetIcon() => Art.art.popIcon;

    protected override string GetNodeNumber(int amount) => PopulationTextUtility.F(amount);

    protected override string GetInspectorNumber(int amount) => GetNodeNumber(amount) + " <color=#8B8B8B>POPULATION";
}
