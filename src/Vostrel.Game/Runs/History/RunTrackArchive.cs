using System.Text.Json;

namespace Vostrel.Game.Runs.History;

/// <summary>
/// Keeps the track of each run recorded on this device in a file of its own, written once and read on demand. The saved
/// history then holds only figures, and stays quick to save and load however long it grows.
/// </summary>
public sealed class RunTrackArchive
{
    /// <summary>Points of a track, a megabyte of them or so, after which its reading collects the young heap.</summary>
    private const int POINTS_A_SLICE = 16_000;

    /// <summary>
    /// Points after which a track is read without such collections: one longer than the young heap makes the runtime collect
    /// often enough by itself as it is read, and each collection more would only hold the game.
    /// </summary>
    private const int POINTS_PACED = 200_000;

    private readonly string folder = LocalSave.save.RunTrackFolder;

    /// <summary>Brings the files in line with the history, and answers the records to save in its place.</summary>
    public List<RunSummaryModel> StoreTracks(List<RunSummaryModel> runs)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stored = Directory.EnumerateFiles(folder).ToHashSet();

            // The server has the track of every run that came back from it with an id. A file of no known run stays: it may be
            // all that a damaged history has left.
            foreach (var file in runs.GroupBy(FileOf))
            {
                var local = file.FirstOrDefault(run => run.id == 0);
                if (local is null && stored.Contains(file.Key))
                    File.Delete(file.Key);
                else if (local is { path.Count: > 0 } && !stored.Contains(file.Key))
                    Write(file.Key, local);
            }

            return runs.ConvertAll(run => run.WithoutTrack());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[RunTrackArchive] Failed to store tracks, which stay in the history. " + error.Message);
            return runs;
        }
    }

    /// <summary>Whether the run lacks its track and this device keeps one for it.</summary>
    public bool Holds(RunSummaryModel run) => run.path.Count == 0 && File.Exists(FileOf(run));

    public void Restore(RunSummaryModel run)
    {
        if (run.path.Count == 0)
            Fill(run, Read(FileOf(run)));
    }

    /// <summary>As <see cref="Restore(RunSummaryModel)"/>, and answers the run. It touches nothing else, so that it may run on the worker.</summary>
    public RunSummaryModel Restored(RunSummaryModel run)
    {
        Restore(run);
        return run;
    }

    /// <summary>Gives a run the track that was read for a copy of it, unless it has one.</summary>
    public static void Keep(RunSummaryModel run, RunSummaryModel copy)
    {
        if (run.path.Count == 0 && copy.path.Count > 0)
            Fill(run, new Track(copy.path, copy.hexPath));
    }

    /// <summary>
    /// As <see cref="Restore(RunSummaryModel)"/>, with the file read and decoded on the worker, since a day's track takes a good part of a
    /// second. <paramref name="done"/> is told in a later frame, whether the track came or not, unless the host has gone.
    /// </summary>
    public void Restore(Component host, RunSummaryModel run, Action done)
    {
        string file = FileOf(run);
        host.RunJob(() => Read(file), track =>
        {
            if (run.path.Count == 0)
                Fill(run, track);
            done();
        });
    }

    /// <summary>Touches nothing of the game's, so that it may run on the worker.</summary>
    private static Track? Read(string file)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            return Decode(File.ReadAllBytes(file)) is ([_, ..] path, { } hexPath) ? new Track(path, hexPath) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("[RunTrackArchive] Failed to read a track. " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// Reads a track a point at a time, and collects the young heap after every slice of points. Left to itself, the runtime
    /// would keep a day's track young until a collection on the game's thread, which would then move all of it in one frame.
    /// </summary>
    private static (List<RunPointModel>? Path, List<RunHexModel>? HexPath) Decode(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        reader.Read();
        if (reader.TokenType == JsonTokenType.Null)
            return (null, null);
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A track is not a record.");

        (List<RunPointModel>? path, List<RunHexModel>? hexPath) = (null, null);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isPath = reader.ValueTextEquals(nameof(Track.path)), isHexPath = reader.ValueTextEquals(nameof(Track.hexPath));
            reader.Read();
            if (isPath)
                path = DecodePoints(ref reader);
            else if (isHexPath)
                hexPath = SaveCodec.Decode<List<RunHexModel>>(ref reader);
            else
                reader.Skip();
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.CurrentDepth != 0)
            throw new JsonException("A track ends before its record does.");
        if (hexPath is not null && hexPath.Contains(null!))
            throw new JsonException("A track holds an empty hex.");
        return (path, hexPath);
    }

    private static List<RunPointModel>? DecodePoints(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A track's points are not a list.");

        var points = new List<RunPointModel>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            points.Add(SaveCodec.Decode<RunPointModel>(ref reader) ?? throw new JsonException("A track holds an empty point."));
            if (points.Count % POINTS_A_SLICE == 0 && points.Count <= POINTS_PACED)
                GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        }

        if (reader.TokenType != JsonTokenType.EndArray)
            throw new JsonException("A track ends before its points do.");
        return points;
    }

    private static void Fill(RunSummaryModel run, Track? track)
    {
        if (track is null)
            return;

        (run.path, run.hexPath) = (track.path, track.hexPath);
        run.SetAsComplete();
    }

    private static void Write(string file, RunSummaryModel run)
    {
        // Half a file, left by a crash, must not pass for a track.
        string unfinished = file + ".tmp";
        File.WriteAllBytes(unfinished, SaveCodec.Encode(new Track(run.path, run.hexPath)));
        File.Move(unfinished, file, overwrite: true);
    }

    private string FileOf(RunSummaryModel run) => Path.Join(folder, FormattableString.Invariant($"{run.startDate}.json"));

    private sealed record Track(List<RunPointModel> path, List<RunHexModel> hexPath);
}
