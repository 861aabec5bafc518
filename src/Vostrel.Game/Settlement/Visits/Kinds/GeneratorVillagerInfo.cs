/*
 * Builds the petition of a worker who may arrive only while some built hex holds their building.
 * Generate draws the dialogue first and the product second, both after the visit's seed, so
 * swapping the draws would change what a stored visit shows. The type then decides what accepting
 * does.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>A worker from one of the empire's buildings, who comes about one of its products.</summary>
public sealed class GeneratorVillagerInfo(
    GeneratorVillagerInfo.Type type, int building, Sprite sprite, params DialogueModel[] dialogueOptions) : VillagerInfo
{
    /// <summary>The units that change hands, be they goods or coins.</summary>
    private const int COUNT = 2;

    public enum Type
    {
        RESOURCE_FOR_EXP = 0,
        RESOURCE_OR_EXP = 1,
        COIN_FOR_EXP = 2,
        GIFT = 3,
    }

    public override bool CanExecute(StateManager state) => state.worldState.FindBuiltHex(hex => hex.Holds(building)) != null;

    public override Sprite GetSprite() => sprite;

    protected override Petition Generate()
    {
        var model = Rng.Pick(dialogueOptions);
        var product = DrawProduct();
        // Two units of a product worth 5 coins make 10 experience, whichever side of the answers
        // it lands on.
        int experience = COUNT * product.coinValue;
        // GIFT and RESOURCE_OR_EXP share the last arm: accepting gives the goods for nothing, and
        // they differ only in the refusing answer below.
        VillagerChoice acceptance = type switch
        {
            Type.RESOURCE_FOR_EXP => TradeResourceChoice.CreateExperience(model.positive, COUNT, product.type, experience),
            Type.COIN_FOR_EXP => TradeResourceChoice.CreateExperience(model.positive, COUNT, ResourceType.COIN, experience),
            _ => new GainResourceChoice(model.positive, product.type, COUNT),
        };

        var petition = model.Offering(acceptance, product);
        return type == Type.RESOURCE_OR_EXP ? petition with { Left = new GainExperienceChoice(model.negative, experience) } : petition;
    }

    private ResourceInfo DrawProduct()
    {
        var outputs = (Buildings.GetBuilding(building) as GeneratorBuildingInfo)?.outputs ?? [];
        // A random key for each unlocked product makes the smallest one a fair draw. Without
        // outputs, or with all of them still locked, MinBy yields null and wheat steps in.
        return outputs
            .Select(output => EconomyResources.GetResource(output.resourceType))
            .Where(product => product.unlockLevel <= state.levelState.GetLevel())
            .MinBy(_ => Rng.Value) ?? EconomyResources.GetResource(ResourceType.WHEAT);
    }
}
