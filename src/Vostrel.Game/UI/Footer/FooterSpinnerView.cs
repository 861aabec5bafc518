namespace Vostrel.Game.UI.Footer;

/// <summary>Shows that hexes are being loaded, once that has gone on long enough to be noticed.</summary>
public sealed class FooterSpinnerView : VostrelBehaviour
{
    private const float PATIENCE = 1.4f;

    private Node spinner = null!;
    private float? _loadingSince;

    protected override Node Build() => new Element
    {
        (spinner = Box.Disc(Palette.Ink.WithAlpha(0.55f), 36).Holding(new Spinner(24)).Hidden()),
    }.Untouchable();

    protected override void OnFrame()
    {
        _loadingSince = state.worldState.LoadingHexes() ? _loadingSince ?? GameTime.Now : null;
        spinner.Active = GameTime.Now - _loadingSince > PATIENCE;
    }
}
