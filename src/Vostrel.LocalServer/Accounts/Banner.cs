namespace Vostrel.LocalServer.Accounts;

/// <summary>The five ids of a banner. Records that carry them among their own members derive from it.</summary>
internal record Banner
{
    public string BannerColour { get; init; } = "dark red";
    public string BannerShape { get; init; } = "quarter_divide";
    public string BannerShapeColour { get; init; } = "red";
    public string BannerSigil { get; init; } = "basic-crown-sigil";
    public string BannerSigilColour { get; init; } = "yellow";
}
