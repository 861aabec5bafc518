namespace Vostrel.Game.Frame.Numbers;

/// <summary>Counts as the player reads them, with the device's separators.</summary>
public static class NumberUtility
{
    public const int MILLION = 1000000;

    /// <summary>"999", "12,345" or "1.23M".</summary>
    public static string F(int count) => count switch
    {
        < 1000 => $"{count}",
        < MILLION => $"{count:###,###}",
        _ => $"{(float)count / MILLION:n2}M",
    };
}
