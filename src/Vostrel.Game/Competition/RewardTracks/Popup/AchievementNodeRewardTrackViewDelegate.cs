/*
 * Dresses a milestone's node and fills its bubble from the track's figures for one rank, while
 * subclasses supply the icon and the number formats. Claiming from the bubble updates the badge,
 * asks for a recalculation and closes.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>The node of one milestone, from whose bubble its reward is claimed.</summary>
public abstract class AchievementNodeRewardTrackViewDelegate(TrackState track, int rank) : ProgressionNodeViewDelegate
{
    /// <summary>
    /// 999 stays "999" and 1500 becomes "1.5k"; the invariant culture keeps the decimal point the
    /// same in every locale.
    /// </summary>
    public static string RequirementToText(int n) => n < 1000 ? $"{n}" : FormattableString.Invariant($"{n / 1000f:n1}k");

    public override void SetupView(RewardTrackNodeView view)
    {
        Dress(GetIcon(), GetNodeNumber(track.GetMilestone(rank).required), completed: rank <= track.GetCurrentLevel());
        view.notificationGO.Active = track.CanClaim(rank);
    }

    protected abstract Sprite GetIcon();

    protected abstract string GetNodeNumber(int amount);

    protected abstract string GetInspectorNumber(int amount);

    protected override void SetupInspector(TrackInspectorView bubble)
    {
        track.GetProgress(rank, out int current, out int start, out int finish);
        bubble.ShowGoal(GetIcon(), GetInspectorNumber(finish), reached: current >= finish);
        // Holds only when finish is above start, so the division below can't be by zero. With
        // start 20, finish 60 and current 40 the bar stands at 0.5.
        if (start <= current && current < finish)
        {
            bubble.ShowProgress((float)(current - start) / (finish - start), GetNodeNumber(current), GetNodeNumber(finish));
        }

        bubble.claimButton.Active = track.CanClaim(rank);
        bubble.claimButton.onClick += HandleClaim;
    }

    protected override IReadOnlyList<UnlockViewModel> GetElementsModel() => [RewardToViewModel(track.GetMilestone(rank).reward)];

    private static UnlockViewModel RewardToViewModel(TrackReward reward) => new()
    {
        sprite = reward.sprite,
        text = reward.name,
        isNew = reward.isUnlock,
        scaleIcon = reward.spriteScale,
        wonder = reward.wonder,
    };

    private void HandleClaim()
    {
        // The badge goes only if Claim returns true; the bubble closes either way.
        node.notificationGO.Active = !track.Claim(rank);
        state.trackState.RequestRecalculation();
        HandleClose();
    }
}
