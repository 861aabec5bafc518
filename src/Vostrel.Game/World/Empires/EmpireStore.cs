namespace Vostrel.Game.World.Empires;

/// <summary>Keeps the player's empire, and what stands on it, in the local save and on the server.</summary>
internal sealed class EmpireStore(WorldModel world, ForeignKeeper foreigns) : VostrelObject
{
    /// <summary>Seconds of game time between two uploads.</summary>
    private const float SEND_PERIOD = 8f;

    private float _lastSend;
    private bool _sending;

    /// <summary>Starts the world anew with the saved empire. What is saved on this device wins over the server's copy.</summary>
    public void Load(Action success, Action failure)
    {
        if (state.IsLoggedIn())
        {
            StructureResource.Find(Context.ctx, Restore, _ => failure());
        }
        else
        {
            Restore([]);
        }

        // An empire of years is hundreds of thousands of hexes: it is decoded and repaired beside the game's frames.
        void Restore(List<StructureResource> structures)
        {
            var saved = StateManager.isMigration ? null : LocalSave.save.GetEmpireBeside();
            var match = LocalSave.save.MatchEmpirePiecesBeside();
            var fromServer = state.accountSyncer.data?.empire;
            Context.ctx.RunJob(() => ReadEmpire(saved, fromServer, structures, match), read =>
            {
                if (read.Damage != null)
                {
                    LocalSave.save.SetAsideEmpire(read.Damage);
                }

                read.KeepStored();
                world.Reset();
                world.AddPlayer(true, WorldState.CURRENT_PLAYER_ID, read.Empire, read.Index);
                world.ShowPlayer(WorldState.CURRENT_PLAYER_ID);

                // Nothing else reads the server's empire, and a pass that starts again fetches the account again.
                if (state.accountSyncer.data is { } data)
                {
                    data.empire = [];
                }

                foreigns.Restore(LocalSave.save.GetForeigns() ?? structures.Select(structure => structure.GetForeign()));
                success();
            });
        }
    }

    public void Save()
    {
        SaveEmpire();
        LocalSave.save.CacheForeigns(foreigns.ObjectsToSave());
    }

    public void TrySend()
    {
        // While the server is in trouble an upload waits, and then goes with the latest empire; another would only queue.
        if (GameTime.Now >= _lastSend + SEND_PERIOD && !_sending)
        {
            Send(null);
        }
    }

    /// <summary>Saves the empire and replaces the server's structures with the whole current set.</summary>
    /// <param name="done">Is told whether the server took them. A guest sends nothing, and hears nothing.</param>
    public void Send(Action<bool>? done)
    {
        _lastSend = GameTime.Now;

        // The running timers are written into the fields that are uploaded. The local save follows within seconds, at the
        // autosave, so that one frame never encodes the empire twice.
        PrepareEmpire();
        state.MarkChanged();
        if (!state.IsLoggedIn())
        {
            return;
        }

        var structures = Structures();
        _sending = true;
        StructureResource.Save(
            Context.ctx,
            structures,
            () =>
            {
                _sending = false;
                done?.Invoke(true);
            },
            error =>
            {
                _sending = false;

                // Such as a set larger than the server takes, which it answers with its limit.
                string why = error.refusedForGood ? $": {error.message} (status {error.status})" : "";
                Log.Error("[NewWorldState] Failed to send structures" + why);
                done?.Invoke(false);
            });
    }

    /// <summary>
    /// The saved empire, or else the server's, each hex given the building model of its structure where it has none, and
    /// repaired. A migration passes no save, and starts empty.
    /// </summary>
    /// <returns>
    /// The empire and its index, what was wrong with the save, and what tells the store which of its pieces the empire still is.
    /// </returns>
    private static (List<PlayerHexModel> Empire, EmpireIndex Index, string? Damage, Action KeepStored) ReadEmpire(
        Func<(List<PlayerHexModel>? Record, string? Damage)>? saved,
        List<PlayerHexModel>? fromServer,
        List<StructureResource> structures,
        Func<IList, IReadOnlySet<int>?, Action> match)
    {
        var (empire, damage) = saved?.Invoke() ?? (null, null);
        empire ??= saved == null ? [] : fromServer ?? [];
        var buildings = structures.Where(structure => structure.HasBuilding()).ToLookup(structure => (structure.x, structure.y));
        foreach (var hex in empire.Where(hex => hex != null))
        {
            hex.buildingModel ??= buildings[(hex.x, hex.y)].FirstOrDefault()?.GetBuilding();
        }

        EmpireValidator.Validate(empire, WorldState.CURRENT_PLAYER_ID);
        var index = new EmpireIndex(empire);
        index.CatchUp();

        // The account's first upload after the start then copies only what has changed since.
        index.Copy();
        if (empire.Count <= SaveCodec.PIECE)
        {
            return (empire, index, damage, () => { });
        }

        // The list was just read: only its built hexes can change unseen once it is shared, and only they need a copy.
        var changes = index.TakeChanges();
        SaveCodec.Remember(empire, changes);
        return (empire, index, damage, match(empire, changes));
    }

    private void SaveEmpire()
    {
        PrepareEmpire();
        var empire = world.CurrentEmpire;

        // A short empire is written whole, and what its hexes were last encoded as is left behind: should it grow long again,
        // the changes made meanwhile must still be looked for.
        if (!LocalSave.save.CacheEmpire(empire, world.TakeCurrentChanges()) || empire.Count <= SaveCodec.PIECE)
        {
            world.LoseCurrentChanges();
        }
    }

    /// <summary>Only a hex that has, or had, a building holds a model.</summary>
    private void PrepareEmpire()
    {
        foreach (var hex in world.CurrentBuilt)
        {
            hex.buildingModel?.OnBeforeSerialize();
            (hex.buildingModel as GeneratorBuildingModel)?.orders.ForEach(order => order.OnBeforeSerialize());
        }
    }

    /// <summary>
    /// A record for each hex of the empire, in its order, that carries a building or a foreign object. Few of an empire of years
    /// do: they are found among the built hexes and the places of the objects, and put in the empire's order.
    /// </summary>
    private List<StructureResource> Structures()
    {
        var chosen = new List<(int Index, StructureResource Structure)>();
        foreach (var hex in world.CurrentBuilt)
        {
            if (hex.HasBuilding())
            {
                var structure = new StructureResource(hex.x, hex.y);
                structure.SetAsBuilding(hex.buildingModel);
                chosen.Add((world.IndexInCurrentEmpire(hex), structure));
            }
        }

        foreach (var (place, foreign) in foreigns.ByPlace())
        {
            if (world.GetCurrentEmpireHex(place.x, place.y) is { } owned && !owned.HasBuilding())
            {
                var structure = new StructureResource(owned.x, owned.y);
                structure.SetAsForeign(foreign);
                chosen.Add((world.IndexInCurrentEmpire(owned), structure));
            }
        }

        chosen.Sort((one, other) => one.Index.CompareTo(other.Index));
        return chosen.ConvertAll(choice => choice.Structure);
    }
}
