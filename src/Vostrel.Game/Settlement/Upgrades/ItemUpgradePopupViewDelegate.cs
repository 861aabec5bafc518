namespace Vostrel.Game.Settlement.Upgrades;

/// <summary>An upgrade that is paid for in specialists: what it costs, how it is described and what it does.</summary>
public interface ItemUpgradePopupViewDelegate
{
    List<ResourceAmount> GetRequirements();

    Sprite GetIcon();

    /// <summary>Whether the popup shows a fill bar, and what it reads.</summary>
    bool GetStats(out int current, out int cap);

    string GetDescription();

    /// <summary>Also the caption of the upgrade button.</summary>
    string GetTitle();

    string GetAnalyticsName();

    /// <summary>Performs the upgrade. The items have been taken.</summary>
    void PurchaseCallback();

    string GetFillNumberText(int number);
}
