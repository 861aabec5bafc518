/*
 * Gives the map plays their shared measures and waits: the view of a hex, the views that meet a
 * condition, and a wait until land fills the screen.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Maps;

/// <summary>A play that looks closely at the map.</summary>
public abstract class MapPlay(PilotOptions? options = null) : Playthrough(options)
{
    protected static readonly Vector2 Middle = new(0.5f, 0.5f);

    protected static HexMapView View => Map.map.hexMapView;

    protected static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>
    /// The hex needs a view at this moment; for one outside the drawn area the result is null in
    /// spite of the type.
    /// </summary>
    protected static HexView ViewOf(HexModel hex) => View.HexViewAtIndex(hex.key)!;

    /// <summary>Whether a hex is drawn under every point of a fine grid over the screen.</summary>
    protected static bool ScreenIsCovered() => Enumerable.Range(0, 21 * 21).All(point =>
    {
        // Columns and rows run from 0 to 20, so the edges are tested too: point 30 is column 9,
        // row 1, at (0.45, 0.05) of the screen.
        var position = Map.map.ScreenCoordToLatLon(new Vector2(point % 21, point / 21) / 20 * ScreenSize);
        HexGridMath.PreciseLatLonToXY(position.Y, position.X, out int x, out int y);
        return View.HexViewAtIndex(x, y) is { hidden: false };
    });

    protected static List<HexView> Views(Func<HexView, bool> condition)
    {
        List<HexView> views = [];
        Map.map.ExecuteOnHexCondition(condition, views.Add);
        return views;
    }

    protected void WaitForLand() => pilot.WaitUntil(() => ScreenIsCovered() && !Ui.showingAnyPopup);

    protected void ZoomTo(int zoom)
    {
        var centre = Map.map.GetCurrentLatLon();
        Map.map.Center(centre.Y, centre.X, zoom, animated: false);
    }
}
