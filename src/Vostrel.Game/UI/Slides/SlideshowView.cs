/*
 * Cross-fades slides by alternating two SlideView layers inside one button that fills the screen.
 * SlideshowPopupController calls Show for each slide and moves on when the button is clicked. Show
 * also restarts the clock from which OnFrame fades in the pointing hand.
 */
namespace Vostrel.Game.UI.Slides;

/// <summary>Whole-screen slides. Each fades away to uncover the next.</summary>
public sealed class SlideshowView : PopupView
{
    private const float HINT_DELAY = 4;
    private const float HINT_FADE = 0.5f;

    public Button button = null!;
    public HeaderButton loginButton = null!;

    private SlideView slide1 = null!;
    private SlideView slide2 = null!;
    private Picture pointerGroup = null!;
    private SlideView? _currentSlide;
    private float _startTime;

    public override PopupController CreateController() => new SlideshowPopupController();

    public void Show(Sprite? sprite, string text)
    {
        _startTime = GameTime.Now;
        pointerGroup.Opacity = 0;

        // The first call finds no current slide and takes slide1; the second puts slide2 at full
        // opacity underneath, while slide1 goes to the front and fades off it.
        var front = _currentSlide;
        _currentSlide = front == slide1 ? slide2 : slide1;
        _currentSlide.Show(sprite, text);
        (front ?? _currentSlide).Node.BringToFront();
        front?.FadeOut();
    }

    protected override Node Build() => new Box(Palette.Ink)
    {
        (button = new Button { (slide1 = new SlideView()), (slide2 = new SlideView()) }.Named("Slides")),
        (pointerGroup = new Picture(SpriteLibrary.Get("pointingHand"), 48).At(Anchor.BottomRight, -20, 6).Untouchable()),
        (loginButton = new HeaderButton("LOG IN", Palette.Blue).At(Anchor.TopRight, -12, -12)),
    }.Stretched().Clipped();

    /// <summary>
    /// The button contains both slides, so any other scale would resize the picture at each press.
    /// </summary>
    protected override void OnCreate() => button.PressedScale = 1;

    protected override void OnFrame()
    {
        // The first slide may wait behind the loading screen.
        if (!mainManager.IsInitialized)
            _startTime = GameTime.Now;
        // Measured from the last Show: 0 up to 4 s, 0.5 at 4.25 s, and 1 from 4.5 s on.
        pointerGroup.Opacity = Math.Clamp((GameTime.Now - _startTime - HINT_DELAY) / HINT_FADE, 0, 1);
    }
}
