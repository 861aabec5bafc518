namespace Vostrel.Game.Economics.Construction;

/// <summary>Lets an inspector step to the previous or next finished generator, wonder or settlement of the empire.</summary>
public static class BuildingCycleHelper
{
    /// <summary>Seconds to wait for a distant building to appear on the map.</summary>
    private const float TravelPatience = 3;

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

    public static List<PlayerHexModel> GetOrdered() => [.. state.worldState.GetBuiltHexes().Where(IsInCycle).OrderBy(OrderMetric)];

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
            button.onClick += () => Context.ctx.RunRoutine(GoTo(neighbour));
        }
    }

    // A panel stands on its hex, so one that is out of sight has to come into view first.
    private static IEnumerator GoTo(PlayerHexModel hex)
    {
        if (!InSight())
        {
            state.uiState.DeselectHex();
            Map.map.CenterOnHex(hex.x, hex.y, animated: true);
            float deadline = GameTime.Now + TravelPatience;
            yield return Wait.Until(() => InSight() || GameTime.Now > deadline);
            if (!InSight() || state.uiState.HasSelected)
            {
                yield break;
            }
        }

        Inspect(hex);

        bool InSight() => Map.map.HexIsVisible(hex.x, hex.y);
    }

    // Selecting a generator would otherwise collect from it instead of opening its inspector.
    private static void Inspect(PlayerHexModel hex)
    {
        UIState.ENABLE_COLLECT = false;
        state.uiState.SelectHex(hex.x, hex.y);
        UIState.ENABLE_COLLECT = true;
    }
}
