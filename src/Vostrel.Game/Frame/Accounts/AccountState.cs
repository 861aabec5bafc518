/*
 * Load merges the server's player with the copy cached on the device, and publishes name and
 * banner through reactive values that observers follow. Later edits change the record in place,
 * and those that the server must learn of also raise unsentChanges, which lets them survive the
 * next merge. After that an edit either saves at once or marks the state as changed. Sound and
 * vibration are kept apart from the record, as numbers in the local save, and tutorial flags have
 * a list of their own.
 */
namespace Vostrel.Game.Frame.Accounts;

/// <summary>The player's account record and preferences, and the tutorial flags that gate features all over the game.</summary>
public sealed class AccountState : State
{
    public readonly ReactiveProperty<string?> username = new();
    public readonly ReactiveProperty<BannerModel?> banner = new();

    private AccountModel _account = new();
    private List<int> _tutorialFlags = [];

    public AccountModel account => _account;

    /// <summary>
    /// Calls success before it returns and never failure, because without server data or a cache it
    /// starts from an empty account.
    /// </summary>
    public override void Load(Action success, Action failure)
    {
        var server = state.accountSyncer.data?.player;
        var local = LocalSave.save.GetAccountCache();
        _account = server is null ? local ?? new AccountModel() : AccountModel.Merge(server, local);
        // Replaces whatever date the merged or cached record holds with the one stored under its
        // own key.
        _account.creationDate = LoadCreationDate();
        // Duplicates are dropped here, and AddTutorialFlag keeps the list free of them afterwards.
        _tutorialFlags = [.. LoadTutorialFlags(server).Distinct()];

        username.Value = _account.username;
        banner.Value = _account.banner;
        audioManager.Activate(HasSound());
        success();
    }

    public override void Save()
    {
        LocalSave.save.CacheAccount(_account);
        LocalSave.save.CacheTutorialFlags(_tutorialFlags);
    }

    /// <summary>
    /// Repeats or waits as FinalUpload decides, with a forced send of the whole player as the
    /// attempt.
    /// </summary>
    public override IEnumerator CatchUp() => FinalUpload.UntilAccepted(done => state.accountSyncer.ForceSend(state, done));

    public override void Dispose()
    {
        username.Dispose();
        banner.Dispose();
    }

    public List<int> GetTutorials() => _tutorialFlags;

    public bool HasTutorialFlag(int flag) => _tutorialFlags.Contains(flag);

    public void AddTutorialFlag(int flag)
    {
        if (!HasTutorialFlag(flag))
        {
            _tutorialFlags.Add(flag);
            Save();
        }
    }

    public string? GetUsername() => username.CurrentValue;

    /// <summary>A guest may take any name; the name of an account has to pass the checks of a sign-up.</summary>
    public void SetUsername(string newName, Action<SignUpError> onDone)
    {
        // Only a player with neither a session nor a linked address counts as a guest; someone
        // logged out of an account still has to pass the checks.
        if (!state.IsLoggedIn() && !state.IsLinkedToEmail())
        {
            Finish(SignUpError.NONE);
        }
        else if (newName == _account.username)
        {
            // Nothing changes, so no unsent change is counted and no castle is touched.
            onDone(SignUpError.NONE);
        }
        else if (PlayerModel.IsSameUsername(_account.username, newName))
        {
            // The server holds this name for this very player, and would answer that it is taken.
            Finish(SignUpError.NONE);
        }
        else
        {
            state.CheckSignup(_account.email, newName, Finish);
        }

        void Finish(SignUpError result)
        {
            // The answer can outlive this state, and the name must not go to whoever plays after a reset.
            if (result == SignUpError.NONE && state.accountState == this)
            {
                Rename(newName);
            }

            onDone(result);
        }
    }

    public int GetGender() => _account.gender;

    public void SetGender(int gender)
    {
        _account.gender = gender;
        // While this is above zero and the address matches, AccountModel.Merge prefers the local
        // name, gender, units and privacy, so an older server answer cannot undo the edit.
        _account.unsentChanges++;
        Save();
    }

    public string GetTitle() => (Gender)_account.gender switch
    {
        Gender.FEMALE => "Chieftess",
        Gender.MALE => "Chieftain",
        Gender.OTHER => "Chieftex",
        _ => "Liege",
    };

    public bool UseImperial() => _account.useImperial;

    public bool ToggleUseImperial()
    {
        _account.useImperial = !_account.useImperial;
        _account.unsentChanges++;
        state.MarkChanged();
        return _account.useImperial;
    }

    public bool IsPrivate() => _account.isPrivate;

