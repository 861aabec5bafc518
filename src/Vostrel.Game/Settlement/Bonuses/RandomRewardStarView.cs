/*
 * Draws one step of the gift cycle as a star. Build creates the picture and its three markers
 * once, and Show then switches them from the star's own index and the player's current step, so it
 * can run again whenever the step changes.
 */
namespace Vostrel.Game.Settlement.Bonuses;

/// <summary>One of the stone circle's gifts, as a star in the night sky.</summary>
public sealed class RandomRewardStarView : Component
{
    private readonly Sprite currentStar = SpriteLibrary.Get("starIcon");
    private readonly Sprite nonCurrentStar = SpriteLibrary.Get("sparkle");

    private Picture image = null!;
    private Element doneIndicator = null!;
    private Element nextIndicator = null!;
    private Element chestIndicator = null!;

    /// <summary>
    /// Both numbers count from 0. At step 2, stars 0 and 1 are ticked, star 2 says NEXT, and star 4
    /// carries the chest.
    /// </summary>
    public void Show(int index, int step)
    {
        image.Sprite = index == step ? currentStar : nonCurrentStar;
        image.Color = index < step ? Palette.Coin : Color.White;
        doneIndicator.Active = index < step;
        nextIndicator.Active = index == step;
        chestIndicator.Active = index == RandomRewardState.CHEST_STEP;
    }

    protected override Node Build() => new Element
    {
        (image = new Picture()),
        (doneIndicator = Box.Disc(Palette.Green, 16).At(Anchor.BottomRight, 4, -4).Holding(new Picture(Art.art.tickIcon, 10))),
        (nextIndicator = new Label("NEXT", TextStyle.Outlined with { Size = 11 }).CenteredOn(Anchor.Bottom, 0, -8)),
        (chestIndicator = new Picture(Art.art.stoneCircleChest.icon, 36).CenteredOn(Anchor.Top, 0, 16)),
    }.Sized(34);
}
