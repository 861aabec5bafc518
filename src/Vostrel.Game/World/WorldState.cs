namespace Vostrel.Game.World;

/// <summary>The world around the player and every operation on the player's empire. Its collaborators do the work.</summary>
public sealed class WorldState : State, IWorldFetcherDelegate
{
    /// <summary>The owner id of the player's own hexes. It is stored in every save, so it cannot change.</summary>
    public const string CURRENT_PLAYER_ID = "test";

    public const string OTHER_PLAYER_ID = "other";

    /// <summary>How far the land reaches that a debug build hands out in place of the tutorial's.</summary>
    private const int DEBUG_LAND_RADIUS = 3;

    // Gem prices of generator slots. The balancing data replaces them at start-up.
    public static int GENERATOR_SLOT_COST_1 = 5;
    public static int GENERATOR_SLOT_COST_2 = 5;
    public static int GENERATOR_SLOT_COST_3 = 5;
    public static int GENERATOR_SLOT_COST_4 = 5;
    public static int GENERATOR_SLOT_COST_5 = 5;
    public static int GENERATOR_SLOT_COST_6 = 5;
    public static int GENERATOR_SLOT_COST_7 = 5;
    public static int GENERATOR_SLOT_COST_8 = 5;
    public static int GENERATOR_SLOT_COST_9 = 5;

    /// <summary>Raised by one each time the placement screen closes.</summary>
    public readonly ReactiveProperty<int> builtObservable = new(0);

    private readonly WorldModel _world;
    private readonly WorldFetcher _worldFetcher;
    private readonly ForeignKeeper _foreigns;
    private readonly EmpireStore _store;
    private readonly PlacementRules _placement;
    private readonly BuildingPurchases _purchases;
    private readonly Constructions _constructions;
    private readonly GeneratorOrders _orders;
    private readonly Excavations _excavations;
    private readonly Conquests _conquests;

    public WorldState()
    {
        _world = new WorldModel(SignalResetHex);
        _worldFetcher = new WorldFetcher(this);
        _foreigns = new ForeignKeeper(_world);
        _store = new EmpireStore(_world, _foreigns);
        _placement = new PlacementRules(_world);
        _purchases = new BuildingPurchases(this);
        _constructions = new Constructions(this, hex => onUnveilBuilding?.Invoke(hex));
        _orders = new GeneratorOrders(this);
        _excavations = new Excavations(_world);
        _conquests = new Conquests(this);
    }

    /// <summary>A hex is loaded and should be displayed.</summary>
    public event Action<HexModel>? onHex;

    /// <summary>What a loaded hex shows has changed.</summary>
    public event Action<HexModel>? onHexReset;

    public event Action<PlayerHexModel>? onUnveilBuilding;

    public override void Load(Action success, Action failure)
    {
        _worldFetcher.Load();
        _store.Load(Finish, failure);

        void Finish()
        {
            if (DebugModel.model is { skipTutorial: true })
            {
                GrantDebugLand();
            }

            success();
        }
    }

    public override void Save()
    {
        _store.Save();
        _worldFetcher.Save();
    }

    public override void Update()
    {
        _excavations.Update();
        _store.TrySend();
    }

    public override IEnumerator CatchUp() => FinalUpload.UntilAccepted(_store.Send);

    public override void Dispose()
    {
        onHex = null;
        onHexReset = null;
        onUnveilBuilding = null;
        _worldFetcher.Dispose();
    }

    // Loading the world

    public void LoadHexInBounds(int minx, int maxx, int miny, int maxy, bool onlyInEmpire, bool noMeshGeneration) =>
        _worldFetcher.GetHexInBounds(minx, maxx, miny, maxy, onlyInEmpire, noMeshGeneration);

    public bool LoadingHexes() => _worldFetcher.LoadingHexes;

    public bool GeneratingHexes() => _worldFetcher.GeneratingHexes;

    public float LoadingHexesProgress() => _worldFetcher.LoadingHexesProgress;

    public bool IsWorldHexTilePresent(int x, int y) => _world.IsWorldHexTilePresent(x, y);

