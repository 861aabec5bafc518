using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vostrel.LocalServer;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Runs;

/// <summary>A run that the server has not taken is never thrown away by a logout.</summary>
public sealed class UnsentRunPlays : Playthrough
{
    private const string Posts = "POST /api/player/runs";
    private const string Logins = "POST /api/sessions";
    private const string Refused = """{"status": 401, "error": "Authentication.NotAuthorized", "message": "Log in again."}""";
    private const string FullDisk = """{"status": 507, "error": "InsufficientStorage", "message": "The server's disk is full."}""";

    private static RunHistoryState History => State.runHistoryState;

    [Fact]
    public void Runs_that_the_server_refused_until_the_logout_are_sent_when_the_account_logs_in_again_here()
    {
        SignUp();
        DismissScreens();
        using (pilot.Network.Break(Posts, Fault.Answer(507, FullDisk)))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.HasLogged("[RunSyncer] Failed to sync server"));

            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);
            Assert.Empty(History.GetRuns());

            // Another account that plays on this device meanwhile does not get them.
            int posted = pilot.Network.Sent(Posts).Count;
            SignUp("other@example.com", "Other");
            pilot.Wait(6);
            Assert.Empty(History.GetRuns());
            Assert.Equal(posted, pilot.Network.Sent(Posts).Count);
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);
        }

        // They wait on the device, which may be closed and opened meanwhile.
        Restart();

        int before = pilot.Network.Sent(Posts).Count;
        LogIn();
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > before && History.GetRuns().All(run => !run.requireSend));
        Assert.NotEmpty(Json.Read<RunResource>(pilot.Network.Sent(Posts)[^1].RequestText)!.runDataPoints);
        var sent = Assert.Single(History.GetRuns());

        // The server has it whole: another device gets it from there.
        pilot.SwitchDevice("tablet");
        pilot.WaitForGame();
        LogIn();
        var fetched = Assert.Single(History.GetRuns());
        Assert.Equal((sent.startDate, sent.distanceRun), (fetched.startDate, fetched.distanceRun), new NearDistance());
        Assert.NotEqual(0, fetched.id);
    }

    // A run of more than the server takes (a day's ride with a point a second) is refused for good, and this device alone has it.
    [Fact]
    public void A_run_refused_for_good_outlives_a_logout_and_comes_back_to_its_account_unsent()
    {
        SignUp();
        DismissScreens();
        using (pilot.Network.Break(Posts, Fault.Answer(413, """{"status": 413, "error": "PayloadTooLarge", "message": "Payload Too Large."}""")))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => History.GetRuns().Any(run => run.uploadRefused));
        }

        var refused = Assert.Single(History.GetRuns());
        int posted = pilot.Network.Sent(Posts).Count;
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        Assert.Empty(History.GetRuns());
        Restart();

        LogIn();
        pilot.Wait(6);
        var back = Assert.Single(History.GetRuns());
        Assert.Equal((refused.startDate, true, false), (back.startDate, back.uploadRefused, back.requireSend));
        Assert.Equal(posted, pilot.Network.Sent(Posts).Count);
        State.runHistoryState.LoadTrack(back);
        Assert.NotEmpty(back.path);
    }

    // The server keeps these apart, while folding both to lower case gives one text: the first letter of the second is the
    // sign for kelvins.
    [Fact]
    public void Kept_runs_go_back_to_their_own_account_alone_though_another_address_looks_the_same_in_lower_case()
    {
        const string Kai = "kai@example.com", Kelvin = "\u212Aai@example.com";
        SwitchDevice("tablet");
        SignUp(Kelvin, "Kelvin");
        SwitchDevice(null);

        SignUp(Kai, "Kai");
        DismissScreens();
        using (pilot.Network.Break(Posts, Fault.Answer(507, FullDisk)))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.HasLogged("[RunSyncer] Failed to sync server"));
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);
        }

        // The other account neither gets the run nor, as it leaves with nothing to keep, wipes it.
        int posted = pilot.Network.Sent(Posts).Count;
        LogIn(Kelvin);
        pilot.Wait(6);
        Assert.Empty(History.GetRuns());
        Assert.Equal(posted, pilot.Network.Sent(Posts).Count);
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);

        LogIn(Kai);
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
        Assert.Single(History.GetRuns());
    }

    // Every store counts its accounts from 1: the first player of another server has the id that the player here has.
    [Fact]
    public void Kept_runs_neither_go_to_nor_are_wiped_by_the_account_with_the_same_id_on_another_server()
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
            SignUp();
            LogOutWithAnUnsentRun();
            int posted = pilot.Network.Sent(Posts).Count;

            PointDeviceAt(other);
            SignUp("bea@example.com", "Bea");
            Restart();
            pilot.Wait(6);
            Assert.Empty(History.GetRuns());
            Assert.Equal(posted, pilot.Network.Sent(Posts).Count);
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);

            PointDeviceAt(null);
            LogIn();
            pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
            Assert.Single(History.GetRuns());
            Assert.StartsWith(pilot.Server.Origin, pilot.Network.Sent(Posts)[^1].Request.Url);
        }
        finally
        {
            other.Dispose();
            elsewhere.Delete(recursive: true);
        }
    }

    // The store is refused as damaged, which advises moving it away to begin anew; a newcomer is then its first account.
    [Fact]
    public void Kept_runs_outlive_a_store_begun_anew_and_go_back_once_the_old_store_is_put_back()
    {
        SignUp();
        LogOutWithAnUnsentRun();
        int posted = pilot.Network.Sent(Posts).Count;

        // The newcomer leaves with nothing to keep, and comes back.
        pilot.RestartServer(folder => Directory.Move(folder, folder + " (damaged)"));
        WaitForMap();
        SignUp("bea@example.com", "Bea");
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        LogIn("bea@example.com");
        pilot.Wait(6);
        Assert.Empty(History.GetRuns());
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        Assert.Equal(posted, pilot.Network.Sent(Posts).Count);

        pilot.RestartServer(folder =>
        {
            Directory.Move(folder, folder + " (new)");
            Directory.Move(folder + " (damaged)", folder);
        });
        WaitForMap();
        LogIn();
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
        Assert.Single(History.GetRuns());
    }

    // As kept by a version that was not told the store at the login: the player logged in before an update.
    [Fact]
    public void A_session_that_does_not_know_its_store_learns_it_at_the_logout_and_gets_its_runs_back_at_the_next_login()
    {
        SignUp();
        var session = SessionResource.GetSession();
        (session.storeId, session.server, session.email) = (null, null, null);
        Restart();
        Assert.True(State.IsLoggedIn());
        Assert.Null(SessionResource.GetSession().storeId);
        LogOutWithAnUnsentRun();
        int posted = pilot.Network.Sent(Posts).Count;

        LogIn();
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
        Assert.Single(History.GetRuns());
    }

    // The other server relays what it is given to the one that issued it, and names that one's store in its own answers.
    [Fact]
    public void Another_server_is_sent_no_session_of_this_one_and_claims_none_of_its_kept_runs()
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
            SignUp();
            LogOutWithAnUnsentRun();
            SignUp("bea@example.com", "Bea");
            var bea = SessionResource.GetSession();
            (string access, string refresh, string store) = (bea.accessToken!, bea.refreshToken!, bea.storeId!);
            int posted = pilot.Network.Sent(Posts).Count;
            int sent = pilot.Network.Exchanges.Count;

            using (pilot.Network.Break(Logins, Rewrite(answer => (answer["storeId"], answer["accountId"]) = (store, 1))))
            {
                PointDeviceAt(other);
                Assert.False(State.IsLoggedIn());
                SignUp("cy@example.com", "Cyra");
                Restart();
                pilot.Wait(6);
            }

            Assert.Empty(History.GetRuns());
            Assert.Equal(posted, pilot.Network.Sent(Posts).Count);
            Assert.DoesNotContain(
                pilot.Network.Exchanges.Skip(sent),
                exchange => exchange.Request.Headers.Values.Contains(access) || exchange.RequestText.Contains(refresh));

            // Back at the first server, Bea is logged in as she was, and Ada's run goes back to Ada alone.
            PointDeviceAt(null);
            Assert.True(State.IsLoggedIn());
            Assert.Equal((refresh, "Bea"), (SessionResource.GetSession().refreshToken, State.accountState.GetUsername()));
            Assert.Empty(History.GetRuns());
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);
            LogIn();
            pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
            Assert.Single(History.GetRuns());
            Assert.NotEmpty(Json.Read<RunResource>(pilot.Network.Sent(Posts)[^1].RequestText)!.runDataPoints);
            Assert.StartsWith(pilot.Server.Origin, pilot.Network.Sent(Posts)[^1].Request.Url);
        }
        finally
        {
            other.Dispose();
            elsewhere.Delete(recursive: true);
        }
    }

    // As when the store is begun anew, and the token is unknown to it.
    [Fact]
    public void A_refused_session_sets_its_waiting_runs_aside_where_neither_a_newcomer_nor_another_login_takes_or_erases_them()
    {
        SignUp();
        DismissScreens();
        using (pilot.Network.Break(Posts, Fault.Answer(507, FullDisk)))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.HasLogged("[RunSyncer] Failed to sync server"));
            using (pilot.Network.Break("/account.api/account", Fault.Answer(401, Refused)))
            {
                pilot.WaitUntil(() => !State.IsLoggedIn(), seconds: 30);
            }
        }

        Assert.DoesNotContain(History.GetRuns(), run => run.requireSend);
        int posted = pilot.Network.Sent(Posts).Count;
        SignUp("bea@example.com", "Bea");
        pilot.Wait(6);
        Assert.Equal(posted, pilot.Network.Sent(Posts).Count);

        // A login as another account clears the device.
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        LogIn("bea@example.com");
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        Assert.Equal(posted, pilot.Network.Sent(Posts).Count);

        LogIn();
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
        Assert.NotEmpty(Json.Read<RunResource>(pilot.Network.Sent(Posts)[^1].RequestText)!.runDataPoints);
        Assert.Single(History.GetRuns());
    }

    // The record of a waiting run is written beside the frames, and the session that began it ends meanwhile: a logout sends
    // it first, a refused session keeps it aside. Either way it goes once, and never with the token of another account.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_whose_record_is_being_written_when_the_session_ends_goes_once_and_for_its_own_account(bool refused)
    {
        SignUp();
        DismissScreens();
        int posted = Accepted().Count;
        HexGridMath.XYToLatLon(Here.x, Here.y, out float lat, out float lon);
        History.RegisterRun(new RunSummaryModel
        {
            hexPath = [new RunHexModel(Here.x, Here.y, RunUtility.seconds - 60, 3)],
            path = [.. Enumerable.Range(0, 20).Select(i => new RunPointModel { lat = lat, lon = lon + i * 1e-5, timestamp = RunUtility.seconds - 60 + i, velocity = 3 })],
            requireSend = true,
            effectsApplied = true,
        });
        pilot.Step();
        Assert.Equal(posted, Accepted().Count);
        if (refused)
        {
            using (pilot.Network.Break("/account.api/account", Fault.Answer(401, Refused)))
            using (pilot.Network.Break(Posts, Fault.Answer(401, Refused)))
            {
                pilot.WaitUntil(() => !State.IsLoggedIn(), seconds: 30);
            }
        }
        else
        {
            State.Logout();
        }

        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        int beforeBea = pilot.Network.Sent(Posts).Count;
        SignUp("bea@example.com", "Bea");
        pilot.Wait(6);
        Assert.Equal(beforeBea, pilot.Network.Sent(Posts).Count);
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);

        LogIn();
        pilot.WaitUntil(() => Accepted().Count > posted && History.GetRuns().All(run => !run.requireSend), seconds: 30);
        pilot.Wait(6);
        var sent = Assert.Single(Accepted().Skip(posted));
        Assert.Equal(20, Json.Read<RunResource>(sent.RequestText)!.runDataPoints.Count);
        Assert.Single(History.GetRuns());

        List<Exchange> Accepted() => [.. pilot.Network.Sent(Posts).Where(exchange => exchange.Response.StatusCode == 200)];
    }

    // The store is refused as damaged, which advises moving it away to begin anew, while a run waits for it.
    [Fact]
    public void A_session_of_a_store_begun_anew_waits_aside_with_its_runs_until_the_old_store_is_back()
    {
        SignUp();
        DismissScreens();
        using (pilot.Network.Break(Posts, Fault.Answer(507, FullDisk)))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.HasLogged("[RunSyncer] Failed to sync server"));
        }

        string token = SessionResource.GetSession().accessToken!;
        int sent = pilot.Network.Exchanges.Count;
        pilot.RestartServer(folder => Directory.Move(folder, folder + " (damaged)"));
        WaitForMap();
        Assert.False(State.IsLoggedIn());
        Assert.Empty(History.GetRuns());
        Assert.DoesNotContain(pilot.Network.Exchanges.Skip(sent), exchange => exchange.Request.Headers.Values.Contains(token));

        int posted = pilot.Network.Sent(Posts).Count;
        SignUp("bea@example.com", "Bea");
        Restart();
        pilot.Wait(6);
        Assert.Empty(History.GetRuns());
        Assert.Equal(posted, pilot.Network.Sent(Posts).Count);

        pilot.RestartServer(folder =>
        {
            Directory.Move(folder, folder + " (new)");
            Directory.Move(folder + " (damaged)", folder);
        });
        WaitForMap();
        Assert.Equal(Username, State.accountState.GetUsername());
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
        Assert.Single(History.GetRuns());
    }

    // Kept before the store was recorded, so the game cannot tell the store begun anew from the one that issued it; the
    // newcomer is the new store's first account, with the id that the player had.
    [Fact]
    public void A_storeless_session_refused_by_a_store_begun_anew_keeps_its_runs_from_the_newcomer_with_its_id()
    {
        SignUp();
        var session = SessionResource.GetSession();
        long ada = session.accountId;
        (session.storeId, session.server, session.email) = (null, null, null);
        Restart();
        DismissScreens();
        using (pilot.Network.Break(Posts, Fault.Answer(507, FullDisk)))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.HasLogged("[RunSyncer] Failed to sync server"));
        }

        pilot.RestartServer(folder => Directory.Move(folder, folder + " (damaged)"));
        WaitForMap();
        Assert.False(State.IsLoggedIn());
        int posted = pilot.Network.Sent(Posts).Count;
        SignUp("bea@example.com", "Bea");
        Assert.Equal(ada, SessionResource.GetSession().accountId);
        Restart();
        pilot.Wait(6);
        Assert.Empty(History.GetRuns());
        Assert.Equal(posted, pilot.Network.Sent(Posts).Count);

        pilot.RestartServer(folder =>
        {
            Directory.Move(folder, folder + " (new)");
            Directory.Move(folder + " (damaged)", folder);
        });
        WaitForMap();
        LogIn();
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
        Assert.Single(History.GetRuns());
    }

    // A server that names no store, as an older one does; the newcomer's answer names the first account's id, as a store
    // begun anew gives it.
    [Fact]
    public void Runs_kept_without_a_store_go_back_to_the_same_address_at_the_same_server_alone()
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
            using var storeless = pilot.Network.Break(Logins, Rewrite(answer => answer.Remove("storeId")));
            PointDeviceAt(other);
            SignUp("Ada@Example.com");
            long ada = SessionResource.GetSession().accountId;

            // Offline, the logout cannot learn the store.
            using (pilot.Network.Break(Logins, Fault.Refuse))
            {
                LogOutWithAnUnsentRun();
            }

            int posted = pilot.Network.Sent(Posts).Count;
            SignUp("bea@example.com", "Bea");
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);
            using (pilot.Network.Break(Logins, Rewrite(answer => (answer["accountId"], answer["storeId"]) = (ada, null))))
            {
                LogIn("bea@example.com");
            }

            pilot.Wait(6);
            Assert.Empty(History.GetRuns());
            Assert.Equal(posted, pilot.Network.Sent(Posts).Count);
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);

            LogIn("ada@example.com");
            pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
            Assert.Single(History.GetRuns());
            Assert.StartsWith(other.Origin, pilot.Network.Sent(Posts)[^1].Request.Url);
        }
        finally
        {
            other.Dispose();
            elsewhere.Delete(recursive: true);
        }
    }

    // As an earlier version kept them from any answer. The store is learnt again, as for a session that never knew it.
    [Fact]
    public void Ids_that_no_server_gives_are_forgotten_from_a_saved_session_which_is_used_still()
    {
        SignUp();
        SessionResource.GetSession().storeId = new string('f', 1 << 20);
        Restart();
        Assert.True(State.IsLoggedIn());
        Assert.Null(SessionResource.GetSession().storeId);
        Assert.Equal(Username, State.accountState.GetUsername());
    }

    // The save cannot show which server issued a session that was kept before the server was recorded. The one inside the
    // game is asked, as above; an outside one could pass the tokens on, so it is not sent them, and the player logs in again.
    // The runs that waited are most likely that server's, so a login there that proves the player's address gets them back.
    [Fact]
    public void A_session_kept_before_servers_were_recorded_is_not_sent_to_an_outside_server_and_its_runs_go_back_to_its_own_address_there()
    {
        var elsewhere = Directory.CreateTempSubdirectory("vostrel-elsewhere-");
        using var other = LocalServerHost.Start(new LocalServerOptions
        {
            DataFolder = Path.Join(elsewhere.FullName, "server"),
            Clock = pilot.Clock,
            PasswordIterations = 1,
        });
        using var third = LocalServerHost.Start(new LocalServerOptions
        {
            DataFolder = Path.Join(elsewhere.FullName, "third"),
            Clock = pilot.Clock,
            PasswordIterations = 1,
        });
        try
        {
            PointDeviceAt(other);
            SignUp();
            var session = SessionResource.GetSession();
            long ada = session.accountId;
            string access = session.accessToken!, refresh = session.refreshToken!;
            int sent;
            DismissScreens();
            using (pilot.Network.Break(Posts, Fault.Answer(507, FullDisk)))
            {
                pilot.StartRun();
                pilot.WalkSouth(0.5);
                pilot.FinishRun();
                pilot.LeaveResults();
                pilot.WaitUntil(() => pilot.HasLogged("[RunSyncer] Failed to sync server"));
                (session.server, session.email) = (null, null);

                // The version that kept it tries the run once more as it closes; from the update on, the tokens go nowhere.
                pilot.Quit();
                sent = pilot.Network.Exchanges.Count;
                pilot.Kill();
                WaitForMap();
            }

            Assert.False(State.IsLoggedIn());
            Assert.Empty(History.GetRuns());
            int posted = pilot.Network.Sent(Posts).Count;

            // A newcomer of that server with another address, though its answer names Ada's id, gets nothing.
            using (pilot.Network.Break(Logins, Rewrite(answer => answer["accountId"] = ada)))
            {
                SignUp("bea@example.com", "Bea");
            }

            pilot.Wait(6);
            Assert.Empty(History.GetRuns());
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);

            // Nor does another server, where Ada's address has her id too.
            PointDeviceAt(third);
            SignUp();
            Assert.Equal(ada, SessionResource.GetSession().accountId);
            pilot.Wait(6);
            Assert.Empty(History.GetRuns());
            Assert.Equal(posted, pilot.Network.Sent(Posts).Count);
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);

            PointDeviceAt(other);
            LogIn("Ada@Example.com");
            Assert.Equal(Username, State.accountState.GetUsername());
            pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
            Assert.Single(History.GetRuns());
            Assert.NotEmpty(Json.Read<RunResource>(pilot.Network.Sent(Posts)[^1].RequestText)!.runDataPoints);
            Assert.StartsWith(other.Origin, pilot.Network.Sent(Posts)[^1].Request.Url);
            Assert.DoesNotContain(
                pilot.Network.Exchanges.Skip(sent),
                exchange => exchange.Request.Headers.Values.Contains(access) || exchange.RequestText.Contains(refresh));
        }
        finally
        {
            other.Dispose();
            third.Dispose();
            elsewhere.Delete(recursive: true);
        }
    }

    /// <summary>The server's answer to a login, changed on its way.</summary>
    private static Fault Rewrite(Action<JsonObject> change) => new(ReachesServer: true, answer =>
    {
        if (answer.StatusCode != 200)
        {
            return answer;
        }

        var body = JsonNode.Parse(answer.Data)!.AsObject();
        change(body);
        return answer with { Data = Encoding.UTF8.GetBytes(body.ToJsonString()) };
    });

    /// <summary>Records a run that the server does not take, and logs out.</summary>
    private void LogOutWithAnUnsentRun()
    {
        DismissScreens();
        using (pilot.Network.Break(Posts, Fault.Answer(507, FullDisk)))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.HasLogged("[RunSyncer] Failed to sync server"));
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);
        }

        Assert.Empty(History.GetRuns());
    }

    /// <summary>Restarts the game with its settings pointing at another server, or with null at the one inside.</summary>
    private void PointDeviceAt(LocalServerHost? server)
    {
        var settings = Path.Join(pilot.DataPath, "settings.json");
        File.Delete(settings);
        if (server is not null)
        {
            File.WriteAllText(settings, JsonSerializer.Serialize(new { Server = new { Origin = server.Origin, ClientToken = server.ClientToken } }));
        }

        Restart();
    }

    private void LogIn(string email = Email)
    {
        LogInError? result = null;
        State.LogIn(email, Password, error => result = error);
        pilot.WaitUntil(() => result is not null && State.Initialized);
        Assert.Equal(LogInError.NONE, result);
    }

    /// <summary>The server keeps a distance to the metre.</summary>
    private sealed class NearDistance : IEqualityComparer<(int StartDate, float Distance)>
    {
        public bool Equals((int StartDate, float Distance) x, (int StartDate, float Distance) y) =>
            x.StartDate == y.StartDate && Math.Abs(x.Distance - y.Distance) < 1;

        public int GetHashCode((int StartDate, float Distance) obj) => obj.StartDate;
    }
}
