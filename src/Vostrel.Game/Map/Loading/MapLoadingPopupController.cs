namespace Vostrel.Game.Maps.Loading;

/// <summary>Passes on the wish to stop waiting for the map. The world's fetcher shows and hides the popup.</summary>
public sealed class MapLoadingPopupController : PopupController<MapLoadingPopupView>
{
    public static bool cancelRequest;

    protected override void Initialize()
    {
        cancelRequest = false;
        view.onCancel += HandleCancel;
    }

    private static void HandleCancel() => cancelRequest = true;
}
