namespace Vostrel.Game.UI.Shell;

/// <summary>Jolts the picture by smooth noise. The camera itself is fixed, so it is the world that moves.</summary>
public sealed class CameraShake : Component
{
    /// <summary>How far apart the two axes read the noise.</summary>
    private const float AXIS_GAP = 50;

    private Vector2 _reach;
    private float _roughness;
    private ValueAnimator _strength = null!;
    private Vector2D _offset;

    /// <param name="magnitude">The widest swing, in world units.</param>
    /// <param name="roughness">Swings a second.</param>
    /// <param name="fadeIn">Seconds until it is at full strength.</param>
    /// <param name="influence">The share of the magnitude on each axis.</param>
    public static CameraShake Start(float magnitude, float roughness, float fadeIn, Vector2 influence)
    {
        var node = GameHost.Current.Root.AddChild(new Node(nameof(CameraShake)));
        var strength = ValueAnimator.Create(node, 0);
        strength.AnimateTo(1, fadeIn);
        return node.Attach(new CameraShake { _reach = magnitude * influence, _roughness = roughness, _strength = strength });
    }

    public void FadeOut(float duration)
    {
        _strength.AnimateTo(0, duration);
        RunAfter(duration, Node.Destroy);
    }

    protected override void OnFrame()
    {
        float time = GameTime.Now * _roughness;
        var swing = new Vector2(Noise.Sample(time, 0) - 0.5f, Noise.Sample(time, AXIS_GAP) - 0.5f) * _reach * _strength.value;
        MoveTo(new Vector2D(swing.X, swing.Y));
    }

    protected override void OnDestroy() => MoveTo(Vector2D.Zero);

    // By differences, so that shakes add up.
    private void MoveTo(Vector2D offset)
    {
        Stage.World.Position += offset - _offset;
        _offset = offset;
    }
}
