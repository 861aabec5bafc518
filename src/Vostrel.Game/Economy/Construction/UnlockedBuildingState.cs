namespace Vostrel.Game.Economics.Construction;

/// <summary>The buildings that the player has gained and not yet seen in the build menu.</summary>
public sealed class UnlockedBuildingState : State
{
    public readonly ReactiveProperty<int> unlockedBuildingCountObservable = new();

    /// <summary>An id is listed once for each time it was gained.</summary>
    private List<int> _unlockedBuilding = [];

    public static IEnumerable<BuildingInfo> GetUnlockedBuildings(LevelInfo level) =>
        level.unlocks.OfType<BuildingUnlock>().Where(unlock => unlock.isNew).Select(unlock => Buildings.GetBuilding(unlock.building));

    public override void Load(Action success, Action failure)
    {
        _unlockedBuilding = LocalSave.save.GetUnlockedBuildingCache() ?? [];
        _unlockedBuilding.RemoveAll(building => !Buildings.BuildingExists(building));
        PublishCount();
        success();
    }

    public override void Save() => LocalSave.save.CacheUnlockedBuilding(_unlockedBuilding);

    public override void Dispose() => unlockedBuildingCountObservable.Dispose();

    public bool IsBuildingUnlocked(int building) => _unlockedBuilding.Contains(building);

    public int GetUnlockedBuildingCount() => _unlockedBuilding.Count;

    public int GetUnlockedBuildingCount(Predicate<BuildingInfo> predicate) =>
        _unlockedBuilding.Count(building => Matches(building, predicate));

    public int GetUnlockedOrAffordableBuildingCount() => GetUnlockedOrAffordableBuildingCount(_ => true);

    public int GetUnlockedOrAffordableBuildingCount(Predicate<BuildingInfo> predicate) =>
        Buildings.GetBuildings().Count(info => predicate(info) && (IsBuildingUnlocked(info.id) || IsWorthPointingOut(info)));

    public void SetAsShown(Predicate<BuildingInfo> predicate)
    {
        _unlockedBuilding.RemoveAll(building => Matches(building, predicate));
        PublishCount();
    }

    public void SignalUnlockBuildings(int building)
    {
        _unlockedBuilding.Add(building);
        PublishCount();
    }

    public void SignalUnlockBuildingForLevel(int level)
    {
        _unlockedBuilding.AddRange(GetUnlockedBuildings(Levels.levels[level]).Select(info => info.id));
        PublishCount();
    }

    private static bool Matches(int building, Predicate<BuildingInfo> predicate) =>
        Buildings.BuildingExists(building) && predicate(Buildings.GetBuilding(building));

    private static bool IsWorthPointingOut(BuildingInfo info) => info switch
    {
        // Some cosmetic is nearly always affordable, and would keep the badge lit for good.
        CosmeticBuildingInfo => false,

        // Two wonders are allowed by a level as well as granted, but the menu never sells a second copy.
        WonderBuildingInfo when state.worldState.BuildingCount(info.id) > 0 => false,
        _ => state.worldState.CanPurchaseBuilding(info.id),
    };

    private void PublishCount() => unlockedBuildingCountObservable.Value = _unlockedBuilding.Count;
}
