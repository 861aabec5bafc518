/*
 * Shows the advisor by scaling portrait and bubble together with one animated value between 0 and
 * 1. Build creates the elements, and Initialize must follow it, since it wires the button and sets
 * the first size. Show and Hide only set the animator's goal; OnFrame applies the value and
 * switches the view off after a shrink.
 */
namespace Vostrel.Game.Tutorial.Guidance;

/// <summary>The advisor's portrait and speech bubble, across the top of the screen. Both grow in and shrink away.</summary>
public sealed class AdvisorView : VostrelBehaviour
{
    private const float GROW_SECONDS = 0.4f;
    private const float PORTRAIT_SIZE = 84;
    private const float TAIL_SIZE = 16;

    private AdvisorPortrait advisorGO = null!;
    private Element bubbleGO = null!;
    private Label text = null!;
    private HeaderButton button = null!;
    private ValueAnimator sizeAnimator = null!;
    /// <summary>
    /// Tells OnFrame that the running animation ends in hiding, not in rest at full size.
    /// </summary>
    private bool shrinking;

    public event Action? onClick;

    public Picture advisorImage => advisorGO.Face;

    public string advice
    {
        get => text.Text;
        set => text.Text = value;
    }

    public void Initialize()
    {
        sizeAnimator = ValueAnimator.Create(Node, 0);
        button.onClick += () => onClick?.Invoke();
        // Applies the starting value of 0, so that the first Show grows from nothing.
        Resize();
    }

    public void Show()
    {
        Active = true;
        // If this stayed set, a Show that interrupts a Hide would grow to full size and then be
        // switched off.
        shrinking = false;
        sizeAnimator.AnimateTo(1, GROW_SECONDS);
    }

    public void Hide()
    {
        // Active stays true until the shrinking is over, so the view still counts as visible
        // meanwhile.
        shrinking = true;
        sizeAnimator.AnimateTo(0, GROW_SECONDS);
    }

    /// <param name="distance">Canvas units below the top.</param>
    public void SetPosition(float distance) => Node.Y = -distance;

    public void ShowButton() => button.Active = true;

    public void HideButton() => button.Active = false;

    protected override Node Build() => new Row(spacing: 12)
    {
        (advisorGO = new AdvisorPortrait(null, PORTRAIT_SIZE)),
        (bubbleGO = new Box(Palette.Paper, Sheet.Radius) { CastsShadow = true, MinHeight = 68, Padding = 12, Pivot = Anchor.Left }.Holding(
            new Box(Palette.Paper, 2) { Rotation = 45 }.Sized(TAIL_SIZE).CenteredOn(Anchor.Left, 2),
            new Column(spacing: 8, justify: Align.Center)
            {
                (text = new Paragraph(style: TextStyle.Body with { Size = 14 }, align: Align.Start)),
                (button = new HeaderButton("ok", Palette.Green)),
            }).Growing()),
    }.DockedTop(new Insets(8, 24, 8)).Hidden();

    protected override void OnFrame()
    {
        if (sizeAnimator.isAnimating)
        {
            Resize();
        }
        else if (shrinking)
        {
            Active = shrinking = false;
        }
    }

    private void Resize()
    {
        advisorGO.SetScale(sizeAnimator.value);
        bubbleGO.SetScale(sizeAnimator.value);
    }
}
