namespace Vostrel.Game.Shop.Cards;

/// <summary>The plate of a card on the build menu's store page: what is on sale, over the button that buys it.</summary>
public sealed class ShopCard : Card
{
    public const float WIDTH = 124;

    public ShopCard(Color color)
        : base(color)
    {
        Width = WIDTH;
        MinHeight = 150;
        Padding = 6;
    }
}
