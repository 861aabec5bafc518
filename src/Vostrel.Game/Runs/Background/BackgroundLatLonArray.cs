namespace Vostrel.Game.Runs.Background;

/// <summary>The record in which the background service's array of fixes is read.</summary>
public sealed class BackgroundLatLonArray
{
    public BackgroundLatLon[] text = [];

    /// <exception cref="System.Text.Json.JsonException">The text is not an array of fixes.</exception>
    public static BackgroundLatLon[] Parse(string array) =>
        [.. (Json.Read<BackgroundLatLonArray>("{ \"text\":" + array + "}")!.text ?? []).OfType<BackgroundLatLon>()];
}
