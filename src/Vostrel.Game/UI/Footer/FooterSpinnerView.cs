namespace Vostrel.Game.UI.Footer;

/// <summary>Shows that hexes are being loaded, once that has gone on long enough to be noticed.</summary>
public sealed class FooterSpinnerView : VostrelBehaviour
{
    private const float PATIENCE = 1.4f;

    private Node spinner = null!;
    private float? _loadingSince;

    protected override Node Build() => new Element
    {
        // A plate of its own, as the buttons beside it have: a see-through one took the map's colour, and the dots were lost on it.
        (spinner = new Box(Palette.Parchment, 18) { CastsShadow = true }.Sized(36).Holding(new Spinner(26)).Hidden()),
    }.Untouchable();

    protected override void OnFrame()
    {
        _loadingSince = state.worldState.LoadingHexes() ? _loadingSince ?? GameTime.Now : null;
        spinner.Active = GameTime.Now - _loadingSince > PATIENCE;
    }
}
