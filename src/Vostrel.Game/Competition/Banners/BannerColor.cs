namespace Vostrel.Game.Competition.Banners;

/// <summary>A colour for a banner's cloth, its pattern or its sigil.</summary>
public sealed class BannerColor(string id, string name, int gemCost, Color color) : BannerCustomisation(id, name, gemCost)
{
    public readonly Color color = color;
}
