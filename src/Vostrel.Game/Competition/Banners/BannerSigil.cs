namespace Vostrel.Game.Competition.Banners;

/// <summary>The emblem of a banner.</summary>
public sealed class BannerSigil(string id, string name, int gemCost, Sprite sprite) : BannerCustomisation(id, name, gemCost)
{
    public readonly Sprite sprite = sprite;
}
