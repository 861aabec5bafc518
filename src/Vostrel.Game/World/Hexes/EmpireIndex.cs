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
            if (hex.HasBuilding() || hex.building != 0 || hex.buildingModel != null)
            {
                _built.Add(hex);
            }
        }
    }
}
