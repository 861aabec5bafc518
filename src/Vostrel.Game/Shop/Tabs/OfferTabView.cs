/*
 * Draws one tab and moves it through the strip's rotation. Fill copies colour, icon, badge and
 * caption from the content, while MoveTo turns a rank into a position and an opacity. Two
 * animators hold those values, and FollowAnimators copies them to the node on each frame. OnCreate
 * makes the animators, so MoveTo may be called only after it.
 */
namespace Vostrel.Game.Shop.Tabs;

/// <summary>One tab of the offers strip.</summary>
public sealed class OfferTabView(IOfferTabDelegate content) : VostrelBehaviour
{
    /// <summary>Ranks from 1 to this are seen; rank 0 is about to come in, and the one above has just left.</summary>
    public const int VISIBLE_RANKS = 3;

    /// <summary>From the middle of one tab to the next.</summary>
    public const float PITCH = 60;

    public const float HEIGHT = 56;

    private const float MOVE_DURATION = 0.4f;
    private const float RETURN_DURATION = 0.1f;

    private HeaderButton button = null!;
    private Box notificationGO = null!;
    private Picture iconImage = null!;
    private CountdownLabel text = null!;
    private ValueAnimator _positionAnimator = null!;
    private ValueAnimator _fadeAnimator = null!;
    /// <summary>
    /// Null while the content has a caption of its own; otherwise the end time that OnFrame counts
    /// down to.
    /// </summary>
    private int? _endAt;

    /// <summary>Takes up the content anew.</summary>
    public void Fill()
    {
        button.SetColor(notificationGO.Color = content.GetBackgroundColor());
        iconImage.Sprite = content.GetIcon();
        notificationGO.Active = content.ShowNotification();

        string caption = content.GetText();
        _endAt = caption.Length == 0 ? content.GetEndAt() : null;
        if (_endAt is null)
            text.Text = caption;
    }

    public void MoveTo(int tabCount, int rank, bool animated)
    {
        bool visible = rank is >= 1 and <= VISIBLE_RANKS, leaving = rank > VISIBLE_RANKS;
        // With three tabs, ranks 1 to 3 stand at -30, 30 and 90. The count is capped at four, so
        // five tabs or more put them at -60, 0 and 60.
        float y = (rank - Math.Clamp(tabCount, 0, VISIBLE_RANKS + 1) / 2f) * PITCH;
        float hiddenY = tabCount * -PITCH / 2;
        // A faded tab still has a place on the strip, so it must not catch taps.
        button.IgnoresPointer = !visible;
        if (animated)
        {
            _fadeAnimator.AnimateTo(visible ? 1 : 0, MOVE_DURATION);
            _positionAnimator.AnimateTo(y, MOVE_DURATION);
            // With five tabs, a leaving tab slides on from 60 to 120 while it fades, then moves
            // unseen to -150, ready to come in again.
            if (leaving)
                _positionAnimator.QueueAnimation(hiddenY, RETURN_DURATION);
        }
        else
        {
            _fadeAnimator.SetValue(visible ? 1 : 0);
            _positionAnimator.SetValue(leaving ? hiddenY : y);
            // Applies the new values at once instead of at the next frame.
            FollowAnimators();
        }
    }

    protected override Node Build() => button = new HeaderButton(Color.White, HandleClick)
    {
        new Column(spacing: 0)
        {
            (iconImage = new Picture { Height = 32 }),
            (text = new CountdownLabel(TextStyle.Strong with { Size = 11 })),
        },
        (notificationGO = new Box(Color.White, 9) { BorderColor = Palette.Red }.Sized(18).CenteredOn(Anchor.TopRight, -4, -4)
            .Holding(new Picture(SpriteLibrary.Get("exclamationIcon"), 12) { Color = Palette.Red })),
    }.Sized(82, HEIGHT).At(Anchor.Left);

    protected override void OnCreate()
    {
        button.topGraphic.Padding = 2;
        _positionAnimator = ValueAnimator.Create(Node, 0);
        _fadeAnimator = ValueAnimator.Create(Node, 0);
        Fill();
    }

    protected override void OnFrame()
    {
        if (_endAt is { } endAt)
            text.Show(endAt - seconds);
        FollowAnimators();
    }

    private void FollowAnimators() => (Node.Y, Node.Opacity) = (_positionAnimator.value, _fadeAnimator.value);

    private void HandleClick()
    {
        // The tap can change what the content reports, such as its badge, so the tab is filled
        // again afterwards.
        content.HandleClick();
        Fill();
    }
}
