namespace Vostrel.Game.Shop.Cards;

/// <summary>A red tag on a product, shown only while it has something to say.</summary>
public sealed class ShopRibbon : Box
{
    private readonly Label bannerText = new(TextStyle.Button with { Size = 11 });

    public ShopRibbon()
        : base(Palette.Red, radius: 9) => this.Padded((7, 2)).Untouchable().Hidden().Add(bannerText);

    public void Show(string? text)
    {
        bannerText.Text = text ?? "";
        Active = !string.IsNullOrEmpty(text);
    }
}
