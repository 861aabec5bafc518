namespace Vostrel.Game.Server.Activities;

/// <summary>Links the player's account to the outside activity service, through a page in the browser.</summary>
public sealed class StravaResource : Resource
{
    public sealed class TempIdentifier
    {
        public string? temporaryIdentifier;
    }

    /// <summary>Where on the game server the browser is sent once the player has agreed.</summary>
    public const string RETURN_PATH = "/player/strava/authorize";

    public static string CLIENT_ID => ServerSettings.Current.ActivityClientId;

    /// <summary>Fetches the identifier by which the server will know the player when the browser returns.</summary>
    public static void InitPlayer(Component host, Action<string> success, Action<APIError>? failure) =>
        Query<TempIdentifier, string>(
            () => Authorized(GeneratePostRequest("/player/strava/init", "{}")),
            host,
            answer => answer.temporaryIdentifier,
            success,
            failure);

    public static string AuthorizeURL(string playerIdentifier) =>
        ServerSettings.Current.ActivityPage
        + "?client_id=" + CLIENT_ID
        + "&redirect_uri=" + Uri.EscapeDataString(BASE_URL + RETURN_PATH)
        + "&response_type=code&approval_prompt=force&scope=activity:read_all"
        + "&state=" + playerIdentifier;

    public static void Connect()
    {
        Analytics.Track("Strava_Link_Attempt");
        InitPlayer(Context.ctx, OpenAuthorizationPage, _ => ShowFailure());
    }

    private static void OpenAuthorizationPage(string playerIdentifier)
    {
        MainManager.uiManager.popup.HidePopup(true);
        Links.Open(AuthorizeURL(playerIdentifier));
    }

    private static void ShowFailure() =>
        MainManager.uiManager.foregroundPopup.ShowGenericPopup(
            GenericPopupModel.Error, "Failed to link", "A problem occured, try again later", "ok", null, true);
}
