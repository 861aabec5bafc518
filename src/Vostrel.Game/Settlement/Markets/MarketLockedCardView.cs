namespace Vostrel.Game.Settlement.Markets;

/// <summary>A place on the trader's stall that opens at a later level, counted from 0.</summary>
public sealed class MarketLockedCardView(int level) : VostrelBehaviour
{
    protected override Node Build() => new Card(Palette.Shade, spacing: 8)
    {
        new Picture(store.lockSprite, 36),
        new Label($"LEVEL {level + 1}", TextStyle.Strong with { Color = Palette.FadedInk }),
    }.Sized(null, MarketCardView.HEIGHT);
}
