using Vostrel.Engine.Controls;
using Vostrel.Engine.Graphics;
using Vostrel.Engine.Kit;
using Vostrel.Engine.Layout;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Scenes;
using Vostrel.Engine.Timing;
using Vostrel.Game.Frame.Startup;

namespace Vostrel.Desktop.Services;

/// <summary>
/// Shows notifications over the top of the game for a few seconds. It takes no taps, and gives way to a popup: it fades while
/// one is shown, and its seconds count again once that has closed.
/// </summary>
public sealed class NotificationBanner(IReadOnlyList<LocalNotification> notifications) : Component
{
    private const int MostShown = 3;
    private const float Seconds = 7;
    private const float FadeSeconds = 0.4f;

    private float _age;
    private float _opacity;

    /// <summary>The game shows a popup, whose title and buttons a banner would cover.</summary>
    public static bool PopupShown => MainManager.uiManager?.showingAnyPopup ?? false;

    public void Show() => Stage.Canvas.Add(this);

    protected override Node Build()
    {
        var list = new Column(spacing: 4) { Opacity = 0 }.DockedTop(8).Untouchable();
        list.AddRange(notifications.Take(MostShown).Select(Entry));
        if (notifications.Count > MostShown)
        {
            list.Add(new Label($"and {notifications.Count - MostShown} more", TextStyle.Outlined with { Size = 12 }));
        }

        return list;
    }

    protected override void OnFrame()
    {
        // The frames of a start can be long, and would use up the time before anything is seen.
        float step = Math.Min(GameTime.Delta, FadeSeconds);
        if (PopupShown)
        {
            _opacity = Math.Max(0, _opacity - step / FadeSeconds);
        }
        else
        {
            _age += step;
            _opacity = Math.Min(1, Math.Min(_age, Seconds - _age) / FadeSeconds);
        }

        Node.Opacity = _opacity;
        if (_age >= Seconds)
        {
            Node.Destroy();
        }
    }

    private static Box Entry(LocalNotification notification) => new Box(Palette.Ink.WithAlpha(0.92f), 12).Padded(8).Holding(
        new Row
        {
            new Picture(SpriteLibrary.Get("bellIcon"), 28),
            new Column(spacing: 0)
            {
                new Label(WithoutEmoji(notification.Title), TextStyle.Strong with { Color = Palette.Coin }, Align.Start) { Plain = true },
                new Paragraph(notification.Text, TextStyle.Caption with { Color = Color.White }, Align.Start) { Plain = true },
            }.Growing(),
        });

    /// <summary>Many desktops have no font for them.</summary>
    private static string WithoutEmoji(string title) => string.Concat(title.Where(letter => char.IsAscii(letter) || char.IsLetter(letter))).Trim();
}
