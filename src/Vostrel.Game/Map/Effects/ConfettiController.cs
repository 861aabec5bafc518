/*
 * Show puts a container of paper scraps under the UI root and remembers it, and Hide destroys the
 * one remembered. Each scrap draws its random traits once, then works out its whole pose from its
 * age every frame, so no movement is accumulated.
 */
namespace Vostrel.Game.Maps.Effects;

/// <summary>Paper that flutters down over the whole screen until it is taken away.</summary>
public sealed class ConfettiController : Component
{
    private const int Count = 60;
    private static readonly Color[] Papers = [Palette.Red, Palette.Coin, Palette.Green, Palette.Blue, Palette.Gem];

    /// <summary>The confetti shown last.</summary>
    public static ConfettiController? controller;

    public static void Show() => controller = TemplateStore.store.confettiContainer.Instantiate(MainManager.uiManager.uiGO);

    public static void Hide() => controller?.Destroy();

    public void Destroy() => Node.Destroy();

    /// <summary>
    /// The colours take turns, which gives 12 scraps of each of the five.
    /// </summary>
    protected override Node Build() => new Element().Stretched().Untouchable()
        .Holding([.. Enumerable.Range(0, Count).Select(i => new Scrap(Papers[i % Papers.Length]).Node)]);

    private sealed class Scrap(Color color) : Component
    {
        private const float Sway = 14;

        private readonly float across = Rng.Range(-0.5f, 0.5f);
        private readonly float fallSpeed = Rng.Range(110, 220f);
        private readonly float flutter = Rng.Range(3, 7f);
        private readonly float startAt = GameTime.Now + Rng.Range(0, 2f);

        protected override Node Build() => new Box(color, 1).Sized(7, 11).At(Anchor.Top, y: Sway).Pivoted(Anchor.Center);

        protected override void OnFrame()
        {
            // Before its start a scrap has age 0 and waits just above the top edge, so the paper
            // comes in gradually.
            float age = Math.Max(0, GameTime.Now - startAt);
            // The remainder sends a scrap back to the top once it is Sway below the screen: on a
            // canvas 1000 high, after 1028 units.
            float fallen = age * fallSpeed % (Screen.CanvasHeight + 2 * Sway);
            var (sin, cos) = MathF.SinCos(age * flutter);
            Node.Position = (across * Screen.CanvasSize.X + Sway * sin, Sway - fallen);
            Node.Rotation = age * flutter * 30;
            // The cosine narrows the scrap and mirrors it when negative, which looks like paper
            // turning over.
            Node.Scale = (1, cos);
        }
    }
}
