namespace Vostrel.Game.World.ForeignObjects;

/// <summary>Now and then drops a chest on a free hex near the player, and takes it away again when its time is up.</summary>
public sealed class DropState : State
{
    /// <summary>Seconds of game time between two passes.</summary>
    private const float LOGIC_PERIOD = 5f;

    /// <summary>Seconds after a load in which the hexes around the player get their chance to arrive.</summary>
    private const float SPAWN_DELAY = 3f;

    /// <summary>The least lifetime of a drop and the least wait between two, in seconds.</summary>
    private const int MIN_SECONDS = 600;

    /// <summary>The most columns plus rows between the player and a drop.</summary>
    private const int MAX_DISTANCE = 3;

    private List<ForeignInfo> _cacheDroppableForeign = [];
    private Model _model = new();

    /// <summary>Saved drops whose hex has not loaded yet.</summary>
    private List<ForeignHexModel> _waiting = [];

    private float _nextLogicAt;
    private float _startSpawningAt;

    private WorldState World => state.worldState;

    public override void Load(Action success, Action failure)
    {
        _model = LocalSave.save.GetDropCache() ?? new Model();
        _model.nextDrops ??= [];
        _waiting = _model.cacheForeigns?.FindAll(drop => drop != null && Foreigns.Exists(drop.id)) ?? [];
        _cacheDroppableForeign = [.. Foreigns.foreigns.OfType<ForeignInfo>().Where(kind => kind.droppable)];
        _startSpawningAt = GameTime.Now + SPAWN_DELAY;
        success();
    }

    public override void Save()
    {
        _model.cacheForeigns = [.. ObjectsOnTheMap().Where(placed => placed.info.droppable), .. _waiting];
        LocalSave.save.CacheDrop(_model);
    }

    public override void Update()
    {
        if (GameTime.Now < _nextLogicAt)
        {
            return;
        }

        _nextLogicAt = GameTime.Now + LOGIC_PERIOD;
        RemoveExpired();
        if (GameTime.Now > _startSpawningAt)
        {
            _waiting.RemoveAll(TryRestore);
            _cacheDroppableForeign.ForEach(TryDrop);
        }
    }

    public void CreateDrop(HexModel hex, ForeignInfo info)
    {
        int clearAt = RandomDate(info.dropMinDuration, info.dropMaxDuration);
        Put(hex, new ForeignHexModel { x = hex.x, y = hex.y, id = info.id, clearAt = clearAt });
    }

    private void RemoveExpired()
    {
        _waiting.RemoveAll(HasExpired);
        foreach (var hex in World.GetHexes())
        {
            if (hex.foreignHex != null && HasExpired(hex.foreignHex))
            {
                Put(hex, null);
            }
        }
    }

    private bool HasExpired(ForeignHexModel drop) => drop.clearAt != 0 && drop.clearAt < seconds;

    private bool TryRestore(ForeignHexModel drop)
    {
        if (World.GetHex(drop.x, drop.y) is not { } hex)
        {
            return false;
        }

        Put(hex, drop);
        return true;
    }

    private void TryDrop(ForeignInfo kind)
    {
        if (seconds < _model.GetNextDropAt(kind.id))
        {
            return;
        }

        _model.SetNextDropAt(kind.id, RandomDate(kind.dropMinSpawnInterval, kind.dropMaxSpawnInterval));
        if (ObjectsOnTheMap().Count(placed => placed.id == kind.id) < kind.dropMaxSpawn && PickFreeHexNearPlayer() is { } hex)
        {
            CreateDrop(hex, kind);
        }
    }

    private HexModel? PickFreeHexNearPlayer()
    {
        HexGridMath.PreciseLatLonToXY(locationManager.lat, locationManager.lon, out int playerX, out int playerY);
        Rng.Seed(Rng.FreshSeed());
        return World.GetHexes()
            .Where(hex => HexGridMath.GridDistance(hex.x, hex.y, playerX, playerY) is >= 1 and <= MAX_DISTANCE)
            .Where(hex => hex is { foreignHex: null, castle: null, terrainType: not TerrainType.Water } && !hex.HasBuilding())
            .MinBy(_ => Rng.Value);
    }

    private IEnumerable<ForeignHexModel> ObjectsOnTheMap() => World.GetHexes().Select(hex => hex.foreignHex).OfType<ForeignHexModel>();

    private int RandomDate(int minWait, int maxWait) => seconds + Math.Max(MIN_SECONDS, Rng.Range(minWait, maxWait));

    private void Put(HexModel hex, ForeignHexModel? drop)
    {
        hex.foreignHex = drop;
        World.ResetHex(hex.x, hex.y);
    }

    /// <summary>The saved drops. They belong to the device, and survive a logout.</summary>
    public sealed class Model
    {
        /// <summary>For each kind, the clock second before which no more of it is dropped.</summary>
        public Dictionary<int, int> nextDrops = [];

        public List<ForeignHexModel>? cacheForeigns;

        public int GetNextDropAt(int foreignId) => nextDrops.GetValueOrDefault(foreignId);

        public void SetNextDropAt(int foreignId, int date) => nextDrops[foreignId] = date;
    }
}
