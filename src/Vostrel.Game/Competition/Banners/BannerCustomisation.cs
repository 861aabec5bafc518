namespace Vostrel.Game.Competition.Banners;

// TODO: all but the members that others already use.
/// <summary>One choice for a part of a banner.</summary>
public class BannerCustomisation
{
    public string id = "";
    public string name = "";
    public int gemCost;
}
