/*
 * Plays changes of account, device and server while uploads or finished runs are still waiting,
 * and checks whose token carries them and where they end up. The pilot breaks chosen requests so
 * that progress exists only on the device, and the test then logs out, drops the session or points
 * the game elsewhere. The proof lies in the recorded exchanges and in what the game shows after a
 * return. Two servers take part in some tests: the one inside the game and a second
 * LocalServerHost, and PointDeviceAt switches between them by rewriting the settings and
 * restarting.
 */
using System.Text.Json;
using Vostrel.Engine.Network;
using Vostrel.LocalServer;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Frame;

/// <summary>What a player did goes to their own account alone, whoever uses the device next, and is kept till it gets there.</summary>
public sealed class SessionChangePlays : Playthrough
{
    private const string Uploads = "PUT /account.api/account";
    private const string Posts = "POST /api/player/runs";
    /// <summary>
    /// Given as the answer to account requests, this makes the game drop its session, while the
    /// account itself stays on the server.
    /// </summary>
    private const string Refused = """{"status": 401, "error": "Authentication.NotAuthorized", "message": "Log in again."}""";

    private static RunHistoryState History => State.runHistoryState;

    // Our server refuses the first account's record under the second's token only because names are unique; a server that
    // takes any write is played by answering every upload itself.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_upload_held_back_by_the_server_goes_with_no_later_session(bool serverTakesAnyWrite)
    {
        SignUp();
        // The pause lets the uploads that follow a sign-up go through, so that the one refused
        // below is a later, ordinary one.
        pilot.Wait(11);
        int before = pilot.Network.Sent(Uploads).Count;
        // Only one upload is refused, and Retry-After tells the game to hold the next back for 50
        // seconds.
        using (pilot.Network.Break(Uploads, Answering(503, "50"), times: 1))
        {
            pilot.WaitUntil(() => pilot.Network.Sent(Uploads).Count > before, seconds: 15);
        }

        // Another upload has fetched the account meanwhile, and waits to write it.
        pilot.Wait(12);
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        // The fault answers every upload with success until the test ends. In the other case the
        // variable is null, which a using declaration accepts.
        using var fake = serverTakesAnyWrite ? pilot.Network.Break(Uploads, Fault.Answer(200)) : null;
        SignUp("bea@example.com", "Bea");
        string bea = SessionResource.GetSession().accessToken!;
        // Counted after Bea's sign-up, so that the search below covers only what follows it.
        int sent = pilot.Network.Exchanges.Count;
        // 70 seconds outlast the 50 of the Retry-After, so an upload still waiting from the first
        // account would go out within this time.
        pilot.Wait(70);

        var asBea = pilot.Network.Exchanges.Skip(sent).Where(exchange => TokenOf(exchange) == bea).ToList();
        // Bea must have uploaded something, or the next check would pass on an empty list.
        Assert.Contains(asBea, exchange => exchange.Line.Contains(Uploads));
        Assert.DoesNotContain(asBea, exchange => exchange.RequestText.Contains(Email) || exchange.RequestText.Contains($"\"{Username}\""));
    }

    [Fact]
    public void An_upload_held_back_by_the_server_goes_with_what_the_device_holds_when_it_goes()
    {
        SignUp();
        pilot.Wait(11);
        int before = pilot.Network.Sent(Uploads).Count;
        using (pilot.Network.Break(Uploads, Answering(503, "50"), times: 1))
        {
            pilot.WaitUntil(() => pilot.Network.Sent(Uploads).Count > before, seconds: 15);
        }

        // The refused upload is already counted, so this number is also the index of the next one
        // in the list.
        int failed = pilot.Network.Sent(Uploads).Count;
        // 45 seconds end before the 50 of the hold, so the experience is added while the upload
        // still waits.
        pilot.Wait(45);
        State.levelState.AddExperience(7, XPGainType.debug, XPGainID.debug);
        int experience = State.levelState.GetExperience();
        pilot.WaitUntil(() => pilot.Network.Sent(Uploads).Count > failed, seconds: 30);
        // The body must carry the experience gained during the hold, which it can do only if it is
        // written when it is sent.
        Assert.Equal(experience, Json.Read<AccountResource>(pilot.Network.Sent(Uploads)[failed].RequestText)!.experience);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_held_back_by_the_server_stays_aside_for_its_owner_when_the_session_drops(bool serverTakesAnyWrite)
    {
        SignUp();
        DismissScreens();
        int before = pilot.Network.Sent(Posts).Count;
        // The run's first upload is refused with a hold of 60 seconds, which leaves it waiting
        // while the session is dropped.
        using (pilot.Network.Break(Posts, Answering(503, "60"), times: 1))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > before);
        }

