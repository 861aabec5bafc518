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

        void Restore(List<StructureResource> structures)
        {
            world.Reset();
            RestoreEmpire(structures);
            foreigns.Restore(LocalSave.save.GetForeigns() ?? structures.Select(structure => structure.GetForeign()));
            success();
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

        var structures = world.CurrentEmpire.Select(ToStructure).OfType<StructureResource>().ToList();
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

    private void RestoreEmpire(List<StructureResource> structures)
    {
        var empire = StateManager.isMigration ? [] : LocalSave.save.GetEmpire() ?? state.accountSyncer.data?.empire ?? [];
        var buildings = structures.Where(structure => structure.HasBuilding()).ToLookup(structure => (structure.x, structure.y));
        foreach (var hex in empire.Where(hex => hex != null))
        {
            hex.buildingModel ??= buildings[(hex.x, hex.y)].FirstOrDefault()?.GetBuilding();
        }

        EmpireValidator.Validate(empire, WorldState.CURRENT_PLAYER_ID);
        world.AddPlayer(true, WorldState.CURRENT_PLAYER_ID, empire);
        world.ShowPlayer(WorldState.CURRENT_PLAYER_ID);
    }

    private void SaveEmpire()
    {
        PrepareEmpire();
        LocalSave.save.CacheEmpire(world.CurrentEmpire);
    }

    private void PrepareEmpire()
    {
        foreach (var hex in world.CurrentEmpire)
        {
            hex.buildingModel?.OnBeforeSerialize();
            (hex.buildingModel as GeneratorBuildingModel)?.orders.ForEach(order => order.OnBeforeSerialize());
        }
    }

    private StructureResource? ToStructure(PlayerHexModel hex)
    {
        var structure = new StructureResource(hex.x, hex.y);
        if (hex.HasBuilding())
        {
            structure.SetAsBuilding(hex.buildingModel);
        }
        else if (foreigns.At(hex.x, hex.y) is { } foreign)
        {
            structure.SetAsForeign(foreign);
        }
        else
        {
            return null;
        }

        return structure;
    }
}
