namespace Vostrel.Game.Settlement.Visits.Answers;

/// <summary>An answer to a villager, as its button shows it. This plain one sends them off with nothing changing hands.</summary>
public class VillagerChoice(string text) : VostrelObject
{
    public readonly VillagerChoiceType type;
    public readonly string text = text;
    public readonly string text1 = "";
    public readonly Sprite? sprite1;
    public readonly string text2 = "";
    public readonly Sprite? sprite2;

    protected VillagerChoice(string text, int count, Sprite sprite) : this(text) =>
        (type, text1, sprite1) = (VillagerChoiceType.SINGLE_SPRITE, CountText(count), sprite);

    protected VillagerChoice(string text, int count1, Sprite sprite1, int count2, Sprite sprite2) : this(text, count1, sprite1) =>
        (type, text2, this.sprite2) = (VillagerChoiceType.TWO_SPRITE, CountText(count2), sprite2);

    public enum VillagerChoiceType
    {
        TEXT = 0,
        SINGLE_SPRITE = 1,

        /// <summary>What is given, then what is received.</summary>
        TWO_SPRITE = 2,
    }

    /// <summary>Applies the answer. True lets the villager leave.</summary>
    public virtual bool Choose(StateManager state) => true;

    /// <summary>What the answer uses up; a count of 0 is nothing.</summary>
    public virtual void RequiredResource(out ResourceType type, out int count) => (type, count) = (default, 0);

    protected static Sprite IconOf(ResourceType resource) => EconomyResources.GetResource(resource).icon;

    private static string CountText(int count) => count == 0 ? "" : NumberUtility.F(count);
}
