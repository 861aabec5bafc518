namespace Vostrel.Game.Economics.Tuning;

/// <summary>One level of one building. A building's rows replace all of its built-in levels.</summary>
public sealed class BuildingBalancing
{
    public int id;
    public string name = "";

    /// <summary>Counted from 1.</summary>
    public int level;

    public int cost;
    public int buildDuration;
    public int exp;
}
