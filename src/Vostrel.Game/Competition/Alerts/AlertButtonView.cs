/*
 * Shows one alert as a button and runs its action on a click. Build creates the views that Setup
 * fills, so Setup needs a built view, and a click needs an earlier Setup.
 */
namespace Vostrel.Game.Competition.Alerts;

/// <summary>An entry of the footer's alert list.</summary>
public sealed class AlertButtonView : VostrelBehaviour
{
    private TransparentHeaderButton button = null!;
    private Picture icon = null!;
    private Label text = null!;
    private AlertModel _alert = null!;

    public void Setup(AlertModel alert)
    {
        _alert = alert;
        // A count of 3 adds " (3)"; 1 or less adds nothing.
        text.Text = alert.count > 1 ? $"{alert.description} ({alert.count})" : alert.description;
        icon.Sprite = alert.sprite;
        button.SetColor(alert.color);
    }

    protected override Node Build() => button = new TransparentHeaderButton(Palette.Blue, HandleClick)
    {
        (icon = new Picture(side: 20)),
        (text = new Paragraph("", TextStyle.Button with { Size = 12 }, Align.Start).Margined(new Insets(Left: 4)).Growing()),
    };

    private void HandleClick()
    {
        Analytics.Track("Alert_Open", new() { ["Name"] = _alert.name.Length > 0 ? _alert.name : "no_name" });
        // Hidden before the action runs, so that this call cannot affect what the action shows.
        state.uiState.HideOverlay();
        _alert.clickAction();
    }
}
