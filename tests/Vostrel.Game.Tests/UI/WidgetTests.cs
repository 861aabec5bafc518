/*
 * Exercises interface widgets on a running game: a value animator, a button inside a scrolling
 * list, the look of a pressed button, and a list that centres an item. One pilot per test runs the
 * game with an empty scene, so a test builds its own widgets on the canvas. Nothing moves until
 * the pilot waits, steps or drags, so each check follows a call that lets frames pass or needs
 * none.
 */
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly GamePilot pilot = GamePilot.Start(new() { Scene = () => { } });

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void AnAnimatorRunsItsStepsInTurnAndItsViewSeesTheLastValue()
    {
        float seen = -1;
        ValueAnimator animator = null!;
        animator = ValueAnimator.Create(new Node().EachFrame(() => seen = animator.isAnimating ? animator.value : seen), 0);
        animator.QueueAnimation(10, 1, delay: 0.5f, Easing.Linear);
        // From 10 to 4 at speed 1 would take 6 seconds, but the cap makes it 1. The queue
        // therefore ends at 0.5 + 1 + 1 = 2.5 seconds, before the last wait reaches 2.7.
        animator.QueueAnimationWithSpeed(4, speed: 1, maxTimeToGetThere: 1);

        pilot.Wait(0.4);
        Assert.True(animator.isAnimating && animator.value == 0);
        pilot.Wait(0.6);
        Assert.Equal(5, animator.value, 0.2f);
        pilot.Wait(1.7);
        Assert.Equal((4, false), (seen, animator.isAnimating));

        animator.SetValue(7);
        pilot.Step(3);
        Assert.Equal((7, false), (seen, animator.isAnimating));
    }

    [Fact]
    public void AButtonInAListScrollsItWithoutClicking()
    {
        int clicks = 0;
        var list = Stage.Canvas.AddChild(new VostrelScrollRect { new HeaderButton("GO", Palette.Green, () => clicks++) { Height = 2000 } });

        pilot.Drag(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.6f));

        Assert.Equal(0, clicks);
        Assert.InRange(list.Offset, 140, 180);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressedButtonSinksAndItsCaptionGrowsTallerUntilItIsLetGo(bool transparent)
    {
        var button = transparent ? new TransparentHeaderButton(Palette.Green) : new HeaderButton(Palette.Green);
        button.text.Text = "GO";
        Stage.Canvas.AddChild(button.At(Anchor.Center));
        var resting = Geometry();

        Press(down: true);
        var pressed = Geometry();
        Press(down: false);

        // The caption gains at its lower end exactly what its middle sinks by, while the button
        // keeps its size.
        Assert.Equal(resting.Caption + HeaderButton.OFFSET, pressed.Caption, 0.001f);
        Assert.Equal(resting.Button, pressed.Button);
        Assert.Equal(resting.Middle - HeaderButton.OFFSET, pressed.Middle, 0.01f);
        Assert.Equal(resting, Geometry());

        (float Caption, Vector2 Button, float Middle) Geometry() =>
            (button.text.Size.Y, button.Size, (float)button.ToLocal(button.text.WorldPosition).Y);

        void Press(bool down)
        {
            pilot.Host.Input.MovePointer(button.ScreenPosition);
            pilot.Host.Input.SetButton(MouseButton.Left, down);
            pilot.Step(1);
        }
    }

    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(20, 10, 750)]
    [InlineData(20, 19, 1400)]
    public void AnItemIsCentredAsFarAsTheListAllows(int items, int wanted, float offset)
    {
        var rows = Enumerable.Range(0, items).Select(_ => new Element { Height = 100 }).ToArray();
        var list = Stage.Canvas.AddChild(new ScrollView(spacing: 0).Holding(rows));

        list.AddComponent<ScrollRectEnsureVisible>().CenterOnItem(rows[wanted]);

        // The offsets imply a view 600 high: row 10 has its middle at 1050, less 300 gives 750.
        // Row 19 would need 1650 but stops at 2000 - 600 = 1400, and two rows leave nothing to
        // scroll.
        Assert.Equal(offset, list.Offset, 0.1f);
    }
}
