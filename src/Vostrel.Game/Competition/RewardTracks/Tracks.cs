/*
 * Holds the milestone tables of the population and empire tracks. Initialize builds each table,
 * numbers it through Number and keeps it for the getters, which hand out the same array at each
 * call. TrackState reads ranks and claims from such milestones, and the wonder card searches the
 * tables for what earns a wonder.
 */
namespace Vostrel.Game.Competition.RewardTracks;

/// <summary>The milestones of the reward tracks.</summary>
public static class Tracks
{
    private static TrackMilestone[] populationTrack = null!;
    private static TrackMilestone[] empireTrack = null!;

    /// <summary>
    /// Must run before either getter is used, as the arrays are null until then. It looks up
    /// buildings and pins on the way, so their data has to be available first.
    /// </summary>
    public static void Initialize()
    {
        populationTrack = Number(PopulationMilestones(TrackReward.CreateGemReward(5)));
        empireTrack = Number(EmpireMilestones(TrackReward.CreateGemReward(4)));
    }

    public static TrackMilestone[] PopulationTrack() => populationTrack;

    public static TrackMilestone[] EmpireTrack() => empireTrack;

    /// <summary>
    /// Keep the required values ascending, because TrackState counts reached milestones only up to
    /// the first unreached one: a metric of 80 passes 5, 50 and 75 and gives rank 2. Ids must not
    /// contain ';', which separates them in the save.
    /// </summary>
    private static TrackMilestone[] PopulationMilestones(TrackReward gems) =>
    [
        new("1-a", 5, gems),
        new("2-b", 50, Wonder(Buildings.HANGING_GARDEN)),
        new("3-a", 75, gems),
        new("4-a", 100, gems),
        new("5-a", 250, gems),
        new("6-b", 500, Wonder(Buildings.TOMB_OF_MAUSOLUS)),
        new("7-a", 750, gems),
        new("8-a", 1000, gems),
        new("9-a", 1250, gems),
        new("10-b", 1500, Wonder(Buildings.COLOSSUS)),
        new("11-a", 1750, gems),
        new("12-a", 2000, gems),
        new("13-a", 2250, gems),
        new("14-a", 2500, gems),
        new("15-a", 3000, gems),
        new("16-a", 3500, gems),
        new("17-a", 4000, gems),
        new("18-a", 4500, gems),
        new("19-a", 5000, gems),
        new("20-a", 5500, gems),
        new("21-a", 6000, gems),
        new("22-a", 6500, gems),
    ];

    /// <summary>
    /// Ids need to be unique only within a track, as each track is saved under its own key; "1-a"
    /// occurs in both. An id is not a rank either: "1-a" has rank 1 here but 0 in the population
    /// track.
    /// </summary>
    private static TrackMilestone[] EmpireMilestones(TrackReward gems) =>
    [
        new("0", 14, gems),
        new("1-a", 20, Wonder(Buildings.TEMPLE_OF_ARTEMIS)),
        new("2-a", 35, TrackReward.CreatePinReward(Pins.PIN_2)),
        new("3", 50, gems),
        new("4-a", 75, Wonder(Buildings.LIGHTHOUSE)),
        new("5", 85, gems),
        new("6-a", 100, TrackReward.CreatePinReward(Pins.PIN_3)),
        new("7", 175, gems),
        new("8", 250, gems),
        new("9", 350, gems),
        new("10-a", 500, TrackReward.CreatePinReward(Pins.PIN_4)),
        new("11", 650, gems),
        new("12", 750, gems),
        new("13", 850, gems),
        new("14-a", 1000, TrackReward.CreatePinReward(Pins.PIN_5)),
        new("15", 1750, gems),
        new("16", 2500, gems),
        new("17", 3500, gems),
        new("18-a", 5000, TrackReward.CreatePinReward(Pins.PIN_6)),
        new("19", 6500, gems),
        new("20", 7500, gems),
        new("21", 8500, gems),
        new("22-a", 10000, TrackReward.CreatePinReward(Pins.PIN_7)),
    ];

    private static TrackReward Wonder(int building) => TrackReward.CreateBuildingReward(building, free: true);

    private static TrackMilestone[] Number(TrackMilestone[] milestones)
    {
        if (milestones.DistinctBy(milestone => milestone.id).Count() < milestones.Length)
        {
            // The table is used all the same, but claims are kept by id, so claiming one of the
            // duplicates would mark the other as claimed.
            Log.Error("[Tracks] Some milestones have the same ids");
        }

        // The tables leave level at 0. It is set here from the position, and GetProgress and
        // ClaimWonders rely on it.
        return [.. milestones.Select((milestone, index) => milestone with { level = index })];
    }
}
