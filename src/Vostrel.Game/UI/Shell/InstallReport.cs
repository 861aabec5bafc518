namespace Vostrel.Game.UI.Shell;

/// <summary>What is reported about this installation whenever the player comes to the map.</summary>
internal sealed class InstallReport : VostrelObject
{
    private const string CUSTOM_FIRST_OPEN_TIME = "custom_first_open_time";
    private const int SECONDS_PER_YEAR = 31556952;

    private static bool appsflyerDataSent;

    public static void TrackExperiments()
    {
        int placement = ABTest.Fetch(ABTest.STARTER_PACK_PLACEMENT).GetInt();
        bool doubled = ABTest.DoublePrice();

        Analytics.Track(placement != 0 ? "Firebase_Experiment_Pack_Trader" : "Firebase_Experiment_Pack_Advisor");
        Analytics.SetUserProperty("Firebase_Experiment3", doubled);
        Analytics.Track("Double_Price_Experiment", new() { ["Doubled"] = doubled });
        Analytics.Track($"Balancing_Id_{ABTest.Fetch(ABTest.BALANCING).GetInt()}");

        if (placement is ABTest.STARTER_PACK_PLACEMENT_CONTROL or ABTest.STARTER_PACK_PLACEMENT_VARIANT)
        {
            Analytics.SetUserProperty("Firebase_Experiment_Vostrel3", placement != 0 ? "Starter_Pack_Trader" : "Starter_Pack_Advisor");
        }
    }

    public static void TrackInstallation()
    {
        if (Preferences.GetInt(CUSTOM_FIRST_OPEN_TIME) == 0)
        {
            // A player who arrives with progress is no newcomer, and is dated back to stay out of their cohort.
            int firstOpen = state.levelState.GetLevel() > 0 ? seconds - SECONDS_PER_YEAR : seconds;
            Analytics.SetUserProperty(CUSTOM_FIRST_OPEN_TIME, firstOpen);
            Preferences.SetInt(CUSTOM_FIRST_OPEN_TIME, firstOpen);
        }

        Analytics.SetUserProperty("App_Version", VersionModel.GetCurrentVersion().DotFormat());
    }

    /// <summary>At most once while the app runs, and only for a player who is logged in.</summary>
    public static void SendAdvertisementId()
    {
        if (appsflyerDataSent || !state.IsLoggedIn())
        {
            return;
        }

        appsflyerDataSent = true;
        var attribution = Services.Get<IAttributionService>();
        attribution.RequestAdvertisingId((advertisingId, error) =>
        {
            if (error.Length > 0)
            {
                Log.Error(error);
            }

            Log.Info("Send with=" + advertisingId);
            AdvertisementResource.SendAndroid(mainManager, attribution.InstallId, advertisingId);
        });
    }
}
