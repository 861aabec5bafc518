namespace Vostrel.Game.Maps.Indicators;

// TODO: the rules.
/// <summary>Chooses the marker that floats over a hex.</summary>
public static class HexMarkerRules
{
    public static void TryAddMapIndicator(DisplayMode mode, HexModel hex, HexView view, int centreX, int centreY)
    {
    }
}
