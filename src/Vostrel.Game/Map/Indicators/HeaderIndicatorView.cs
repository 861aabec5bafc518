/*
 * Builds a header button with a count label and a red pip that starts hidden; Build assigns all
 * three fields, so SetCount and ShowNotification can only be called once the tree exists.
 */
namespace Vostrel.Game.Maps.Indicators;

/// <summary>A button that shows a count, with a pip for news.</summary>
public sealed class HeaderIndicatorView : VostrelBehaviour
{
    public HeaderButton button = null!;

    private Label countText = null!;
    private Box notificationPip = null!;

    public void SetCount(string count) => countText.Text = count;

    public void ShowNotification(bool show) => notificationPip.Active = show;

    protected override Node Build() => button = new HeaderButton(Palette.Paper)
    {
        (countText = new Label(TextStyle.Amount)),
        (notificationPip = Box.Disc(Palette.Red, 12).CenteredOn(Anchor.TopRight, -3, -3).Hidden()),
    };
}
