namespace Vostrel.Game.Settlement.FlyOuts;

/// <summary>Pops one reward up, holds it for a moment and flies it to its counter.</summary>
public sealed class RewardPopupContainerView : VostrelBehaviour
{
    /// <summary>The scale at which a reward hangs in the air. Its contents are enlarged to look natural at that scale.</summary>
    private const float HoverScale = 0.3f;

    /// <summary>The step to the left, in canvas units, with which a second reward from one hex makes room beside the first.</summary>
    private const int SideStep = 80;

    /// <summary>The whole distances, in canvas units, at which a later reward starts from the default spot; the last is excluded.</summary>
    private const int MinSpread = 160;
    private const int MaxSpread = 200;

    private const float GlowScale = 5;
    private const float GlowAlpha = 0.7f;

    /// <summary>The container that has taken the default spot; others spread around it.</summary>
    private static RewardPopupContainerView? current;

    private Element _contents = null!;
    private Picture backgroundImage = null!;
    private ValueAnimator sizeAnimator = null!;
    private ValueAnimator positionAnimator = null!;
    private ValueAnimator backgroundAnimator = null!;
    private Vector2D startPosition;
    private Vector2D _endPosition;
    private Node targetRect = null!;
    private Action? _onDone;

    public void Setup(Node target, Action? onDone)
    {
        (targetRect, _onDone) = (target, onDone);
        MoveToStart();
        startPosition = _endPosition = Node.WorldPosition;
        Node.SetScale(0);
        backgroundImage.SetScale(0);

        backgroundAnimator = ValueAnimator.Create(Node, 0);
        backgroundAnimator.QueueAnimation(1, 1.5f);
        sizeAnimator = ValueAnimator.Create(Node, 0);
        sizeAnimator.QueueAnimation(0.5f, 0.4f);
        sizeAnimator.QueueAnimation(HoverScale, 0.25f);
        sizeAnimator.QueueAnimation(0, 0.85f, delay: 0.8f, Easing.CubicIn);
        positionAnimator = ValueAnimator.Create(Node, 0);
        positionAnimator.QueueAnimation(1, 0.85f, delay: 1.45f);

        audioManager.PlaySound(mainManager.audios.collectionTapClip);
    }

    public void Carry(RewardPopupView reward) => _contents.Add(reward);

    protected override Node Build() => new Element
    {
        (_contents = new Element { Scale = Vector2D.Uniform(1 / HoverScale) }.Holding(
            backgroundImage = new Picture(Art.art.circle, 32).CenteredOn(Anchor.Center))),
    }.CenteredOn(Anchor.Center).Untouchable();

    protected override void OnFrame()
    {
        if (!positionAnimator.isAnimating)
        {
            Land();
            return;
        }

        Node.SetScale(sizeAnimator.value);

        // The header can be taken down during the flight.
        _endPosition = targetRect.IsDestroyed ? _endPosition : targetRect.WorldPosition;
        Node.WorldPosition = Vector2D.Lerp(startPosition, _endPosition, positionAnimator.value);
        backgroundImage.SetScale(GlowScale * backgroundAnimator.value);
        backgroundImage.Color = backgroundImage.Color.WithAlpha(GlowAlpha * (1 - backgroundAnimator.value));
    }

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    private void MoveToStart()
    {
        if (ResourceRewardPopupView.collectX != 0)
        {
            MoveToCollectedHex();
        }
        else if (current == null)
        {
            current = this;
        }
        else
        {
            MoveAside();
        }
    }

    /// <summary>Starts in a random direction from the default spot, whatever other rewards are there.</summary>
    private void MoveAside()
    {
        Node.Position += RandomDirection() * Rng.Range(MinSpread, MaxSpread);
    }

    /// <summary>A random point inside the unit circle, brought out to its rim.</summary>
    private static Vector2D RandomDirection()
    {
        while (true)
        {
            var point = new Vector2D(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            double length = point.Length;
            if (length is > 0 and <= 1)
            {
                return point / length;
            }
        }
    }

    private void MoveToCollectedHex()
    {
        if (Map.map is { } map)
        {
            HexGridMath.XYToLatLon(ResourceRewardPopupView.collectX, ResourceRewardPopupView.collectY, out var lat, out var lon);
            this.Element.ScreenPosition = map.LatLonToScreenCoord(lat, lon);
        }

        if (ResourceRewardPopupView.offset)
        {
            Node.X -= SideStep;
        }

        ResourceRewardPopupView.ForgetStart();
    }

    private void Land()
    {
        Node.Destroy();
        audioManager.PlaySound(mainManager.audios.collectionHitClip);
        _onDone?.Invoke();
    }
}
