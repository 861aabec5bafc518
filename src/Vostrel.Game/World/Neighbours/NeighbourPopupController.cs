namespace Vostrel.Game.World.Neighbours;

/// <summary>Presents the neighbour whose empire is on the map, and hands over the gift.</summary>
public sealed class NeighbourPopupController : PopupController<NeighbourPopupView>
{
    protected override void Initialize()
    {
        view.usernameText.Text = "glorious " + PlayerModel.ShownName(OtherRootController.CACHE_username);
        view.bannerView.Setup(OtherRootController.CACHE_banner, OtherRootController.CACHE_isPro);

        // Only an example: the gift is drawn when it is collected.
        view.firstOptionImage.Sprite = state.neighbourState.GetRandomResource().icon;

        view.closeButton.onClick += End;
        view.collectButton.onClick += Collect;
        RefreshButtons();
    }

    private void Collect()
    {
        state.neighbourState.CollectGift();
        RefreshButtons();
    }

    private void RefreshButtons()
    {
        bool giftWaits = state.neighbourState.CanCollectGift();
        view.collectButton.Active = giftWaits;
        view.disabledButton.Active = !giftWaits;
    }
}
