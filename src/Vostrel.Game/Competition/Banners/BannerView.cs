namespace Vostrel.Game.Competition.Banners;

// TODO: the cloth, its shape and its sigil.
/// <summary>Draws a banner on its stave.</summary>
public sealed class BannerView : Component
{
    public Picture staveImage = null!;

    public void Setup(BannerModel? banner, bool hasGoldStave) =>
        staveImage.Sprite = hasGoldStave ? TemplateStore.store.proStave : TemplateStore.store.stave;

    protected override Node Build() => staveImage = new Picture();
}
