/*
 * Plays sign-up, login, logout and renaming against a running game, and checks what becomes of the
 * account, the session and the progress on the device. Each test acts on the game's own
 * StateManager, while the pilot passes time, breaks requests and restarts or kills the game. The
 * operations answer through callbacks, which Await turns into return values. SignUp, LogIn and
 * LogOut build on that, and SignUp also waits for the upload of progress, so that a test may log
 * out straight afterwards without losing it.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Frame;

public sealed class AccountPlays : IDisposable
{
    private const string Email = "ada@example.com";
    private const string Password = "correct horse";
    private const string Migration = "Migration from old to new economy";

    private readonly GamePilot _pilot = GamePilot.Start();

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case begins with a game of its own
    /// that has finished loading.
    /// </summary>
    public AccountPlays() => _pilot.WaitForGame();

    private static StateManager State => MainManager.stateManager;

    private static AccountState Account => State.accountState;

    public void Dispose() => _pilot.Dispose();

    [Theory]
    [InlineData(Email, "ab", SignUpError.INCORRECT_USERNAME_LENGTH)]
    [InlineData(Email, "seventeen_letters", SignUpError.INCORRECT_USERNAME_LENGTH)]
    [InlineData(Email, "a b", SignUpError.INCORRECT_USERNAME_FORMAT)]
    [InlineData("ada", "Åsa_1", SignUpError.MALFORMED_EMAIL)]
    [InlineData("ada@", "Åsa_1", SignUpError.MALFORMED_EMAIL)]
    [InlineData("a@b@c", "Åsa_1", SignUpError.MALFORMED_EMAIL)]
    public void ABadNameOrAddressIsRefusedWithoutAskingTheServer(string email, string name, SignUpError error)
    {
        // The names of 2 and 17 characters fail on length, and "a b" on its space. The malformed
        // addresses come with a name that has a letter outside ASCII, and the error must still be
        // about the address.
        Assert.Equal(error, Await<SignUpError>(done => State.CheckSignup(email, name, done)));
        Assert.Empty(_pilot.Network.Sent("player-username"));
    }

    [Fact]
    public void SignUpReportsWhatWentWrong()
    {
        SignUp();
        LogOut();

        // The address is new here, so only the name "Ada", taken by the sign-up above, can be the
        // duplicate.
        Assert.Equal(SignUpError.USERNAME_DUPLICATE, Await<SignUpError>(done => State.CheckSignup("bo@example.com", "Ada", done)));
        Assert.Equal(SignUpError.PASSWORD_TOO_SHORT, Await<SignUpError>(done => State.SignUp("bo@example.com", "x", "Bob", done)));

        // With sessions refused, the account is still created but the login that follows fails.
        // The device is then linked to an address and knows the name, yet is not logged in.
        _pilot.Network.Break("/sessions", Fault.Refuse);
        Assert.Equal(SignUpError.LOGIN_FAILED, Await<SignUpError>(done => State.SignUp("bo@example.com", Password, "Bob", done)));
        Assert.Equal((true, false, "Bob"), (State.IsLinkedToEmail(), State.IsLoggedIn(), Account.GetUsername()));
    }

    [Fact]
    public void ANewAccountKeepsItsSessionAndItsProgressThroughACrash()
    {
        State.worldState.AddCP(5, 5, 1);
        Account.AddTutorialFlag(31);
        SignUp();
        // A single step passes between the sign-up and the kill, so the session must already be
        // stored by then.
        _pilot.Step();

        _pilot.Kill();
        _pilot.WaitForGame();

        Assert.True(State.IsLoggedIn());
        Assert.False(_pilot.HasLogged(Migration));
        Assert.True(Account.HasTutorialFlag(31));
        Assert.Contains(State.worldState.GetEmpire(), hex => hex is { x: 5, y: 5 });
    }

    [Fact]
    public void AnAccountWithoutExperienceIsNotMigratedOnAnEmptyDevice()
    {
        State.worldState.AddCP(5, 5, 1);
        Account.AddTutorialFlag(31);
        SignUp();
        LogOut();

        LogIn(Email);
        _pilot.Wait(1);

        Assert.False(_pilot.HasLogged(Migration));
        // 25 gems is the balance without a migration; the migrated account in the next test has
        // 125.
        Assert.Equal((165, 25), (State.ecoState.GetResource(ResourceType.COIN), State.gemState.gemCount));
        Assert.True(Account.HasTutorialFlag(31));
        Assert.Contains(State.worldState.GetEmpire(), hex => hex is { x: 5, y: 5 });
    }

    [Fact]
    public void AnAccountThatNeverMetTheCurrentEconomyIsMigratedOnceEvenIfAStateFailsToLoad()
    {
        // This creates the account on the server directly. State.SignUp would also send this
        // device's progress, and the account would then have met the current economy.
        Await<bool>(done => PlayerResource.Signup(Email, "Ada", Password, Context.ctx, () => done(true), _ => done(false)));
        // The first two requests for gems fail, so the gem state fails to load while the migration
        // is due.
        _pilot.Network.Break("/all_gems", Fault.Refuse, times: 2);

        LogIn(Email);
        _pilot.Wait(1);
        _pilot.Restart();
        _pilot.WaitForGame();

        Assert.True(_pilot.HasLogged("[StateManager] Failed to load GemState"));
        // The log spans the login and the restart, so a migration repeated at the second start
        // would make two entries.
        Assert.Single(_pilot.Log, entry => entry.Message.Contains(Migration));
        Assert.Equal((165, 125), (State.ecoState.GetResource(ResourceType.COIN), State.gemState.gemCount));
    }

    [Fact]
    public void LoggingOutStartsAfreshAndLoggingInBringsTheAccountBack()
    {
        State.levelState.AddExperience(5, XPGainType.debug, XPGainID.debug);
        Account.AddTutorialFlag(31);
        Account.ToggleSound();
        SignUp();

        LogOut();
        Assert.False(State.IsLoggedIn());
        // After a logout the sound is on again, the flag is gone and the experience is 0, the
        // reverse of what was set up above.
        Assert.Equal((true, false, 0), Progress());

        Assert.Equal(LogInError.INVALID_LOGIN, LogIn(Email, "wrong password"));
        // A refused login must leave the game usable, not halfway through loading.
        Assert.True(State.Initialized);

        Assert.Equal(LogInError.NONE, LogIn(Email));
        Assert.Equal("Ada", Account.GetUsername());
        Assert.Equal((false, true, 5), Progress());

        static (bool, bool, int) Progress() => (Account.HasSound(), Account.HasTutorialFlag(31), State.levelState.GetExperience());
    }

    [Fact]
    public void ARefusedSessionOpensTheLocalSaveAndTheSameAccountMayLogInAgain()
    {
        SignUp();
        Account.AddTutorialFlag(77);
        // Neither token is one that the server gave out, so the next start finds its session
        // refused.
        SessionResource.SetSession(new SessionResource { accessToken = "revoked", refreshToken = "revoked" });

        _pilot.Restart();
        _pilot.WaitForGame();
        Assert.Equal((false, true), (State.IsLoggedIn(), State.IsLinkedToEmail()));

        var relogins = 0;
        State.onRelogin += () => relogins++;
        // The address in capitals must count as the same account. The login then raises onRelogin
        // once and keeps flag 77, which was set after the sign-up's upload.
        Assert.Equal(LogInError.NONE, LogIn(Email.ToUpperInvariant()));
        Assert.Equal((1, true), (relogins, Account.HasTutorialFlag(77)));
    }

    [Fact]
    public void ASilentServerIsAskedAgainAtIntervalsAndItsFlagsOnlyFillGaps()
    {
        LocalSave.save.SetString("kept", "server");
        LocalSave.save.SetString("filled", "server");
        SignUp();
        // The server now holds "server" for both flags. The device disagrees on one and has
        // cleared the other, so the merge after the outage shows which side wins in each case.
        LocalSave.save.SetString("kept", "device");
        LocalSave.save.SetString("filled", "");

        var outage = _pilot.Network.Break("/account", Fault.Refuse);
        _pilot.Restart();
        _pilot.Wait(5);
        Assert.False(State.Initialized);
        // Two or more failures in five seconds show that the game asks again, and at most six show
        // that it pauses between attempts.
        Assert.InRange(_pilot.Log.Count(entry => entry.Message == "[StateManager] Failed to load account"), 2, 6);

        outage.Dispose();
        _pilot.WaitForGame();
        Assert.True(State.IsLoggedIn());
        Assert.Equal(("device", "server"), (LocalSave.save.GetString("kept"), LocalSave.save.GetString("filled")));
    }

    [Fact]
    public void ProgressIsSavedBeforeALoginThatIsNeverAnswered()
    {
        _pilot.Network.Break("/sessions", Fault.Drop);
        LocalSave.save.SetInt("progress", 1);
        // The request is dropped, so no callback is expected. The value set just before has to be
        // on disk by the restart, without help from an answer.
        State.LogIn(Email, Password, _ => { });

        _pilot.Restart();
        _pilot.WaitForGame();

        Assert.Equal(1, LocalSave.save.GetInt("progress"));
    }

    [Fact]
    public void ANewNamePassesToThePlayersCastlesButAFirstNameClaimsNone()
    {
        var grid = new[,] { { HexModel.CreateHex(0, 0, TerrainType.Plains) } };
        State.worldState.SetWorldHexesInHexTile(1, 0, 0, grid);
        // A guest has no name yet, so the castle's owner is null, the same as the player's name. A
        // plain comparison of old name and owner would hand such castles to the player at the
        // first naming.
        var castle = grid[0, 0].castle = new CastleModel { ownerName = Account.GetUsername()! };

        Await<SignUpError>(done => Account.SetUsername("First", done));
        Assert.Null(castle.ownerName);

        castle.ownerName = "First";
        Await<SignUpError>(done => Account.SetUsername("Second", done));
        Assert.Equal("Second", castle.ownerName);
    }

    /// <summary>Signs up, and waits until the guest's progress has been sent.</summary>
    private void SignUp()
    {
        Assert.Equal(SignUpError.NONE, Await<SignUpError>(done => State.SignUp(Email, Password, "Ada", done)));
        _pilot.WaitUntil(() => _pilot.Network.Sent("PUT ").Exists(exchange => exchange.Line.EndsWith("/account")));
    }

    private LogInError LogIn(string email, string password = Password) =>
        Await<LogInError>(done => State.LogIn(email, password, done));

    private void LogOut()
    {
        State.Logout();
        _pilot.WaitForGame();
    }

    private T Await<T>(Action<Action<T>> operation)
    {
        var results = new List<T>();
        operation(results.Add);
        _pilot.WaitUntil(() => results.Count > 0);
        // Single also fails if the callback has run twice by the time that the wait ends.
        return Assert.Single(results);
    }
}
