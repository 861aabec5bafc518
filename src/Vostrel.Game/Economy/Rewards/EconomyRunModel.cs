namespace Vostrel.Game.Economics.Rewards;

/// <summary>What a finished run is worth. Counts are taken from the empire as it is now, before or after the run is applied.</summary>
public sealed class EconomyRunModel(RunSummaryModel run)
{
    private const int SeasonSeconds = 7 * 24 * 3600;

    /// <summary>The capture points that passing a castle is reckoned to add.</summary>
    private const int RaidCapturePoints = 10;

    /// <summary>The castles around the run that was processed or inspected last.</summary>
    public static List<CastleModel>? fetchedCastles;

    private readonly RunSummaryModel _run = run;
    private List<CastleModel>? _cacheCastles;
    private int _castleConqueredCount;
    private int _firstCastleSeaconDuration;

    public StateManager state => MainManager.stateManager;

    public static void SetFetchedCastles(List<CastleModel>? castles) => fetchedCastles = castles;

    public int GetCapturedHexCount() => OwnHexes().Count(hex => hex == null || (_run.effectsApplied && hex.CP <= 1));

    public int GetExperienceHexCount() => GetCapturedHexCount();

    public int GetExperienceGain() => state.levelState.GetExperienceForHexes(GetCapturedHexCount());

    public int GetRevisitedHexCount(bool ignoreHexCooldown)
    {
        // Applying the run gave each of its hexes one point.
        var threshold = _run.effectsApplied ? 2 : 1;
        var cooldownMatters = !ignoreHexCooldown && _run.hexCount == 1;
        return OwnHexes().Count(hex =>
            hex?.CP >= threshold && !(cooldownMatters && state.hexCooldownState.HexUnderCooldown(hex.x, hex.y)));
    }

    public int GetPopulationGain() => GetRevisitedHexCount(false);

    public int GetPopulationHexCount() => GetPopulationGain();

    public List<(GeneratorBuildingInfo info, PlayerHexModel hex)> GetGenerators()
    {
        var generators = new List<(GeneratorBuildingInfo, PlayerHexModel)>();
        foreach (var hex in OwnHexes())
        {
            if (hex != null && hex.HasBuilding() && Buildings.GetBuilding(hex.building) is GeneratorBuildingInfo info)
            {
                generators.Add((info, hex));
            }
        }

        return generators;
    }

    /// <summary>How often the run passed each kind of foreign object, in the order first met.</summary>
    public IEnumerable<(int count, string name, Sprite icon)> GetVisitStat() => RunHexes()
        .Select(at => state.worldState.GetHex(at.x, at.y)?.foreignHex?.info)
        .OfType<ForeignInfo>()
        .CountBy(kind => kind)
        .Select(visits => (visits.Value, visits.Key.name, visits.Key.icon));

    public List<CastleModel> GetCastles()
    {
        CacheCastles();
        return _cacheCastles ?? [];
    }

    public int GetCastleCount() => GetCastles().Count;

    public int ConqueredCastles()
    {
        CacheCastles();
        return _castleConqueredCount;
    }

    /// <summary>Seconds from the start of the first castle's season to the start of the run.</summary>
    public int FirstCastleDuration()
    {
        CacheCastles();
        return _firstCastleSeaconDuration;
    }

    private static bool WouldConquer(CastleModel castle, string? username)
    {
        var attacks = castle.season?.attacks ?? [];
        var best = attacks.Select(attack => attack.CP).DefaultIfEmpty().Max();
        var own = (attacks.Find(attack => attack.username == username)?.CP ?? 0) + RaidCapturePoints;
        return best < own && castle.ownerName != username;
    }

    private void CacheCastles()
    {
        if (_cacheCastles != null || _run.isCheating || !Castles.CastleRaidingAvailable() || fetchedCastles is not { } nearby)
        {
            return;
        }

        _cacheCastles =
        [
            .. RunHexes()
                .Select(at => nearby.Find(castle => castle.x == at.x && castle.y == at.y))
                .OfType<CastleModel>()
                .Where(castle => state.worldState.GetHex(castle.x, castle.y)?.terrainType != TerrainType.Water),
        ];

        var username = state.accountState.GetUsername();
        _castleConqueredCount = _cacheCastles.Count(castle => WouldConquer(castle, username));
        if (_cacheCastles is [{ season: { } season }, ..])
        {
            _firstCastleSeaconDuration = _run.startDate - (int)season.endDate + SeasonSeconds;
        }
    }

    private List<(int x, int y)> RunHexes()
    {
        var hexes = new List<(int, int)>();
        _run.IterateOverHexes((x, y) => hexes.Add((x, y)));
        return hexes;
    }

    /// <summary>For each hex of the run, the player's hex there or null.</summary>
    private IEnumerable<PlayerHexModel?> OwnHexes()
    {
        var empire = state.worldState.GetEmpire().ToLookup(hex => (hex.x, hex.y));
        return RunHexes().Select(at => empire[at].FirstOrDefault());
    }
}
