namespace Vostrel.Game.Shop.Adverts;

/// <summary>Shows one rewarded advert at a time, and tells its caller how it ended.</summary>
public sealed class AdManager : VostrelObject, IRewardedAdListener
{
    // These name an advert in analytics; all of them show the default placement.
    public const string SUPER_BOOST_PLACEMENT = "super_boost";
    public const string VILLAGER_PLACEMENT = "Summon_Villager";
    public const string RANDOM_REWARD_PLACEMENT = "Stone_Circle";

    /// <summary>Seconds to wait for an advert to load.</summary>
    private const float LOAD_PATIENCE = 4;

    private static AdManager? _instance;

    /// <summary>The host of the wait for an advert. A player reset destroys it, and so ends the wait.</summary>
    private Context? _loadingOn;
    private Showing? _showing;

    /// <param name="success">True when the advert was watched or skipped, false when it failed to show.</param>
    public delegate void AdCallback(bool success);

    public static AdManager Instance => _instance ??= new AdManager();

    public static RewardedAdModel defaultRewardedAd =>
        new(Settings.Get("Adverts:AndroidPlacement") ?? "", Settings.Get("Adverts:IosPlacement") ?? "");

    private static IRewardedAds Service => Services.Get<IRewardedAds>();

    private bool IsBusy => _showing is not null || _loadingOn is { IsDestroyed: false };

    public static void Initialize()
    {
        Service.Start(Settings.Get("Adverts:ApplicationId") ?? "", Instance);
        Service.SetUserId(DeviceIdentity.UniqueIdentifier);
        _FetchAd(defaultRewardedAd.GetPlacementId());
    }

    public static void ShowTestSuite() => Service.ShowTestSuite();

    /// <summary>The callback is not called when there is no advert, nor when another is under way.</summary>
    public static void ShowRewardedAd(AdCallback callback, string source, RewardedAdModel? ad = null)
    {
        if (!Instance.IsBusy)
            StartRoutine(Instance.Show(new Showing(callback, source), (ad ?? defaultRewardedAd).GetPlacementId()));
    }

    void IRewardedAdListener.OnShowFailure() => Finish(showing =>
    {
        showing.callback(false);
        Track(showing.source, "Failed");
    });

    void IRewardedAdListener.OnCompletion(bool rewarded) => Finish(rewarded ? HandleWatched : HandleSkipped);

    private static void HandleWatched(Showing showing)
    {
        AdState.CountWatchedAd();
        Track(showing.source, "Complete");
        Services.Get<IAttributionService>().TrackEvent(
            "af_ad_view", new() { ["af_adrev_ad_type"] = showing.source, ["source"] = showing.source });
        Analytics.Track("Firebase_Ad_Complete");
        showing.callback(true);
    }

    private static void HandleSkipped(Showing showing)
    {
        showing.callback(true);
        Track(showing.source, "Skipped");
    }

    /// <summary>Asks the service to load an advert, which is then shown at once when it is wanted.</summary>
    private static void _FetchAd(string placement) => Service.Request(placement);

    private static void Track(string source, string result) => Analytics.Track("Ad_" + source, new() { ["Result"] = result });

    private IEnumerator Show(Showing showing, string placement)
    {
        if (!Service.IsAvailable(placement))
            yield return Load(placement);

        if (!Service.IsAvailable(placement))
        {
            Track(showing.source, "No_Fill");
            uiManager.foregroundPopup.ShowHelper(
                Art.art.noAdHelp, "No ads available", "Sorry for the inconvenience. Please try again later.");
            yield break;
        }

        _showing = showing;
        audioManager.AdMute(true);
        Service.Show(placement);
    }

    private IEnumerator Load(string placement)
    {
        _loadingOn = Context.ctx;
        _FetchAd(placement);

        // By its id, because the advert may come while the spinner still waits for another popup to leave.
        int spinner = uiManager.foregroundPopup.ShowPopup(store.spinnerPopup);
        float deadline = GameTime.Now + LOAD_PATIENCE;
        yield return Wait.Until(() => GameTime.Now >= deadline || Service.IsAvailable(placement));
        uiManager.foregroundPopup.HidePopup(spinner);
        _loadingOn = null;
    }

    /// <summary>Brings an outcome to the main thread.</summary>
    private void Finish(Action<Showing> report) => GameHost.Current.Post(() =>
    {
        if (_showing is not { } showing)
            return;

        _showing = null;
        audioManager.AdMute(false);
        report(showing);
    });

    private sealed record Showing(AdCallback callback, string source);
}
