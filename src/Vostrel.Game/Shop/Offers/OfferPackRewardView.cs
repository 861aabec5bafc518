/*
 * Draws one reward of a pack as a card with a picture and a single line of text; Build creates the
 * parts, and Setup, which needs them, copies the item's look and description in.
 */
namespace Vostrel.Game.Shop.Offers;

/// <summary>One of the things in a pack.</summary>
public sealed class OfferPackRewardView(float iconSize) : VostrelBehaviour
{
    private Card background = null!;
    private Picture icon = null!;
    private Label descriptionText = null!;

    public void Setup(RewardItem item)
    {
        background.Color = item.color.Lighter(0.5f);
        icon.Sprite = item.sprite;
        icon.Color = item.tint;
        icon.SetScale(item.scale);
        descriptionText.Text = item.description;
    }

    protected override Node Build() => background = new Card(spacing: 2)
    {
        (icon = new Picture { Height = iconSize }),
        (descriptionText = new Paragraph(style: TextStyle.Strong) { KeepsToOneLine = true }),
    }.Padded(new Insets(2, 4, 2, 6));
}
