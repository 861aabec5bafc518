namespace Vostrel.Game.World.ForeignObjects;

/// <summary>Puts foreign objects on hexes as they load, and keeps those on the player's land, which are never generated.</summary>
internal sealed class ForeignKeeper(WorldModel world)
{
    private readonly ForeignGenerator _foreignGeneration = new();

    /// <summary>Saved objects whose hex has not loaded yet.</summary>
    private readonly Dictionary<(int x, int y), ForeignHexModel> _cacheForeigns = [];

    /// <summary>Takes the saved objects of a world that has no hexes yet. Those of unknown kinds are dropped.</summary>
    public void Restore(IEnumerable<ForeignHexModel?> saved)
    {
        _cacheForeigns.Clear();
        foreach (var foreign in saved)
        {
            if (foreign != null && Foreigns.Exists(foreign.id))
            {
                _cacheForeigns.TryAdd((foreign.x, foreign.y), foreign);
            }
        }
    }

    /// <summary>Gives a new hex its saved object or its generated one. Its empire hex must be attached by now.</summary>
    public void Furnish(HexModel hex) =>
        hex.foreignHex = _cacheForeigns.Remove((hex.x, hex.y), out var saved)
            ? saved
            : _foreignGeneration.GeneratePermanentForeign(hex);

    /// <summary>The object at a place, whether or not its hex is loaded.</summary>
    public ForeignHexModel? At(int x, int y) => world.GetHex(x, y)?.foreignHex ?? _cacheForeigns.GetValueOrDefault((x, y));

    /// <summary>
    /// Every object that <see cref="At"/> finds, by place, for a walk over an empire far larger than the world around the player.
    /// </summary>
    public Dictionary<(int x, int y), ForeignHexModel> ByPlace()
    {
        var found = new Dictionary<(int x, int y), ForeignHexModel>(_cacheForeigns);
        foreach (var hex in world.GetHexesList())
        {
            if (hex.foreignHex is { } foreign)
            {
                found[(hex.x, hex.y)] = foreign;
            }
        }

        return found;
    }

    /// <summary>
    /// The objects to save: those of the loaded hexes that belong to the empire, found by place, because the map may be showing
    /// someone else's, and those that wait for their hexes.
    /// </summary>
    public List<ForeignHexModel> ObjectsToSave() =>
    [
        .. world.GetHexesList()
            .Where(hex => hex.foreignHex is { } foreign && IsLasting(foreign) && world.GetCurrentEmpireHex(hex.x, hex.y) != null)
            .Select(hex => hex.foreignHex!),
        .. _cacheForeigns.Values,
    ];

    // Drops have a save of their own, and a hidden object lasts only if a run has found it.
    private static bool IsLasting(ForeignHexModel foreign) =>
        !foreign.info.droppable && (!foreign.info.hidden || foreign.readyToCollect);
}
