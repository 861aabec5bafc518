/*
 * Checks how start-up gets its balancing record from the server and what it falls back on. For the
 * download tests a game pilot is started with a fault placed on the download address; they then
 * read the game's state and count the requests sent. The last test needs no network: it feeds
 * records straight to StaticInitializer and compares snapshots of the static tables.
 */
using System.Text.Json.Nodes;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Game.Tests.Economics;

public sealed class BalancingDownloadTests
{
    private const string Download = "/balancing";

    /// <summary>
    /// A record that cannot be applied loses as a whole: the second one also asks for 7 gems, but
    /// its building level of 2147483647 leaves the game with the default 25.
    /// </summary>
    [Theory]
    [InlineData(200, """{"constants": [{"name": "startingGems", "value": "7"}], "levels": null}""", 7)]
    [InlineData(200, """{"constants": [{"name": "startingGems", "value": "7"}], "buildings": [{"id": 4, "level": 2147483647}]}""", 25)]
    [InlineData(200, "", 25)]
    [InlineData(200, "<html>", 25)]
    [InlineData(404, "", 25)]
    [InlineData(404, "{}", 25)]
    [InlineData(404, "<html>", 25)]
    public void The_servers_record_is_used_if_it_has_one(int status, string body, int startingGems)
    {
        using var pilot = StartWith(Fault.Answer(status, body));
        pilot.WaitForGame();

        Assert.Equal(startingGems, MainManager.stateManager.gemState.gemCount);
        // One request proves that none of these answers, not even a 404 or an unreadable body,
        // counts as a failure worth repeating.
        Assert.Single(pilot.Network.Sent(Download));
    }

    [Fact]
    public void A_failed_download_is_repeated_with_pauses_and_the_game_waits()
    {
        using var pilot = StartWith(Fault.Answer(503));
        pilot.Wait(10);
        Assert.InRange(pilot.Network.Sent(Download).Count, 2, 6);
        Assert.False(MainManager.instance.IsInitialized);

        pilot.Network.Mend();
        pilot.WaitForGame();
    }

    [Fact]
    public void An_exception_after_the_download_does_not_initialise_again()
    {
        using var pilot = StartWith(Fault.Answer(200, "{}"));
        pilot.WaitForGame();
        var calls = 0;

        new BalancingManager().Init(() => throw new InvalidOperationException($"Call {++calls}"));

        // The callback's exception surfaces through the pilot on the first wait. The second wait
        // leaves time for a mistaken repeat, which would raise calls to 2.
        Assert.Throws<PilotException>(() => pilot.Wait(1));
        pilot.Wait(5);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The server's record tunes every table and then fails on its last one; the built-in record applied after it
    /// must leave each table as it leaves it on its own, whatever the first one changed on the way.
    /// </summary>
    [Fact]
    public void A_record_that_fails_part_way_leaves_nothing_behind_the_built_in_one()
    {
        string builtIn = AssetFiles.ReadText("balancing.json");
        var tuned = JsonNode.Parse(builtIn)!.AsObject();
        Each(tuned, "constants", row => row["value"] = "9");
        tuned["banners"] = new JsonArray(
            new JsonObject { ["id"] = "red", ["gemCost"] = 40 },
            new JsonObject { ["id"] = "dark green", ["gemCost"] = 0 },
            new JsonObject { ["id"] = "basic-crown-sigil", ["gemCost"] = 7 });
        Each(tuned, "resources", row => row["coinValue"] = 999);
        Each(tuned, "chestQuantities", row => row["gemQuantity"] = 3);
        Each(tuned, "chests", row => (row["name"], row["roll"]) = ("tuned", 4));
        Each(tuned, "buildings", row => (row["cost"], row["exp"]) = (7, 9));
        Each(tuned, "levels", row => (row["technology"], row["coinPerGem"]) = ("tuned", 3));
        // The level lies far beyond the table, which makes Initialize throw as Apply demands of a
        // record that is not the last.
        tuned["ordersBalancing"] = new JsonArray(new JsonObject { ["level"] = int.MaxValue, ["workOrderCount"] = 1 });

        var alone = Apply(builtIn);
        var afterFailure = Apply(tuned.ToJsonString(), builtIn);

        Assert.Equal(alone.Count, afterFailure.Count);
        // Zip stops at the shorter list, so the counts have to be compared first; a failure then
        // lists just the lines that differ.
        Assert.Empty(alone.Zip(afterFailure).Where(pair => pair.First != pair.Second).Select(pair => $"{pair.First}, not {pair.Second}"));
    }

    private static void Each(JsonObject record, string table, Action<JsonNode> change)
    {
        foreach (var row in record[table]!.AsArray())
        {
            change(row!);
        }
    }

    /// <summary>Applies the records in turn as start-up does, a failed one to the same design objects as the next.</summary>
    private static IReadOnlyList<string> Apply(params string[] records)
    {
        // Without the reset, the second call would start from the tables that the first call left
        // behind.
        StaticState.Reset();
        new TemplateStore().Initialize();
        var (design, art, colors) = (new GameDesign(), new Art(), new Colors());
        foreach (var (index, record) in records.Index())
        {
            void Initialize() => StaticInitializer.Initialize(Json.Read<Balancing>(record)!, design, art, colors);
            if (index < records.Length - 1)
            {
                Assert.ThrowsAny<Exception>(Initialize);
            }
            else
            {
                Initialize();
            }
        }

        return TableSnapshot.Take();
    }

    /// <summary>
    /// The fault is set before launch so that the first request already meets it.
    /// </summary>
    private static GamePilot StartWith(Fault answer) => GamePilot.Start(new()
    {
        Settings = new Dictionary<string, string?> { ["RemoteConfig:balancing"] = "7" },
        BeforeLaunch = pilot => pilot.Network.Break(Download, answer),
    });
}
