namespace Vostrel.Game.Settlement.Treasure;

/// <summary>Lists what a kind of chest may hold, without opening one.</summary>
public sealed class ChestPopupController : DismissiblePopupController<ChestPopupView>
{
    public static void Show(ChestInfo chest)
    {
        var popup = store.chestPopup.Instantiate();
        popup.Setup(chest);
        uiManager.foregroundPopup.ShowPopup(popup);
    }

    protected override void Initialize() => view.button.onClick += End;
}
