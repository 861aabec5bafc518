using System.Text;
using System.Text.Json.Nodes;
using Vostrel.Engine.Network;
using Vostrel.Engine.Storage;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Server;

/// <summary>What the game makes of the fields of the account record that the server fills in.</summary>
public sealed class AccountRecordPlays : Playthrough
{
    private const string Fetch = "GET /account.api/account";
    private const string Upload = "PUT /account.api/account";

    [Fact]
    public void The_password_field_goes_back_as_it_came_and_into_neither_the_save_nor_the_log()
    {
        const string secret = "pbkdf2-of-the-password";
        SignUp();
        var withPassword = Rewrite(body => body.Replace("{\"account\":{", $"{{\"account\":{{\"password\":\"{secret}\","));
        using (pilot.Network.Break(Fetch, withPassword))
        {
            pilot.WaitUntil(() => pilot.Network.Sent(Upload).Exists(put => put.RequestText.Contains(secret)), seconds: 21);
        }

        Assert.Contains($"\"password\":\"{secret}\"", pilot.Network.Sent(Upload).Last(put => put.RequestText.Contains(secret)).RequestText);
        State.Save(saveHeavy: true);
        Assert.DoesNotContain(Preferences.Keys, key => Readable(Preferences.GetString(key)).Contains(secret));
        Assert.DoesNotContain(pilot.Log, entry => entry.Message.Contains(secret));
    }

    [Fact]
    public void The_upload_sends_back_the_runs_districts_upgrades_and_items_as_the_server_gave_them()
    {
        SignUp();
        pilot.StartRun();
        pilot.WalkSouth(0.3);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => pilot.Network.Sent("POST /api/player/runs").Exists(post => post.Response.StatusCode == 200));

        // What an account of the old economy holds, and an item that was awarded.
        var district = new DistrictResource { type = "2", workers = 7, lastLoopDate = 1_700_000_000, automated = true };
        Put(done => DistrictResource.SaveAll([district], Context.ctx, done, null));
        Put(done => UpgradeResource.SaveAll([new() { type = "walls" }], Context.ctx, done, null));
        Put(done => PremiumResource.SaveAll([new() { type = "banner_gold" }], Context.ctx, done, null));
        int uploads = pilot.Network.Sent(Upload).Count;
        pilot.WaitUntil(() => pilot.Network.Sent(Upload).Count > uploads, seconds: 11);

        // The upload writes back the account that the fetch just before it brought.
        var exchanges = pilot.Network.Exchanges.ToList();
        int put = exchanges.FindLastIndex(exchange => exchange.Line.Contains(Upload));
        var answer = exchanges[..put].Last(exchange => exchange.Line.Contains(Fetch)).ResponseText;
        var fetched = Json.Read<AccountResource.AccountResourceCollection>(answer)!.account!;
        var sent = Json.Read<AccountResource>(exchanges[put].RequestText)!;
        Assert.Equal(200, exchanges[put].Response.StatusCode);
        Assert.Equal((1, 1, 1, 1), (sent.runs.Count, sent.districts.Count, sent.upgrades.Count, sent.premiums.Count));
        Assert.Equal(Json.Write(fetched.runs), Json.Write(sent.runs));
        Assert.Equal(Json.Write(fetched.districts), Json.Write(sent.districts));
        Assert.Equal(Json.Write(fetched.upgrades), Json.Write(sent.upgrades));
        Assert.Equal(Json.Write(fetched.premiums), Json.Write(sent.premiums));
    }

    /// <summary>A new device has no level of its own, and takes the account's, however it was damaged.</summary>
    [Fact]
    public void An_account_with_experience_below_nothing_is_taken_with_none_and_said_so()
    {
        SignUp();
        GrantLevel(3);
        State.levelState.AddExperience(5, XPGainType.debug, XPGainID.debug);
        pilot.Wait(11);
        string token = SessionResource.GetSession().accessToken!;
        pilot.SwitchDevice("tablet");
        pilot.WaitForGame();
        Damage(token, account => account["experience"] = -40);

        LogInError? result = null;
        State.LogIn(Email, Password, error => result = error);
        pilot.WaitUntil(() => result is not null && State.Initialized, seconds: 10);

        Assert.Equal(LogInError.NONE, result);
        Assert.Equal((3, 0), (State.levelState.GetLevel(), State.levelState.GetExperience()));
        Assert.True(pilot.HasLogged("experience is -40"));
        pilot.WaitUntil(
            () => pilot.Network.Sent(Upload) is [.., { Response.StatusCode: 200 } last] && last.RequestText.Contains("\"experience\":0,"),
            seconds: 11);
    }

    /// <summary>Writes a change into the account that the server keeps, beside the game.</summary>
    private void Damage(string token, Action<JsonObject> change)
    {
        using var server = new HttpClient { BaseAddress = new Uri(pilot.Server.Origin + "/account.api/") };
        server.DefaultRequestHeaders.Add("X-Vostrel-Client-Authorization", pilot.Server.ClientToken);
        server.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", token);
        var account = JsonNode.Parse(server.GetStringAsync("account").GetAwaiter().GetResult())!["account"]!.AsObject();
        change(account);
        using var put = server.PutAsync("account", new StringContent(account.ToJsonString())).GetAwaiter().GetResult();
        put.EnsureSuccessStatusCode();
    }

    /// <summary>Sends a list of the account's on its own, and waits for the server to take it.</summary>
    private void Put(Action<Action> send)
    {
        bool taken = false;
        send(() => taken = true);
        pilot.WaitUntil(() => taken);
    }

    /// <summary>The game's own start takes no such account, but a server may write one while the game runs.</summary>
    [Fact]
    public void An_upload_whose_account_lists_no_item_where_one_should_be_still_goes_and_sends_the_list_back()
    {
        SignUp();
        using (pilot.Network.Break(Fetch, Rewrite(body => body.Replace("\"premiums\":[]", "\"premiums\":[null]"))))
        {
            pilot.WaitUntil(
                () => pilot.Network.Sent(Upload) is [.., { Response.StatusCode: 200 } last] && last.RequestText.Contains("\"premiums\":[null]"),
                seconds: 11);
        }
    }

    /// <summary>The server's own answer, changed on the way.</summary>
    private static Fault Rewrite(Func<string, string> change) => new(ReachesServer: true, answer =>
        answer with { Data = Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(answer.Data))) });

    /// <summary>A stored text, and what it holds when it is Base64.</summary>
    private static string Readable(string stored)
    {
        var bytes = new byte[stored.Length];
        return Convert.TryFromBase64String(stored, bytes, out int length) ? stored + Encoding.UTF8.GetString(bytes, 0, length) : stored;
    }
}
