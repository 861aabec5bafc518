namespace Vostrel.Game.Settlement.Visits;

/// <summary>One villager in the queue. At its front they step forward and speak.</summary>
public sealed class VillagerView : VostrelBehaviour
{
    /// <summary>Where the speaker stands, across from the middle of the hall.</summary>
    public const float FRONT_POSITION = -66;

    private const float POSITION_MOVE_DURATION = 0.6f;
    private const float SIZE_GROW_DURATION = 0.3f;
    private const float SIZE_SETTLE_DURATION = 0.1f;
    private const float BUBBLE_GROW_DURATION = 0.4f;
    private const float SHRUNK_SIZE = 0.6f;
    private const float OVERSHOOT_SIZE = 1.1f;

    private const float PORTRAIT = 150;

    /// <summary>Past this scale the villager speaks at the front, and there is room to spell the pro label out.</summary>
    private const float SPEAKING_SIZE = 0.9f;
    private const float BUBBLE_WIDTH = 276;

    private readonly VillagerModel _model;
    private Element bubbleTransform = null!;
    private Label bubbleText = null!;
    private Label timerText = null!;
    private Label proText = null!;
    private ValueAnimator _positionAnimator = null!;
    private ValueAnimator _sizeAnimator = null!;
    private ValueAnimator _bubbleSizeAnimator = null!;
    private int? _shownSecondsLeft;
    private bool _dead;

    private VillagerView(VillagerModel model) => _model = model;

    public VillagerModel Model => _model;

    private bool IsCountdown => _model.id == Villagers.COUNTDOWN;

    /// <summary>Adds a villager at the back of the queue, behind those who are there.</summary>
    public static VillagerView Create(Node container, VillagerModel model, float start)
    {
        var view = container.AddView(new VillagerView(model));
        view.Node.SendToBack();
        view._positionAnimator = ValueAnimator.Create(view.Node, start);
        view._sizeAnimator = ValueAnimator.Create(view.Node, SHRUNK_SIZE);
        view._bubbleSizeAnimator = ValueAnimator.Create(view.Node, 0);
        view.ShowPose();
        return view;
    }

    /// <summary>Walks to a place. With something to say, the villager then grows and says it.</summary>
    public void Move(float target, string? text, float delay)
    {
        float arrival = delay + POSITION_MOVE_DURATION;
        _positionAnimator.AnimateTo(target, POSITION_MOVE_DURATION, delay);
        if (string.IsNullOrEmpty(text))
        {
            _sizeAnimator.AnimateTo(SHRUNK_SIZE, SIZE_GROW_DURATION, arrival);
            _bubbleSizeAnimator.AnimateTo(0, BUBBLE_GROW_DURATION, delay);
            return;
        }

        bubbleText.Text = text;
        _sizeAnimator.AnimateTo(OVERSHOOT_SIZE, SIZE_GROW_DURATION, arrival);
        _sizeAnimator.QueueAnimation(1, SIZE_SETTLE_DURATION);
        _bubbleSizeAnimator.AnimateTo(1, BUBBLE_GROW_DURATION, arrival + SIZE_GROW_DURATION);
    }

    /// <summary>Walks off for good.</summary>
    public void Kill(float target)
    {
        Move(target, null, 0);
        _dead = true;
    }

    protected override Node Build() => new Element
    {
        new Picture(_model.GetSprite(), PORTRAIT),

        // By the head, where the hands and what they hold are not, and as small in the queue as the strip of each
        // villager that the one in front leaves in sight.
        new Box(Palette.Ink, 17) { BorderColor = Palette.Coin, BorderWidth = 2.5f, Padding = (5, 4), Active = _model.isPro }
            .Holding(new Row(spacing: 3)
            {
                new Picture(SpriteLibrary.Get("crownIcon"), 26),
                (proText = new Label("PRO", TextStyle.Heading with { Size = 15, Color = Palette.Coin }) { Margin = new Insets(Right: 3) }),
            })
            .At(Anchor.TopRight, -4, -10),
        (bubbleTransform = new Element { BuildBubble() }.Sized(0).At(Anchor.Top)),
    }.Sized(PORTRAIT).At(Anchor.Bottom).Untouchable();

    protected override void OnFrame()
    {
        ShowPose();
        if (IsCountdown)
        {
            ShowCountdown();
        }

        if (_dead && !_positionAnimator.isAnimating)
        {
            Node.Destroy();
        }
    }

    /// <summary>A speech is as wide as the hall; the herald's countdown stays over his head.</summary>
    private Element BuildBubble()
    {
        bubbleText = new Paragraph("", TextStyle.Body) { Active = !IsCountdown };
        timerText = new Label(TextStyle.Display with { Size = 22 });
        var timerGO = new Column(spacing: 2) { new Label("Next subject in", TextStyle.Caption), timerText };
        timerGO.Active = IsCountdown;

        float shift = IsCountdown ? 0 : -FRONT_POSITION;
        var tail = new Box(Palette.Paper, 2) { Rotation = 45 }.Sized(16).CenteredOn(Anchor.Bottom, -shift, 1);
        return new Box(Palette.Paper, 14) { Width = IsCountdown ? PORTRAIT : BUBBLE_WIDTH, Padding = (12, 10), CastsShadow = true }
            .Holding(tail, bubbleText, timerGO)
            .At(Anchor.Bottom, shift, 8);
    }

    private void ShowPose()
    {
        Node.X = _positionAnimator.value;
        Node.SetScale(_sizeAnimator.value);
        bubbleTransform.SetScale(_bubbleSizeAnimator.value);
        bubbleTransform.Active = _bubbleSizeAnimator.value > 0;

        bool speaking = _sizeAnimator.value > SPEAKING_SIZE;
        if (proText.Active != speaking)
        {
            proText.Active = speaking;
        }
    }

    private void ShowCountdown()
    {
        int left = state.villagerState.NextVillagerTime - seconds;
        if (left != _shownSecondsLeft)
        {
            _shownSecondsLeft = left;
            timerText.Text = left < 0 ? "" : $"{left / TimerUtility.HOUR:00}:{left / TimerUtility.MINUTE % 60:00}:{left % 60:00}";
        }
    }
}
