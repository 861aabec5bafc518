namespace Vostrel.Game.World.Loading;

/// <summary>Has missing hex meshes generated, and shows the map-loading popup until they are done or the player cancels.</summary>
internal sealed class HexMeshRequests : VostrelObject, IDisposable
{
    private const int NO_POPUP = -1;

    /// <summary>Seconds that the popup stays after a request, so that it does not flicker between tiles.</summary>
    private const float POPUP_LINGER = 2.5f;

    /// <summary>Seconds after a cancel in which no mesh is generated.</summary>
    private const float PAUSE_AFTER_CANCEL = 300f;

    private readonly Func<bool> tilesAreLoading;
    private float hexMeshLastRequestTime;
    private int hexMeshLoadingPopupId = NO_POPUP;
    private float noMeshGenerationUntil;
    private bool disposed;

    /// <summary>A request came while no loading popup was shown, and the popup has yet to come.</summary>
    private bool popupWaits;

    public HexMeshRequests(Func<bool> tilesAreLoading)
    {
        this.tilesAreLoading = tilesAreLoading;
        ResetCounts();
        StartRoutine(WatchPopup());
    }

    public static int RequestCount { get; private set; }

    public static int CompletedCount { get; private set; }

    public static float LastActivityTime { get; private set; }

    /// <summary>Raised by a cancel. A tile that began loading under an older version is dropped.</summary>
    public int hexMeshRequestVersion { get; private set; }

    public bool Paused => disposed || (GameTime.Now < noMeshGenerationUntil && !uiManager.tutorialAwaitsHexes);

    private bool PopupShown => hexMeshLoadingPopupId != NO_POPUP;

    public void Generate(int x, int y, Action<HexResource> gotHex, Action? failure = null)
    {
        IncrementHexMeshGenRequestCount();
        MainManager.osmManager.GenerateHexMesh(x, y, record => Complete(() => gotHex(record)), () => Complete(failure));
    }

    /// <summary>Generations outlive a player reset. From here on they are ignored, or they would upset the next counts.</summary>
    public void Dispose()
    {
        disposed = true;
        ResetCounts();
        if (PopupShown)
        {
            HidePopup();
        }
    }

    private static void ResetCounts()
    {
        RequestCount = 0;
        CompletedCount = 0;
    }

    private static void IncrementHexMeshGenCompletedCount()
    {
        LastActivityTime = GameTime.Now;
        if (++CompletedCount == RequestCount)
        {
            ResetCounts();
        }
    }

    private void IncrementHexMeshGenRequestCount()
    {
        RequestCount++;
        LastActivityTime = hexMeshLastRequestTime = GameTime.Now;
        popupWaits = !PopupShown;
        ShowPopupWhenFree();
    }

    /// <summary>
    /// Over a popup of the main container, such as an offer, the loading popup would hide what that one says: it waits until
    /// the player has closed it, and comes then if the work is not yet done.
    /// </summary>
    private void ShowPopupWhenFree()
    {
        if (!popupWaits || RequestCount == 0 || uiManager.popup.showingPopup)
        {
            return;
        }

        popupWaits = false;
        // The popup may have to wait for its turn, and must not be cancelled meanwhile by the last one's button.
        MapLoadingPopupController.cancelRequest = false;
        hexMeshLoadingPopupId = uiManager.foregroundPopup.ShowPopup(store.mapLoadingPopup);
    }

    private void Complete(Action? outcome)
    {
        if (!disposed)
        {
            IncrementHexMeshGenCompletedCount();
            outcome?.Invoke();
        }
    }

    private IEnumerator WatchPopup()
    {
        while (!disposed)
        {
            if (PopupShown && MapLoadingPopupController.cancelRequest)
            {
                HidePopup();
                hexMeshRequestVersion++;
                noMeshGenerationUntil = GameTime.Now + PAUSE_AFTER_CANCEL;
            }
            else if (PopupShown && WorkIsOver())
            {
                HidePopup();
            }
            else
            {
                ShowPopupWhenFree();
            }

            yield return null;
        }
    }

    // Tiles that are merely being downloaded do not keep the player from another popup.
    private bool WorkIsOver() =>
        RequestCount == 0
        && GameTime.Now - hexMeshLastRequestTime > POPUP_LINGER
        && (!tilesAreLoading() || uiManager.popup.showingPopup);

    private void HidePopup()
    {
        uiManager.foregroundPopup.HidePopup(hexMeshLoadingPopupId);
        hexMeshLoadingPopupId = NO_POPUP;
    }
}
