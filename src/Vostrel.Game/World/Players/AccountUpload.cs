using System.Globalization;

namespace Vostrel.Game.World.Players;

/// <summary>One upload of the account: fetches it, overwrites what the device owns and writes it back.</summary>
internal sealed class AccountUpload(StateManager state, Component host, Func<bool> isCalledOff, Action<bool>? done)
{
    private readonly SessionResource _session = SessionResource.GetSession();
    private readonly AccountModel _profile = state.accountState.account;
    private AccountResource _account = null!;
    private List<string> _premiumsOnServer = [];
    private string? _nameOnServer;
    private int _changesSent;

    /// <summary>The number of hexes of the empire that went in the upload; 0 until it is built.</summary>
    public int EmpireSent { get; private set; }

    /// <summary>Why the upload failed, once it has.</summary>
    public APIError? Failure { get; private set; }

    /// <summary>A login changes the session some frames before the reset that it causes calls the upload off.</summary>
    private bool IsStale => isCalledOff() || _session != SessionResource.GetSession();

    public void Start() => AccountResource.Fetch(host, Send, FetchFailed, AccountResource.DEVICE_LISTS);

    private void Send(AccountResource account)
    {
        if (IsStale)
        {
            return;
        }

        _account = account;
        _nameOnServer = account.username;
        // A damaged list may hold no item where one should be; it goes back as it came, and names nothing that is owned.
        _premiumsOnServer = [.. account.premiums.Where(premium => premium != null).Select(premium => premium.type)];

        // The runs, districts, upgrades and items go back as they came: a server may keep the record as it is written.
        _changesSent = _profile.unsentChanges;
        WriteProgress(account);
        WriteProfile(account, _profile);

        // An empire of years is hundreds of thousands of hexes: only their numbers are taken here, most of them shared with the
        // copy of the last upload, and written beside.
        var empire = state.worldState.CopyEmpire();
        EmpireSent = empire.Count;
        account.Save(host, SendAwards, SaveFailed, empire);
    }

    /// <summary>The server learns of a bought item from the gem ledger, but of an awarded one only from here.</summary>
    private void SendAwards()
    {
        if (IsStale)
        {
            return;
        }

        var known = _premiumsOnServer;
        if (_profile.premiumItems.TrueForAll(known.Contains))
        {
            Confirm();
            return;
        }

        var owned = known.Union(_profile.premiumItems).Select(id => new PremiumResource { type = id });
        PremiumResource.SaveAll([.. owned], host, Confirm, SaveFailed);
    }

    private void Confirm()
    {
        if (_changesSent > 0 && _profile.unsentChanges == _changesSent)
        {
            _profile.unsentChanges = 0;
            state.MarkChanged();
        }

        done?.Invoke(true);
    }

    private void FetchFailed(APIError failure)
    {
        if (!IsStale)
        {
            Log.Warning($"[PlayerSync] Failed to sync. err={failure.type}");
            Fail(failure);
        }
    }

    private void SaveFailed(APIError failure)
    {
        if (IsStale)
        {
            return;
        }

        Log.Error("[PlayerSyncer] Failed to sync");
        if (failure.refusedForGood)
        {
            Log.Warning($"[PlayerSyncer] The server refused this upload of the account: {failure.message} (status {failure.status})");
        }

        // Someone took the new name after it was checked. Insisting on it would have every later upload refused too.
        if (failure.type == APIError.Type.UsernameTaken && _profile.username == _account.username && _nameOnServer != null)
        {
            state.accountState.Rename(_nameOnServer);
        }

        Fail(failure);
    }

    private void Fail(APIError failure)
    {
        Failure = failure;
        if (failure.type == APIError.Type.AuthenticationNotAuthorized)
        {
            state.DropSession();
        }

        done?.Invoke(false);
    }

    private void WriteProgress(AccountResource account)
    {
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
}
