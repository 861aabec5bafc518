/*
 * Shows up to three overlapping icons in a bubble with a boost badge. Callers fill the shared
 * static sprites array, then call Setup, which copies it into the pictures made by Build.
 */
namespace Vostrel.Game.Maps.Indicators;

/// <summary>Up to three things that wait to be collected.</summary>
public sealed class CoinIndicatorView : MapIndicatorView
{
    public const int Slots = 3;

    public Picture[] resourceImages = null!;
    public BoostBadge boost = null!;

    /// <summary>What the next <see cref="Setup"/> shows; null leaves a slot out.</summary>
    public static Sprite?[] sprites => field ??= new Sprite?[Slots];

    public void Setup(int amount, int multiplier)
    {
        // Each slot is rewritten, so a null hides an icon left from before. The array is not
        // cleared here: an entry the caller leaves alone shows again.
        for (int i = 0; i < Slots; i++)
        {
            resourceImages[i].Sprite = sprites[i];
            resourceImages[i].Active = sprites[i] is not null;
        }

        boost.Show(multiplier);
    }

    protected override Node Build()
    {
        resourceImages = [.. Enumerable.Range(0, Slots).Select(_ => new Picture(side: 32))];
        return button = new Bubble(radius: 22, padding: 2)
        {
            new Box(Colors.colors.coinBackgroundColor, 20) { BorderColor = Palette.Coin, BorderWidth = 2, Padding = 4 }
                .Holding(new Row(spacing: -12).Holding(resourceImages)),
            (boost = new BoostBadge()),
        };
    }
}
