namespace Vostrel.Game.Competition.Banners;

/// <summary>The pattern on a banner's cloth.</summary>
public sealed class BannerShape(string id, string name, int gemCost, Sprite sprite) : BannerCustomisation(id, name, gemCost)
{
    public readonly Sprite sprite = sprite;
}
