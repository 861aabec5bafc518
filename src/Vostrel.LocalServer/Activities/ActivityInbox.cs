using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Enumeration;
using System.Security.Cryptography;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Runs;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Activities;

/// <summary>
/// Offers the GPX files of a folder as activities, each until it is taken. Files are only ever read, and each only once it has
/// stopped changing: after that it is known by its name, size and time of change. An activity is known by its name and content
/// together, so a copy is a new activity, and so is a new track that a watch saves under an old name.
/// </summary>
/// <param name="maxRunBytes">The largest run that the server takes, and so the largest activity that it offers.</param>
/// <param name="maxAnswerBytes">
/// How much one list of activities may take on the wire: the oldest that fit are offered, and the rest once those are taken.
/// Only the runs of that list are kept parsed; the others are read again when their turn comes.
/// </param>
internal sealed class ActivityInbox(Database database, TimeProvider clock, long maxRunBytes, long maxAnswerBytes, Action<string> log)
{
    /// <summary>A file that has changed within this time may still be being written, and is not judged yet.</summary>
    public static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(5);

    /// <summary>What each file came to when it was read, by player and path.</summary>
    private readonly ConcurrentDictionary<(long Player, string Path), Reading> readings = [];

    /// <summary>The folders passed over, each with the reason last logged.</summary>
    private readonly ConcurrentDictionary<string, string> refusedFolders = [];

    /// <summary>
    /// The activities that wait in the folders, oldest first, as many as fit the answer's budget; always at least one, since a
    /// single activity is no larger than a run. A file that is in two of the folders is one activity.
    /// </summary>
    public List<Run> Offers(long player, IEnumerable<string> folders)
    {
        // Runs read on the way are kept only while they fit the budget, so that a full folder is never held all at once.
        var held = 0L;
        var waiting = new List<Waiting>();
        foreach (var folder in folders)
        {
            if (!IsOwnFolder(folder))
            {
                continue;
            }

            var files = RegularFiles(folder);
            Forget(player, folder, files.Select(file => file.FullName).ToHashSet());
            foreach (var file in files)
            {
                if (Judge(player, file, ref held) is { } found)
                {
                    waiting.Add(found);
                }
            }
        }

        var chosen = new List<Waiting>();
        var bytes = 0L;
        var oldestFirst = waiting
            .DistinctBy(found => found.Activity.Id)
            .OrderBy(found => found.Activity.StartTime)
            .ThenBy(found => found.Activity.Id);
        foreach (var next in oldestFirst)
        {
            if (chosen.Count > 0 && bytes + next.Activity.Bytes > maxAnswerBytes)
            {
                break;
            }

            chosen.Add(next);
            bytes += next.Activity.Bytes;
        }

        foreach (var left in waiting.Except(chosen))
        {
            left.Reading.LetGoOf(left.Activity.Id);
        }

        return [.. chosen.Select(RunOf).OfType<Run>()];
    }

    /// <summary>False when the player has no such activity waiting.</summary>
    public bool Take(long player, long id)
    {
        var taken = database.Execute("UPDATE activities SET taken = 1 WHERE player = ?1 AND id = ?2 AND NOT taken", player, id) > 0;
        foreach (var (_, reading) in readings.Where(entry => entry.Key.Player == player))
        {
            reading.LetGoOf(id, taken: true);
        }

        return taken;
    }

    /// <summary>
    /// A folder that holds what another user owns, or a link to theirs or to nothing, is passed over, as it would have stopped
    /// the start; the log says why once, and again only for a new reason.
    /// </summary>
    private bool IsOwnFolder(string folder)
    {
        try
        {
            FileOwner.RequireOwnFolder(folder);
            refusedFolders.TryRemove(folder, out _);
            return true;
        }
        catch (DirectoryNotFoundException)
        {
            // Removed since it was looked for.
            return false;
        }
        catch (IOException refusal)
        {
            if (!refusedFolders.TryGetValue(folder, out var told) || told != refusal.Message)
            {
                refusedFolders[folder] = refusal.Message;
                log($"The activities in {folder} are not offered: {refusal.Message}");
            }

            return false;
        }
    }

