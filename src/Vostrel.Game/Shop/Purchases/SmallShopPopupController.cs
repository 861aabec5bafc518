namespace Vostrel.Game.Shop.Purchases;

// TODO: all but the members that others already use.
/// <summary>Offers the gems that the player lacks.</summary>
public sealed class SmallShopPopupController
{
    public static void ShowSmallShop(int requiredGems, string source, string message)
    {
    }
}
