/*
 * Runs a whole test server and follows GPX files from the activities folder to a player's list of
 * offered runs. A test signs players up, links them, drops files, then reads GET /strava/runs and
 * takes a run with DELETE. Files that cannot become a run have to show up in the server's log once
 * and stay where they are. The server's clock is moved by hand, which decides when a file has
 * settled and when a consent link runs out. Linking comes first in nearly all the tests, since
 * nothing is offered to a player who has not linked.
 */
using System.Net;
using System.Text.Json.Nodes;
using Vostrel.LocalServer.Activities;

namespace Vostrel.LocalServer.Tests;

public sealed class ActivityTests : IDisposable
{
    // 111 m north in 40 s, across two segments, with one point that has no time.
    private const string Track = """
        <trk>
          <trkseg><trkpt lat="48.1" lon="14.3"><time>2030-05-01T10:00:00Z</time></trkpt><trkpt lat="0" lon="0"/></trkseg>
          <trkseg><trkpt lat="48.101" lon="14.3"><time>2030-05-01T12:00:40+02:00</time></trkpt></trkseg>
        </trk>
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no folder, log or clock is shared
    /// between cases.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("http://www.topografix.com/GPX/1/0")]
    [InlineData("http://www.topografix.com/GPX/1/1")]
    public async Task After_linking_each_file_is_offered_once(string version)
    {
        var gpx = $"""<gpx xmlns="{version}">{Track}</gpx>""";
        var ada = await server.SignUp("Ada");
        // The extension is in upper case, and the file must be found all the same.
        Drop("morning.GPX", gpx);
        Assert.Empty(await Offers(ada));

        await Link(ada);
        Assert.NotEmpty((await ada.Account()).Text("stravaAccessToken"));
        var run = Assert.Single(await Offers(ada));
        // The second time is 12:00:40 at +02:00, which is 10:00:40 UTC and so 40 s after the
        // first; ignoring the offset would add two hours.
        Assert.Equal(40, run.Number("durationSeconds"));
        // 0.001 degrees of latitude are about 111.2 m, and 111.2 / 40 gives 2.78 m/s. Index 1 is
        // the second point with a time: the one at 0,0 without a time has to be dropped, or the
        // run would lead thousands of kilometres away and back.
        Assert.Equal(2.78, (double)run.List("runDataPoints")[1]["velocity"]!, 0.01);
        Assert.Equal(run.ToJsonString(), Assert.Single(await Offers(ada)).ToJsonString());
        // The parts of a tuple are evaluated from left to right, so the first call takes the run
        // and the second no longer finds it.
        Assert.Equal((200, 404), (await Take(ada, run), await Take(ada, run)));

        server.Restart();
        // What was taken must outlast the process, while the file itself still lies in the folder.
        Assert.Empty(await Offers(ada));
        // The same bytes under another name count as a new activity, so a taken file is not known
        // by its content alone.
        Drop("copy.gpx", gpx);
        Assert.Single(await Offers(ada));
    }

    /// <summary>
    /// Each case pairs a text with a part of the complaint it must cause. Some sit close to a
    /// limit: 00:30 at +01:00 on 1 January 1990 is 23:30 UTC on 31 December 1989, so it is too
    /// early, and 0.9 s is too short. Untimed points are weighed, not forbidden: Track alone, with
    /// one of its three points untimed, is accepted, but with two more in front three of five are
    /// untimed and the file is refused.
    /// </summary>
    [Theory]
    [InlineData("<gpx><trk>", "well-formed")]
    [InlineData("""<!DOCTYPE gpx [<!ENTITY e "x">]><gpx>""" + Track + "</gpx>", "well-formed")]
    [InlineData("<gpx/>", "no track")]
    [InlineData("""<gpx><trkpt lat="1" lon="1"/><trkpt lat="2" lon="1"/></gpx>""", "no times")]
    [InlineData("""<gpx><trkpt lat="1" lon="1"/><trkpt lat="2" lon="1"/>""" + Track + "</gpx>", "no times")]
    [InlineData("""<gpx><trkpt lat="NaN" lon="1"><time>2030-05-01T10:00:00Z</time></trkpt></gpx>""", "no valid lat")]
    [InlineData("""<gpx><trkpt lat="1" lon="1"><time>1901-05-01T10:00:00Z</time></trkpt><trkpt lat="1.1" lon="1"><time>1901-05-01T11:00:00Z</time></trkpt></gpx>""", "begin before 1990")]
    [InlineData("""<gpx><trkpt lat="1" lon="1"><time>1990-01-01T00:30:00+01:00</time></trkpt><trkpt lat="1.1" lon="1"><time>1990-01-01T11:00:00Z</time></trkpt></gpx>""", "begin before 1990, at 1989-12-31")]
    [InlineData("""<gpx><trkpt lat="1" lon="1"><time>0001-01-01T00:00:00Z</time></trkpt><trkpt lat="1.1" lon="1"><time>9999-12-31T23:59:59Z</time></trkpt></gpx>""", "begin before 1990")]
    [InlineData("""<gpx><trkpt lat="1" lon="1"><time>2099-05-01T10:00:00Z</time></trkpt><trkpt lat="1.1" lon="1"><time>2099-05-01T11:00:00Z</time></trkpt></gpx>""", "more than a day from now")]
    [InlineData("""<gpx><trkpt lat="1" lon="1"><time>2030-05-09T12:00:00Z</time></trkpt><trkpt lat="1.1" lon="1"><time>2030-05-09T12:00:01Z</time></trkpt></gpx>""", "more than a day from now")]
    [InlineData("""<gpx><trkpt lat="1" lon="1"><time>2030-05-01T10:00:00Z</time></trkpt><trkpt lat="1.1" lon="1"><time>2030-05-01T10:00:00.9Z</time></trkpt></gpx>""", "less than a second")]
    public async Task A_bad_file_is_left_and_reported_once_until_it_is_mended(string text, string complaint)
    {
        var ada = await server.SignUp("Ada");
        await Link(ada);
        var path = Drop("bad.gpx", text);

        Assert.Empty(await Offers(ada));
        Assert.Empty(await Offers(ada));
        // Two requests leave one line, so the refusal is remembered with the file and not worked
        // out or told again.
        Assert.Matches($@"bad\.gpx was not imported: .*{complaint}", Assert.Single(server.Log));
        Assert.Equal(text, File.ReadAllText(path));

        // The mended text differs in size from the bad one, so the file counts as changed and is
        // read again under its old name.
        Drop("bad.gpx", $"<gpx>{Track}</gpx>");
        Assert.Single(await Offers(ada));
    }

    [Fact]
    public async Task A_file_is_read_once_and_known_again_by_its_name_size_and_time_of_change()
    {
        var ada = await server.SignUp("Ada");
        await Link(ada);
        var path = Drop("morning.gpx", $"<gpx>{Track}</gpx>");
        var offered = Assert.Single(await Offers(ada)).ToJsonString();

        // Were the file read again, what now stands in it would be refused.
        var written = File.GetLastWriteTimeUtc(path);
        // As many letters as the file had bytes, because a new size alone would have it read
        // again; the next line puts the time of change back for the same reason.
        File.WriteAllText(path, new string('x', (int)new FileInfo(path).Length));
        File.SetLastWriteTimeUtc(path, written);
        Assert.Equal(offered, Assert.Single(await Offers(ada)).ToJsonString());
        Assert.Empty(server.Log);

        // Name and size stay as they were; one second in the time of change is enough to have the
        // file read, and now refused.
        File.SetLastWriteTimeUtc(path, written.AddSeconds(1));
        Assert.Empty(await Offers(ada));
        Assert.Matches("morning.gpx was not imported: .*well-formed", Assert.Single(server.Log));
    }

    [Fact]
    public async Task A_file_is_judged_once_it_has_stopped_changing_and_a_refusal_is_reported_once()
    {
        var ada = await server.SignUp("Ada");
        await Link(ada);
        var whole = $"<gpx>{Track}</gpx>";
        var path = Path.Combine(server.Host.ActivitiesFolder, "growing.gpx");
        // Stamps the file with the server's clock, not the machine's, so that to the server it
        // looks as if it had just been written.
        void Write(string text, TimeSpan? ahead = null)
        {
            File.WriteAllText(path, text);
            File.SetLastWriteTimeUtc(path, (server.Clock.GetUtcNow() + (ahead ?? TimeSpan.Zero)).UtcDateTime);
        }

        // Each round leaves a longer piece of the file, cut off before its end and so not
        // well-formed. Only one second passes between rounds, and the empty log further down shows
        // that no piece was judged.
        for (var length = 16; length < whole.Length; length += 64)
        {
            Write(whole[..length]);
            Assert.Empty(await Offers(ada));
            server.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        Write(whole);
        // Even the whole file has to wait: nothing tells the server that this was the last write
        // until SettlingTime has gone by without another.
        Assert.Empty(await Offers(ada));
        server.Clock.Advance(ActivityInbox.SettlingTime);
        Assert.Single(await Offers(ada));
        Assert.Empty(server.Log);

        // Spoiled, and with a time of change that the clock has not reached: judged once it has been seen so for a while.
        Write(whole[..32], ahead: TimeSpan.FromHours(1));
        Assert.Empty(await Offers(ada));
        Assert.Empty(server.Log);
        server.Clock.Advance(ActivityInbox.SettlingTime);
        Assert.Empty(await Offers(ada));
        Assert.Empty(await Offers(ada));
        Assert.Matches("growing.gpx was not imported: .*well-formed", Assert.Single(server.Log));
    }

    [Fact]
    public async Task Files_that_come_and_go_while_the_folder_is_listed_do_not_fail_the_listing()
    {
        var ada = await server.SignUp("Ada");
        await Link(ada);
        var names = Enumerable.Range(0, 300).Select(number => Path.Combine(server.Host.ActivitiesFolder, $"{number}.gpx")).ToList();
        // Ten rounds of writing and deleting 300 files on another thread, so that a file can
        // vanish between being listed and being opened.
        var churning = Task.Run(() =>
        {
            for (var round = 0; round < 10; round++)
            {
                names.ForEach(name => File.WriteAllText(name, "<gpx/>"));
                names.ForEach(File.Delete);
            }
        });

        // A set keeps each distinct status once, so a single failed request among many successes
        // shows up in the final comparison.
        var statuses = new HashSet<int>();
        while (!churning.IsCompleted)
        {
            statuses.Add((await ada.Send("GET /strava/runs")).Status);
        }

        // The loop also ends when the writing has failed; awaiting the task brings that exception
        // out.
        await churning;
        Assert.Equal([200], statuses);
    }

    /// <summary>Each file is refused before it is read to its end, as it would be at its end.</summary>
    [Fact]
    public async Task A_hostile_or_oversized_file_is_refused_at_once_and_left_in_the_folder()
    {
        var ada = await server.SignUp("Ada");
        await Link(ada);

        // Never closed, so a reader that got to the end would find it broken.
        Drop("deep.gpx", "<gpx>" + string.Concat(Enumerable.Repeat("<trk>", 200_000)));
        var huge = Path.Combine(server.Host.ActivitiesFolder, "huge.gpx");
        using (var file = File.Create(huge))
        {
            // Sets the length to one byte past the limit without writing any content.
            file.SetLength(LocalServerHost.MaxBodyBytes + 1);
        }

        // Neither is a file, and neither has an end.
        if (!OperatingSystem.IsWindows())
        {
            // Reading /dev/zero does not come to an end, and opening a pipe that has no writer
            // blocks, so the server has to recognise both before it reads them.
            File.CreateSymbolicLink(Path.Combine(server.Host.ActivitiesFolder, "zero.gpx"), "/dev/zero");
            using var pipe = System.Diagnostics.Process.Start("mkfifo", Path.Combine(server.Host.ActivitiesFolder, "pipe.gpx"));
            await pipe.WaitForExitAsync();
        }

        // The time limit turns a server that hangs on the pipe or the device into a failed test.
        Assert.Empty(await Offers(ada).WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Empty(await Offers(ada));
        // Each line of the log begins with the file's full path, and GetFileName cuts away all up
        // to the last separator, which works as long as the complaint itself has no slash. The
        // lines are sorted so that the order of the listing does not matter. The link and the pipe
        // are passed over without a line.
        Assert.Equal(
            [
                "deep.gpx was not imported: its elements nest more than 32 deep, which no GPX file needs (line 1)",
                "huge.gpx was not imported: it is larger than the 16 MB that a run may take",
            ],
            server.Log.Select(Path.GetFileName).Order());
        Assert.Equal(LocalServerHost.MaxBodyBytes + 1, new FileInfo(huge).Length);
    }

    /// <summary>
    /// The server takes a run of 16 MB: the track as it is offered, with every hex that it crosses and closes in. The track goes
    /// round a square of the given side, and closes it with its fifth point.
    /// </summary>
    [Theory]
    [InlineData(200_000, 0.001, "its track is too long")]
    [InlineData(5, 4, "encloses too much land")]
    [InlineData(5, 0.5, null)]
    [InlineData(3, 4, null)] // Some 900 km, in an L that closes in nothing.
    [InlineData(4, 4, null)] // Three sides of the square, open on the fourth.
    public async Task Only_what_the_server_would_take_back_as_a_run_is_offered(int points, double degrees, string? complaint)
    {
        var ada = await server.SignUp("Ada");
        await Link(ada);
        var start = new DateTime(2030, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        // The corners follow i % 4: with d for degrees, 0 is (0, 10), 1 is (0, 10+d), 2 is (d,
        // 10+d) and 3 is (d, 10), as latitude and longitude. Three points thus make an L, four
        // leave one side open, and the fifth is back at the start. At 4 degrees a side is some 445
        // km long, at 0.5 some 56 km. The points are one second apart, and many points go round
        // the same square again and again.
        var track = Enumerable.Range(0, points).Select(i =>
            $"<trkpt lat=\"{(i % 4 < 2 ? 0 : degrees)}\" lon=\"{10 + (i % 4 is 1 or 2 ? degrees : 0)}\"><time>{start.AddSeconds(i):s}Z</time></trkpt>");
        var path = Drop("long.gpx", $"<gpx>{string.Concat(track)}</gpx>");
        // The file itself is within the limit, so a refusal below must come from the run made of
        // it and not from the file's size.
        Assert.InRange(new FileInfo(path).Length, 0, LocalServerHost.MaxBodyBytes);

        var offers = await Offers(ada);
        if (complaint is null)
        {
            Assert.Equal(points, Assert.Single(offers).List("runDataPoints").Count);
            Assert.Empty(server.Log);
        }
        else
        {
            Assert.Empty(offers);
            Assert.Contains(complaint, Assert.Single(server.Log));
            Assert.True(File.Exists(path));
        }
    }

    /// <summary>
    /// A game takes only so much in one answer: the oldest activities that fit the list's budget come first, and the others once
    /// those are taken, one at a time when each alone is larger than the budget.
    /// </summary>
    [Fact]
    public async Task Many_activities_come_oldest_first_as_many_at_once_as_fit_one_answer()
    {
        var ada = await server.SignUp("Ada");
        await Link(ada);

        // By name, the newest comes first; the track is the same in each, but for its day.
        for (var day = 1; day <= 5; day++)
        {
            // 200 points, one second and 0.0001 degrees of latitude (some 11 m) apart; the last, i
            // = 199, is at 10:03:19.
            var points = Enumerable.Range(0, 200).Select(i =>
                $"<trkpt lat=\"{48.1 + i * 0.0001:0.0000}\" lon=\"14.3\"><time>2030-04-{day:00}T10:{i / 60:00}:{i % 60:00}Z</time></trkpt>");
            // Day 1 becomes 8.gpx and day 5 becomes 4.gpx, so an order by name would be the
            // reverse of the order by time.
            Drop($"{9 - day}.gpx", $"<gpx><trk><trkseg>{string.Concat(points)}</trkseg></trk></gpx>");
        }

        var all = await Offers(ada);
        Assert.Equal(5, all.Count);
        Assert.Equal(all.OrderBy(run => run.Number("startTime")).Select(Id), all.Select(Id));
        var size = all.Max(run => run.ToJsonString().Length);

        // The budget is two and a half times the largest run, so two runs fit and a third does
        // not.
        server.Restart(maxOfferBytes: size * 5 / 2);
        Assert.Equal(all[..2].Select(Id), (await Offers(ada)).Select(Id));
        // Being offered uses nothing up: until one is taken, the same two come again.
        Assert.Equal(all[..2].Select(Id), (await Offers(ada)).Select(Id));
        Assert.Equal(200, await Take(ada, all[0]));
        // With the first one gone the window moves on by one: the second run stays and the third
        // joins it.
        Assert.Equal(all[1..3].Select(Id), (await Offers(ada)).Select(Id));
        Assert.Equal(200, await Take(ada, all[1]));
        Assert.Equal(200, await Take(ada, all[2]));
        Assert.Equal(all[3..].Select(Id), (await Offers(ada)).Select(Id));

        // Less than any run needs. The oldest must still come alone, or a run larger than the
        // budget would block all those behind it.
        server.Restart(maxOfferBytes: 1);
        var alone = Assert.Single(await Offers(ada));
        Assert.Equal(all[3].ToJsonString(), alone.ToJsonString());
        Assert.Equal(200, await Take(ada, alone));
        Assert.Equal([Id(all[4])], (await Offers(ada)).Select(Id));
        Assert.Empty(server.Log);

        static long Id(JsonNode run) => (long)run["stravaActivityId"]!;
    }

    [Fact]
    public async Task A_renamed_player_keeps_the_activities_that_wait_under_the_old_name()
    {
        var ada = await server.SignUp("Ada");
        var bob = await server.SignUp("Bob");
        await Link(ada);
        await Link(bob);
        // Bob's files lie in a folder named after him and his number, while Ada's lie in the
        // activities folder itself.
        Drop(Path.Combine("Bob-2", "before.gpx"), $"<gpx>{Track}</gpx>");

        Assert.Equal(200, (await bob.Upload(account => account["username"] = "Rob")).Status);
        // The file still lies in Bob-2, though the player is now called Rob, so the old folder has
        // to be found without the current name.
        Assert.Single(await Offers(bob));
        // Linking again makes the folder for the new name; its number stays 2.
        await Link(bob);
        Assert.True(Directory.Exists(Path.Combine(server.Host.ActivitiesFolder, "Rob-2")));
        // The replacement also turns 48.101 into 48.201, so the whole track moves north and
        // differs from the first one. Two offers then show that both folders are read.
        Drop(Path.Combine("Rob-2", "after.gpx"), $"<gpx>{Track.Replace("48.1", "48.2")}</gpx>");
        Assert.Equal(2, (await Offers(bob)).Count);
        Assert.Empty(await Offers(ada));
    }

    [Fact]
    public async Task Players_on_one_server_get_only_their_own_activities()
    {
        var ada = await server.SignUp("Ada");
        var bob = await server.SignUp("Bob");
        await Link(ada);
        await Link(bob);
        Drop("first.gpx", $"<gpx>{Track}</gpx>");

        Assert.Empty(await Offers(bob));
        // The id is a real one, on offer to Ada at this moment, and Bob must not be able to take
        // it or learn that it exists.
        Assert.Equal(404, await Take(bob, Assert.Single(await Offers(ada))));

        Drop(Path.Combine("Bob-2", "own.gpx"), $"<gpx>{Track}</gpx>");
        Assert.Single(await Offers(bob));
        // Ada's run is still there, so neither Bob's attempt nor his file with the same track has
        // touched it.
        Assert.Single(await Offers(ada));
    }

    /// <summary>A player's folder made a link after the start, to a folder that another user can fill, or to none.</summary>
    [Theory]
    [InlineData("theirs", "leads to {0}, which belongs to another user (uid 12345)")]
    [InlineData("nowhere", "is a link that leads nowhere")]
    public async Task A_link_made_in_the_folder_after_the_start_is_held_to_the_rule_of_the_start(string target, string complaint)
    {
        // Windows has neither numeric user ids nor chown, so there is nothing to check there.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var ada = await server.SignUp("Ada");
        var bob = await server.SignUp("Bob");
        await Link(ada);
        await Link(bob);
        var elsewhere = Path.Combine(server.Folder, target);
        var bobs = Path.Combine(server.Host.ActivitiesFolder, "Bob-2");
        // Linking has made this folder, and Delete without recursion demands that it is still
        // empty. It has to go before a link can take its name.
        Directory.Delete(bobs);
        // The link is made before its target; in the "nowhere" case the target does not come into
        // being at all.
        File.CreateSymbolicLink(bobs, elsewhere);
        if (target == "theirs")
        {
            Directory.CreateDirectory(elsewhere);
            File.WriteAllText(Path.Combine(elsewhere, "planted.gpx"), $"<gpx>{Track}</gpx>");
            // Giving files to another user takes root's rights, which this case therefore depends
            // on. The number has to match the uid in the expected complaint.
            using var chown = System.Diagnostics.Process.Start("chown", ["-R", "12345:12345", elsewhere])!;
            await chown.WaitForExitAsync();
        }

        Drop("ada.gpx", $"<gpx>{Track}</gpx>");
        Assert.Empty(await Offers(bob));
        Assert.Empty(await Offers(bob));
        // One player's refused folder must not keep the others from their activities.
        Assert.Single(await Offers(ada));
        var told = Assert.Single(server.Log);
        Assert.StartsWith($"The activities in {bobs} are not offered: {bobs} ", told);
        // Only the "theirs" text has a {0} to fill; Format leaves the other one as it is.
        Assert.Contains(string.Format(complaint, elsewhere), told);
    }

    [Fact]
    public async Task A_consent_link_cannot_be_forged_kept_or_used_twice()
    {
        var ada = await server.SignUp("Ada");
        var stale = await ConsentLink(ada);
        // One character too many spoils the link.
        Assert.Equal(HttpStatusCode.BadRequest, await Visit(stale + "x"));
        // The link has not been used successfully so far, so after this hour it can only be
        // refused for its age.
        server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(HttpStatusCode.BadRequest, await Visit(stale));
        Assert.Empty((await ada.Account()).Text("stravaAccessToken"));

        var fresh = await ConsentLink(ada);
        // The first visit uses the link up, and the second, at the same moment of the clock, fails
        // for that reason alone.
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.BadRequest), (await Visit(fresh), await Visit(fresh)));
    }

    private static async Task<HttpStatusCode> Visit(string address) => (await TestClient.Http.GetAsync(address)).StatusCode;

    private static async Task<List<JsonNode>> Offers(TestClient player) =>
        (await player.Ok("GET /strava/runs?hard=true")).List("runs");

    private static async Task<int> Take(TestClient player, JsonNode run) =>
        (await player.Send($"DELETE /player/run/{run["stravaActivityId"]}")).Status;

    private Task Link(TestClient player) => server.Link(player);

    private Task<string> ConsentLink(TestClient player) => server.ConsentLink(player);

    /// <summary>
    /// The name may lead through a folder such as Bob-2, which is made if it is missing, and an
    /// existing file is overwritten. The time of change comes from the machine's clock and not from
    /// server.Clock, so a test about settling has to set it itself.
    /// </summary>
    private string Drop(string name, string text)
    {
        var path = Path.Combine(server.Host.ActivitiesFolder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
