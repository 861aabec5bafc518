/*
 * Draws one tab as a button that stacks a selection frame, a picture and a count badge;
 * BuildMenuController wires the click and updates the frame and count at each turn of a page.
 */
namespace Vostrel.Game.UI.Building;

/// <summary>The tab of one page of the build menu.</summary>
public sealed class BuildingCategoryView(string name, Sprite sprite) : Component
{
    public Button button = null!;

    /// <summary>Shown while the page is the current one.</summary>
    public Element selector = null!;

    public NotificationBadge notificationGO = null!;

    public void ShowCount(int count)
    {
        // A count of 0 hides the badge rather than showing a zero.
        notificationGO.Active = count > 0;
        notificationGO.Label.Text = $"{count}";
    }

    protected override Node Build() => button = new Button { Color = Palette.Shade, CornerRadius = 10, Height = 40 }
        .Named(name)
        .With(new ButtonSound())
        .Holding(
            selector = new Box(Palette.Paper, 10) { BorderColor = Palette.Green, BorderWidth = 3 }.Stretched(),
            new Picture(sprite, 32),
            notificationGO = new NotificationBadge { Scale = Vector2D.Uniform(0.9) }.Hidden());
}
