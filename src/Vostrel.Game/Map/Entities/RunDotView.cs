namespace Vostrel.Game.Maps.Entities;

/// <summary>One dot of a run's trail. Flags and split markers hang on it as its children.</summary>
public sealed class RunDotView : OnMapEntityView
{
    private readonly SpriteNode dot = new(SpriteLibrary.Get("runDot"));

    public void Tint(Color color) => dot.Color = color;

    protected override Node Build() => dot;
}
