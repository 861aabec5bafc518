using System.Collections.Concurrent;
using System.Security.Cryptography;
using Vostrel.LocalServer.Runs;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Activities;

/// <summary>
/// Offers the GPX files of a folder as activities, each until it is taken. Files are only ever read. One is known by its name
/// and content together, so a copy is a new activity, and so is a new track that a watch saves under an old name.
/// </summary>
internal sealed class ActivityInbox(Database database, Action<string> log)
{
    private const long MaxFileBytes = 64 * 1024 * 1024;

    private static readonly EnumerationOptions AnyCase = new() { MatchCasing = MatchCasing.CaseInsensitive };

    /// <summary>Files that are taken or broken, which need not be read, nor reported, at every poll.</summary>
    private readonly ConcurrentDictionary<FileVersion, bool> settled = [];

    public IEnumerable<Run> Offers(long player, string folder) => Directory.Exists(folder)
        ? new DirectoryInfo(folder).EnumerateFiles("*.gpx", AnyCase).Select(file => Offer(player, file)).OfType<Run>()
        : [];

    /// <summary>False when the player has no such activity waiting.</summary>
    public bool Take(long player, long id) =>
        database.Execute("UPDATE activities SET taken = 1 WHERE player = ?1 AND id = ?2 AND NOT taken", player, id) > 0;

    private Run? Offer(long player, FileInfo file)
    {
        var version = new FileVersion(player, file.FullName, file.Exists ? file.Length : 0, file.LastWriteTimeUtc);
        if (settled.ContainsKey(version))
        {
            return null;
        }

        try
        {
            var run = version.Length <= MaxFileBytes ? Register(player, file) : throw new InvalidDataException("it is too large");
            if (run is null)
            {
                settled[version] = true;
            }

            return run;
        }
        catch (InvalidDataException error)
        {
            ReportOnce(version, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Locked or forbidden for now, perhaps: noted under a version that no file has, so that it is tried again.
            ReportOnce(version with { Length = -1 }, error);
        }

        return null;
    }

    /// <summary>The file's run under its activity id, or null when it has been taken.</summary>
    private Run? Register(long player, FileInfo file)
    {
        var bytes = File.ReadAllBytes(file.FullName);
        var run = GpxReader.Read(new MemoryStream(bytes));
        var fingerprint = $"{Convert.ToHexString(SHA256.HashData(bytes))} {file.Name}";
        database.Execute("INSERT OR IGNORE INTO activities (player, fingerprint) VALUES (?1, ?2)", player, fingerprint);
        var id = database.Number(
            "SELECT id FROM activities WHERE player = ?1 AND fingerprint = ?2 AND NOT taken", player, fingerprint);
        return id is null ? null : run with { StravaActivityId = id.Value };
    }

    private void ReportOnce(FileVersion version, Exception error)
    {
        if (settled.TryAdd(version, true))
        {
            log($"{version.Path} was not imported: {error.Message}");
        }
    }

    private readonly record struct FileVersion(long Player, string Path, long Length, DateTime WrittenAt);
}
