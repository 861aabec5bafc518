using Vostrel.Engine.Network;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Frame;

/// <summary>What a player did goes to their own account alone, whoever uses the device next, and is kept till it gets there.</summary>
public sealed class SessionChangePlays : Playthrough
{
    private const string Uploads = "PUT /account.api/account";
    private const string Posts = "POST /api/player/runs";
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
        pilot.Wait(11);
        int before = pilot.Network.Sent(Uploads).Count;
        using (pilot.Network.Break(Uploads, Answering(503, "50"), times: 1))
        {
            pilot.WaitUntil(() => pilot.Network.Sent(Uploads).Count > before, seconds: 15);
        }

        // Another upload has fetched the account meanwhile, and waits to write it.
        pilot.Wait(12);
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        using var fake = serverTakesAnyWrite ? pilot.Network.Break(Uploads, Fault.Answer(200)) : null;
        SignUp("bea@example.com", "Bea");
        string bea = SessionResource.GetSession().accessToken!;
        int sent = pilot.Network.Exchanges.Count;
        pilot.Wait(70);

        var asBea = pilot.Network.Exchanges.Skip(sent).Where(exchange => TokenOf(exchange) == bea).ToList();
        Assert.Contains(asBea, exchange => exchange.Line.Contains(Uploads));
        Assert.DoesNotContain(asBea, exchange => exchange.RequestText.Contains(Email) || exchange.RequestText.Contains($"\"{Username}\""));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_held_back_by_the_server_stays_aside_for_its_owner_when_the_session_drops(bool serverTakesAnyWrite)
    {
        SignUp();
        DismissScreens();
        int before = pilot.Network.Sent(Posts).Count;
        using (pilot.Network.Break(Posts, Answering(503, "60"), times: 1))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > before);
        }

        using (pilot.Network.Break("/account.api/account", Fault.Answer(401, Refused)))
        {
            pilot.WaitUntil(() => !State.IsLoggedIn(), seconds: 30);
        }

        using (serverTakesAnyWrite ? pilot.Network.Break(Posts, Fault.Answer(200)) : null)
        {
            SignUp("bea@example.com", "Bea");
            string bea = SessionResource.GetSession().accessToken!;
            pilot.Wait(70);
            Assert.DoesNotContain(pilot.Network.Sent(Posts), exchange => TokenOf(exchange) == bea);
            Assert.Empty(History.GetRuns());
        }

        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        int posted = pilot.Network.Sent(Posts).Count;
        LogIn();
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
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

        int experience = State.levelState.GetExperience() + 7;
        State.levelState.AddExperience(7, XPGainType.debug, XPGainID.debug);
        var hex = GrantHex();
        LogIn(typed);
        Assert.Equal(experience, State.levelState.GetExperience());
        Assert.Contains(World.GetEmpire(), owned => owned.x == hex.x && owned.y == hex.y);

        // The server has it too.
        pilot.Wait(11);
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        LogIn();
        Assert.Equal(experience, State.levelState.GetExperience());
    }

    private static string? TokenOf(Exchange exchange) => exchange.Request.Headers.GetValueOrDefault("Authorization");

    private static Fault Answering(int status, string retryAfter) =>
        new(false, _ => WebResponse.Of(status, "") with { Headers = new Dictionary<string, string> { ["Retry-After"] = retryAfter } });

    private void LogIn(string email = Email)
    {
        LogInError? result = null;
        State.LogIn(email, Password, error => result = error);
        pilot.WaitUntil(() => result is not null && State.Initialized);
        Assert.Equal(LogInError.NONE, result);
    }
}
