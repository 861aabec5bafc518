namespace Vostrel.Game.UI.Widgets;

/// <summary>The picture of a coin.</summary>
public sealed class CoinImage(float side = 20) : Picture(Art.art.coinIcon, side);
