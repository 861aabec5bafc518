namespace Vostrel.Game.Competition.RewardTracks;

/// <summary>The player's progress along one reward track. A rank is the index of a milestone.</summary>
public abstract class TrackState(string analyticsName) : VostrelObject
{
    private HashSet<string> claimed = [];

    public int Length => GetMilestones().Length;

    public abstract int GetMetric();

    public abstract TrackMilestone[] GetMilestones();

    public void Load(IEnumerable<string> ids) => claimed = [.. ids];

    public IEnumerable<string> Save() => claimed;

    public bool HasClaimedAtLeastOne() => claimed.Count > 0;

    /// <summary>The rank last reached, or -1 below the first.</summary>
    public int GetCurrentLevel()
    {
        int metric = GetMetric();
        return GetMilestones().TakeWhile(milestone => metric >= milestone.required).Count() - 1;
    }

    public bool IsLevelMax() => IsLevelMax(GetCurrentLevel());

    public bool IsLevelMax(int level) => level >= Length - 1;

    /// <summary>The milestone of that rank, or the nearest one.</summary>
    public TrackMilestone GetMilestone(int rank) => GetMilestones()[Math.Clamp(rank, 0, Length - 1)];

    /// <summary>The metric, and the stretch of it that leads up to the milestone.</summary>
    public void GetProgress(int rank, out int current, out int start, out int finish)
    {
        var milestone = GetMilestone(rank);
        current = GetMetric();
        start = milestone.level == 0 ? 0 : GetMilestone(milestone.level - 1).required;
        finish = milestone.required;
    }

    public bool IsClaimed(int rank) => claimed.Contains(GetMilestone(rank).id);

    public bool CanClaim() => GetFirstUnclaimed(out _);

    public bool CanClaim(int rank) => rank >= 0 && rank <= GetCurrentLevel() && !IsClaimed(rank);

    /// <summary>Finds the lowest rank that is reached but not claimed; -1 if there is none.</summary>
    public bool GetFirstUnclaimed(out int firstUnclaimed)
    {
        firstUnclaimed = Enumerable.Range(0, GetCurrentLevel() + 1).FirstOrDefault(rank => !IsClaimed(rank), -1);
        return firstUnclaimed >= 0;
    }

    public bool Claim(int rank)
    {
        if (!CanClaim(rank))
        {
            return false;
        }

        var milestone = GetMilestone(rank);
        milestone.reward.reward.Execute(state);
        claimed.Add(milestone.id);
        state.MarkChanged();
        Analytics.Track(analyticsName, new() { ["Level"] = $"{rank + 1:00}" });
        return true;
    }

    public void ClaimWonders()
    {
        foreach (var milestone in GetMilestones().Where(milestone => milestone.reward.wonder != 0))
        {
            Claim(milestone.level);
        }
    }
}
