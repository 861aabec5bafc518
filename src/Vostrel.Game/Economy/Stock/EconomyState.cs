/*
 * Keeps the player's resources and extra buildings, and turns time into finished buildings, goods
 * and taxes. Load takes the stock from the server or a starting set, and Adopt prefers the
 * device's own save. After that, Update advances part of the empire and lets Sync run every few
 * seconds. AddResource and SetResource end in Changed, which sets _dirty for Sync and wakes the
 * watchers. Sync saves locally first, then uploads if there is a session and no other upload is
 * running.
 */
namespace Vostrel.Game.Economics.Stock;

/// <summary>The player's stock, storage and granted buildings. It also drives construction and production.</summary>
public sealed class EconomyState : State
{
    public const int SECOND_PER_HOUR = 3600;

    private const float SendInterval = 3;

    /// <summary>How many units' worth of luck blurs the choice of the most or least plentiful good.</summary>
    private const float PickSpread = 10;

    public static int BASE_STORAGE = 28;
    public static int STORAGE_PER_LEVEL = 14;

    private readonly ListLoopEnumerable<PlayerHexModel> _empireEnumerable;
    private EconomyModel _economy = new();
    /// <summary>
    /// The game time of the last Sync that had something to save, whether or not it uploaded.
    /// </summary>
    private float _lastSend;
    /// <summary>
    /// Set while the stock holds changes that Sync has yet to deal with.
    /// </summary>
    private bool _dirty;
    /// <summary>
    /// Raised by Send and lowered by both of its callbacks; Sync starts an upload only at 0.
    /// </summary>
    private int _uploadsInFlight;

    public EconomyState()
    {
        _empireEnumerable = new ListLoopEnumerable<PlayerHexModel>(state.worldState.GetEmpire);

        // Changes made without a session have been saved but not sent.
        state.onSignup += MarkDirty;
        state.onRelogin += MarkDirty;
    }

    public event Action<ResourceType>? onUpdateResource;

    public override void Load(Action success, Action failure)
    {
        if (state.IsLoggedIn())
        {
            // The answer arrives through callbacks, so loading ends in Adopt or in failure, and
            // _economy stays empty until then.
            ItemResource.Find(Context.ctx, items => Adopt(FromItems(items), success), _ => failure());
            return;
        }

        var fresh = new EconomyModel(seconds);
        TutorialResources(fresh);
        Adopt(fresh, success);
    }

    public override void Update()
    {
        EconomyLogic();
        TrySendAndSave();
    }

