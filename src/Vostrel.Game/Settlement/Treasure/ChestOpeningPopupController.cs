namespace Vostrel.Game.Settlement.Treasure;

// TODO: all but the members that others already use.
/// <summary>Opens a chest and hands out what it holds.</summary>
public sealed class ChestOpeningPopupController
{
    public static void Show(ChestInfo chest, Action? onEnd)
    {
    }
}
