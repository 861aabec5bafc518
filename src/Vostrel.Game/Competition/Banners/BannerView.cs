namespace Vostrel.Game.Competition.Banners;

/// <summary>Draws a banner. Size its element 3 by 5 with the stave, and 10 by 13 without.</summary>
public sealed class BannerView(bool withStave = true) : Component
{
    /// <summary>The pattern, which lies over the cloth.</summary>
    public Picture bannerImage = null!;
    public Picture clothImage = null!;
    public Picture sigilImage = null!;
    public Picture? staveImage;

    public void Setup(BannerModel? banner, bool hasGoldStave)
    {
        var art = ArtDesign.design.banners;
        clothImage.Color = art.Worn<BannerColor>(banner, BannerModel.COLOR).color;
        bannerImage.Sprite = art.Worn<BannerShape>(banner, BannerModel.SHAPE).sprite;
        bannerImage.Color = art.Worn<BannerColor>(banner, BannerModel.SHAPE_COLOR).color;
        sigilImage.Sprite = art.Worn<BannerSigil>(banner, BannerModel.SIGIL).sprite;
        sigilImage.Color = art.Worn<BannerColor>(banner, BannerModel.SIGIL_COLOR).color;
        staveImage?.Sprite = hasGoldStave ? TemplateStore.store.proStave : TemplateStore.store.stave;
    }

    protected override Node Build()
    {
        var cloth = new Element
        {
            (clothImage = new Picture(SpriteLibrary.Get("bannerCloth")).Stretched()),
            (bannerImage = new Picture().Stretched()),
            (sigilImage = new Picture().Spanning(0.16f, 0.3f, 0.84f, 0.84f)),
        };

        if (!withStave)
        {
            return cloth.Sized(30, 39);
        }

        // In the stave's picture, which is 120 by 200, the cloth hangs from 10 to 110 across and from 42 to 172 up.
        return new Element
        {
            (staveImage = new Picture(TemplateStore.store.stave).Stretched()),
            cloth.Spanning(10 / 120f, 42 / 200f, 110 / 120f, 172 / 200f),
        }.Sized(60, 100);
    }
}
