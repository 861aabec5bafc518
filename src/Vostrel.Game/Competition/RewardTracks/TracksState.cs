/*
 * Loads and saves the claimed ids of both tracks and publishes whether each has a reward to claim.
 * Update polls for this, since the metrics can change without notice to this class;
 * RecalculateObservable does it at once, and RequestRecalculation leaves it to the next Update.
 */
namespace Vostrel.Game.Competition.RewardTracks;

/// <summary>Keeps the two reward tracks and publishes whether either has something to claim.</summary>
public sealed class TracksState : State
{
    private const char SEPARATOR = ';';
    private const int FRAMES_BETWEEN_CHECKS = 60;

    public readonly TrackState populationTrack = new PopulationTrack();
    public readonly TrackState empireTrack = new EmpireTrack();
    public readonly ReactiveProperty<bool> canClaimPopulationReward = new();
    public readonly ReactiveProperty<bool> canClaimEmpireReward = new();

    private int frameUntilUpdateClaimable;

    public override void Load(Action success, Action failure)
    {
        populationTrack.Load(SavedIds(LocalSave.POPULATION_TRACK));
        empireTrack.Load(SavedIds(LocalSave.EMPIRE_TRACK));
        RecalculateObservable();
        success();
    }

    public override void Save()
    {
        LocalSave.save.SetString(LocalSave.POPULATION_TRACK, string.Join(SEPARATOR, populationTrack.Save()));
        LocalSave.save.SetString(LocalSave.EMPIRE_TRACK, string.Join(SEPARATOR, empireTrack.Save()));
    }

    public override void Update()
    {
        // The counter starts at 0, so the first Update checks, and then every 60th after it.
        if (frameUntilUpdateClaimable <= 0)
        {
            frameUntilUpdateClaimable = FRAMES_BETWEEN_CHECKS;
            RecalculateObservable();
        }

        frameUntilUpdateClaimable--;
    }

    public override void Dispose()
    {
        canClaimPopulationReward.Dispose();
        canClaimEmpireReward.Dispose();
    }

    public void RecalculateObservable()
    {
        canClaimPopulationReward.Value = populationTrack.CanClaim();
        canClaimEmpireReward.Value = empireTrack.CanClaim();
    }

    public void RequestRecalculation() => frameUntilUpdateClaimable = 0;

    /// <summary>
    /// Claim refuses milestones that are not reached or already claimed, so repeating this grants
    /// nothing twice. The published flags follow at the next check.
    /// </summary>
    public void ClaimWonders()
    {
        empireTrack.ClaimWonders();
        populationTrack.ClaimWonders();
    }

    /// <summary>
    /// Dropping empty entries makes a save without claims load as no ids, not as one empty id.
    /// </summary>
    private static string[] SavedIds(string key) => LocalSave.save.GetString(key).Split(SEPARATOR, StringSplitOptions.RemoveEmptyEntries);
}
