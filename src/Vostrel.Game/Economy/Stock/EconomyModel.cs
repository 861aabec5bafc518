namespace Vostrel.Game.Economics.Stock;

/// <summary>What the player owns apart from land and gems, as saved.</summary>
public sealed class EconomyModel
{
    public ResourceDictionary resources = new();

    /// <summary>By building id, the copies granted beyond what the level allows.</summary>
    public Dictionary<int, int> extraBuildings = [];

    /// <summary>A building id for each granted copy that can still be placed without paying.</summary>
    public List<int> freeExtraBuildings = [];

    public int lastUpdateDate;

    /// <summary>For reading saves.</summary>
    public EconomyModel()
    {
    }

    public EconomyModel(int seconds) => lastUpdateDate = seconds;

    public void Validate()
    {
        resources ??= new ResourceDictionary();
        extraBuildings ??= [];
        freeExtraBuildings ??= [];
        resources.Validate();
    }
}
