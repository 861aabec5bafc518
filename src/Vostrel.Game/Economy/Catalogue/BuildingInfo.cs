namespace Vostrel.Game.Economics.Catalogue;

/// <summary>One kind of building. Its arrays hold a value for each building level, from 0.</summary>
public abstract class BuildingInfo
{
    /// <summary>The place among its kind in the build menu, smaller first.</summary>
    public int order;

    public int id;
    public string name = "";
    public string? description;

    /// <summary>What tapping a special building does, in a few words.</summary>
    public string shortDescription = "";

    public Sprite[] sprites = [];

    /// <summary>Coins to buy the building, then to upgrade to each level.</summary>
    public int[] cost = [];

    /// <summary>Seconds to build it, then to upgrade to each level.</summary>
    public int[] buildDuration = [];

    /// <summary>Experience for unveiling each level.</summary>
    public int[] exp = [];

    /// <summary>Whether a price of nothing is meant, rather than a hole in the balancing.</summary>
    protected virtual bool MayBeFree => false;

    public int GetBuildCost() => cost[0];

    public Sprite GetSprite(int level) => AtLevel(sprites, level);

    public int GetLevelCount() => buildDuration.Length;

    public int GetUpgradeDuration(int toLevel) => AtLevel(buildDuration, toLevel);

    public int GetUpgradeCost(int toLevel) => AtLevel(cost, toLevel);

    public int GetExpReward(int level) => exp.Length == 0 ? 1 : AtLevel(exp, level);

    public virtual void Validate()
    {
        TableCheck.Report(buildDuration.Length == 0, "[Buildings] No build duration");
        TableCheck.Report(cost.Length == 0, "[Buildings] No cost");
        TableCheck.Report(string.IsNullOrEmpty(name), $"[Buildings] Building {id} has no name");
        TableCheck.Report(sprites == null, $"[Buildings] Building {name} had no sprite");
        sprites ??= Art.art.defaultBuilding;
        TableCheck.Report(cost is [<= 0, ..] && !MayBeFree, $"[Buildings] Building {name} has a negative or zero cost");
        TableCheck.Report(GenerateModel() == null, $"[Buildings] Building {name} generates no model");
        TableCheck.Report(sprites.Length == 0, $"[Buildings] No sprites for {name}");
        foreach (var sprite in sprites)
        {
            TableCheck.Report(sprite == null, $"[Buildings] Building{name} has a null sprite");
        }
    }

    /// <summary>The card that shows this kind in the build menu.</summary>
    public abstract Template? GetCardTemplate();

    public virtual BuildingModel GenerateModel() => new();

    protected static T AtLevel<T>(T[] perLevel, int level) => perLevel[Math.Clamp(level, 0, perLevel.Length - 1)];
}
