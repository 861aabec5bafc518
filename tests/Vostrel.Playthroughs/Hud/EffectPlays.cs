/*
 * Checks that visual effects move as they should and clean up after themselves. Each is added to
 * the live interface or world, the pilot lets time pass, and the nodes are read back.
 */
namespace Vostrel.Playthroughs.Hud;

public sealed class EffectPlays : Playthrough
{
    [Fact]
    public void A_wobble_switched_on_before_its_first_frame_rocks_until_switched_off()
    {
        var wobble = Ui.uiGO.AddView(new Wobble());
        wobble.SetActive(true);
        pilot.Wait(0.3);
        Assert.InRange(wobble.Node.Rotation, -25, -15);

        wobble.SetActive(false);
        pilot.Wait(0.45);
        Assert.Equal(0, wobble.Node.Rotation);
    }

    [Fact]
    public void A_spring_overshoots_for_one_frame_at_most()
    {
        var spring = SpringAnimator.Create(Ui.uiGO, stiffness: 400, damping: 1, value: 0);
        spring.To(10);
        // The wait ends on the first frame beyond 10, so the single step after it must bring the
        // spring to rest at exactly 10.
        pilot.WaitUntil(() => spring.value > 10, 1);
        pilot.Step();
        Assert.Equal((10, false), (spring.reactiveValue.Value, spring.isAnimating));
    }

    [Fact]
    public void Sparkles_fill_their_area_and_passing_effects_leave_nothing_behind()
    {
        Element[] areas = [.. new[] { (100, 100), (600, 400) }.Select(size =>
            Ui.uiGO.AddChild(new Element().Sized(size.Item1, size.Item2).With(new PremiumSparkleFactory())))];
        var burst = Stage.World.AddView(new ParticleExplosion(Palette.Red));
        var reward = ControlPointIndicatorView.Create(Stage.World, 5);
        ConfettiController.Show();
        ConfettiController.Hide();
        // Counted before any time passes, to prove that there were pieces to clear away by the
        // later check for 0.
        Assert.Equal(30, burst.Node.Children.Count);
        pilot.Wait(2.6);

        // The number of sparkles follows the size: 9 for 100 by 100, 120 for 600 by 400.
        Assert.Equal([9, 120], areas.Select(area => area.GetComponentsInChildren<Sparkle>().Count()));
        Assert.Equal((0, true), (burst.Node.Children.Count, reward.IsDestroyed));
        Assert.Empty(Ui.uiGO.GetComponentsInChildren<ConfettiController>());
    }
}
