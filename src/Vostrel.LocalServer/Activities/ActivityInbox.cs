using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Runs;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Activities;

/// <summary>
/// Offers the GPX files of a folder as activities, each until it is taken. Files are only ever read, and each only once: after
/// that it is known by its name, size and time of change. An activity is known by its name and content together, so a copy is
/// a new activity, and so is a new track that a watch saves under an old name.
/// </summary>
internal sealed class ActivityInbox(Database database, TimeProvider clock, long maxRunBytes, Action<string> log)
{
    private static readonly EnumerationOptions AnyCase = new() { MatchCasing = MatchCasing.CaseInsensitive };

    /// <summary>What each file came to when it was read, by player and path.</summary>
    private readonly ConcurrentDictionary<(long Player, string Path), Reading> readings = [];

    public List<Run> Offers(long player, string folder)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        // A link, a pipe or a device is no activity: the one may lead anywhere, and the others never end. Only a regular file
        // has a length in the listing.
        var files = new DirectoryInfo(folder).EnumerateFiles("*.gpx", AnyCase)
            .Where(file => file.LinkTarget is null && file.Length > 0)
            .ToList();
        Forget(player, folder, files.Select(file => file.FullName).ToHashSet());
        return [.. files.Select(file => Offer(player, file)).OfType<Run>()];
    }

    /// <summary>False when the player has no such activity waiting.</summary>
    public bool Take(long player, long id) =>
        database.Execute("UPDATE activities SET taken = 1 WHERE player = ?1 AND id = ?2 AND NOT taken", player, id) > 0;

    private Run? Offer(long player, FileInfo file)
    {
        var version = new FileVersion(file.Length, file.LastWriteTimeUtc);
        var reading = readings.AddOrUpdate(
            (player, file.FullName),
            _ => new Reading(version, () => Read(player, file, version)),
            (_, known) => known.Version == version && !known.Outcome.Value.MayChange
                ? known
                : new Reading(version, () => Read(player, file, version)) { Reported = known.Version == version ? known.Reported : null });
        var outcome = reading.Outcome.Value;
        if (outcome.Complaint is { } complaint && reading.Reported != complaint)
        {
            reading.Reported = complaint;
            log($"{file.FullName} was not imported: {complaint}");
        }

        return outcome.Id is { } id && database.Number("SELECT 1 FROM activities WHERE id = ?1 AND NOT taken", id) is not null
            ? outcome.Run
            : null;
    }

    private Outcome Read(long player, FileInfo file, FileVersion version)
    {
        try
        {
            // A file larger than the largest run that the server takes would come back larger still, if it is a track at all.
            if (version.Length > maxRunBytes)
            {
                return Outcome.Refused($"it is larger than the {Megabytes(maxRunBytes)} that a run may take");
            }

            var bytes = ReadAtMost(file.FullName, maxRunBytes + 1);
            if (bytes.Length > maxRunBytes)
            {
                return Outcome.Refused($"it is larger than the {Megabytes(maxRunBytes)} that a run may take");
            }

            var run = GpxReader.Read(new MemoryStream(bytes), clock.GetUtcNow());
            if (!ReturnedRun.Fits(run, maxRunBytes))
            {
                return Outcome.Refused("its track is too long, or encloses too much land, to be kept as a run");
            }

            var fingerprint = $"{Convert.ToHexString(SHA256.HashData(bytes))} {file.Name}";
            database.Execute("INSERT OR IGNORE INTO activities (player, fingerprint) VALUES (?1, ?2)", player, fingerprint);
            var id = database.Number("SELECT id FROM activities WHERE player = ?1 AND fingerprint = ?2", player, fingerprint)!.Value;
            return new Outcome(run with { StravaActivityId = id }, id, null, MayChange: false);
        }
        catch (InvalidDataException error)
        {
            return Outcome.Refused(error.Message);
        }
        catch (Exception error) when (FullDisk.Caused(error))
        {
            // Not offered until it can be noted, which a later check tries again.
            return new Outcome(null, null, null, MayChange: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Locked or forbidden for now, perhaps: tried again at the next check, but not reported again.
            return new Outcome(null, null, error.Message, MayChange: true);
        }
        catch (Exception error)
        {
            // Whatever went wrong with this file, the others are still offered, and it is tried again at the next check.
            return new Outcome(null, null, $"it could not be read: {error}", MayChange: true);
        }
    }

    /// <summary>The file's first bytes, up to the count given: a file that grows while it is read is not read without end.</summary>
    private static byte[] ReadAtMost(string path, long count)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (bytes.Length < count && file.Read(chunk, 0, (int)Math.Min(chunk.Length, count - bytes.Length)) is var read and > 0)
        {
            bytes.Write(chunk, 0, read);
        }

        return bytes.ToArray();
    }

    private static string Megabytes(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024.0 / 1024:0.#} MB");

    /// <summary>Lets go of the files that have left the folder.</summary>
    private void Forget(long player, string folder, HashSet<string> present)
    {
        var path = Path.GetFullPath(folder);
        foreach (var gone in readings.Keys.Where(key =>
            key.Player == player && Path.GetDirectoryName(key.Path) == Path.TrimEndingDirectorySeparator(path) && !present.Contains(key.Path)))
        {
            readings.TryRemove(gone, out _);
        }
    }

    private readonly record struct FileVersion(long Length, DateTime WrittenAt);

    /// <summary>An activity on offer under its id, or a complaint; one that may change is read again at the next check.</summary>
    private sealed record Outcome(Run? Run, long? Id, string? Complaint, bool MayChange)
    {
        public static Outcome Refused(string complaint) => new(null, null, complaint, MayChange: false);
    }

    /// <summary>One version of a file, read at most once, whoever asks first.</summary>
    private sealed class Reading(FileVersion version, Func<Outcome> read)
    {
        public FileVersion Version { get; } = version;

        public Lazy<Outcome> Outcome { get; } = new(read);

        /// <summary>The complaint last logged about this version.</summary>
        public string? Reported { get; set; }
    }
}
