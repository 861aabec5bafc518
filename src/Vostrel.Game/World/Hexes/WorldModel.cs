namespace Vostrel.Game.World.Hexes;

/// <summary>The loaded hexes of the world and the empires laid over them.</summary>
/// <param name="onHexReset">Called for every hex that must be drawn again.</param>
public sealed class WorldModel(Action<HexModel> onHexReset)
{
    private readonly Dictionary<string, EmpireModel> _empires = [];
    private readonly HashSet<string> tiles = [];
    private readonly HashSet<string> hexTiles = [];
    private readonly List<Point> tilePoints = [];
    private readonly Dictionary<int, HexModel> hexModels = [];
    private readonly List<HexModel> cacheHexList = [];
    private readonly Action<HexModel> _onHexReset = onHexReset;
    private EmpireModel? _currentEmpire;

    /// <summary>The live list of the player's own hexes; empty until that empire is added.</summary>
    public List<PlayerHexModel> CurrentEmpire => _currentEmpire?.hexes ?? [];

    /// <summary>
    /// The hexes of <see cref="CurrentEmpire"/> that carry a building, name one or keep the model of one removed, in its order:
    /// the few among an empire of years that the game asks for many times a second.
    /// </summary>
    public List<PlayerHexModel> CurrentBuilt => _currentEmpire?.Built() ?? [];

    public void Reset()
    {
        _empires.Clear();
        _currentEmpire = null;
        tiles.Clear();
        hexTiles.Clear();
        tilePoints.Clear();
        hexModels.Clear();
        cacheHexList.Clear();
    }

    public IEnumerable<HexModel> GetHexes() => cacheHexList;

    public List<HexModel> GetHexesList() => cacheHexList;

    public HexModel? GetHex(int x, int y) => hexModels.GetValueOrDefault(HexKey.Of(x, y));

    public PlayerHexModel? GetPlayerHex(string userId, int x, int y) => _empires.GetValueOrDefault(userId)?.Find(x, y);

    /// <summary>The first hex of the current empire at a place, or null.</summary>
    public PlayerHexModel? GetCurrentEmpireHex(int x, int y) => _currentEmpire?.Find(x, y);

    /// <summary>Where the hex stands in the current empire's list, if it is the first there at its place; otherwise -1.</summary>
    public int IndexInCurrentEmpire(PlayerHexModel hex) => _currentEmpire?.IndexOf(hex) ?? -1;

    /// <summary>Which hexes of the current empire may have changed since this was last asked; see <see cref="EmpireIndex.TakeChanges"/>.</summary>
    public IReadOnlySet<int>? TakeCurrentChanges() => _currentEmpire?.index.TakeChanges();

    /// <summary>The numbers of the current empire's hexes as they are now; see <see cref="EmpireIndex.Copy"/>.</summary>
    public IReadOnlyList<EmpireCopy.Numbers> CopyCurrentEmpire() => _currentEmpire?.index.Copy() ?? [];

    /// <summary>Says that what <see cref="TakeCurrentChanges"/> last gave did not reach the save.</summary>
    public void LoseCurrentChanges() => _currentEmpire?.index.LoseChanges();

    /// <summary>Has the hex drawn again, if it is loaded.</summary>
    public void ResetHex(int x, int y)
    {
        if (GetHex(x, y) is { } hex)
        {
            _onHexReset(hex);
        }
    }

    public bool IsWorldHexTilePresent(int tileX, int tileY) => tiles.Contains(HexTileModel.Key(tileX, tileY));

    public bool IsHexTilePresent(int tileX, int tileY) => hexTiles.Contains(HexTileModel.Key(tileX, tileY));

    /// <summary>Places the hexes of a tile and marks those of every empire, shown or not. A tile is placed only once.</summary>
    /// <returns>False when the tile was there already.</returns>
    public bool SetWorldHexTile(int tileSize, int tileX, int tileY, HexModel[,] grid)
    {
        if (!tiles.Add(HexTileModel.Key(tileX, tileY)))
        {
            return false;
        }

        int minX = tileX * tileSize;
        int minY = tileY * tileSize;
        for (int i = 0; i < tileSize; i++)
        {
            for (int j = 0; j < tileSize; j++)
            {
                hexModels[HexKey.Of(minX + i, minY + j)] = grid[i, j];
                cacheHexList.Add(grid[i, j]);
            }
        }

        // Backwards, so that of two entries for one hex the first is the one that stays.
        foreach (var owned in _empires.Values.SelectMany(empire => Enumerable.Reverse(empire.hexes)))
        {
            if ((uint)(owned.x - minX) < tileSize && (uint)(owned.y - minY) < tileSize)
            {
                grid[owned.x - minX, owned.y - minY].playerHex = owned;
            }
        }

        return true;
    }

    /// <summary>Places the castles of a tile, each in the place of its hex's foreign object.</summary>
    public void SetHexTile(int tileX, int tileY, HexTileModel tile)
    {
        foreach (var castle in tile.castles)
        {
            if (GetHex(castle.x, castle.y) is not { } hex || hex.HasBuilding() || hex.terrainType == TerrainType.Water)
            {
                continue;
            }

            if (hex.castle != null)
            {
                Log.Error("[WorldContainer] Shouldn't happen");
            }

            hex.castle ??= castle;
            hex.foreignHex = null;
        }

        hexTiles.Add(HexTileModel.Key(tileX, tileY));
        tilePoints.Add(new Point(tileX, tileY));
    }

