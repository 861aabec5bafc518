namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Asks whether the player likes the game, at a few moments of success and at each of them once.</summary>
public sealed class RateAppScreen : PeriodUIScreen
{
    // Accounts hold these keys, which is why some no longer match their moments.
    public const string FIRST_TRACK_REWARD_PLACEMENT = "RATE_APP_FIRST_TRACK_PLACEMENT";
    public const string FIRST_STONE_CIRCLE_CHEST_PLACEMENT = "RATE_APP_FIRST_STONE_CIRCLE_PLACEMENT";
    public const string LEVEL_4_PLACEMENT = "RATE_POPUP_HAS_BEEN_REQUESTED";
    public const string FIRST_CASTLE_BATTLE_CHEST_PLACEMENT = "RATE_APP_FIRST_CASTLE_BATTLE_CHEST_PLACEMENT";
    public const string LEVEL_6_PLACEMENT = "RATE_APP_LEVEL_6_PLACEMENT";

    private static readonly Placement[] placements =
    [
        new FirstTrackPlacement(),
        new FirstStoneCirclePlacement(),
        new LevelPlacement(LEVEL_4_PLACEMENT, 3),
        new CastleOwnerPlacement(),
        new LevelPlacement(LEVEL_6_PLACEMENT, 7),
    ];

    /// <summary>The placement that opened the popup last.</summary>
    public static string? LAST_PLACEMENT { get; private set; }

    public static IEnumerable<string> PlacementIds => placements.Select(placement => placement.id);

    public static string? GetCurrentPlacement() => Array.Find(placements, placement => placement.IsDue)?.id;

    /// <summary>One popup covers all the moments that have come together.</summary>
    public static void SetCorrectFlagOnAllPlacements()
    {
        foreach (var placement in placements.Where(placement => placement.IsDue))
        {
            LocalSave.save.SetInt(placement.id, 1);
        }
    }

    public override float Period() => 2;

    public override bool Show(bool isOpening) => !isOpening && !StateManager.isLoginSession && GetCurrentPlacement() is not null;

    public override IEnumerator Run()
    {
        LAST_PLACEMENT = GetCurrentPlacement();
        SetCorrectFlagOnAllPlacements();
        yield return ShowPopup(store.pleaseRatePopup);
    }

    /// <summary>A moment at which to ask. Its id is also the key under which it is marked as done.</summary>
    private abstract class Placement(string id)
    {
        public readonly string id = id;

        public bool IsDue => LocalSave.save.GetInt(id) == 0 && Execute();

        /// <summary>Whether the moment has come.</summary>
        public abstract bool Execute();
    }

    private sealed class FirstTrackPlacement() : Placement(FIRST_TRACK_REWARD_PLACEMENT)
    {
        public override bool Execute() =>
            state.trackState.populationTrack.HasClaimedAtLeastOne() || state.trackState.empireTrack.HasClaimedAtLeastOne();
    }

    private sealed class FirstStoneCirclePlacement() : Placement(FIRST_STONE_CIRCLE_CHEST_PLACEMENT)
    {
        public override bool Execute() => state.randomRewardState.UnderCooldown();
    }

    /// <param name="level">The level index, counted from 0, at which the moment comes.</param>
    private sealed class LevelPlacement(string id, int level) : Placement(id)
    {
        public override bool Execute() => state.levelState.GetLevel() >= level;
    }

    private sealed class CastleOwnerPlacement() : Placement(FIRST_CASTLE_BATTLE_CHEST_PLACEMENT)
    {
        public override bool Execute() => state.castleState.OwnedCastleCount > 0;
    }
}
