namespace Vostrel.Game.Settlement.Upgrades;

// TODO: all but the members that others already use.
/// <summary>Offers an upgrade for goods.</summary>
public sealed class ItemUpgradePopupController
{
    public static void Show(UpgradeStoragePopupViewDelegate viewDelegate, bool foreground)
    {
    }
}
