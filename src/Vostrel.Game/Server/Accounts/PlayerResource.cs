/*
 * Makes the account calls that need no session, which are sign-up, the name check, password
 * recovery and the view of another player's empire; these skip Authorized and pass paced: false.
 * Recovery takes two calls, one asking for the mail and one sending the code with the new
 * password. Save is the exception: it goes through Authorized, uploads the record first and then
 * hands its lists to their own classes. The same record type serves as sign-up body, as answer and
 * as upload.
 */
namespace Vostrel.Game.Server.Accounts;

/// <summary>The public side of an account: signing up, recovering a password, and looking at another player's empire.</summary>
public sealed class PlayerResource : Resource
{
    public sealed class PlayerResourceCollection
    {
        public PlayerResource? player;
    }

    public string email = "";
    public string username = "";
    public string password = "";
    public string science = "";
    public string coins = "";
    public string lifetimeCoins = "";
    public string era = "";
    public int globalCoinMultiplier;
    public int minorGameVersion;
    public int majorGameVersion;
    public int hearts;
    public long lastHeartAt;
    public long lastUpdatedAt;
    public long serverSyncTimestamp;
    public bool useImperial;
    public string stravaAccessToken = "";
    public string bannerColour = "";
    public string bannerSigil = "";
    public string bannerShape = "";

    // These two come in the opposite order in the account record.
    public string bannerShapeColour = "";
    public string bannerSigilColour = "";

    public bool isPro;
    public bool isPrivate;
    public List<DistrictResource> districts = [];
    public List<UpgradeResource> upgrades = [];
    public List<PlayerHexResource> playerHexes = [];
    public List<TutorialFlagResource> tutorialFlags = [];
    public List<PremiumResource> premiums = [];

    public static void Signup(
        string email, string username, string password, Component host, Action? success, Action<APIError>? failure)
    {
        // Members not named here keep their initial values, so science and coins start as "0"
        // while lifetimeCoins and era stay empty texts.
        string body = Json.Write(new PlayerResource
        {
            email = email,
            username = username,
            password = password,
            science = "0",
            coins = "0",
            globalCoinMultiplier = 1,
        });
        HandleRequest(() => GeneratePostRequest("/players", body), host, success, failure, paced: false);
    }

    /// <summary>Succeeds when the name is free, which the server says by not finding it.</summary>
    public static void ValidateUsername(Component host, string usernameToValidate, Action? success, Action<APIError>? failure)
    {
        // The outcomes are crossed over on purpose: a request that succeeds has found a player of
        // that name, so Found reports a failure.
        HandleRequest(
            () => GenerateGetRequest("/player-username/" + Uri.EscapeDataString(usernameToValidate)), host, Found, Failed, paced: false);

        // Only the error text is set, so a caller tells a taken name from a failed request by
        // "UsernameTaken".
        void Found() => failure?.Invoke(new APIError { error = "UsernameTaken" });

        void Failed(APIError error)
        {
            // Only a not-found answer means a free name. Any other error is passed on, so that a
            // check that could not be completed is not taken for a free name.
            if (error.status == STATUS_NOT_FOUND)
            {
                success?.Invoke();
            }
            else
            {
                failure?.Invoke(error);
            }
        }
    }

    public static void SendForgotPasswordEmail(string email, Component host, Action? success, Action<APIError>? failure) =>
        HandleRequest(
            () => GeneratePostRequest("/player/password/forgot", JsonBody(("email", email))), host, success, failure, paced: false);

    public static void ChangePassword(
        string email, string newPassword, string verificationCode, Component host, Action? success, Action<APIError>? failure)
    {
        // The code goes out as confirmationCode, unlike the parameter's name; these keys are part
        // of the request's format.
        string body = JsonBody(("email", email), ("newPassword", newPassword), ("confirmationCode", verificationCode));
        HandleRequest(() => GeneratePostRequest("/player/password/update", body), host, success, failure, paced: false);
    }

    public static void FetchOtherPlayerEmpire(
        Component host, string username, Action<PlayerResource> success, Action<APIError>? failure)
    {
        // Escaping keeps the name within one path segment: "a/b" becomes "a%2Fb" and does not add
        // a level before "/empire".
        string path = $"/player/{Uri.EscapeDataString(username)}/empire";
        Query<PlayerResourceCollection, PlayerResource>(
            () => GenerateGetRequest(path), host, answer => answer.player, success, failure, paced: false);
    }

    /// <summary>Saves the record, and then each of its lists without waiting for them.</summary>
    public void Save(Component host, Action? success, Action<APIError>? failure)
    {
        // The record is fixed as text here, but SaveLists reads the list fields only after the
        // upload succeeds, so a list changed in between is sent as it is then.
        string body = Json.Write(this);
        HandleRequest(() => Authorized(GeneratePutRequest("/player", body)), host, SaveLists, failure);

        void SaveLists()
        {
            // With null callbacks the outcome of a list's upload is not passed on: success tells
            // the caller that the record was accepted and the list uploads were started, not that
            // they arrived.
            DistrictResource.SaveAll(districts, host, null, null);
            UpgradeResource.SaveAll(upgrades, host, null, null);
            PlayerHexResource.SaveAll(playerHexes, host, null, null);
            TutorialFlagResource.SaveAll(tutorialFlags, host, null, null);
            PremiumResource.SaveAll(premiums, host, null, null);
            success?.Invoke();
        }
    }
}