        // The session ends by refusal and not by a logout, so the player has had no chance to send
        // the run first.
        using (pilot.Network.Break("/account.api/account", Fault.Answer(401, Refused)))
        {
            pilot.WaitUntil(() => !State.IsLoggedIn(), seconds: 30);
        }

        using (serverTakesAnyWrite ? pilot.Network.Break(Posts, Fault.Answer(200)) : null)
        {
            SignUp("bea@example.com", "Bea");
            string bea = SessionResource.GetSession().accessToken!;
            // 70 seconds outlast the hold of 60, so the waiting run would be posted under Bea's
            // token if it were still queued for any session.
            pilot.Wait(70);
            Assert.DoesNotContain(pilot.Network.Sent(Posts), exchange => TokenOf(exchange) == bea);
            // Bea must not see the run in her history either.
            Assert.Empty(History.GetRuns());
        }

        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        int posted = pilot.Network.Sent(Posts).Count;
        LogIn();
        // Two things have to hold: a new post has gone out, and no run is still marked for
        // sending.
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
        // The run goes with the token of the owner's new login, not with that of the session which
        // was dropped.
        Assert.Equal(SessionResource.GetSession().accessToken, TokenOf(pilot.Network.Sent(Posts)[^1]));
    }

    // Phone keyboards add a space after a word; our server trims the address and takes it without regard to case.
    [Theory]
    [InlineData(Email + " ")]
    [InlineData(" " + Email)]
    [InlineData("ADA@EXAMPLE.COM")]
    public void A_login_as_the_same_account_after_the_session_dropped_keeps_what_was_played_since(string typed)
    {
        SignUp();
        using (pilot.Network.Break("/account.api/account", Fault.Answer(401, Refused)))
        {
            pilot.WaitUntil(() => !State.IsLoggedIn(), seconds: 30);
        }

        // Worked out before the gain, so that it is the total that must survive the login. Taking
        // the server's copy instead would lose these 7 points.
        int experience = State.levelState.GetExperience() + 7;
        State.levelState.AddExperience(7, XPGainType.debug, XPGainID.debug);
        var hex = GrantHex();
        LogIn(typed);
        Assert.Equal(experience, State.levelState.GetExperience());
        Assert.Contains(World.GetEmpire(), owned => owned.x == hex.x && owned.y == hex.y);

        // The server has it too.
        pilot.Wait(11);
        // After a logout the progress can come back only from the server, so this second login
        // shows that the upload has arrived.
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        LogIn();
        Assert.Equal(experience, State.levelState.GetExperience());
    }

    [Fact]
    public void A_start_at_another_server_and_back_keeps_all_that_the_first_had_not_received_and_sends_it_there_alone()
    {
        var elsewhere = Directory.CreateTempSubdirectory("vostrel-elsewhere-");
        // A second, real server with a store of its own. It shares the pilot's clock, so that
        // waiting passes time for both.
        using var other = LocalServerHost.Start(new LocalServerOptions
        {
            DataFolder = Path.Join(elsewhere.FullName, "server"),
            Clock = pilot.Clock,
            PasswordIterations = 1,
        });
        try
        {
            SignUp();
            DismissScreens();
            var session = SessionResource.GetSession();
            // The tokens are copied now, because the game moves to another session later and the
            // traffic has to be searched for these.
            string access = session.accessToken!, refresh = session.refreshToken!;
            List<HexModel> hexes;
            int coins;
            int sent;
            // With both kinds of request refused, everything earned below exists only on this
            // device when the server changes.
            using (pilot.Network.Break("/account.api/", Fault.Refuse))
            using (pilot.Network.Break(Posts, Fault.Refuse))
            {
                hexes = [.. Enumerable.Range(0, 5).Select(_ => GrantHex())];
                Grant(ResourceType.COIN, 1000);
                coins = Coins;
                pilot.StartRun();
                pilot.WalkSouth(0.3);
                pilot.FinishRun();
                pilot.LeaveResults();
                // The second run is left unfinished, so that the change of server meets one run
                // waiting to be sent and one in progress.
                pilot.StartRun();
                pilot.WalkSouth(0.2);

                sent = pilot.Network.Exchanges.Count;
                PointDeviceAt(other);
                // At the other server the game must look like a fresh one: no login, no runs, none
                // under way and none of the granted hexes.
                Assert.False(State.IsLoggedIn());
                Assert.Empty(History.GetRuns());
                Assert.False(State.runState.IsRunning());
                Assert.DoesNotContain(World.GetEmpire(), owned => hexes.Exists(hex => hex.x == owned.x && hex.y == owned.y));
            }

            // The faults have been lifted by now, so what waited can be sent once the first server
            // is back.
            PointDeviceAt(null);

            // None of the requests to the other server may carry the access token in a header, the
            // refresh token in its body or a path that concerns runs.
            Assert.DoesNotContain(
                pilot.Network.Exchanges.Skip(sent),
                exchange => exchange.Request.Url.StartsWith(other.Origin, StringComparison.Ordinal)
                    && (exchange.Request.Headers.Values.Contains(access) || exchange.RequestText.Contains(refresh) || exchange.Line.Contains("runs")));
            Assert.True(State.IsLoggedIn());
            Assert.True(State.runState.IsRunning());
            Assert.Equal(coins, Coins);
            Assert.All(hexes, hex => Assert.Contains(World.GetEmpire(), owned => owned.x == hex.x && owned.y == hex.y));
            // Any comes first because All is true for an empty history, which would end the wait
            // before the run is back.
            pilot.WaitUntil(() => History.GetRuns().Any() && History.GetRuns().All(run => !run.requireSend), seconds: 30);
            Assert.StartsWith(pilot.Server.Origin, pilot.Network.Sent(Posts)[^1].Request.Url);

            // The first server has the empire now.
            pilot.Wait(11);
            // The tablet has none of the first device's files, so the hexes it shows after the
            // login come from the server.
            SwitchDevice("tablet");
            LogIn();
            Assert.All(hexes, hex => Assert.Contains(World.GetEmpire(), owned => owned.x == hex.x && owned.y == hex.y));
        }
        finally
        {
            // The server is stopped here, ahead of its using declaration, because its data lies in
            // the folder that is deleted next.
            other.Dispose();
            elsewhere.Delete(recursive: true);
        }
    }

    // A server may name neither its store nor the account in its login answer: the address that logged in still shows whose
    // the progress is once the session has been dropped.
    [Fact]
    public void A_dropped_session_that_names_no_account_id_keeps_its_progress_aside_at_another_server()
    {
        var elsewhere = Directory.CreateTempSubdirectory("vostrel-elsewhere-");
        using var other = LocalServerHost.Start(new LocalServerOptions
        {
            DataFolder = Path.Join(elsewhere.FullName, "server"),
            Clock = pilot.Clock,
            PasswordIterations = 1,
        });
        try
        {
            PointDeviceAt(other);
            SignUp();
            var session = SessionResource.GetSession();
            (session.storeId, session.accountId) = (null, 0);
            // The store and account are blanked before the session is dropped, so the address is
            // the only thing left that tells whose progress this is.
            using (pilot.Network.Break("/account.api/account", Fault.Answer(401, Refused)))
            {
                pilot.WaitUntil(() => !State.IsLoggedIn(), seconds: 30);
            }

            // Granted with no session, so this hex is on the device alone and no server could give
            // it back.
            var hex = GrantHex();
            PointDeviceAt(null);
            Assert.DoesNotContain(World.GetEmpire(), owned => owned.x == hex.x && owned.y == hex.y);

            PointDeviceAt(other);
            // The hex has to be back before the login as well as after it: returning to the server
            // is enough to bring the progress out again.
            Assert.Contains(World.GetEmpire(), owned => owned.x == hex.x && owned.y == hex.y);
            LogIn();
            Assert.Contains(World.GetEmpire(), owned => owned.x == hex.x && owned.y == hex.y);
        }
        finally
        {
            other.Dispose();
            elsewhere.Delete(recursive: true);
        }
    }

    // The store is refused as damaged, which advises moving it away to begin anew.
    [Fact]
    public void The_server_inside_the_game_begun_anew_leaves_the_progress_on_the_device_for_a_new_sign_up()
    {
        SignUp();
        List<HexModel> hexes;
        int coins;
        // The refusals keep the hexes and coins from the old store, so only the device can supply
        // them later.
        using (pilot.Network.Break("/account.api/", Fault.Refuse))
        {
            hexes = [.. Enumerable.Range(0, 5).Select(_ => GrantHex())];
            Grant(ResourceType.COIN, 1000);
            coins = Coins;
            // Once its folder has been moved away, the server starts with an empty store that
            // knows neither the account nor its session.
            pilot.RestartServer(folder => Directory.Move(folder, folder + " (damaged)"));
            WaitForMap();
        }

        Assert.False(State.IsLoggedIn());
        // The same name and address are accepted again because the new store has never seen them.
        // The restart then checks that the new account has kept the progress.
        SignUp();
        Restart();
        Assert.Equal(coins, Coins);
        Assert.All(hexes, hex => Assert.Contains(World.GetEmpire(), owned => owned.x == hex.x && owned.y == hex.y));
    }

    // As a version older still wrote it: a session that names neither its server nor its store, nor where the progress was
    // made. The server inside the game is on this device, and is asked.
    [Fact]
    public void A_session_saved_before_stores_were_named_stays_with_the_server_inside()
    {
        SignUp();
        DismissScreens();
        // The run stays unsent through the restart, which happens inside this block, and can go
        // out only once the fault is lifted.
        using (pilot.Network.Break(Posts, Fault.Refuse))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.3);
            pilot.FinishRun();
            pilot.LeaveResults();
            var session = SessionResource.GetSession();
            (session.server, session.email, session.storeId, session.accountId) = (null, null, null, 0);
            // Clears the record of where the progress was made, so that nothing on the device
            // names the server any more.
            LocalSave.save.CacheProgressPlace(null!);
            Restart();
        }

        // Staying logged in is the point here: the server inside recognises the session, and the
        // waiting run is then sent without a new login.
        Assert.True(State.IsLoggedIn());
        pilot.WaitUntil(() => History.GetRuns().Any() && History.GetRuns().All(run => !run.requireSend), seconds: 30);
    }

    // As the earlier version wrote it, for an outside server: a session that names no server. Its tokens go nowhere.
    [Fact]
    public void A_session_saved_by_the_earlier_version_for_an_outside_server_leaves_the_progress_for_a_login_there()
    {
        var elsewhere = Directory.CreateTempSubdirectory("vostrel-elsewhere-");
        using var other = LocalServerHost.Start(new LocalServerOptions
        {
            DataFolder = Path.Join(elsewhere.FullName, "server"),
            Clock = pilot.Clock,
            PasswordIterations = 1,
        });
        try
        {
            PointDeviceAt(other);
            SignUp();
            List<HexModel> hexes;
            int coins;
            // The server never receives these hexes and coins before the restart, so a login that
            // took its copy would lose them.
            using (pilot.Network.Break("/account.api/", Fault.Refuse))
            {
                hexes = [.. Enumerable.Range(0, 5).Select(_ => GrantHex())];
                Grant(ResourceType.COIN, 1000);
                coins = Coins;
                var session = SessionResource.GetSession();
                (session.server, session.email) = (null, null);
                Restart();
            }

            // The session is given up, since nothing tells which server its tokens belong to, but
            // the progress stays in view and the login there must keep it.
            Assert.False(State.IsLoggedIn());
            Assert.Equal(coins, Coins);
            LogIn();
            Assert.Equal(coins, Coins);
            pilot.Wait(11);
            SwitchDevice("tablet");
            // The settings belong to the device, so the tablet has to be pointed at the outside
            // server before it can log in there.
            PointDeviceAt(other);
            LogIn();
            Assert.All(hexes, hex => Assert.Contains(World.GetEmpire(), owned => owned.x == hex.x && owned.y == hex.y));
        }
        finally
        {
            other.Dispose();
            elsewhere.Delete(recursive: true);
        }
    }

    // As the earlier version wrote it for an outside server, whose store is not that of the server inside the game, which is
    // configured at the update. The run that waited goes back to the outside server's account, once it is configured again.
    [Fact]
    public void A_session_saved_by_the_earlier_version_for_another_store_is_not_taken_for_that_of_the_server_inside()
    {
        var elsewhere = Directory.CreateTempSubdirectory("vostrel-elsewhere-");
        using var other = LocalServerHost.Start(new LocalServerOptions
        {
            DataFolder = Path.Join(elsewhere.FullName, "server"),
            Clock = pilot.Clock,
            PasswordIterations = 1,
        });
        try
        {
            PointDeviceAt(other);
            SignUp();
            DismissScreens();
            var session = SessionResource.GetSession();
            string access = session.accessToken!, refresh = session.refreshToken!;
            // Refusing the posts leaves a finished run waiting when the game is moved to the
            // server inside.
            using (pilot.Network.Break(Posts, Fault.Refuse))
            {
                pilot.StartRun();
                pilot.WalkSouth(0.3);
                pilot.FinishRun();
                pilot.LeaveResults();
                (session.server, session.email) = (null, null);
                // This restart is the first to meet the session without a server name, and it does
                // so with the inside server configured, which must not claim it.
                PointDeviceAt(null);
            }

            // Counted after the change, so the search at the end covers all traffic since then, at
            // either server.
            int sent = pilot.Network.Exchanges.Count;
            Assert.False(State.IsLoggedIn());
            Assert.Empty(History.GetRuns());
            PointDeviceAt(other);
            // Coming back does not revive the session; the run waits for a login.
            Assert.False(State.IsLoggedIn());
            LogIn();
            pilot.WaitUntil(() => History.GetRuns().Any() && History.GetRuns().All(run => !run.requireSend), seconds: 30);
            Assert.StartsWith(other.Origin, pilot.Network.Sent(Posts)[^1].Request.Url);
            // Neither old token may appear again, even at the outside server, because the login
            // there brings new ones.
            Assert.DoesNotContain(
                pilot.Network.Exchanges.Skip(sent),
                exchange => exchange.Request.Headers.Values.Contains(access) || exchange.RequestText.Contains(refresh));
        }
        finally
        {
            other.Dispose();
            elsewhere.Delete(recursive: true);
        }
    }

    /// <summary>Restarts the game with its settings pointing at another server, or with null at the one inside.</summary>
    private void PointDeviceAt(LocalServerHost? server)
    {
        var settings = Path.Join(pilot.DataPath, "settings.json");
        // File.Delete does nothing if the file is missing. With null no new file is written, and
        // without one the game uses the server inside.
        File.Delete(settings);
        if (server is not null)
        {
            File.WriteAllText(settings, JsonSerializer.Serialize(new { Server = new { server.Origin, server.ClientToken } }));
        }

        // The settings take effect only at a start, so every change of server is also a restart.
        Restart();
    }

    /// <summary>
    /// The header holds the access token itself with no scheme before it, so callers compare it
    /// directly with a session's token. Requests without the header give null.
    /// </summary>
    private static string? TokenOf(Exchange exchange) => exchange.Request.Headers.GetValueOrDefault("Authorization");

    /// <summary>
    /// Answers with an empty body and a Retry-After header, whose value is a number of seconds
    /// written as text.
    /// </summary>
    private static Fault Answering(int status, string retryAfter) =>
        new(false, _ => WebResponse.Of(status, "") with { Headers = new Dictionary<string, string> { ["Retry-After"] = retryAfter } });

    private void LogIn(string email = Email)
    {
        LogInError? result = null;
        State.LogIn(email, Password, error => result = error);
        // The callback alone is not enough: the account's state has to be loaded as well before a
        // test may read it.
        pilot.WaitUntil(() => result is not null && State.Initialized);
        Assert.Equal(LogInError.NONE, result);
    }
}
