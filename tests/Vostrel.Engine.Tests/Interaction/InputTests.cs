/*
 * Drives the engine through simulated pointer, button, key and text input, and checks what
 * buttons, lists and text fields make of it. Input set on the host takes effect in the next tick,
 * so the inherited Stroke and Press helpers end with a step. Points are in canvas units, which
 * equal pixels on the 300 by 600 screen, with Y growing upward.
 */
using System.Numerics;

namespace Vostrel.Engine.Tests.Interaction;

public sealed class InputTests : HostedTest
{
    private static readonly Vector2 Middle = new(150, 300);

    private int clicks;

    [Fact]
    public void AClickSurvivesJitterButNotLeavingOrACover()
    {
        var button = Stage.Canvas.AddChild(new Button(() => clicks++) { new Box(Color.Red) }.Sized(100));

        // Of the five strokes only this one and the last click. The second lets go outside the
        // button, the third meets a disabled button, and the fourth lands on the cover, which
        // takes the pointer although it is transparent.
        Stroke(Middle, Middle + new Vector2(3, 2));
        Stroke(Middle, new Vector2(10, 10));
        button.Interactable = false;
        Stroke(Middle);
        button.Interactable = true;
        var cover = Stage.Canvas.AddChild(new Box(Color.Clear));
        Stroke(Middle);
        cover.SendToBack();
        Stroke(Middle);

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesAreSeenInTurn()
    {
        Host.Input.SetButton(MouseButton.Left, true);
        Host.Input.SetButton(MouseButton.Left, false);

        // Both changes arrive before a frame runs, yet each gets a frame of its own: the press
        // shows in the first, the release in the second.
        Step();
        Assert.True(Input.WasButtonPressed());
        Step();
        Assert.True(Input.WasButtonReleased());
    }

    [Fact]
    public void ElementsInTheWorldTakeTapsByLayerAndUnderTheCanvas()
    {
        // The huge scale tests precision. A button at -0.5 lands at 40000 - 0.5 × 80000 = 0, the
        // middle of the screen, and its 40 units shrink by 80000 × 2e-7 = 0.016 to 0.64 world
        // units.
        var map = Stage.World.AddChild(new Node { Position = (40000, 0), Scale = (80000, 80000) });
        // Added before its rival at the same place, so only its layer can put it on top.
        var upper = map.AddChild(new Button { Position = (-0.5, 0), Scale = (2e-7, 2e-7), Layer = 1 }.Sized(40));
        map.Add(new Button { Position = (-0.5, 0), Scale = (2e-7, 2e-7) }.Sized(40));

        Assert.Same(upper, Stage.HitTest(Middle));
        Assert.Null(Stage.HitTest(Middle + new Vector2(25, 0)));
        Assert.Same(Stage.Canvas.AddChild(new Box(Color.Red)), Stage.HitTest(Middle));
    }

    [Fact]
    public void AListTakesTheDragFromItsButtonGlidesAndStopsAtItsEnds()
    {
        var list = Stage.Canvas.AddChild(new ScrollView { new Button(() => clicks++) { Height = 3000 } });
        Assert.Equal(1, list.NormalizedPosition);

        // The pointer climbs 70 units in all, which the list takes over from the button; the range
        // below leaves room for some glide in the frame of the release.
        Stroke(Middle, new(150, 310), new(150, 340), new(150, 370));
        float released = list.Offset;
        Step(30);

        Assert.Equal(0, clicks);
        Assert.InRange(released, 60, 90);
        Assert.True(list.Offset > released + 50);

        // Far more than the content's height, so the list must stop at its end, where the
        // normalized position is 0; it starts at 1.
        Host.Input.Scroll(-1000);
        Step();

        Assert.Equal(0, list.NormalizedPosition);
    }

    [Fact]
    public void TextFieldsEditPasteTabAndSubmitAndKeepTheirKeys()
    {
        TextField name = new() { MaxLength = 8 }, password = new() { Masked = true };
        Stage.Canvas.Add(new Column { name, password });
        Host.Input.Clipboard = new Clipboard();
        string? submitted = null;
        password.onSubmit += text => submitted = text;

        Stroke(name.ScreenRect.Center);
        Host.Input.TypeText("ab😀c");
        Press(Key.Left);
        // Removes the whole emoji, though it is two chars. Shift+Home then selects "ab" and
        // Control+X moves it to the clipboard, leaving "c" with the caret before it.
        Press(Key.Backspace);
        Press(Key.Shift, Key.Home);
        Press(Key.Control, Key.X);
        // With "c" kept, a limit of 8 leaves room for seven: the line break is dropped and
        // "1234567" goes in.
        Host.Input.TypeText("12345\n6789");
        Press(Key.U);
        Assert.False(Input.WasKeyPressed(Key.U));

        Press(Key.Tab);
        Press(Key.Control, Key.V);
        Host.Input.TypeText("!");
        // Copying from a masked field must leave the clipboard alone, so it still holds the "ab"
        // cut from the first field.
        Press(Key.Control, Key.A, Key.C);
        Press(Key.Enter);

        Assert.Equal(("1234567c", "ab!", "ab"), (name.Text, submitted, Host.Input.Clipboard.Text));
        Assert.Equal(["1234567c", "•••"], Stage.VisibleTexts().Select(text => text.Text));
        Assert.False(Input.IsTyping);
    }

    private sealed class Clipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
