namespace Vostrel.Game.World.Hexes;

/// <summary>
/// Finds an empire's hexes by place, and those with buildings, without a walk over a list of hundreds of thousands. It may be made
/// and brought up to date on any thread until the list is shared with the game.
/// </summary>
public sealed class EmpireIndex(List<PlayerHexModel> hexes)
{
    public readonly List<PlayerHexModel> hexes = hexes;

    /// <summary>What <see cref="Built"/> and <see cref="Find"/> know of the first <see cref="_scanned"/> hexes of the list.</summary>
    private readonly List<PlayerHexModel> _built = [];
    private readonly Dictionary<(int x, int y), (PlayerHexModel Hex, int Index)> _places = [];
    private int _scanned;

    /// <summary>Hexes whose saved fields were changed through the world since <see cref="TakeChanges"/> last gave them.</summary>
    private HashSet<PlayerHexModel> _changed = new(ReferenceEqualityComparer.Instance);
    private bool _lost;

    /// <summary>Hexes whose numbers were changed through the world since <see cref="Copy"/> last copied them.</summary>
    private HashSet<PlayerHexModel> _changedSinceCopy = new(ReferenceEqualityComparer.Instance);
    private readonly EmpireCopy _copy = new();

    /// <summary>
    /// The hexes that carry a building, name one or hold a model, in the list's order: the few among an empire of years that
    /// the game asks for many times a second.
    /// </summary>
    public List<PlayerHexModel> Built()
    {
        CatchUp();
        return _built;
    }

    /// <summary>Anything that changes a building or takes a hex away from the list must say so; a hex added at its end need not.</summary>
    public void Changed() => _scanned = int.MaxValue;

    /// <summary>Says that a hex of the list was changed, not by adding it at the end nor by taking it away.</summary>
    public void Touch(PlayerHexModel hex)
    {
        _changed.Add(hex);
        _changedSinceCopy.Add(hex);
    }

    /// <summary>
    /// Tells the save where the hexes that may have changed since it was last told stand in the list: those touched since, and
    /// every hex that holds a building, whose model and orders the game changes where it stands. Any other hex still holds what
    /// it was last saved as. Null when that is not known, as after a failed save. The list must have been saved, or read, when
    /// the index was made over it.
    /// </summary>
    public IReadOnlySet<int>? TakeChanges()
    {
        var changed = _changed;
        bool lost = _lost;
        (_changed, _lost) = (new(ReferenceEqualityComparer.Instance), false);
        return lost ? null : PlacesOf(changed);
    }

    /// <summary>
    /// The numbers of the list's hexes as they are now, which stay so: the account's copy of the empire. The hexes touched
    /// since the last copy and those that hold a building are copied again, with the blocks of the list that they fall in, and
    /// so are those added at the end; the rest is shared with the last copy. The list must have been copied, or read, when the
    /// index was made over it, as for <see cref="TakeChanges"/>.
    /// </summary>
    public IReadOnlyList<EmpireCopy.Numbers> Copy()
    {
        var changed = _changedSinceCopy;
        _changedSinceCopy = new(ReferenceEqualityComparer.Instance);
        return _copy.Take(hexes, PlacesOf(changed));
    }

    /// <summary>Where the hexes and those with a building stand; null when one stands in the list with no place to give.</summary>
    private HashSet<int>? PlacesOf(HashSet<PlayerHexModel> changed)
    {
        var places = new HashSet<int>();
        var unplaced = new HashSet<PlayerHexModel>(ReferenceEqualityComparer.Instance);
        foreach (var hex in changed.Concat(Built()))
        {
            if (IndexOf(hex) is int place and >= 0)
            {
                places.Add(place);
            }
            else
            {
                unplaced.Add(hex);
            }
        }

        // A hex gone from the list needs no place; one behind another at its place has none to give.
        return unplaced.Count > 0 && hexes.Exists(unplaced.Contains) ? null : places;
    }

    /// <summary>After a save that failed before it encoded the list: the next save compares every hex with what it was.</summary>
    public void LoseChanges() => _lost = true;

    /// <summary>The first hex of the list at the place, or null.</summary>
    public PlayerHexModel? Find(int x, int y)
    {
        CatchUp();
        return _places.GetValueOrDefault((x, y)).Hex;
    }

    /// <summary>Where the hex stands in the list, if it is the first there at its place; otherwise -1.</summary>
    public int IndexOf(PlayerHexModel hex)
    {
        CatchUp();
        return _places.TryGetValue((hex.x, hex.y), out var first) && first.Hex == hex ? first.Index : -1;
    }

    /// <summary>Looks at the hexes that joined the list at its end, or at all of them after another change.</summary>
    public void CatchUp()
    {
        if (_scanned > hexes.Count)
        {
            _scanned = 0;
            _built.Clear();
            _places.Clear();
        }

        for (; _scanned < hexes.Count; _scanned++)
        {
            if (hexes[_scanned] is not { } hex)
            {
                continue;
            }

            _places.TryAdd((hex.x, hex.y), (hex, _scanned));
            if (HoldsBuilding(hex))
            {
                _built.Add(hex);
            }
        }
    }

    private static bool HoldsBuilding(PlayerHexModel hex) => hex.HasBuilding() || hex.building != 0 || hex.buildingModel != null;
}
