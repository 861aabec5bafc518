namespace Vostrel.Game.Competition.Banners;

// TODO: all but the members that others already use.
/// <summary>The colours, shapes and sigils of banners.</summary>
public sealed class BannerArt
{
    public void Initialize(Balancing balancing)
    {
    }

    public BannerCustomisation? GetBannerCustomisation(string type, string? id, bool returnDefault) => null;
}
