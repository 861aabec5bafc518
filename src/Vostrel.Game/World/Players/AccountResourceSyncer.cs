using System.Globalization;
using System.Text.Json;

namespace Vostrel.Game.World.Players;

/// <summary>Fetches the account once at a reset, and from then on keeps the server's copy in step with the device.</summary>
public sealed class AccountResourceSyncer : IDisposable
{
    private const float SEND_INTERVAL_SECONDS = 10;

    private bool _dead;
    private bool _fetching;
    private float _lastSend;

    /// <summary>What the fetch brought; null for a guest and after a failure.</summary>
    public AllPlayerModel? data { get; private set; }

    /// <summary>The fetch succeeded, or a guest did not need one.</summary>
    public bool success { get; private set; }

    /// <summary>The fetch failed because the server no longer accepts the session; asking again will not help.</summary>
    public bool sessionRefused { get; private set; }

    public bool hasData => data != null;

    /// <summary>The main component outlives resets, and so do the requests that it hosts.</summary>
    private static Component Host => MainManager.instance;

    public IEnumerator Fetch()
    {
        data = null;
        sessionRefused = false;
        _fetching = SessionResource.LoggedIn();
        success = !_fetching;
        if (_fetching)
        {
            AccountResource.Fetch(Host, HandleFetched, HandleFetchFailure);
        }

        while (_fetching)
        {
            yield return null;
        }
    }

    public void TrySend(StateManager state)
    {
        if (GameTime.Now >= _lastSend + SEND_INTERVAL_SECONDS)
        {
            ForceSend(state);
        }
    }

    /// <summary>Fetches the account, overwrites what the device owns and writes it back; the rest stays the server's.</summary>
    public void ForceSend(StateManager state)
    {
        _lastSend = GameTime.Now;
        if (!SessionResource.LoggedIn())
        {
            return;
        }

        var session = SessionResource.GetSession();
        AccountResource.Fetch(Host, Upload, FetchFailed);

        // A login changes the session some frames before the reset that it causes ends this synchroniser.
        bool IsStale() => _dead || session != SessionResource.GetSession();

        void Upload(AccountResource account)
        {
            if (!IsStale())
            {
                var profile = state.accountState.account;
                int changes = profile.unsentChanges;
                WriteProgress(account, state);
                WriteProfile(account, profile);
                account.Save(Host, () => SendAwards(account, profile, () => Confirm(profile, changes)), SaveFailed);
            }
        }

        // The server learns of a bought item from the gem ledger, but of an awarded one only from here.
        void SendAwards(AccountResource account, AccountModel profile, Action then)
        {
            var known = account.premiums.ConvertAll(premium => premium.type);
            if (IsStale() || profile.premiumItems.TrueForAll(known.Contains))
            {
                then();
                return;
            }

            var owned = known.Union(profile.premiumItems).Select(id => new PremiumResource { type = id });
            PremiumResource.SaveAll([.. owned], Host, then, SaveFailed);
        }

        void Confirm(AccountModel profile, int changesSent)
        {
            if (changesSent > 0 && profile.unsentChanges == changesSent)
            {
                profile.unsentChanges = 0;
                state.MarkChanged();
            }
        }

        void FetchFailed(APIError failure)
        {
            if (!IsStale())
            {
                Log.Warning($"[PlayerSync] Failed to sync. err={failure.type}");
                DropRefusedSession(state, failure);
            }
        }

        void SaveFailed(APIError failure)
        {
            if (!IsStale())
            {
                Log.Error("[PlayerSyncer] Failed to sync");
                DropRefusedSession(state, failure);
            }
        }
    }

    public void Dispose() => _dead = true;

    private static void DropRefusedSession(StateManager state, APIError failure)
    {
        if (failure.type == APIError.Type.AuthenticationNotAuthorized)
        {
            state.DropSession();
        }
    }

    private static void WriteProgress(AccountResource account, StateManager state)
    {
        account.playerHexes = [.. state.worldState.GetEmpire().Select(PlayerHexResource.FromPlayerHexModel)];
        account.tutorialFlags = [.. state.accountState.GetTutorials().Select(ToTutorialFlag)];
        account.flags = [.. LocalSave.save.GetDictKey().Select(ToFlag)];
        account.achievements = [.. state.achievementState.GetAllAchievements().Select(ToAchievement)];
        account.era = state.warriorState.GetEraId();
        account.experience = state.levelState.GetExperience();
        account.level = state.levelState.GetLevel();
    }

    private static void WriteProfile(AccountResource account, AccountModel profile)
    {
        account.minorGameVersion = profile.accountCreatedInMinor;
        account.majorGameVersion = profile.accountCreatedInMajor;
        account.useImperial = profile.useImperial;
        account.email = profile.email;
        account.username = profile.username;
        account.gender = profile.gender;
        account.isPrivate = profile.isPrivate;
        if (profile.banner is { } banner)
        {
            account.bannerColour = banner.bannerColorId;
            account.bannerSigil = banner.sigilId;
            account.bannerShape = banner.bannerShapeId;
            account.bannerSigilColour = banner.bannerSigilColorId;
            account.bannerShapeColour = banner.bannerShapeColorId;
        }
    }

    private static TutorialFlagResource ToTutorialFlag(int flag) => new() { type = flag.ToString(CultureInfo.InvariantCulture) };

    private static FlagResource ToFlag(string key) => new() { key = key, value = LocalSave.save.GetString(key) };

    private static AchievementResource ToAchievement(AchievementModel achievement)
    {
        achievement.OnBeforeSerialize();
        return new AchievementResource { name = achievement.type, data = Json.Write(achievement) };
    }

    private void HandleFetched(AccountResource account)
    {
        try
        {
            data = AllPlayerModel.Create(account);
            success = true;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or JsonException)
        {
            HandleFetchFailure(new APIError { error = "MalformedAccount", message = exception.Message });
        }
        finally
        {
            _fetching = false;
        }
    }

    private void HandleFetchFailure(APIError failure)
    {
        Log.Info($"[StateManager] Failed to fetch account resource={failure.error}");
        sessionRefused = failure.type == APIError.Type.AuthenticationNotAuthorized;
        _fetching = false;
    }
}
