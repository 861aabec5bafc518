/*
 * Starts a second local server, points the game's settings at it and checks how long a map name
 * the game accepts and where it keeps it.
 */
using System.Text.Json;
using Vostrel.LocalServer;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Server;

/// <summary>A game that shares a server asks it, as it starts, what its map is called, and keeps that name with its meshes.</summary>
public sealed class TileSourcePlays : Playthrough
{
    private const string Ask = "GET /tiles/source";

    /// <summary>
    /// The last accepted length is 1,024; one character more is refused whole, not cut.
    /// </summary>
    [Theory]
    [InlineData(64, true)]
    [InlineData(1_024, true)]
    [InlineData(1_025, false)]
    [InlineData(4 * 1024 * 1024, false)]
    public void The_name_of_the_map_is_taken_up_to_a_bound_and_a_longer_one_is_refused(int length, bool taken)
    {
        var elsewhere = Directory.CreateTempSubdirectory("vostrel-elsewhere-");
        using var shared = LocalServerHost.Start(new LocalServerOptions
        {
            DataFolder = Path.Join(elsewhere.FullName, "server"),
            Clock = pilot.Clock,
            PasswordIterations = 1,
        });
        try
        {
            string name = new('a', length);
            // The fault is left in place, so both restarts get the same name.
            pilot.Network.Break(Ask, Fault.Answer(200, name));
            File.WriteAllText(
                Path.Join(pilot.DataPath, "settings.json"),
                JsonSerializer.Serialize(new { Server = new { shared.Origin, shared.ClientToken } }));
            Restart();

            Assert.Single(pilot.Network.Sent(Ask));
            // A refused name leaves the origin alone as the source.
            Assert.Equal(taken ? $"{shared.Origin} {name}" : shared.Origin, Settings.Get("Tiles:Source"));
            Assert.Equal(!taken, pilot.HasLogged("[OutsideServer] The server's name for its map is"));

            // The meshes are kept with the name, at every heavy save.
            Restart();
            // A file longer than the name has room for it; after a refusal it must be no longer
            // than the name would have been.
            Assert.Equal(taken, new FileInfo(Path.Join(pilot.DataPath, "hex_cache.dat")).Length > length);
        }
        finally
        {
            // The game quits before its server stops, and the server stops before the folder with
            // its data is deleted.
            pilot.Quit();
            shared.Dispose();
            elsewhere.Delete(recursive: true);
        }
    }
}
