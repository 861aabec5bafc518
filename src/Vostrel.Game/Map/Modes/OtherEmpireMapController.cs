namespace Vostrel.Game.Maps.Modes;

/// <summary>Visiting another empire: only its palace answers, and only while it has a gift.</summary>
public sealed class OtherEmpireMapController : HexMapController
{
    public override void HandleHexTap(HexModel hex, HexView view)
    {
        if (hex.playerHex?.building == Buildings.VILLAGER_BUILDING && state.neighbourState.CanCollectGift())
            uiManager.popup.ShowPopup(store.neighbourPopup);
    }

    public override void HandleMapIndicatorTap(HexModel hex, HexView view)
    {
    }

    public override void HandleHold(int x, int y)
    {
    }
}