    public bool IsHexTilePresent(int x, int y) => _world.IsHexTilePresent(x, y);

    public void SetWorldHexesInHexTile(int hexTileSize, int x, int y, HexModel[,] hexes)
    {
        if (_world.SetWorldHexTile(hexTileSize, x, y, hexes))
        {
            foreach (var hex in hexes)
            {
                _foreigns.Furnish(hex);
            }
        }
    }

    public void SetHexTile(int x, int y, HexTileModel model) => _world.SetHexTile(x, y, model);

    public void SignalHex(HexModel hex) => onHex?.Invoke(hex);

    // Hexes and empires

    public HexModel? GetHex(int x, int y) => _world.GetHex(x, y);

    /// <summary>Every loaded hex, in the order of loading.</summary>
    public IEnumerable<HexModel> GetHexes() => _world.GetHexes();

    /// <summary>The live list of the player's own hexes, whichever empire is on the map.</summary>
    public List<PlayerHexModel> GetEmpire() => _world.CurrentEmpire;

    /// <summary>
    /// The numbers of the hexes of <see cref="GetEmpire"/> as they are now, which stay so whatever the game does next, for work
    /// beside the frames. Most of an empire of years is shared with the copy before, and only what changed is copied.
    /// </summary>
    public IReadOnlyList<EmpireCopy.Numbers> CopyEmpire() => _world.CopyCurrentEmpire();

    public PlayerHexModel? GetPlayerHex(int x, int y) => _world.GetPlayerHex(CURRENT_PLAYER_ID, x, y);

    public PlayerHexModel? FindPlayerHex(Predicate<PlayerHexModel> predicate) => GetEmpire().Find(predicate);

    /// <summary>The own hexes that carry a building, name one or keep the model of one removed, in the empire's order.</summary>
    public List<PlayerHexModel> GetBuiltHexes() => _world.CurrentBuilt;

    /// <summary>
    /// <see cref="FindPlayerHex"/> for a test that only a hex with a building passes: it looks at those alone, a few among an
    /// empire of hundreds of thousands.
    /// </summary>
    public PlayerHexModel? FindBuiltHex(Predicate<PlayerHexModel> predicate) => GetBuiltHexes().Find(predicate);

    public bool HasFinishedBuilding(int building) =>
        FindBuiltHex(hex => hex.Holds(building) && hex.buildingModel is { state: BuildingModel.State.READY }) != null;

    public void ResetHex(int x, int y) => _world.ResetHex(x, y);

    public void SignalResetHex(HexModel hex) => onHexReset?.Invoke(hex);

    public void AddCP(int x, int y, int cp) => _world.AddCP(CURRENT_PLAYER_ID, x, y, cp);

    /// <summary>Repairs a loaded empire in place, and gives its hexes this owner id.</summary>
    public static void ValidateEmpire(List<PlayerHexModel> empire, string id) => EmpireValidator.Validate(empire, id);

    public void ShowOtherEmpire(List<PlayerHexModel> empire)
    {
        _world.HidePlayer(CURRENT_PLAYER_ID);
        _world.AddPlayer(false, OTHER_PLAYER_ID, empire);
        _world.ShowPlayer(OTHER_PLAYER_ID);
    }

    public void ShowOnlyCurrentEmpire()
    {
        _world.RemovePlayer(OTHER_PLAYER_ID);
        _world.ShowPlayer(CURRENT_PLAYER_ID);
    }

    // Placing and buying buildings

    public NoPlacingReason CanPlaceBuildingAt(int x, int y, bool requireOwnership, bool spaceCheck) =>
        _placement.Test(x, y, requireOwnership, spaceCheck);

    public bool IsCoast(int x, int y) => _placement.IsCoast(x, y);

    public bool CanPurchaseBuilding(int x, int y, int building) => _purchases.CanPurchaseAt(x, y, building);

    public bool CanPurchaseBuilding(int building) => _purchases.CanPurchase(building);

    public bool IsBuildingFree(int building) => _purchases.IsFree(building);

    public int BuildingCount(int building) => _purchases.Count(building);

    public int GetMaxBuildingCount(int building) => _purchases.MaxCount(building);

