namespace Vostrel.Game.Settlement.Treasure.Prizes;

/// <summary>One thing that a chest may hold, and how likely it is.</summary>
public abstract class ChestOption(int odds, Sprite? picture, string kind, string size) : VostrelObject
{
    public readonly int weight = odds;
    public readonly Sprite? icon = picture;

    /// <summary>The kind of prize. Options of one name are listed as one.</summary>
    public readonly string name = kind;

    /// <summary>The size in a word; empty for what comes in one size only.</summary>
    public readonly string quantity = size;

    public abstract ChestRollModel Generate(StateManager states);
}
