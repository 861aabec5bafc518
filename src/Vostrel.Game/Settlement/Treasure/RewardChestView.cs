/*
 * Draws the chest of the opening popup and the card that counts the finds left. Open and Next
 * start a bounce on the squash animator, and OnFrame turns its value into the shape of the body.
 * The closed picture also serves as the state: while it is active, the body rocks.
 */
namespace Vostrel.Game.Settlement.Treasure;

/// <summary>A chest that rocks while it is shut, bursts open, and shows how many finds are still inside.</summary>
public sealed class RewardChestView : VostrelBehaviour
{
    private const float RAYS_DEGREES_PER_SECOND = 12;
    private const float ROCK_DEGREES = 3;
    private const float ROCK_SPEED = 5;
    private const float SQUASH_DURATION = 0.15f;

    private Picture rays = null!;
    private Element body = null!;
    private Picture closedImage = null!;
    private Picture openedImage = null!;
    private Element cardContainer = null!;
    private Element backCard = null!;
    private Label cardCountText = null!;

    /// <summary>Above 0 the chest is squat, below 0 it is stretched.</summary>
    private ValueAnimator squash = null!;

    public void Initialize(ChestInfo chest) => (closedImage.Sprite, openedImage.Sprite) = (chest.art.close, chest.art.open);

    public void Open()
    {
        Bounce(0.25f);
        // Waits for the end of the first squash, so that the pictures change when the chest is
        // flattest.
        RunAfter(SQUASH_DURATION, () => (closedImage.Active, openedImage.Active, rays.Active) = (false, true, true));
    }

    public void Next() => Bounce(0.12f);

    public void SetCardCount(int count)
    {
        // With 2 or more left a second card shows behind the first, with 1 only the front one,
        // with 0 none.
        cardContainer.Active = count > 0;
        backCard.Active = count > 1;
        cardCountText.Text = $"{count}";
    }

    protected override Node Build() => new Element
    {
        (rays = new Picture(SpriteLibrary.Get("rays"), 300) { Color = Palette.Coin.WithAlpha(0.7f) }.CenteredOn(Anchor.Center).Hidden()),
        (body = new Element { (closedImage = new Picture()), (openedImage = new Picture().Hidden()) }.Sized(170).Pivoted(Anchor.Bottom)),
        (cardContainer = new Element
        {
            (backCard = new Box(Palette.Shade, 6) { Rotation = -12, X = 5, CastsShadow = true }),
            new Box(Palette.Paper, 6) { BorderColor = Palette.Coin, BorderWidth = 2, CastsShadow = true }
                .Holding(cardCountText = new Label(TextStyle.Heading with { Size = 20 })),
        }.Sized(34, 44).At(Anchor.BottomRight, -4, 40)),
    };

    protected override void OnCreate() => squash = ValueAnimator.Create(Node, 0);

    protected override void OnFrame()
    {
        rays.Rotation = GameTime.Now * RAYS_DEGREES_PER_SECOND;
        body.Rotation = closedImage.Active ? ROCK_DEGREES * MathF.Sin(GameTime.Now * ROCK_SPEED) : 0;
        // Width and height move against each other: a squash of 0.25 gives 1.25 by 0.75. The
        // body's pivot at the bottom keeps the chest on the ground meanwhile.
        body.Scale = (1 + squash.value, 1 - squash.value);
    }

    private void Bounce(float depth)
    {
        // Squat, then stretched by half as much, then at rest: for Open 0.25, -0.125 and 0, in 3
        // times 0.15, or 0.45 seconds.
        squash.AnimateTo(depth, SQUASH_DURATION);
        squash.QueueAnimation(-depth / 2, SQUASH_DURATION);
        squash.QueueAnimation(0, SQUASH_DURATION);
    }
}
