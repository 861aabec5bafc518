namespace Vostrel.Game.Competition.Wonders;

/// <summary>Which wonders stand and which are at work. Nothing of it is saved: it is read from the empire.</summary>
public sealed class WonderState : State
{
    /// <summary>Wonders are asked about many times a frame, so an answer is kept for this many.</summary>
    private const int CACHE_FRAMES = 4;

    private readonly Dictionary<int, WonderCache> _cache = [];
    private bool _unlockedAll;

    public override void Load(Action success, Action failure)
    {
        _cache.Clear();
        success();
    }

    /// <summary>Makes every wonder available for free, once after each load.</summary>
    public override void Update()
    {
        if (_unlockedAll)
        {
            return;
        }

        if (!state.Initialized)
        {
            Log.Warning("[WonderState] Trying to update wonders state before initialization");
            return;
        }

        foreach (var wonder in Buildings.GetWonders())
        {
            state.ecoState.UnlockIfMissing(wonder.id, free: true);
        }

        _cache.Clear();
        _unlockedAll = true;
    }

    /// <summary>The wonder stands finished on one of the player's hexes.</summary>
    public bool Activated(int building) => GetCache(building).activated;

    /// <summary>The wonder is on one of the player's hexes, finished or not.</summary>
    public bool Placed(int building) => GetCache(building).placed;

    public bool HasGoldStave() => Activated(Buildings.STATUE_OF_ZEUS);

    private static WonderCache Search(int building)
    {
        var hex = state.worldState.FindBuiltHex(hex => hex.building == building);
        return new WonderCache(GameTime.FrameCount, hex is not null, hex?.buildingModel?.state == BuildingModel.State.READY);
    }

    private WonderCache GetCache(int building)
    {
        if (!state.Initialized)
        {
            Log.Warning("[WonderState] Trying to check activation before initialization");
            return default;
        }

        return _cache.TryGetValue(building, out var known) && GameTime.FrameCount < known.lastUpdateFrame + CACHE_FRAMES
            ? known
            : _cache[building] = Search(building);
    }

    private readonly record struct WonderCache(int lastUpdateFrame, bool placed, bool activated);
}
