namespace Vostrel.Game.Tutorial.Guidance;

/// <summary>A bouncing arrow that points at the middle of the control that it hangs on.</summary>
public sealed class TutorialArrow : VostrelBehaviour
{
    // In the arrow's own units, which its size multiplies.
    private const float LENGTH = 22;
    private const float BOUNCE_HEIGHT = 16;

    /// <summary>Radians a second. The arrow rests through the lower half of each wave.</summary>
    private const float BOUNCE_SPEED = 5;

    /// <summary>The last frame in which an arrow was on screen, for what should stay out of its way.</summary>
    public static int lastFrameShown = -1;

    private Picture arrowRect = null!;
    private float distance;
    private float startTime;

    /// <summary>Adds an arrow, whether or not the target has one.</summary>
    public static TutorialArrow CreateTutorialArrow(Node target, Vector2 fromDirection, float distance, float size)
    {
        var arrow = store.tutorialArrow.Instantiate(target);
        arrow.Node.Rotation = float.RadiansToDegrees(MathF.Atan2(-fromDirection.X, fromDirection.Y));
        arrow.Node.SetScale(size);
        (arrow.distance, arrow.startTime) = (distance, GameTime.Now);
        arrow.OnFrame();
        return arrow;
    }

    public static bool HasTutorialArrow(Node? target) => target?.Any(IsArrow) ?? false;

    public static void ClearTutorialArrow(Node? target) => target?.Where(IsArrow).ToList().ForEach(arrow => arrow.Destroy());

    protected override Node Build() => new Element
    {
        (arrowRect = new Picture(SpriteLibrary.Get("guideArrow"), LENGTH).At(Anchor.Bottom)),
    }.Sized(0).At(Anchor.Center).Untouchable();

    protected override void OnFrame()
    {
        lastFrameShown = GameTime.FrameCount;
        arrowRect.Y = distance + Math.Max(0, MathF.Sin((GameTime.Now - startTime) * BOUNCE_SPEED)) * BOUNCE_HEIGHT;
    }

    private static bool IsArrow(Node node) => node.GetComponent<TutorialArrow>() is not null;
}