    public override void Save()
    {
        var save = LocalSave.save;
        save.CacheEconomy(_economy);

        // As flags, the two lists follow the account to other devices.
        var copies = _economy.extraBuildings.SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value));
        // A building granted twice is written as its id twice, and Adopt counts the repeats to
        // restore the number.
        save.SetString(LocalSave.EXTRA_BUILDINGS, LocalSave.SaveInt([.. copies]));
        save.SetString(LocalSave.FREE_BUILDINGS, LocalSave.SaveInt(_economy.freeExtraBuildings));
    }

    /// <summary>
    /// Waits for running uploads as well as unsaved changes, since a failed upload sets _dirty
    /// again.
    /// </summary>
    public override IEnumerator CatchUp() => FinalUpload.While(() => _dirty || _uploadsInFlight > 0, Sync);

    public override void Dispose()
    {
        onUpdateResource = null;
        // Without this, the state manager's events would go on calling this object after its
        // disposal.
        state.onSignup -= MarkDirty;
        state.onRelogin -= MarkDirty;
    }

    /// <summary>Saves a changed stock and, for a player who is logged in, uploads it.</summary>
    public void Sync()
    {
        if (!_dirty)
        {
            return;
        }

        _lastSend = GameTime.Now;
        Save();
        if (!state.IsLoggedIn())
        {
            // Without a session the local save is all there is to do; signing up or logging in
            // again marks the stock for upload.
            _dirty = false;
        }
        else if (_uploadsInFlight == 0)
        {
            // One upload at a time: while the server is in trouble it waits, and then goes with the latest stock.
            _dirty = false;
            Send();
        }
    }

    public int GetResource(ResourceType type) => _economy.resources.GetResource(type);

    public int GetTotalResource() => _economy.resources.GetTotalResource();

    /// <summary>What the stock lacks of these amounts.</summary>
    public List<ResourceAmount> Missing(IEnumerable<ResourceAmount> needs) =>
        [.. needs.Select(need => need with { count = need.count - GetResource(need.type) }).Where(lack => lack.count > 0)];

    /// <summary>
    /// The read is repeated on every resource change, but a value equal to the last one is not
    /// passed on.
    /// </summary>
    public Observable<int> GetResourceObservable(ResourceType type) => Watch(() => GetResource(type));

    public Observable<int> GetTotalResourceObservable() => Watch(GetTotalResource);

    /// <summary>Gains or spends. Spending more than is held leaves 0, so callers check first.</summary>
    public void AddResource(ResourceType type, int added, CoinEventType eventType, CoinEventID eventID)
    {
        if (added == 0)
        {
            return;
        }

        _economy.resources.AddResource(type, added);
        if (type == ResourceType.COIN)
        {
            ReportCoins(added, eventType, eventID);
        }

        Changed(type);
    }

    /// <summary>
    /// Overwrites the count without reporting to analytics or the leaderboard, unlike AddResource.
    /// </summary>
    public void SetResource(ResourceType type, int count)
    {
        _economy.resources.SetResource(type, count);
        Changed(type);
    }

    /// <summary>
    /// With no stronghold the level counts as 0, which leaves the base of 28. At level 3 the cap is
    /// 28 + 3 * 14 = 70.
    /// </summary>
    public int GetStorageCap() => BASE_STORAGE + (FindStronghold()?.buildingModel?.level ?? 0) * STORAGE_PER_LEVEL;

    /// <summary>Whether more goods fit beside those stored and those still flying in. If not, tells the player what to do.</summary>
    public bool CanAddResource(int count)
    {
        // An exact fit is allowed: with a cap of 70, 60 stored and 5 in flight, 5 more fit but 6
        // do not.
        if (GetStorageCap() >= count + GetTotalResource() + ResourceRewardPopupView.floatingResources)
        {
            return true;
        }

        // A refusal opens a popup, so this check belongs to a player's action and not to silent
        // polling.
        if (FindStronghold() is { } stronghold)
        {
            ItemUpgradePopupController.Show(new UpgradeStoragePopupViewDelegate(stronghold.x, stronghold.y), false);
        }
        else
        {
            uiManager.foregroundPopup.ShowGenericPopup(
                GenericPopupModel.Base, "Storage", "You need a stronghold to store more resources", "ok", null, true);
        }

        return false;
    }

    /// <summary>Drops the goods that have left play at the player's level.</summary>
    public void RemoveDeprecated()
    {
        // Copied to a list first, because AddResource changes the stock during the loop.
        foreach (var (type, count) in _economy.resources.GetResources().ToList())
        {
            if (EconomyResources.GetResource(type).depreciationLevel <= state.levelState.GetLevel())
            {
                AddResource(type, -count, CoinEventType.none, CoinEventID.none);
            }
        }
    }

    public ResourceInfo GetRandomOwnedResourceOrderedByOpulence() =>
        FirstGood(_economy.resources.GetResources()
            .Select(held => EconomyResources.GetResource(held.type)).OrderByDescending(BlurredCount));

    /// <summary>
    /// Goods the player lacks count as 0 before the blur, so they tend to come first.
    /// </summary>
    public ResourceInfo GetRandomResourceOrderedByRarity() => FirstGood(state.levelState.GetResources().OrderBy(BlurredCount));

    public int ExtraBuildingCount(int building) => _economy.extraBuildings.GetValueOrDefault(building);

    public int FreeBuildingCount(int building) => _economy.freeExtraBuildings.Count(id => id == building);

    /// <summary>
    /// Takes out one entry, so other free copies of the same building remain.
    /// </summary>
    public void RemoveFreeBuilding(int building) => _economy.freeExtraBuildings.Remove(building);

    /// <summary>Grants one more copy of a building than the level allows; a wonder only once.</summary>
    public void UnlockBuilding(int building, bool free)
    {
        // Leaves before the free list is touched, so a repeated wonder brings no free placement
        // either.
        if (Buildings.GetBuilding(building) is WonderBuildingInfo && ExtraBuildingCount(building) > 0)
        {
            return;
        }

        if (free)
        {
            _economy.freeExtraBuildings.Add(building);
        }

        _economy.extraBuildings[building] = ExtraBuildingCount(building) + 1;
        state.unlockedBuildingState.SignalUnlockBuildings(building);
        state.MarkChanged();
    }

    /// <summary>Grants a first copy only, but gives back a free placement that was used up.</summary>
    public void UnlockIfMissing(int building, bool free)
    {
        if (ExtraBuildingCount(building) == 0)
        {
            UnlockBuilding(building, free);
        }

        // After a free unlock just above, the count is already 1 and nothing is added twice.
        if (free && FreeBuildingCount(building) == 0)
        {
            _economy.freeExtraBuildings.Add(building);
        }
    }

    private static void TutorialResources(EconomyModel economy)
    {
        economy.resources.AddResource(ResourceType.COIN, GlobalStats.STARTING_COIN);
        economy.resources.AddResource(ResourceType.POP, GlobalStats.STARTING_POP);
        economy.resources.AddResource(ResourceType.WHEAT, 2);
        economy.resources.AddResource(ResourceType.LUMBERJACK, 1);
        economy.resources.AddResource(ResourceType.DIGGER, 1);
    }

    /// <summary>
    /// Passes over entries that are not era resources, and falls back to boar meat when no good is
    /// left.
    /// </summary>
    private static ResourceInfo FirstGood(IEnumerable<ResourceInfo> resources) =>
        resources.FirstOrDefault(info => info.isEraResource) ?? EconomyResources.GetResource(ResourceType.BOAR_MEAT);

    private EconomyModel FromItems(IEnumerable<ItemResource> items)
    {
        var economy = new EconomyModel(seconds);
        // Types unknown to this game are dropped, as later lookups need an entry for each.
        foreach (var item in items.Where(item => EconomyResources.Exists(item.type)))
        {
            economy.resources.AddResource((ResourceType)item.type, item.quantity);
        }

        return economy;
    }

    /// <summary>Finishes loading. The device's own economy wins; the fallback serves a device that has none.</summary>
    private void Adopt(EconomyModel fallback, Action success)
    {
        var save = LocalSave.save;
        var cached = save.GetNewEconomy();
        _economy = cached ?? fallback;
        _economy.Validate();
        if (StateManager.isMigration)
        {
            TutorialResources(_economy);
        }

        if (_economy.lastUpdateDate == 0)
        {
            _economy.lastUpdateDate = seconds;
        }

        // The game may have closed before its last changes reached the server.
        _dirty = state.IsLoggedIn() && (cached != null || StateManager.isMigration);

        // Any type would do here: the observables from Watch ignore it and read their value again.
        onUpdateResource?.Invoke(ResourceType.COIN);
        _empireEnumerable.Reset();
        // The saved flags replace the lists in the cached economy. Ids 7, 7, 9 become two extra
        // copies of 7 and one of 9.
        _economy.extraBuildings = LocalSave.LoadInt(save.GetString(LocalSave.EXTRA_BUILDINGS)).CountBy(id => id).ToDictionary();
        _economy.freeExtraBuildings = LocalSave.LoadInt(save.GetString(LocalSave.FREE_BUILDINGS));
        success();
    }

    /// <summary>Advances a slice of the empire, so that a frame costs the same however large the empire is.</summary>
    private void EconomyLogic()
    {
        var coinPerGem = state.levelState.GetLevelInfo().coinPerGem;
        foreach (var hex in _empireEnumerable.Iterate())
        {
            if (hex.HasBuilding() && hex.buildingModel is { } building)
            {
                Advance(hex, building, coinPerGem);
            }
        }

        _economy.lastUpdateDate = seconds;
    }

    private void Advance(PlayerHexModel hex, BuildingModel building, int coinPerGem)
    {
        // Only a READY building produces. One under construction whose timer has run out becomes
        // ready to unveil, and its hex is reset.
        if (building.state != BuildingModel.State.READY)
        {
            if (building.state == BuildingModel.State.BUILDING && !building.timerHandler.Running())
            {
                building.SetAsReadyToUnveil();
                state.worldState.ResetHex(hex.x, hex.y);
            }

            return;
        }

        switch (Buildings.GetBuilding(hex.building))
        {
            case GeneratorBuildingInfo info when building is GeneratorBuildingModel generator:
                // Passed by reference, so the generator writes its output straight into the hex.
                generator.UpdateLogic(info, ref hex.storedResource, ref hex.storedType);
                break;
            case HouseBuildingInfo house when !building.timerHandler.Running():
                // Assigned, not added: while the timer stays finished, repeated passes leave one
                // round of tax rather than piling it up.
                hex.storedResource = house.TaxForLevel(coinPerGem, building.level);
                hex.storedType = ResourceType.COIN;
                break;
        }
    }

    private void TrySendAndSave()
    {
        if (GameTime.Now >= _lastSend + SendInterval)
        {
            Sync();
        }
    }

    private void Send()
    {
        var items = _economy.resources.GetResources().Select(held => new ItemResource { type = (int)held.type, quantity = held.count });
        // Counted before the request starts, so that a callback can lower it whenever it comes.
        _uploadsInFlight++;
        ItemResource.Save(Context.ctx, [.. items], () => _uploadsInFlight--, _ =>
        {
            _uploadsInFlight--;
            Log.Error("[EconomyState] Failed to send economy state");
            // The next Sync then sends the stock as it is by that time, not the items that failed.
            MarkDirty();
        });
    }

    private void ReportCoins(int added, CoinEventType eventType, CoinEventID eventID)
    {
        var category = eventType.ToString();
        // AddResource has already turned away 0, so the other branch is always spending. Only
        // earnings raise the leaderboard score.
        if (added > 0)
        {
            state.leaderboardState.IncreaseScore(LeaderboardState.COIN_METRIC, added);
            Analytics.Track(
                "Earn_Coins", new() { ["ContentType"] = category, ["ContentID"] = eventID.ToString(), ["Value"] = added }, added);
        }
        else
        {
            var content = string.IsNullOrEmpty(Analytics.building) ? category : Analytics.building;
            // The sign is turned, so spending 50 coins is reported as 50.
            Analytics.Track("Spent_Coins", new() { ["ContentType"] = category, ["ContentID"] = content, ["Value"] = -added }, -added);
        }
    }

    private void Changed(ResourceType type)
    {
        // Marked before the watchers run, so that a handler calling Sync would include this
        // change.
        MarkDirty();
        onUpdateResource?.Invoke(type);
    }

    private void MarkDirty() => _dirty = true;

    private PlayerHexModel? FindStronghold() => state.worldState.FindBuiltHex(hex => hex.building == Buildings.STRONGHOLD);

    /// <summary>
    /// The blur lets 12 units outrank 15, but not 23. Sorting reads each key once, so the random
    /// part stays fixed within one sort.
    /// </summary>
    private float BlurredCount(ResourceInfo info) => GetResource(info.type) + Rng.Range(0f, PickSpread);

    /// <summary>The value at subscription, then each change of it.</summary>
    private Observable<int> Watch(Func<int> read) =>
        Observable.FromEvent<ResourceType>(handler => onUpdateResource += handler, handler => onUpdateResource -= handler)
            .Prepend(ResourceType.COIN)
            .Select(_ => read())
            .DistinctUntilChanged();
}
