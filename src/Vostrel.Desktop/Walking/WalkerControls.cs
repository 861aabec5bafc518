using Vostrel.Engine.Controls;
using Vostrel.Engine.Graphics;
using Vostrel.Engine.Interaction;
using Vostrel.Engine.Kit;
using Vostrel.Engine.Layout;
using Vostrel.Engine.Scenes;
using Vostrel.Engine.Timing;
using static System.FormattableString;

namespace Vostrel.Desktop.Walking;

/// <summary>Steers the walker by keys and right clicks, and shows how. It lies under all other views and takes no taps.</summary>
public sealed class WalkerControls(Walker walker) : Component
{
    private const Key PaceKey = Key.P;

    /// <summary>Canvas units from the bottom: clear of the footer.</summary>
    private const float HintHeight = 150;

    private const int FramesBetweenLooks = 10;

    private static readonly TextStyle HintStyle = TextStyle.Caption with { Color = Color.White };

    private static readonly System.Numerics.Vector2[] HintProbes =
        [Anchor.TopLeft, Anchor.Top, Anchor.TopRight, Anchor.Center, Anchor.BottomLeft, Anchor.Bottom, Anchor.BottomRight];

    private Box _hint = null!;
    private Label _paceText = null!;
    private double _shownSpeed;

    protected override Node Build() => new Element
    {
        (_hint = new Box(Palette.Ink.WithAlpha(0.55f), 8) { Opacity = 0 }.Padded((6, 4)).At(Anchor.BottomLeft, 4, HintHeight).Holding(
            new Column(spacing: 0)
            {
                new Label("<b>Arrows</b> or <b>WASD</b>", HintStyle, Align.Start),
                new Label("<b>Right click</b>: go there", HintStyle, Align.Start),
                (_paceText = new Label(HintStyle, Align.Start)),
            })),
    }.Stretched().Untouchable();

    protected override void OnFrame()
    {
        var east = Axis(Key.Right, Key.D) - Axis(Key.Left, Key.A);
        var north = Axis(Key.Up, Key.W) - Axis(Key.Down, Key.S);
        if (east != 0 || north != 0)
        {
            walker.Steer(east, north, GameTime.Delta);
        }

        if (Input.WasKeyPressed(PaceKey))
        {
            walker.Speed = Pace.After(walker.Speed).Speed;
        }

        ShowHint();
    }

    private static int Axis(Key arrow, Key letter) => Input.IsKeyDown(arrow) || Input.IsKeyDown(letter) ? 1 : 0;

    private void ShowHint()
    {
        if (_shownSpeed != walker.Speed)
        {
            _shownSpeed = walker.Speed;
            _paceText.Text = Invariant($"<b>{PaceKey}</b>: {Pace.Nearest(_shownSpeed).Name}, {_shownSpeed:0.#} m/s");
        }

        if (GameTime.FrameCount % FramesBetweenLooks == 0)
        {
            _hint.Opacity = IsHintInTheOpen() ? 1 : 0;
        }
    }

    /// <summary>Half a hint, peeping out from under a panel, would be worse than none.</summary>
    private bool IsHintInTheOpen()
    {
        var area = _hint.ScreenRect;
        var corner = new System.Numerics.Vector2(area.Left, area.Bottom);
        return HintProbes.All(probe => Stage.HitTestCanvas(corner + (probe * area.Size)) is null);
    }
}
