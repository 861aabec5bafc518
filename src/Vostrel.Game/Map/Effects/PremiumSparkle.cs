namespace Vostrel.Game.Maps.Effects;

/// <summary>Strews its parent with sparkles.</summary>
public sealed class PremiumSparkle : Component
{
    private const float SparklesPerArea = 5 / 10000f;
    private const int MinimumCount = 9;

    /// <summary>A side that is not above 0 is taken from the rectangle.</summary>
    public float width;
    public float height;
    public float scale = 1;

    protected override Node Build() => new Element().Stretched().Untouchable();

    // The rectangle has no size before it has a parent.
    protected override void OnStart()
    {
        width = width > 0 ? width : this.Element.Size.X;
        height = height > 0 ? height : this.Element.Size.Y;
        for (int i = 0; i < Math.Max(Math.Round(width * height * SparklesPerArea, 3), MinimumCount); i++)
        {
            Node.AddView(new Sparkle(scale)).Node.Position = (width * Rng.Range(-0.5f, 0.5f), height * Rng.Range(-0.5f, 0.5f));
        }
    }
}
