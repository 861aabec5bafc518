namespace Vostrel.Game.World.Empires;

/// <summary>Sends a player who cannot afford something to the small gem shop.</summary>
public static class GemShortfall
{
    /// <summary>True when the player has the gems. Otherwise the shop opens, offering what is missing. Nothing is spent.</summary>
    public static bool AffordsOrOffersShop(this GemState gems, int price, string placement, string message)
    {
        if (price <= gems.gemCount)
        {
            return true;
        }

        SmallShopPopupController.ShowSmallShop(price - gems.gemCount, placement, message);
        return false;
    }
}
