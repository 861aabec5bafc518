/*
 * Drives the account routes of a local server over HTTP: sign-up, login and renewal, renames,
 * password resets, uploads of the account, gems and runs. Each test signs up its players on a
 * server of its own, acts through the clients it gets back, and checks either the answers or what
 * the server left in its database, outbox folder and log. Time passes only when a test moves the
 * server's clock, and a restart between writing and reading shows that a value was stored. The two
 * helpers at the end, which request a reset code and spend it, are fixed to Ada's address, so a
 * test signs her up first.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;
using Vostrel.LocalServer.Accounts;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Tests;

public sealed class AccountTests : IDisposable
{
    private const string NotAuthorized = "Authentication.NotAuthorized";
    /// <summary>
    /// One hex in the member order in which the server writes it back. The first test compares
    /// whole accounts as text, so reordering the members here would fail it even though the values
    /// were the same.
    /// </summary>
    private const string Empire = """[{"x":-3,"y":7,"buildingType":"221","districtType":"0","capturePoints":4}]""";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so accounts, ids and clock
    /// start afresh in each row of a theory too.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task An_account_starts_complete_takes_only_what_the_device_owns_and_outlives_a_restart()
    {
        // The name is unknown before the sign-up and found after it in another mix of capitals, so
        // the lookup ignores case.
        Assert.Equal(404, (await server.Guest().Send("GET /player-username/Ada")).Status);
        var ada = await server.SignUp("Ada");
        await ada.Ok("GET /player-username/aDA");
        var fresh = await ada.Account();
        Assert.All(["science", "coins", "lifetimeCoins"], member => Assert.Equal("0", fresh.Text(member)));
        Assert.Empty((await ada.Ok("GET /items")).List("items"));
        Assert.Empty((await ada.Ok("GET /structures")).List("structures"));

        // Mixes two members that the device owns, level and playerHexes, with four that it may not
        // set. The upload as a whole succeeds and the other four are dropped without an error,
        // which the comparison with the fresh account shows below.
        await ada.Upload(account =>
        {
            account["level"] = 7;
            account["playerHexes"] = JsonNode.Parse(Empire);
            account["castlesVisited"] = 99;
            account["stravaAccessToken"] = "forged";
            account["password"] = "another password";
            account["premiums"] = JsonNode.Parse("""[{"type":"wolf-sigil"}]""");
        });
        const string Structures = """{"structures":[{"x":-3,"y":7,"type":4,"data":"{}"}]}""";
        await ada.Ok("PUT /structures", Structures);
        // Comes before the reads, so that they are answered from what was stored and not from what
        // the running server remembered.
        server.Restart();

        // The same routes answer under four base paths. The client stays on the last of them for
        // the rest of the test.
        foreach (var basePath in new[] { "/api", "/dev", "/account.api", "/account.dev" })
        {
            ada.BasePath = basePath;
            Assert.Equal(Structures, (await ada.Ok("GET /structures")).ToJsonString());
        }

        // This copy was fetched before the upload. With just the two accepted members changed it
        // must equal the account fetched now, so a forged castlesVisited of 99 or an added premium
        // would show up as a difference in the text.
        fresh["level"] = 7;
        fresh["playerHexes"] = JsonNode.Parse(Empire);
        Assert.Equal(fresh.ToJsonString(), (await ada.Account()).ToJsonString());
        // The password of the sign-up still logs in, so the one slipped into the upload changed
        // nothing. The address is matched without regard to case.
        await ada.Ok("POST /sessions", new { email = "ADA@example.org", password = TestClient.Password });
        Assert.Empty((await (await server.SignUp("Bob")).Ok("GET /structures")).List("structures"));
    }

    /// <summary>
    /// The uploaded empire is read and written again hex by hex as it streams in: it is stored as the list of what was read,
    /// and refused at the place where the whole record read at once was refused.
    /// </summary>
    [Theory]
    [InlineData(
        """[{"capturePoints":3,"q":{"a":[1,null]},"\u0078":1,"x":9,"y":2,"buildingType":"\u0032\u00321","districtType":"-1"}]""",
        """[{"x":9,"y":2,"buildingType":"221","districtType":"-1","capturePoints":3}]""")]
    [InlineData(
        """[ {"x":0,"y":0,"buildingType":"+5","districtType":"-0","capturePoints":0} , {"x":-1,"y":1,"buildingType":"0","districtType":"-1","capturePoints":1} ]""",
        """[{"x":0,"y":0,"buildingType":"\u002B5","districtType":"-0","capturePoints":0},{"x":-1,"y":1,"buildingType":"0","districtType":"-1","capturePoints":1}]""")]
    [InlineData("{}", "at $.playerHexes.")]
    [InlineData("""[{"x":1,"y":2,"buildingType":"5","districtType":"0"}]""", "at $.playerHexes[0].")]
    [InlineData("""[{"x":1,"y":2,"buildingType":"5","districtType":"0","capturePoints":3},null]""", "at $.playerHexes[1].")]
    [InlineData("""[{"x":1.5,"y":2,"buildingType":"5","districtType":"0","capturePoints":3}]""", "at $.playerHexes[0].x.")]
    [InlineData("""[{"x":1,"y":2,"buildingType":null,"districtType":"0","capturePoints":3}]""", "at $.playerHexes[0].buildingType.")]
    [InlineData("""[{"x":1,"y":2,"buildingType":"5","districtType":"\ud800","capturePoints":3}]""", "at $.playerHexes[0].districtType.")]
    [InlineData("""[{"x":1,"a b":tru,"y":2,"buildingType":"5","districtType":"0","capturePoints":3}]""", "at $.playerHexes[0]['a b'].")]
    [InlineData("""[{"x":1,"\ud800":1,"y":2,"buildingType":"5","districtType":"0","capturePoints":3}]""", "at $.playerHexes[0].")]
    [InlineData("""[{"x":1,"y":""", "at $.playerHexes[0].y.")]
    [InlineData("""[{"x":1,"y":2,"buildingType":"farm","districtType":"0","capturePoints":3}]""", "An entry of playerHexes is malformed.")]
    public async Task An_uploaded_empire_is_stored_as_it_was_read_or_refused_where_it_stops_being_one(string hexes, string expected)
    {
        var ada = await server.SignUp("Ada");
        var account = await ada.Account();
        // Null leaves a marker that occurs once in the text. The hexes are put in its place as raw
        // text, because many of the cases are not valid JSON and could not be parsed into a node.
        account["playerHexes"] = null;
        var json = account.ToJsonString();
        // A case that ends with a colon stands for an upload that breaks off: the account is cut
        // before playerHexes and nothing follows the fragment. With the usual replacement the rest
        // of the account would come after the colon and be read as the value of y.
        var body = hexes.EndsWith(':') ? json[..json.IndexOf("\"playerHexes\"", StringComparison.Ordinal)] + "\"playerHexes\":" + hexes
            : json.Replace("\"playerHexes\":null", "\"playerHexes\":" + hexes);

        var answer = await ada.Send("PUT /account", body);
        if (expected.StartsWith('['))
        {
            Assert.Equal(200, answer.Status);
            Assert.Equal(expected, (await ada.Account())["playerHexes"]!.ToJsonString());
        }
        else
        {
            Assert.Equal(400, answer.Status);
            Assert.EndsWith(expected, answer.Body.Text("message"));
            // The empty list is what the account held before, so a refusal at the second hex does
            // not leave the first one behind.
            Assert.Equal("[]", (await ada.Account())["playerHexes"]!.ToJsonString());
        }
    }

    /// <summary>A hex's text in bytes that are no UTF-8, short or long, is refused at its member, and nothing is stored.</summary>
    [Theory]
    [InlineData(new byte[] { 0xFF })]
    [InlineData(new byte[] { (byte)'1', 0xC3 })]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })]
    [InlineData(new byte[] { (byte)'1', (byte)'2', (byte)'3', (byte)'4', (byte)'5', (byte)'6', (byte)'7', (byte)'8', (byte)'9', (byte)'0', (byte)'1', (byte)'2', (byte)'3', (byte)'4', (byte)'5', (byte)'6', 0xFF })]
    public async Task An_uploaded_hex_whose_text_is_no_utf8_is_refused_at_it(byte[] district)
    {
        var ada = await server.SignUp("Ada");
        var account = await ada.Account();
        account["playerHexes"] = null;
        // Splits the account at the marker so that the district can be set between the halves as
        // bytes. Passed through a string, invalid bytes would be replaced by the encoder and the
        // server would receive valid text.
        var parts = account.ToJsonString().Split("\"playerHexes\":null");
        byte[] body =
        [
            .. Encoding.UTF8.GetBytes(parts[0] + "\"playerHexes\":[{\"x\":1,\"y\":2,\"buildingType\":\"5\",\"districtType\":\""),
            .. district,
            .. Encoding.UTF8.GetBytes("\",\"capturePoints\":3}]" + parts[1]),
        ];

        var answer = await ada.Send("PUT /account", body);

        Assert.Equal(400, answer.Status);
        Assert.EndsWith("at $.playerHexes[0].districtType.", answer.Body.Text("message"));
        Assert.Equal("[]", (await ada.Account())["playerHexes"]!.ToJsonString());
    }

    [Theory]
    [InlineData("ADA", "new@example.org", "long enough", "Authentication.UserAlreadyExists")]
    [InlineData("Bob", "ADA@example.org", "long enough", "Authentication.UserAlreadyExists")]
    [InlineData("fellfox", "new@example.org", "long enough", "Authentication.UserAlreadyExists")]
    [InlineData("Bob", "new@example.org", "1234567", "Authentication.InvalidPassword")]
    [InlineData("Bo", "new@example.org", "long enough", "BadRequest")]
    [InlineData("SeventeenLetters_", "new@example.org", "long enough", "BadRequest")]
    [InlineData("../Bob", "new@example.org", "long enough", "BadRequest")]
    [InlineData("Bob", "new@example.org\nCode: 1", "long enough", "BadRequest")]
    public async Task Sign_up_names_what_is_wrong(string username, string email, string password, string error)
    {
        // Ada holds the name and the address that the first two rows repeat in capitals. Each row
        // has one wrong value beside acceptable ones, so the error can only come from that value:
        // a name of 2 or 17 characters, for instance, or a password of 7.
        var ada = await server.SignUp("Ada");
        Assert.Equal(error, (await ada.Send("POST /players", new { username, email, password })).Error);
    }

    [Fact]
    public async Task A_rename_follows_the_rules_for_names_and_frees_the_old_one()
    {
        var ada = await server.SignUp("Ada");
        await server.SignUp("Bob");

        // A rename is an ordinary upload of the account with another username. Bob's name is taken
        // in any capitals, and so is his address.
        Assert.Equal("UsernameTaken", (await ada.Upload(account => account["username"] = "BOB")).Error);
        Assert.Equal(409, (await ada.Upload(account => account["email"] = "bob@example.org")).Status);
        // The new name differs from the player's own only in case, so the check for taken names
        // must not count the account itself.
        Assert.Equal(200, (await ada.Upload(account => account["username"] = "ADA")).Status);
        Assert.Equal(200, (await ada.Upload(account => account["username"] = "Countess")).Status);
        Assert.Equal(404, (await ada.Send("GET /player-username/Ada")).Status);

        // The game lets a player choose letters of any alphabet.
        Assert.Equal(200, (await ada.Upload(account => account["username"] = "Åsa")).Status);
        await ada.Ok("GET /player-username/åSA");
    }

    [Fact]
    public async Task An_old_token_is_expired_and_renewals_made_together_all_hold()
    {
        var ada = await server.SignUp("Ada");
        server.Clock.Advance(TimeSpan.FromDays(40));
        Assert.Equal("Authentication.AccessTokenExpired", (await ada.SendOnce("GET /account")).Error);

        // Five renewals start from the same refresh token at once. Each token they return is tried
        // afterwards, so a renewal that cancelled the others would fail here.
        foreach (var token in await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => ada.Renew())))
        {
            ada.AccessToken = token;
            Assert.Equal(200, (await ada.SendOnce("GET /account")).Status);
        }

        // A refresh token is good for renewing only and is refused where an access token belongs.
        ada.AccessToken = ada.RefreshToken;
        Assert.Equal(NotAuthorized, (await ada.SendOnce("GET /account")).Error);
    }

    // The device keeps what an account left behind under this id. The first letter of the third address is the sign for kelvins.
    [Fact]
    public async Task A_login_names_its_account_which_an_address_that_looks_the_same_in_lower_case_is_not()
    {
        await server.SignUp("kai");
        await server.SignUp("\u212Aai");

        var kai = await IdOf("kai@example.org");
        Assert.Equal(kai, await IdOf("KAI@example.org"));
        Assert.NotEqual(kai, await IdOf("\u212Aai@example.org"));

        async Task<long> IdOf(string email) =>
            (long)(await server.Guest().Ok("POST /sessions", new { email, password = TestClient.Password }))["accountId"]!;
    }

    // Ids are only unique within a store: another one, or this one begun anew, counts from 1 again.
    [Fact]
    public async Task A_login_names_its_store_which_stays_through_a_restart_and_no_other_store_shares()
    {
        using var other = new TestServer();
        await server.SignUp("Ada");
        await other.SignUp("Bea");

        var ours = await LogIn(server, "ada");
        // The store is made equal first, so this line compares the account numbers alone: Ada and
        // Bea are each the first in their store and get the same one. The next line then shows
        // that the stores differ.
        Assert.Equal(await LogIn(other, "bea") with { Store = ours.Store }, ours);
        Assert.NotEqual(ours.Store, (await LogIn(other, "bea")).Store);
        Assert.Matches("^[0-9a-f]{32}$", ours.Store);

        server.Restart();
        Assert.Equal(ours, await LogIn(server, "ada"));

        // A game that was not told them at the login learns them by a renewal, which only the store that issued the token takes.
        var cy = await server.Guest().SignUp("Cyd");
        // Cyd signs up second in this store, hence the account number 2 expected below. The other
        // server refuses the same token.
        var renewed = await cy.Ok("POST /sessions", new { refreshToken = cy.RefreshToken });
        Assert.Equal((2L, ours.Store), ((long)renewed["accountId"]!, (string)renewed["storeId"]!));
        Assert.Equal(401, (await other.Guest().Send("POST /sessions", new { refreshToken = cy.RefreshToken })).Status);

        static async Task<(long Account, string Store)> LogIn(TestServer server, string name)
        {
            var session = await server.Guest().Ok("POST /sessions", new { email = $"{name}@example.org", password = TestClient.Password });
            return ((long)session["accountId"]!, (string)session["storeId"]!);
        }
    }

    [Fact]
    public async Task A_reset_code_works_once_and_ends_the_old_sessions()
    {
        var ada = await server.SignUp("Ada");
        var code = await AskForCode();

        // The wrong guess comes first to show that it does not use up the code, which works on the
        // next line and is refused the second time.
        Assert.Equal(400, await Reset("wrong"));
        Assert.Equal(200, await Reset(code));
        Assert.Equal(400, await Reset(code));

        // The reset ends the access token, the refresh token and the old password alike. Only the
        // password that the reset set logs in.
        Assert.Equal(NotAuthorized, (await ada.Send("GET /account")).Error);
        Assert.Equal(NotAuthorized, (await ada.Send("POST /sessions", new { refreshToken = ada.RefreshToken })).Error);
        var oldLogin = new { email = "Ada@example.org", password = TestClient.Password };
        Assert.Equal(NotAuthorized, (await ada.Send("POST /sessions", oldLogin)).Error);
        await ada.Ok("POST /sessions", new { email = "Ada@example.org", password = "a new password" });
    }

    [Fact]
    public async Task A_reset_code_expires_and_asking_again_buys_no_more_guesses()
    {
        await server.SignUp("Ada");
        var stale = await AskForCode();
        server.Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal(400, await Reset(stale));

        // Five wrong guesses sent together must all be counted, after which even the right code is
        // refused. A newly requested code is refused as well, so the count belongs to the account
        // and not to the code. Only when another 31 minutes have passed does a new code work.
        var guessed = await AskForCode();
        await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => Reset("wrong")));
        Assert.Equal(400, await Reset(guessed));
        Assert.Equal(400, await Reset(await AskForCode()));

        server.Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal(200, await Reset(await AskForCode()));
    }

    [Fact]
    public async Task A_code_that_cannot_be_sent_is_not_kept_and_the_failure_tells_the_caller_nothing_more()
    {
        Assert.True(Directory.Exists(server.Host.OutboxFolder));
        await server.SignUp("Ada");
        // Puts a plain file where the outbox folder was, so that writing the message fails. The
        // delete is not recursive and would throw if the folder already held a message.
        Directory.Delete(server.Host.OutboxFolder);
        File.WriteAllText(server.Host.OutboxFolder, "");

        var answer = await server.Guest().Send("POST /player/password/forgot", new { email = "ada@example.org" });
        Assert.Equal(
            """{"status":500,"error":"InternalServerError","message":"Internal Server Error."}""", answer.Body.ToJsonString());
        // The cause is written to the server's log, while the caller gets the general answer
        // above.
        Assert.Contains(server.Log, line => line.Contains("already exists"));

        // The server is shut down before the test opens its database file itself.
        server.Host.Dispose();
        using var store = new Database(Path.Combine(server.Folder, "server.db"));
        Assert.Equal(0, store.Number("SELECT count(*) FROM reset_codes"));
    }

    /// <summary>The slow part of each answer, whose time would otherwise tell whether there is an account behind an address.</summary>
    [Fact]
    public async Task An_unknown_address_costs_the_same_hashing_as_a_known_one()
    {
        var hasher = new CountingHasher();
        using var watched = new TestServer(hasher: hasher);
        await watched.SignUp("Ada");
        // Leaves Ada with a code pending, so that the wrong code tried below is weighed against a
        // real one.
        await watched.Guest().Ok("POST /player/password/forgot", new { email = "ada@example.org" });

        object LogIn(string email) => new { email, password = "a wrong password" };
        object Reset(string email) => new { email, newPassword = "a new password", confirmationCode = "wrong" };
        (string Route, Func<string, object> Body)[] asked =
        [
            ("POST /sessions", LogIn),
            ("POST /player/password/update", Reset),
            ("POST /player/password/forgot", email => new { email }),
        ];
        foreach (var (route, body) in asked)
        {
            // Gets one entry for the known address and one for the unknown. The entries are
            // tuples, compared by value, so status, error and both amounts of hashing must all
            // agree.
            var work = new List<object>();
            foreach (var email in new[] { "ada@example.org", "nobody@example.org" })
            {
                // The counters run on through the whole test, so each request is measured by the
                // difference from here.
                var (checks, codes) = (hasher.Checks, hasher.CodesHashed);
                var answer = await watched.Guest().Send(route, body(email));
                work.Add((route, answer.Status, answer.Error, hasher.Checks - checks, hasher.CodesHashed - codes));
            }

            Assert.Equal(work[0], work[1]);
        }
    }

    [Fact]
    public async Task Secrets_are_neither_stored_nor_shown()
    {
        var ada = await server.SignUp("Ada");
        await ada.Upload(account =>
        {
            account["playerHexes"] = JsonNode.Parse(Empire);
            account["isPrivate"] = true;
        });

        // A guest may read the empire although the account is marked private, but the answer must
        // hold no address, password or token.
        var empire = (await server.Guest().Ok("GET /player/ada/empire"))["player"]!;
        Assert.Equal(1, empire.List("playerHexes").Single().Number("capturePoints"));
        Assert.DoesNotMatch("(?i)@|password|token", empire.ToJsonString());
        Assert.Null((await ada.Account())["password"]);

        server.Host.Dispose();
        // Latin-1 turns each byte into one character, so the binary database can be searched as
        // text. Finding the address first proves that the search reaches stored account data;
        // without it the checks for absent secrets could pass on a file that held nothing.
        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(server.Folder, "server.db")));
        Assert.Contains("Ada@example.org", stored);
        Assert.All(["horse", ada.AccessToken, ada.RefreshToken], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task Gem_events_add_up_count_once_and_buy_banner_items()
    {
        var ada = await server.SignUp("Ada");
        var bob = await server.SignUp("Bob");

        // Ada's balance runs 125, 125, 125, 100, 60: the repeated key "a" adds nothing, and the
        // event of 0 changes nothing. Bob's "a" does count, since keys belong to a player. His 5
        // plus int.MaxValue stops at int.MaxValue instead of overflowing.
        Assert.Equal(125, await Record(ada, 125, "initial", "a"));
        Assert.Equal(125, await Record(ada, 125, "initial", "a"));
        Assert.Equal(5, await Record(bob, 5, "a reason from a later version", "a"));
        Assert.Equal(125, await Record(ada, 0, "chest", "b"));
        Assert.Equal(100, await Record(ada, -25, "market_refresh", "c"));
        Assert.Equal(60, await Record(ada, -40, "wolf-sigil", "d"));
        Assert.Equal(int.MaxValue, await Record(bob, int.MaxValue, "debug", "b"));

        Assert.Equal(60, (await ada.Ok("GET /player/gems")).Number("gems"));
        Assert.Equal(0, (await ada.Ok("GET /player/all_gems")).Number("gems"));
        // Spending 40 under the name of a banner item granted that item. The 25 spent on
        // market_refresh granted none.
        Assert.Equal("wolf-sigil", (await ada.Account()).List("premiums").Single().Text("type"));
        Assert.Empty((await bob.Account()).List("premiums"));

        static async Task<long> Record(TestClient player, int gemAmount, string eventType, string key) =>
            (await player.Ok("POST /player/gems", new { gemAmount, eventType }, ("Idempotency-Key", key))).Number("gems");
    }

    [Fact]
    public async Task A_run_is_stored_once_and_its_details_are_its_owners()
    {
        var ada = await server.SignUp("Ada");
        var run = new
        {
            startTime = 1000,
            runHexes = new[] { new { x = 1, y = 1, loopHex = false }, new { x = 2, y = 1, loopHex = true } },
            runDataPoints = new[] { new { lat = 48.1f, lon = 14.3f, timestamp = 1000 } },
        };
        // The second post is the same run sent again without any key. It succeeds too, yet the
        // account lists a single run.
        await ada.Ok("POST /player/runs", run);
        await ada.Ok("POST /player/runs", run);

        var summary = (await ada.Account()).List("runs").Single();
        // The list of runs gives the number of hexes but leaves hexes and points empty. They come
        // only with the detail route, which answers 404 to anyone but the owner.
        Assert.Equal(2, summary.Number("hexCount"));
        Assert.Empty(summary.List("runHexes"));
        Assert.Empty(summary.List("runDataPoints"));

        var route = $"GET /player/run/detail/{summary["id"]}";
        var detail = (await ada.Ok(route))["run"]!;
        // Read back as a float, the type it was sent in, because 48.1f is not equal to the double
        // 48.1.
        Assert.Equal(48.1f, (float)detail.List("runDataPoints").Single()["lat"]!);
        Assert.Equal([false, true], detail.List("runHexes").Select(hex => (bool)hex["loopHex"]!));
        Assert.Equal(404, (await (await server.SignUp("Bob")).Send(route)).Status);
    }

    /// <summary>The server's own hasher, counting the checks and the hashes of six-digit codes that it is asked for.</summary>
    private sealed class CountingHasher : IPasswordHasher<Passwords>
    {
        /// <summary>
        /// A single iteration keeps the tests quick. What is compared is how often the hasher is
        /// called, not how long it takes.
        /// </summary>
        private readonly PasswordHasher<Passwords> hasher = new(Options.Create(new PasswordHasherOptions { IterationCount = 1 }));
        /// <summary>
        /// Requests may be handled on different threads, so both counters are raised with
        /// Interlocked and read with Volatile.
        /// </summary>
        private int checks;
        private int codesHashed;

        public int Checks => Volatile.Read(ref checks);

        public int CodesHashed => Volatile.Read(ref codesHashed);

        public string HashPassword(Passwords user, string password)
        {
            // Codes and passwords arrive through the same method and are told apart by length
            // alone. A password of six characters would be counted as a code, so tests that use
            // this hasher need longer ones.
            if (password.Length == 6)
            {
                Interlocked.Increment(ref codesHashed);
            }

            return hasher.HashPassword(user, password);
        }

        public PasswordVerificationResult VerifyHashedPassword(Passwords user, string hashedPassword, string providedPassword)
        {
            Interlocked.Increment(ref checks);
            return hasher.VerifyHashedPassword(user, hashedPassword, providedPassword);
        }
    }

    /// <summary>
    /// Takes the code from the message whose file name sorts last, which relies on later messages
    /// having greater names. An empty outbox makes it throw, and a message without a code yields an
    /// empty string.
    /// </summary>
    private async Task<string> AskForCode()
    {
        await server.Guest().Ok("POST /player/password/forgot", new { email = "ada@example.org" });
        var message = File.ReadAllText(Directory.GetFiles(server.Host.OutboxFolder).Max()!);
        return Regex.Match(message, @"Code: (\d+)").Groups[1].Value;
    }

    /// <summary>
    /// Returns the status instead of requiring success, so that a test can expect a refusal. A
    /// reset that succeeds sets the password to "a new password".
    /// </summary>
    private async Task<int> Reset(string confirmationCode) => (await server.Guest().Send(
        "POST /player/password/update", new { email = "ada@example.org", newPassword = "a new password", confirmationCode })).Status;
}
