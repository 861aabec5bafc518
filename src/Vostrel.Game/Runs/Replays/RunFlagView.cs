namespace Vostrel.Game.Runs.Replays;

/// <summary>The flag at one end of a replayed run.</summary>
public sealed class RunFlagView(string picture) : TrailMarkerView(layer: 1)
{
    private static readonly Vector2 FootOfPole = new(0.25f, 0.08f);

    protected override Node Build() => new Picture(SpriteLibrary.Get(picture), 36).Pivoted(FootOfPole);
}