    public bool ShowingEmpire(string userId) => _empires.GetValueOrDefault(userId) is { shown: true };

    /// <summary>Adds an empire, not yet shown, in place of any with the same id. The list is shared, not copied.</summary>
    /// <param name="index">The list's index, if it was made beside the game: a long empire's takes longer than a frame.</param>
    public void AddPlayer(bool current, string userId, List<PlayerHexModel> hexes, EmpireIndex? index = null)
    {
        if (current && _currentEmpire != null)
        {
            RemovePlayer(_currentEmpire.userId);
        }

        RemovePlayer(userId);
        var empire = _empires[userId] = new EmpireModel(userId, hexes, index);
        if (current)
        {
            _currentEmpire = empire;
        }
    }

    public void RemovePlayer(string userId)
    {
        if (!_empires.Remove(userId, out var empire))
        {
            return;
        }

        SetShown(empire, false);
        if (empire == _currentEmpire)
        {
            _currentEmpire = null;
        }
    }

    public void ShowPlayer(string userId) => SetShown(ExpectEmpire(userId), true);

    public void HidePlayer(string userId) => SetShown(ExpectEmpire(userId), false);

    /// <summary>Changes the capture points of a hex, which joins the empire with its first and leaves it with its last.</summary>
    public void AddCP(string userId, int x, int y, int CP)
    {
        if (ExpectEmpire(userId) is not { } empire)
        {
            return;
        }

        if (empire.Find(x, y) is not { } owned)
        {
            owned = new PlayerHexModel { ownerId = userId, x = x, y = y, CP = CP };
            empire.hexes.Add(owned);
            if (GetHex(x, y) is { playerHex: null } free)
            {
                ShowOn(free, owned);
            }
        }
        else if (owned.CP + CP > 0)
        {
            owned.CP += CP;
            empire.index.Touch(owned);
        }
        else
        {
            empire.hexes.Remove(owned);
            empire.Changed();
            if (GetHex(x, y) is { } hex && hex.playerHex == owned)
            {
                ShowOn(hex, null);
            }
        }
    }

    public void MoveBuilding(string userId, int startX, int startY, int targetX, int targetY)
    {
        if (GetPlayerHex(userId, startX, startY) is not { } source
            || GetPlayerHex(userId, targetX, targetY) is not { } target
            || source == target)
        {
            return;
        }

        target.building = source.building;
        target.district = source.district;
        target.buildingModel = source.buildingModel;
        source.ClearBuilding();
        _empires[userId].Changed();
        _empires[userId].index.Touch(source);
        _empires[userId].index.Touch(target);
        ResetHex(startX, startY);
        ResetHex(targetX, targetY);
    }

    public bool AddBuilding(string userId, int x, int y, int district, int building, int level) =>
        SetBuilding(userId, x, y, district, building, level);

    public bool RemoveBuilding(string userId, int x, int y) => SetBuilding(userId, x, y, PlayerHexModel.NO_DISTRICT, 0, 0);

    private bool SetBuilding(string userId, int x, int y, int district, int building, int level)
    {
        if (GetPlayerHex(userId, x, y) is not { } owned || (owned.district == district && owned.building == building))
        {
            return false;
        }

        if (district >= 0)
        {
            owned.buildingModel = Buildings.GetBuilding(building)!.GenerateModel();
            owned.buildingModel.level = level;
        }

        owned.district = district;
        owned.building = building;
        _empires[userId].Changed();
        _empires[userId].index.Touch(owned);
        ResetHex(x, y);
        return true;
    }

    private EmpireModel? ExpectEmpire(string userId)
    {
        if (!_empires.TryGetValue(userId, out var empire))
        {
            Log.Warning("[WorldModel] Empire doesn't exist");
        }

        return empire;
    }

    private void SetShown(EmpireModel? empire, bool shown)
    {
        if (empire == null || empire.shown == shown)
        {
            return;
        }

        empire.shown = shown;
        foreach (var owned in empire.hexes)
        {
            if (GetHex(owned.x, owned.y) is { } hex)
            {
                ShowOn(hex, shown ? owned : null);
            }
        }
    }

    private void ShowOn(HexModel hex, PlayerHexModel? owned)
    {
        hex.playerHex = owned;
        _onHexReset(hex);
    }

    /// <summary>One player's hexes, and whether they are on the map.</summary>
    private sealed class EmpireModel(string userId, List<PlayerHexModel> hexes, EmpireIndex? index)
    {
        public readonly string userId = userId;
        public readonly List<PlayerHexModel> hexes = hexes;
        public readonly EmpireIndex index = index?.hexes == hexes ? index : new EmpireIndex(hexes);
        public bool shown;

        public List<PlayerHexModel> Built() => index.Built();

        public void Changed() => index.Changed();

        public PlayerHexModel? Find(int x, int y) => index.Find(x, y);

        public int IndexOf(PlayerHexModel hex) => index.IndexOf(hex);
    }
}
