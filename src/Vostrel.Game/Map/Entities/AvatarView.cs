/*
 * Builds the pin, its heading arrow and two speech bubbles under one node, and lets callers switch
 * each part on or off. The bubbles start hidden: the helper has fixed words, while the dialogue
 * gets its text from a routine that ShowText starts. Placing and scaling come from the base class.
 */
namespace Vostrel.Game.Maps.Entities;

/// <summary>The player's pin, with an arrow for the heading and a bubble to speak from.</summary>
public sealed class AvatarView : OnMapEntityView
{
    private const float SPEECH_DELAY = 6;
    private const float SPEECH_SECONDS = 3.5f;

    private const double PIN_SCALE = 1.6;
    private const double ARROW_SCALE = 3.2;

    /// <summary>Makes the units of a bubble about as large as the canvas's.</summary>
    private const double BUBBLE_SCALE = 0.085;

    /// <summary>Just above the pin.</summary>
    private const double BUBBLE_HEIGHT = 4.3;

    public SpriteNode arrow = null!;
    public SpriteNode spriteRenderer = null!;
    public Node helper = null!;
    public Node dialogueGO = null!;
    public Label dialogueText = null!;

    public void EnableArrow() => ShowArrow(true);

    public void DisableArrow() => ShowArrow(false);

    /// <param name="angle">Degrees anticlockwise from north.</param>
    public void DirectArrow(float angle) => arrow.Rotation = angle;

    public void EnableHelper() => helper.Active = true;

    public void DisableHelper() => helper.Active = false;

    /// <summary>Says something for a moment, after a pause.</summary>
    public void ShowText(string txt) => RunRoutine(Speak(txt));

    /// <summary>
    /// The pin gets no sprite here, so one has to be set through spriteRenderer before there is
    /// anything to see.
    /// </summary>
    protected override Node Build() => new Node { Layer = MapLayers.AVATAR }.Holding(
        arrow = new SpriteNode(SpriteLibrary.Get("avatarHeading"))
        {
            Scale = Vector2D.Uniform(ARROW_SCALE),
            Layer = MapLayers.HEADING - MapLayers.AVATAR,
        },
        spriteRenderer = new SpriteNode { Scale = Vector2D.Uniform(PIN_SCALE) },
        helper = Bubble(new Label("You are here", TextStyle.Strong)),
        dialogueGO = Bubble(dialogueText = new Paragraph("", TextStyle.Strong)));

    /// <summary>
    /// The tail is a small square turned by 45 degrees and centred on the bottom edge, so only its
    /// lower corner sticks out as a point. With its pivot at the bottom, the bubble grows upwards
    /// from its height when the text needs more lines.
    /// </summary>
    private static Box Bubble(Label text)
    {
        var tail = new Box(Palette.Paper, 2) { Rotation = 45 }.Sized(10).CenteredOn(Anchor.Bottom);
        return new Box(Palette.Paper, 10)
        {
            CastsShadow = true,
            MaxWidth = 190,
            Padding = (10, 8),
            Pivot = Anchor.Bottom,
            Y = BUBBLE_HEIGHT,
            Scale = Vector2D.Uniform(BUBBLE_SCALE),
            Layer = MapLayers.ARROWS,
        }.Holding(tail, text).Untouchable().Hidden();
    }

    /// <summary>
    /// Showing and hiding both set the pin's colour back to white, so a tint put on it doesn't
    /// outlast either call.
    /// </summary>
    private void ShowArrow(bool shown)
    {
        arrow.Active = shown;
        spriteRenderer.Color = Color.White;
    }

    /// <summary>
    /// Hides a bubble that is still open at once, and sets the new text only after the pause, just
    /// before showing it. One call takes 9.5 seconds in all: 6 of waiting and 3.5 of speech.
    /// </summary>
    private IEnumerator Speak(string text)
    {
        dialogueGO.Active = false;
        yield return Wait.Seconds(SPEECH_DELAY);
        dialogueText.Text = text;
        dialogueGO.Active = true;
        yield return Wait.Seconds(SPEECH_SECONDS);
        dialogueGO.Active = false;
    }
}
