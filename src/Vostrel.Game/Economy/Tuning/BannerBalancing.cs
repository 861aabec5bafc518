namespace Vostrel.Game.Economics.Tuning;

/// <summary>The gem price of one banner colour, shape or sigil.</summary>
public sealed class BannerBalancing
{
    public string id = "";
    public int gemCost;
}
