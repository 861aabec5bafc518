namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>A kind of villager. It keeps nothing about a visit: all variety comes from draws after the visit's seed.</summary>
public abstract class VillagerInfo : VostrelObject
{
    protected const float RARE_WEIGHT = 7;
    protected const float OCCASIONAL_WEIGHT = 40;
    protected const float COMMON_WEIGHT = 100;

    /// <summary>The level from which villagers would rather buy the player's goods than sell them more.</summary>
    protected const int SURPLUS_LEVEL = 7;

    private const int PORTRAIT_DRAWS = 1000;

    /// <summary>The seed of the visit that is being worked out.</summary>
    public static int currentSeed;

    public int id;

    /// <summary>The coins that a request of the player's level is worth, on average.</summary>
    protected static int AverageCoinValue => state.levelState.GetLevelInfo().workOrderGenerator.AverageCoinValue();

    /// <summary>Whether this kind may arrive by chance now.</summary>
    public virtual bool CanExecute(StateManager state) => true;

    public virtual float Weight(StateManager state) => RARE_WEIGHT;

    public virtual Sprite GetSprite() => GetRandomVillagerSprite();

    public string GetDialogue() => Generate().Dialogue;

    public VillagerChoice LeftChoice() => Generate().Left;

    public VillagerChoice RightChoice() => Generate().Right;

    protected static Sprite GetRandomVillagerSprite() => Art.art.villagers[Rng.Range(0, PORTRAIT_DRAWS) % Art.art.villagers.Length];

    /// <summary>Sizes a trade at about a third of the player's stock, and prices it at half its value.</summary>
    protected static (int count, int price) DrawLot(ResourceInfo resource)
    {
        int most = Math.Max(1, state.ecoState.GetResource(resource.type) / 3);
        int count = Rng.Range(Math.Max(1, most - 2), most + 1);
        return (count, count * resource.coinValue / 2);
    }

    protected abstract Petition Generate();
}
