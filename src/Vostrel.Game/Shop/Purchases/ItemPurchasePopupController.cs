namespace Vostrel.Game.Shop.Purchases;

// TODO: all but the members that others already use.
/// <summary>Offers missing resources for gems.</summary>
public sealed class ItemPurchasePopupController
{
    public static void Show(
        ResourceType type, int count, string title, string message, bool foreground,
        GemEventType eventType, GemEventID eventId, Action<bool>? onDone)
    {
    }
}
