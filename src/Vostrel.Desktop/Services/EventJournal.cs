using System.Text.Json;
using System.Text.Json.Serialization;
using Vostrel.Engine.Diagnostics;
using Vostrel.Engine.Timing;

namespace Vostrel.Desktop.Services;

/// <summary>Where the stand-ins put what a phone would send away: a file of one JSON object a line.</summary>
/// <remarks>A full file is set aside in place of the one before, so no more than twice the limit is ever kept.</remarks>
public sealed class EventJournal(string path, int sizeLimit = 512 * 1024)
{
    public const string FileName = "events.jsonl";

    /// <summary>Where a full journal of <see cref="FileName"/> is set aside.</summary>
    public const string SetAsideName = FileName + ".old";

    private static readonly JsonSerializerOptions Format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private bool _failing;

    public void Append(string service, string name, object? details = null)
    {
        var line = JsonSerializer.Serialize(new { time = WallClock.UtcNow, service, name, details }, Format) + "\n";
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > sizeLimit)
            {
                file.MoveTo(path + ".old", overwrite: true);
            }

            File.AppendAllText(path, line);
            _failing = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                Log.Warning($"[EventJournal] Events are being dropped: {failure.Message}");
            }

            _failing = true;
        }
    }
}
