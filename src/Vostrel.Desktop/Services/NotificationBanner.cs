using Vostrel.Engine.Controls;
using Vostrel.Engine.Graphics;
using Vostrel.Engine.Interaction;
using Vostrel.Engine.Kit;
using Vostrel.Engine.Layout;
using Vostrel.Engine.Mathematics;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Scenes;
using Vostrel.Engine.Timing;
using Vostrel.Game.Competition.OtherEmpires;
using Vostrel.Game.Frame.Startup;
using Vostrel.Game.Maps.Header;
using Vostrel.Game.Runs.Live;
using Vostrel.Game.UI.Placement;

namespace Vostrel.Desktop.Services;

/// <summary>
/// Shows notifications for a few seconds, stacked in one plate under the header, or whatever stands at the top in its stead, which it never covers. It takes no
/// taps, and gives way to a popup: it fades while one is shown, and its seconds count again once that has closed.
/// </summary>
public sealed class NotificationBanner(IReadOnlyList<LocalNotification> notifications) : Component
{
    private const int MostShown = 3;
    private const float Seconds = 7;
    private const float FadeSeconds = 0.4f;

    /// <summary>Canvas units between the header's lowest control and the plate.</summary>
    private const float Gap = 8;

    /// <summary>The header is looked at once in so many frames, since that walks the whole canvas.</summary>
    private const int FramesBetweenLooks = 10;

    private float _age;
    private float _opacity;
    private Element _plate = null!;
    private int _frames;

    /// <summary>The game shows a popup, whose title and buttons a banner would cover.</summary>
    public static bool PopupShown => MainManager.uiManager?.showingAnyPopup ?? false;

    public void Show() => Stage.Canvas.Add(this);

    protected override Node Build()
    {
        var list = new Column(spacing: 8);
        list.AddRange(notifications.Take(MostShown).Select(Entry));
        if (notifications.Count > MostShown)
        {
            list.Add(new Label($"and {notifications.Count - MostShown} more", TextStyle.Caption with { Color = Palette.Shade }, Align.End));
        }

        _plate = new Box(Palette.Ink.WithAlpha(0.92f), 12).Padded(8).Holding(list).DockedTop(new Insets(Left: 8, Right: 8));
        return new Element { Opacity = 0 }.Holding(_plate).Stretched().Untouchable();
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
        if (_frames++ % FramesBetweenLooks == 0)
        {
            _plate.Position = (0, -(HeaderDepth() + Gap));
        }

        if (_age >= Seconds)
        {
            Node.Destroy();
        }
    }

    /// <summary>
    /// Canvas units from the top of the screen down to the lowest part that shows of what stands at the top in the mode: the
    /// header, the run's header, the other empire's header, or the placement bar's instruction; 0 with none.
    /// </summary>
    private static float HeaderDepth()
    {
        var headers = Stage.Canvas.GetComponentsInChildren<MapResourceView>().Select(view => view.Node)
            .Concat(Stage.Canvas.GetComponentsInChildren<RunHeaderView>().Select(view => view.Node))
            .Concat(Stage.Canvas.GetComponentsInChildren<OtherEmpireHeaderView>().Select(view => view.Node))
            .Concat(Stage.Canvas.GetComponentsInChildren<OnBoardingView>().Select(view => view.topRect))
            .Where(node => node.ActiveInHierarchy);
        var parts = headers.SelectMany(header => header.Descendants()).OfType<Element>()
            .Where(element => element.IsVisible && (element.GetComponent<IPressHandler>() is not null || element is Label or Box))
            .Select(element => element.ScreenRect.Bottom)
            .ToList();
        return parts.Count == 0 ? 0 : (Screen.Height - parts.Min()) / Screen.PixelsPerCanvasUnit;
    }

    private static Row Entry(LocalNotification notification) => new Row
        {
            new Picture(SpriteLibrary.Get("bellIcon"), 28),
            new Column(spacing: 0)
            {
                new Label(WithoutEmoji(notification.Title), TextStyle.Strong with { Color = Palette.Coin }, Align.Start) { Plain = true },
                new Paragraph(notification.Text, TextStyle.Caption with { Color = Color.White }, Align.Start) { Plain = true },
            }.Growing(),
        };

    /// <summary>Many desktops have no font for them.</summary>
    private static string WithoutEmoji(string title) => string.Concat(title.Where(letter => char.IsAscii(letter) || char.IsLetter(letter))).Trim();
}