    /// <summary>
    /// The regular files that are not empty. A link, a pipe or a device is no activity: the one may lead anywhere, and the others
    /// never end. All that is asked of a file comes from the listing, which a file that is removed meanwhile cannot fail.
    /// </summary>
    private static List<FileInfo> RegularFiles(string folder)
    {
        try
        {
            return Directory.Exists(folder)
                ? [
                    .. new FileSystemEnumerable<FileInfo>(folder, (ref entry) => (FileInfo)entry.ToFileSystemInfo())
                    {
                        ShouldIncludePredicate = (ref entry) =>
                            !entry.IsDirectory
                            && !entry.Attributes.HasFlag(FileAttributes.ReparsePoint)
                            && entry.Length > 0
                            && entry.FileName.EndsWith(".gpx", StringComparison.OrdinalIgnoreCase),
                    },
                ]
                : [];
        }
        catch (DirectoryNotFoundException)
        {
            // Removed since it was looked for.
            return [];
        }
    }

    /// <summary>The file's activity, when it is one that waits to be taken.</summary>
    /// <param name="held">What the runs kept so far take on the wire; a run read now is kept only within the budget.</param>
    private Waiting? Judge(long player, FileInfo file, ref long held)
    {
        var version = new FileVersion(file.Length, file.LastWriteTimeUtc);
        var now = clock.GetUtcNow();
        var reading = readings.AddOrUpdate(
            (player, file.FullName),
            _ => new Reading(version, now, reported: null),
            (_, known) => known.Version == version ? known : new Reading(version, now, known.Reported));
        lock (reading)
        {
            Run? read = null;
            if (reading.Outcome is null or { MayChange: true })
            {
                if (!reading.HasSettled(now))
                {
                    return null;
                }

                (reading.Outcome, read) = Read(player, file, version);
            }

            var outcome = reading.Outcome;
            if (outcome.Complaint is { } complaint && reading.Reported != complaint)
            {
                reading.Reported = complaint;
                log($"{file.FullName} was not imported: {complaint}");
            }
            else if (outcome is { Complaint: null, MayChange: false })
            {
                // Taken in: should it be spoiled later, that is news again.
                reading.Reported = null;
            }

            // Once it is taken, the run is let go of: knowing the file again takes only its version and its activity's id.
            if (outcome.Activity is not { } activity
                || reading.Taken
                || database.Number("SELECT 1 FROM activities WHERE id = ?1 AND NOT taken", activity.Id) is null)
            {
                reading.Taken = outcome.Activity is not null;
                reading.Run = null;
                return null;
            }

            if (read is not null && held + activity.Bytes <= maxAnswerBytes)
            {
                reading.Run = read;
            }

            held += reading.Run is null ? 0 : activity.Bytes;
            return new Waiting(reading, file, activity);
        }
    }

    /// <summary>The run of an activity that is offered: the one kept, or else the file read again.</summary>
    private Run? RunOf(Waiting found)
    {
        var reading = found.Reading;
        lock (reading)
        {
            if (reading.Run is { } kept)
            {
                return kept;
            }

            if (reading.Outcome?.Activity != found.Activity || reading.Taken)
            {
                // Judged again, or taken, since it was chosen.
                return null;
            }

            try
            {
                var (run, fingerprint) = Parse(found.File, reading.Version);
                if (fingerprint == found.Activity.Fingerprint)
                {
                    return reading.Run = run with { StravaActivityId = found.Activity.Id };
                }
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // Whatever went wrong, the file is judged anew at the next check, which reports it.
            }

            // Changed under the same size and time: judged anew at the next check.
            reading.Outcome = null;
            return null;
        }
    }

