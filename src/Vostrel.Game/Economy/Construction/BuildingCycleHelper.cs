namespace Vostrel.Game.Economics.Construction;

/// <summary>Lets an inspector step to the previous or next finished generator, wonder or settlement of the empire.</summary>
public static class BuildingCycleHelper
{
    private static StateManager state => MainManager.stateManager;

    public static void Setup(int x, int y, HeaderButton previousButton, HeaderButton nextButton)
    {
        GetNeighbours(x, y, out var previous, out var next);
        Wire(previousButton, previous);
        Wire(nextButton, next);
    }

    public static void GetNeighbours(int x, int y, out PlayerHexModel? previous, out PlayerHexModel? next)
    {
        var hex = GetEmpire().Find(candidate => candidate.x == x && candidate.y == y);
        previous = hex == null ? null : GetPrevious(hex);
        next = hex == null ? null : GetNext(hex);
    }

    public static PlayerHexModel? GetPrevious(PlayerHexModel hex)
    {
        var cycle = GetOrdered();
        return cycle.FindLast(other => OrderMetric(other) < OrderMetric(hex)) ?? cycle.LastOrDefault();
    }

    public static PlayerHexModel? GetNext(PlayerHexModel hex)
    {
        var cycle = GetOrdered();
        return cycle.Find(other => OrderMetric(other) > OrderMetric(hex)) ?? cycle.FirstOrDefault();
    }

    public static List<PlayerHexModel> GetOrdered() => [.. GetEmpire().Where(IsInCycle).OrderBy(OrderMetric)];

    public static List<PlayerHexModel> GetEmpire() => state.worldState.GetEmpire();

    /// <summary>Orders by kind of building, then from west to east, then from south to north.</summary>
    public static float OrderMetric(PlayerHexModel h) => h.x / 10_000f + h.building + h.y / 10_000_000f;

    private static bool IsInCycle(PlayerHexModel hex) =>
        hex.HasBuilding()
        && hex.buildingModel?.state == BuildingModel.State.READY
        && Buildings.GetBuilding(hex.building) is GeneratorBuildingInfo or WonderBuildingInfo or HouseBuildingInfo;

    private static void Wire(HeaderButton button, PlayerHexModel? neighbour)
    {
        button.Active = neighbour != null;
        if (neighbour != null)
        {
            button.onClick += () => Inspect(neighbour);
        }
    }

    // Selecting a generator would otherwise collect from it instead of opening its inspector.
    private static void Inspect(PlayerHexModel hex)
    {
        UIState.ENABLE_COLLECT = false;
        state.uiState.SelectHex(hex.x, hex.y);
        UIState.ENABLE_COLLECT = true;
    }
}
