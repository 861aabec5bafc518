namespace Vostrel.Game.Economics.Catalogue;

/// <summary>The settlement: it asks for work orders, grows and pays tax.</summary>
public sealed class HouseBuildingInfo : BuildingInfo
{
    /// <summary>The daily tax of each level, in gems' worth of coins.</summary>
    public static readonly int[] GEM_PER_LEVEL = [3, 6, 9, 12, 15, 18, 21, 24, 27, 30, 33, 36, 39, 42, 45, 48, 51, 54, 57, 60];

    public List<ResourceAmount> upgradeRequirements = [];

    /// <summary>What the settlement is called from a level on, lowest level first.</summary>
    public List<(int level, string label)> labels = [];

    public int TaxForLevel(int coinPerGem, int level) => coinPerGem * AtLevel(GEM_PER_LEVEL, level);

    public string GetLabel(int level) => labels.TakeWhile(step => step.level <= level).Select(step => step.label).LastOrDefault(name);

    public override void Validate()
    {
        base.Validate();
        TableCheck.Report(upgradeRequirements == null, $"[Buildings] House building {name} doesn't have upgradeRequirements");
        TableCheck.Report(labels == null, $"[Buildings] House building {name} doesn't have labels");
        var previous = -1;
        foreach (var (level, _) in labels ?? [])
        {
            TableCheck.Report(level <= previous, $"[Buildings] House building {name} labels aren't in order");
            previous = level;
        }
    }

    public override Template GetCardTemplate() => TemplateStore.store.houseCard;

    public override BuildingModel GenerateModel() => new HouseBuildingModel();
}
