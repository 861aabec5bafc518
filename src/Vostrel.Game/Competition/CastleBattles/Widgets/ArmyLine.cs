/*
 * Draws a row of warrior pictures, an equals sign, a shield and the total. The constructor fixes
 * the order of these children, and Setup fills them; it adds pictures without clearing old ones,
 * so it expects a fresh line.
 */
namespace Vostrel.Game.Competition.CastleBattles.Widgets;

/// <summary>The warriors that one player has deployed, and the shields that they add up to.</summary>
public sealed class ArmyLine : Row
{
    private const float WARRIOR_SIDE = 22;

    /// <summary>The warriors stand shoulder to shoulder.</summary>
    private const float WARRIOR_OVERLAP = 10;

    private readonly int maxWarriorCount;
    private readonly Row warriorContainer = new(spacing: -WARRIOR_OVERLAP);

    public ArmyLine(int maxWarriorCount) : base(spacing: 2, Align.Start)
    {
        this.maxWarriorCount = maxWarriorCount;
        this.Holding(warriorContainer, equalText, new Picture(SpriteLibrary.Get("shieldIcon"), 16), cpText);
    }

    public Label equalText { get; } = new("=", TextStyle.Caption);

    public Label cpText { get; } = new(TextStyle.Strong);

    public void Setup(CastleAttacksModel attack)
    {
        // Take comes before Reverse, so the head of the list is kept and drawn backwards. With a
        // limit of 9 and 11 warriors, entries 8 down to 0 appear and the label reads "+2 =".
        foreach (int rank in attack.warriors.Take(maxWarriorCount).Reverse())
        {
            warriorContainer.Add(new Picture(Warriors.GetWarrior(rank).sprite, WARRIOR_SIDE));
        }

        if (attack.warriors.Count > maxWarriorCount)
        {
            equalText.Text = $"+{attack.warriors.Count - maxWarriorCount} =";
        }

        cpText.Text = $"{attack.CP}";
    }
}
