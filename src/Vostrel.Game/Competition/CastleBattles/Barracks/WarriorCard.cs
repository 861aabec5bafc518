/*
 * Shows one warrior under a caption that is fixed at construction, while Setup may be called again
 * to put another warrior into the same elements.
 */
namespace Vostrel.Game.Competition.CastleBattles.Barracks;

/// <summary>A warrior's picture, name and strength.</summary>
public sealed class WarriorCard : Card
{
    private readonly Picture image = new(side: 64);
    private readonly Label nameText = new(TextStyle.Strong);
    private readonly IconLabel strength = new(SpriteLibrary.Get("shieldIcon"), style: TextStyle.Strong, iconSize: 18);

    public WarriorCard(string caption) : base(spacing: 0) =>
        this.Growing().Holding(new Label(caption, TextStyle.Caption), image, nameText, strength.At(Anchor.TopRight, -6, -6));

    /// <summary>
    /// Overwrites picture, name and strength together, so nothing of an earlier warrior stays.
    /// </summary>
    public void Setup(WarriorInfo warrior)
    {
        image.Sprite = warrior.sprite;
        nameText.Text = warrior.name;
        strength.Label.Text = $"{warrior.value}";
    }
}