    public bool AvailableBuilding(int building) => _purchases.IsAvailable(building);

    public void PurchaseBuilding(int x, int y, int building) => _purchases.Purchase(x, y, building);

    public void AddBuilding(int x, int y, int building, int level) => _world.AddBuilding(CURRENT_PLAYER_ID, x, y, 0, building, level);

    public void RemoveBuilding(int x, int y) => _world.RemoveBuilding(CURRENT_PLAYER_ID, x, y);

    public void MoveBuilding(int sourceX, int sourceY, int targetX, int targetY) =>
        _world.MoveBuilding(CURRENT_PLAYER_ID, sourceX, sourceY, targetX, targetY);

    // Construction and upgrades

    public int AccelerateConstructionCost(int x, int y) => _constructions.RushCost(x, y);

    public void AccelerateConstruction(int x, int y) => _constructions.Rush(x, y);

    public void UnveilBuilding(int x, int y, bool force) => _constructions.Unveil(x, y, force);

    public bool CanUpgradeHouse(int x, int y) => BuildingAt(x, y) != null;

    public void UpgradeHouse(int x, int y) => _constructions.UpgradeHouse(x, y);

    public bool CanUpgradeGenerator(int x, int y) => _constructions.CanUpgradeGenerator(x, y);

    public bool UpgradeGenerator(int x, int y) => _constructions.UpgradeGenerator(x, y);

    // Generator orders

    public (GeneratorBuildingInfo info, PlayerHexModel hex)? GetGenerator(int x, int y) =>
        BuildingAt(x, y) is (var hex, GeneratorBuildingInfo info, _) ? (info, hex) : null;

    public bool CanQueueGeneratorOrder(int x, int y, ResourceType resource, out NoQueueReason reason) =>
        _orders.CanQueue(x, y, resource, out reason);

    public void QueueGeneratorOrder(int x, int y, ResourceType type) => _orders.Queue(x, y, type);

    public int AccelerateGeneratorCost(int x, int y) => _orders.RushCost(x, y);

    public void AccelerateGenerator(int x, int y) => _orders.Rush(x, y);

    public bool CollectGeneratorFirst(int x, int y) => _orders.CollectFirst(x, y);

    public int GeneratorSlotCapacity() => GeneratorOrders.SLOT_CAPACITY;

    public int PurchaseGeneratorSlotCost(int x, int y) => _orders.SlotCost(x, y);

    public void PurchaseGeneratorSlot(int x, int y) => _orders.PurchaseSlot(x, y);

    // Foreign objects

    public bool CanExcavate(int x, int y) => _excavations.CanStart(x, y);

    public bool Excavate(int x, int y) => _excavations.Start(x, y);

    public int AccelerateExcavationCost(int x, int y) => _excavations.RushCost(x, y);

    public bool AccelerateExcavation(int x, int y) => _excavations.Rush(x, y);

    public bool CompleteExcavation(int x, int y) => _excavations.Complete(x, y);

    public bool CollectForeign(int x, int y) => _excavations.Collect(x, y);

    // Land and castles

    public void PurchaseHex(int x, int y) => _conquests.PurchaseHex(x, y);

    public void ApplyRunEffects(RunSummaryModel run) => _conquests.ApplyRunEffects(run);

    public void ResetCastle(CastleModel castle, bool force) => _conquests.ResetCastle(castle, force);

    public void SetCurrentAsCastleOwner(int x, int y) => _conquests.SetCurrentAsCastleOwner(x, y);

    internal PlacedBuilding? BuildingAt(int x, int y) => PlacedBuilding.On(GetPlayerHex(x, y));

    private void GrantDebugLand()
    {
        HexGridMath.PreciseLatLonToXY(locationManager.lat, locationManager.lon, out int centreX, out int centreY);
        for (int x = centreX - DEBUG_LAND_RADIUS; x <= centreX + DEBUG_LAND_RADIUS; x++)
        {
            for (int y = centreY - DEBUG_LAND_RADIUS; y <= centreY + DEBUG_LAND_RADIUS; y++)
            {
                AddCP(x, y, 1);
            }
        }
    }
}