    private (Outcome, Run?) Read(long player, FileInfo file, FileVersion version)
    {
        try
        {
            var (run, fingerprint) = Parse(file, version);
            database.Execute("INSERT OR IGNORE INTO activities (player, fingerprint) VALUES (?1, ?2)", player, fingerprint);
            var id = database.Number("SELECT id FROM activities WHERE player = ?1 AND fingerprint = ?2", player, fingerprint)!.Value;
            run = run with { StravaActivityId = id };

            // With the comma that parts it from the next in the list.
            var bytes = WireFormat.WriteUtf8(run).Length + 1L;
            return (new Outcome(new Activity(id, fingerprint, run.StartTime, bytes), null, MayChange: false), run);
        }
        catch (InvalidDataException error)
        {
            return (Outcome.Refused(error.Message), null);
        }
        catch (Exception error) when (FullDisk.Caused(error) || error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Not offered until it can be noted, which a later check tries again; or gone since the folder was listed.
            return (new Outcome(null, null, MayChange: true), null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Locked or forbidden for now, perhaps: tried again at the next check, but not reported again.
            return (new Outcome(null, error.Message, MayChange: true), null);
        }
        catch (Exception error)
        {
            // Whatever went wrong with this file, the others are still offered, and it is tried again at the next check.
            return (new Outcome(null, $"it could not be read: {error}", MayChange: true), null);
        }
    }

    /// <summary>The file's run, without its activity's id, and what knows the activity: its content and name.</summary>
    /// <exception cref="InvalidDataException">It is no activity that the server offers; the message says why.</exception>
    private (Run Run, string Fingerprint) Parse(FileInfo file, FileVersion version)
    {
        // A file larger than the largest run that the server takes would come back larger still, if it is a track at all.
        var tooLarge = $"it is larger than the {Megabytes(maxRunBytes)} that a run may take";
        if (version.Length > maxRunBytes)
        {
            throw new InvalidDataException(tooLarge);
        }

        var bytes = ReadAtMost(file.FullName, maxRunBytes + 1);
        if (bytes.Length > maxRunBytes)
        {
            throw new InvalidDataException(tooLarge);
        }

        var run = GpxReader.Read(new MemoryStream(bytes), clock.GetUtcNow());
        if (!ReturnedRun.Fits(run, maxRunBytes))
        {
            throw new InvalidDataException("its track is too long, or encloses too much land, to be kept as a run");
        }

        return (run, $"{Convert.ToHexString(SHA256.HashData(bytes))} {file.Name}");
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

    /// <summary>An activity that the file was taken in as, and what its run takes in a list on the wire.</summary>
    private sealed record Activity(long Id, string Fingerprint, long StartTime, long Bytes);

    /// <summary>An activity on offer, or a complaint; one that may change is read again at the next check.</summary>
    private sealed record Outcome(Activity? Activity, string? Complaint, bool MayChange)
    {
        public static Outcome Refused(string complaint) => new(null, complaint, MayChange: false);
    }

    private sealed record Waiting(Reading Reading, FileInfo File, Activity Activity);

    /// <summary>One version of a file, read at most once it has settled, whoever asks first. Callers take turns on it.</summary>
    /// <param name="reported">The complaint last logged about the file, in any version.</param>
    private sealed class Reading(FileVersion version, DateTimeOffset seenAt, string? reported)
    {
        public FileVersion Version { get; } = version;

        /// <summary>Null until it is read.</summary>
        public Outcome? Outcome { get; set; }

        /// <summary>
        /// The run that is on offer, while it is in the list; null once it is taken, when it waits beyond the list, and for a
        /// file that is no activity.
        /// </summary>
        public Run? Run { get; set; }

        /// <summary>Whether its activity has been taken, which is for good.</summary>
        public bool Taken { get; set; }

        public string? Reported { get; set; } = reported;

        /// <summary>
        /// Whether it has not changed for a while: by its time of change, or, for a time that the clock has not reached, by the
        /// time since it was first seen so.
        /// </summary>
        public bool HasSettled(DateTimeOffset now) =>
            now - new DateTimeOffset(Version.WrittenAt) >= SettlingTime || now - seenAt >= SettlingTime;

        public void LetGoOf(long id, bool taken = false)
        {
            lock (this)
            {
                if (Outcome?.Activity?.Id == id)
                {
                    Run = null;
                    Taken |= taken;
                }
            }
        }
    }
}
