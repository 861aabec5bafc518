namespace Vostrel.Game.Competition.Banners;

// TODO: all but the members that others already use.
/// <summary>The colours, shapes and sigils of banners.</summary>
public sealed class BannerArt
{
    public BannerCustomisation[] colors = [];
    public BannerCustomisation[] shapes = [];
    public BannerSigil[] sigils = [];

    public void Initialize(Balancing balancing)
    {
    }

    public BannerCustomisation? GetBannerCustomisation(string type, string? id, bool returnDefault) =>
        returnDefault ? new BannerSigil { name = "Crown", sprite = SpriteLibrary.Get("sigilBasicCrown") } : null;
}
