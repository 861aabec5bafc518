using Vostrel.LocalServer.Activities;
using Vostrel.LocalServer.Castles;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Runs;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Accounts;

/// <summary>A player's own account and its lists.</summary>
internal sealed class AccountEndpoints(
    Database database, PlayerStore players, PlayerLists lists, RunStore runs, BattleStore battles, ActivityLinks links,
    TimeProvider clock)
{
    /// <summary>The game only asks whether it has a token for the activity service, so it need not be given a secret.</summary>
    private const string LinkedMark = "linked";

    /// <summary>
    /// An upload holds the empire, at some 80 bytes a hex, and the game's settings, among them the rest of every hex ever run
    /// through, some 20 bytes a hex: this is an empire of about 500,000 hexes, twice what years of long rides take. The
    /// account answered for it still fits within what the game reads of an answer, 64 MB.
    /// </summary>
    internal const long MaxUploadBytes = 48 * 1024 * 1024;

    public void Map(Api api)
    {
        api.ForPlayer("GET /account", (_, player) => new { account = database.Atomically(() => Full(player)) });
        api.ForPlayer("GET /account/basic", (_, player) => new { account = Basic(player) });
        api.ForPlayer("PUT /account", (call, player) => Save(player, call.Body<Upload>()), MaxUploadBytes);
        api.ForPlayer("PUT /player/achievement/{name}", SaveAchievement);
        lists.Structures.Map(api, "/structures");
        lists.Items.Map(api, "/items");
        lists.Hexes.Map(api, "/player/player-hexes");
        lists.Districts.Map(api, "/player/districts");
        lists.Upgrades.Map(api, "/player/upgrades");
        lists.Premiums.Map(api, "/player/premiums");
        lists.TutorialFlags.Map(api, "/player/tutorial-flags");
    }

    private AccountRecord Basic(long player) => new(players.GetProfile(player))
    {
        ServerSyncTimestamp = clock.Seconds(),
        StravaAccessToken = links.IsLinked(player) ? LinkedMark : "",
        CastlesVisited = battles.CastlesVisited(player),
    };

    private AccountRecord Full(long player) => Basic(player) with
    {
        Districts = lists.Districts.Stored(player),
        Upgrades = lists.Upgrades.Stored(player),
        PlayerHexes = lists.Hexes.Stored(player),
        TutorialFlags = lists.TutorialFlags.Stored(player),
        Flags = lists.Flags.Stored(player),
        Premiums = lists.Premiums.Stored(player),
        Runs = runs.Summaries(player),
        Achievements = lists.Achievements.Stored(player),
    };

    private object Save(long player, Upload upload) => database.Atomically(() =>
    {
        players.Update(player, upload);
        lists.Hexes.Set(player, upload.PlayerHexes.Stored, upload.PlayerHexes.IsValid);
        lists.TutorialFlags.Set(player, upload.TutorialFlags);
        lists.Flags.Set(player, upload.Flags);
        lists.Achievements.Set(player, upload.Achievements);
        return Api.Done;
    });

    private object SaveAchievement(Call call, long player)
    {
        var achievement = call.Body<Achievement>();
        Require.That(achievement.Name == call.RouteText("name"), "The path and the body name different achievements.");
        lists.Achievements.Put(player, achievement, old => old.Name == achievement.Name);
        return Api.Done;
    }

    /// <summary>What the device owns of an account. The rest of an uploaded record is not even read.</summary>
    private sealed record Upload : Profile
    {
        public required EmpireUpload PlayerHexes { get; init; }
        public required List<Tag> TutorialFlags { get; init; }
        public required List<Flag> Flags { get; init; }
        public required List<Achievement> Achievements { get; init; }
    }
}
