namespace Vostrel.Desktop.Configuration;

/// <summary>What was chosen on the command line. Anything left null comes from the settings.</summary>
public record GameOptions
{
    /// <summary>The folder for the save, the settings file and the local server's data.</summary>
    public string? Data { get; init; }

    /// <summary>"release" or "debug".</summary>
    public string? Build { get; init; }

    /// <summary>The game server's origin. Without one the local server runs inside the game.</summary>
    public string? Server { get; init; }

    /// <summary>Where the map comes from: a tile service's origin, or tiles on disk for the local server to serve.</summary>
    public string? Tiles { get; init; }

    /// <summary>Where the player stands at the start, as "LAT,LON".</summary>
    public string? Location { get; init; }

    /// <summary>A GPX file whose track the player walks.</summary>
    public string? Route { get; init; }

    /// <summary>Further settings by key, which take precedence over the file and the environment.</summary>
    public IReadOnlyDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();
}