    public bool TogglePrivacyMode()
    {
        _account.isPrivate = !_account.isPrivate;
        _account.unsentChanges++;
        Save();
        return _account.isPrivate;
    }

    public bool HasSound() => IsOn(LocalSave.DISABLE_AUDIO);

    public bool ToggleSound()
    {
        var on = Toggle(LocalSave.DISABLE_AUDIO);
        audioManager.Activate(on);
        Analytics.Track(on ? "Settings_Sound_On" : "Settings_Sound_Off");
        return on;
    }

    public bool HasVibration() => IsOn(LocalSave.DISABLE_VIBRATION);

    public bool ToggleVibration()
    {
        var on = Toggle(LocalSave.DISABLE_VIBRATION);
        Analytics.Track(on ? "Settings_Vibration_On" : "Settings_Vibration_Off");
        return on;
    }

    public BannerModel GetBanner() => _account.banner;

    /// <summary>The customisation exists, and is free or has been bought.</summary>
    public bool HasBannerCustomisation(string type, string id) =>
        ArtDesign.design.banners.GetBannerCustomisation(type, id, false) is { } customisation
        && (customisation.gemCost == 0 || _account.premiumItems.Contains(id));

    public void SetBannerCustomisation(string type, string id)
    {
        // Changes the banner inside the account record, which is why the published value must be
        // set anew below.
        _account.banner.Set(type, id);
        _account.unsentChanges++;

        // The banner is still the same object, so observers would otherwise see no change.
        banner.Value = null;
        banner.Value = _account.banner;

        Analytics.Track("Equip_Banner_Customization", new() { ["id"] = id });
        AchievementState.TriggerEvent(new CustomizeBannerEventModel());
        state.MarkChanged();
    }

    public void RegisterPremiumItem(string id)
    {
        _account.premiumItems.Add(id);
        _account.unsentChanges++;
        Save();
    }

    /// <summary>Makes the guest the owner of a newly created account.</summary>
    internal void LinkTo(string email, string accountName)
    {
        // Unlike Rename, this counts no unsent change, since the sign-up has already given the
        // server this name.
        _account.email = email;
        PublishName(accountName);
    }

    internal void Rename(string newName)
    {
        // Must be read before PublishName overwrites it, as the castles are found by the old name.
        var oldName = _account.username;
        _account.unsentChanges++;
        PublishName(newName);

        // Castles without an owner have no owner's name either, and must not pass to a player who had none.
        if (string.IsNullOrEmpty(oldName))
        {
            return;
        }

        // Castles record their owner by name, so each one under the old name has to follow: after
        // "Ana" becomes "Bea", a castle of "Ana" would otherwise belong to nobody known.
        foreach (var hex in state.worldState.GetHexes())
        {
            if (hex.castle is { } castle && castle.ownerName == oldName)
            {
                castle.ownerName = newName;
                state.worldState.ResetHex(hex.x, hex.y);
            }
        }
    }

    /// <summary>
    /// The keys say what is disabled, so a stored 0 means on and anything else off.
    /// </summary>
    private static bool IsOn(string disableKey) => LocalSave.save.GetInt(disableKey) == 0;

    private static bool Toggle(string disableKey)
    {
        // Starting from on, this stores 1 and returns false; the next call stores 0 and returns
        // true.
        LocalSave.save.SetInt(disableKey, IsOn(disableKey) ? 1 : 0);
        return IsOn(disableKey);
    }

    private static int LoadCreationDate()
    {
        var stored = LocalSave.save.GetInt(LocalSave.CREATION_DATE);
        // Zero stands for no stored date, so the first load takes the current time and writes it
        // back, and later loads keep it.
        var date = stored == 0 ? seconds : stored;
        LocalSave.save.SetInt(LocalSave.CREATION_DATE, date);
        return date;
    }

    /// <summary>
    /// The first match wins: clearing beats skipping, and both beat a migration. Otherwise the
    /// device's cache is preferred, even when it is empty, and the server's flags serve only when
    /// there is no cache.
    /// </summary>
    private static IEnumerable<int> LoadTutorialFlags(PlayerModel? server) => DebugModel.model switch
    {
        { clearTutorialFlags: true } => [],
        { skipTutorial: true } => TutorialList.GetFlags(),
        _ when StateManager.isMigration => [],
        _ => LocalSave.save.GetTutorialCache() ?? server?.flags?.tutorialFlags ?? [],
    };

    private void PublishName(string newName)
    {
        // Record and reactive value are set together, so that GetUsername and the saved account
        // agree.
        _account.username = newName;
        username.Value = newName;
        state.MarkChanged();
    }
}
