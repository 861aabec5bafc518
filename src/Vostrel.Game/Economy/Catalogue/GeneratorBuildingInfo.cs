namespace Vostrel.Game.Economics.Catalogue;

/// <summary>A building that turns time, and often ingredients, into goods. Each of its levels opens one more output.</summary>
public sealed class GeneratorBuildingInfo : BuildingInfo
{
    public const int WITH_INPUT_STARTING_SLOT = 1;
    public const int WITHOUT_INPUT_STARTING_SLOT = 2;

    private const string UsageHelp =
        "\n\nTo boost this structure - tap start and then visit this hex\n\nWhen ready, collect them by tapping their hex.";

    public GeneratorOutputInfo[] outputs = [];

    /// <summary>Entry k holds the goods that generator level k adds. The level table fills it.</summary>
    internal List<IEnumerable<ResourceInfo>> _cacheResourcePerLevel = [];

    public GeneratorOutputInfo? GetOutputInfo(ResourceType type)
    {
        // A plain loop: the production pass calls this and must not allocate.
        foreach (var output in outputs)
        {
            if (output.resourceType == type)
            {
                return output;
            }
        }

        return null;
    }

    public List<IEnumerable<ResourceInfo>> GetResourcePerLevel() => _cacheResourcePerLevel;

    public int GetMaxLevel() => _cacheResourcePerLevel.Count - 1;

    public bool CanGenerateAtLevel(ResourceType resource, int level) =>
        _cacheResourcePerLevel.Take(Math.Min(level, GetMaxLevel()) + 1).Any(goods => goods.Any(good => good.type == resource));

    public override void Validate()
    {
        base.Validate();
        TableCheck.Report(outputs.Length == 0, "[Buildings] A generator needs at least one output");
        foreach (var output in outputs)
        {
            TableCheck.Report(
                output._productionDuration <= 0, $"[Buildings] Generator building {name} doesn't have productionDuration");
        }
    }

    public override Template GetCardTemplate() => TemplateStore.store.generatorCard;

    public override BuildingModel GenerateModel() =>
        new GeneratorBuildingModel(outputs is [{ noInput: false }, ..] ? WITH_INPUT_STARTING_SLOT : WITHOUT_INPUT_STARTING_SLOT);

    /// <summary>Words the description after the first output, once the balancing has settled its name and recipe.</summary>
    internal void Describe()
    {
        if (outputs is not [var first, ..])
        {
            description = "-";
            return;
        }

        var good = EconomyResources.GetResource(first.resourceType).name;
        description = first.noInput
            ? $"You can use this building to make {good}.{UsageHelp}"
            : $"You can use this building to convert resources into {good}.{UsageHelp}";
    }

    /// <summary>The recipe for one unit of a good.</summary>
    public sealed class GeneratorOutputInfo(ResourceType type, int seconds, params ResourceAmount[] ingredients)
    {
        // Single precision matters: in double, some products fall just short of a whole second.
        private const float TempleTimeFactor = 0.9f;

        public ResourceAmount[] requirements = ingredients;
        public ResourceType resourceType = type;

        /// <summary>Seconds for one unit, before any wonder.</summary>
        internal int _productionDuration = seconds;

        public bool noInput => requirements.Length == 0;

        /// <summary>Seconds for one unit started now.</summary>
        public int productionDuration => MainManager.stateManager.wonderState.Activated(Buildings.TEMPLE_OF_ARTEMIS)
            ? (int)(_productionDuration * TempleTimeFactor)
            : _productionDuration;
    }
}
