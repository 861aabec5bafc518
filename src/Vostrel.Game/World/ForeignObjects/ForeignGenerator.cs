namespace Vostrel.Game.World.ForeignObjects;

/// <summary>Gives each hex its permanent object, the same on every device, and hides bandit camps for the length of a run.</summary>
public sealed class ForeignGenerator
{
    public const float MAX_FOREIGN_PROBABILITY = 0.62f;
    public const float HIDDEN_PROBABILITY = 0.03f;

    // A roll gives the last kind whose rate lies below it.
    private static readonly int[] ids = [Foreigns.FOREST, Foreigns.ROCK, Foreigns.VILLAGE, Foreigns.RUIN];
    private static readonly float[] rate = [0f, 0.24f, 0.42f, 0.54f];

    // Seeding the game's shared generator instead would make the chests and camps that follow a load repeat.
    private readonly RandomGenerator _dice = new(0);

    /// <summary>The object that the hex's key decides. Empire hexes get none: that is why a cleared object stays gone.</summary>
    public ForeignHexModel? GeneratePermanentForeign(HexModel hex)
    {
        _dice.Seed(hex.key);
        return !Ignore(hex) && hex.playerHex == null && KindForRoll(_dice.Value) is { } id ? Create(hex, id) : null;
    }

    public void GenerateHiddenForeign(IEnumerable<HexModel> worldHexes)
    {
        foreach (var hex in worldHexes)
        {
            if (Rng.Value < HIDDEN_PROBABILITY && !Ignore(hex))
            {
                hex.foreignHex ??= Create(hex, Foreigns.BANDIT_CAMP);
            }
        }
    }

    /// <summary>Removes the hidden objects that no run has reached.</summary>
    public void ClearHiddenForeign(IEnumerable<HexModel> worldHexes)
    {
        foreach (var hex in worldHexes)
        {
            if (hex.foreignHex is { readyToCollect: false, info.hidden: true })
            {
                hex.foreignHex = null;
            }
        }
    }

    /// <summary>Whether the hex has no room for a foreign object.</summary>
    public bool Ignore(HexModel hex) =>
        hex.terrainType is TerrainType.Water or TerrainType.Forest || hex.castle != null || hex.HasBuilding();

    public ForeignHexModel Create(HexModel hex, int id) => new() { x = hex.x, y = hex.y, id = id };

    internal static int? KindForRoll(float roll) =>
        roll > MAX_FOREIGN_PROBABILITY ? null : ids[Math.Max(0, Array.FindLastIndex(rate, bound => bound < roll))];
}
