namespace Vostrel.Game.Competition.OtherEmpires;

/// <summary>Makes up the ruler whom the neighbour's envoy invites the player to visit: one who owns every building there is.</summary>
internal sealed class SimulatedNeighbour : VostrelObject
{
    private const float ERA_PROGRESS = 0.7f;
    private const int MIN_CP = 2;
    private const int MAX_CP = 3;

    public static OtherPlayerModel GenerateFakePlayer()
    {
        string name = state.neighbourState.GetFakeNeighbourName();
        return new OtherPlayerModel
        {
            username = name,
            isPro = true,
            eraRank = state.levelState.GetLevelInfo().era.rank,
            eraProgress = ERA_PROGRESS,
            empire = GenerateFakeEmpire(name),
        };
    }

    /// <summary>Lays the buildings out around the neighbour's hex, nearest first, until they or the loaded hexes run out.</summary>
    public static List<PlayerHexModel> GenerateFakeEmpire(string username)
    {
        var world = state.worldState;
        int centreX = 0, centreY = 0;
        state.neighbourState.GetFakeNeighbourLocation(ref centreX, ref centreY);

        var unbuilt = new Queue<BuildingInfo>(Buildings.GetBuildings().OrderBy(Ring));
        var land = world.GetHexes()
            .OrderBy(hex => HexGridMath.GridDistance(hex.x, hex.y, centreX, centreY))
            .Where(hex => hex.terrainType != TerrainType.Water || world.IsCoast(hex.x, hex.y));

        List<PlayerHexModel> empire = [];
        foreach (var hex in land.TakeWhile(_ => unbuilt.Count > 0))
        {
            var owned = new PlayerHexModel { ownerId = username, x = hex.x, y = hex.y, CP = Rng.Range(MIN_CP, MAX_CP + 1) };
            if (hex is { terrainType: not TerrainType.Water, foreignHex: null, castle: null })
            {
                (owned.district, owned.building) = (0, unbuilt.Dequeue().id);
            }

            empire.Add(owned);
        }

        WorldState.ValidateEmpire(empire, WorldState.OTHER_PLAYER_ID);
        return empire;
    }

    /// <summary>The lower, the nearer to the middle.</summary>
    private static int Ring(BuildingInfo building) => building switch
    {
        HouseBuildingInfo => -1,
        SpecialBuildingInfo => 0,
        WonderBuildingInfo => 1,
        GeneratorBuildingInfo => 2,
        _ => 3,
    };
}
