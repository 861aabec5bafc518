namespace Vostrel.Game.Shop.Tabs;

/// <summary>What a tab of the offers strip shows, and what a tap on it does.</summary>
public interface IOfferTabDelegate
{
    Color GetBackgroundColor();

    Sprite? GetIcon();

    /// <summary>When empty, the tab counts down to <see cref="GetEndAt"/>.</summary>
    string GetText();

    int GetEndAt();

    bool ShowNotification();

    void HandleClick();
}
