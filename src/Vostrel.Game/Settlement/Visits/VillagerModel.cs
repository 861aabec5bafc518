namespace Vostrel.Game.Settlement.Visits;

/// <summary>One visit. Only its kind and seed are kept: whatever it shows or offers is drawn again from them.</summary>
public sealed class VillagerModel
{
    public int id;
    public int seed;

    /// <summary>Took one of the places that only the lighthouse gives.</summary>
    public bool isPro;

    public VillagerInfo info => Villagers.GetVillager(id)!;

    public Sprite GetSprite() => Reseeded().GetSprite();

    public string GetDialogue() => Reseeded().GetDialogue();

    public VillagerChoice LeftChoice() => Reseeded().LeftChoice();

    public VillagerChoice RightChoice() => Reseeded().RightChoice();

    // Every question starts from the same draws, which is what makes the line and the answers agree.
    private VillagerInfo Reseeded()
    {
        Rng.Seed(seed);
        VillagerInfo.currentSeed = seed;
        return info;
    }
}
