namespace Vostrel.Game.Competition.Banners;

// TODO: all but the members that others already use.
/// <summary>The emblem of a banner.</summary>
public sealed class BannerSigil : BannerCustomisation
{
    public Sprite sprite = null!;
}
