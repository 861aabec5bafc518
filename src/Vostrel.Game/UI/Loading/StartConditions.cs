namespace Vostrel.Game.UI.Loading;

/// <summary>Whether the game can start, and how far it has come. Times are in seconds since loading began.</summary>
internal sealed class StartConditions : VostrelObject
{
    private const float MIN_DURATION = 1;
    private const float HEX_LOADING_LIMIT = 30;

    /// <summary>Meshes come in bursts, so they count as done only after this long without one.</summary>
    private const float GENERATION_QUIET = 1;

    private const float FIRST_SLIVER = 0.03f;
    private const float FIRST_SLIVER_DURATION = 1.5f;
    private const float MANAGERS_SHARE = 0.25f;
    private const float LOADING_SHARE = 0.32f;
    private const float GENERATION_SHARE = 0.4f;
    private const float WAITING_CAP = 0.95f;

    private float _lastGenerationTime;
    private float _lastProgress;

    public static bool Online => ConnectivityTester.connectivity.Value;

    public static bool ServerAvailable => ConnectivityTester.serverConnection.Value;

    /// <summary>A device without a fix reports the place where equator and prime meridian cross.</summary>
    public static bool LocationAvailable =>
        locationManager is { initialized: true, isLocationEnabled: true } location && (location.lat != 0 || location.lon != 0);

    public bool ReadyToStart(float elapsed)
    {
        if (state?.worldState is not { } world)
        {
            return false;
        }

        if (world.GeneratingHexes())
        {
            _lastGenerationTime = elapsed;
        }

        bool hexesSettled = elapsed - _lastGenerationTime >= GENERATION_QUIET
            && (!world.LoadingHexes() || elapsed > HEX_LOADING_LIMIT);
        return hexesSettled && Online && ServerAvailable && elapsed > MIN_DURATION && LocationAvailable;
    }

    /// <summary>From 0 to 1. It never goes back, and is full exactly when the game has started.</summary>
    public float GetProgress(float elapsed, bool started) =>
        _lastProgress = started ? 1 : Math.Clamp(CalculateProgress(elapsed), _lastProgress, WAITING_CAP);

    private static float CalculateProgress(float elapsed)
    {
        if (state?.worldState is not { } world || elapsed < FIRST_SLIVER_DURATION || !ServerAvailable)
        {
            return FIRST_SLIVER;
        }

        int requested = WorldFetcher.hexMeshRequestCount;
        float generated = requested == 0 ? 1 : (float)WorldFetcher.hexMeshCompletedCount / requested;
        return FIRST_SLIVER
            + MANAGERS_SHARE * mainManager.InitializationProgress
            + LOADING_SHARE * world.LoadingHexesProgress()
            + GENERATION_SHARE * generated;
    }
}
