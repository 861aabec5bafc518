namespace Vostrel.Game.Tutorial.Guidance;

/// <summary>Keeps hexes highlighted while their views come and go, and one hex in the middle of the screen.</summary>
public sealed class HexSpotlight : VostrelObject
{
    /// <summary>How far the centred hex may stray, as a share of the screen: it must stay inside the central fifth.</summary>
    private const float LEEWAY = 0.06f;

    /// <summary>Seconds that a journey of the camera is given before another may start.</summary>
    private const float TRAVEL_SECONDS = 1.2f;

    private readonly Dictionary<Point, bool> highlights = [];
    private Point? centred;
    private float travellingUntil;
    private Routine? highlightRoutine;

    public bool IsMissingHex => centred is not null && !Map.map.HexIsVisible(centred.x, centred.y);

    public bool IsHighlighted(Point hex) => highlights.ContainsKey(hex);

    public void Highlight(Point hex, bool arrow)
    {
        highlights[hex] = arrow;
        highlightRoutine ??= StartRoutine(Maintain());
    }

    public void KeepCentred(Point hex)
    {
        TravelTo(centred = hex);
        highlightRoutine ??= StartRoutine(Maintain());
    }

    public void Clear()
    {
        StopRoutine(highlightRoutine);
        foreach (var hex in highlights.Keys)
        {
            Map.map.RemoveHighlightHex(hex.x, hex.y);
        }

        highlights.Clear();
        (highlightRoutine, centred) = (null, null);
        Map.map.RemoveArrows();
    }

    private static bool HasStrayed(Point hex)
    {
        HexGridMath.XYToLatLon(hex.x, hex.y, out float lat, out float lon);
        var offset = Vector2.Abs(Map.map.LatLonToScreenCoord(lat, lon) / new Vector2(Screen.Width, Screen.Height) - Anchor.Center);
        return Math.Max(offset.X, offset.Y) > LEEWAY || !Map.map.HexIsVisible(hex.x, hex.y);
    }

    private void TravelTo(Point hex)
    {
        Map.map.CenterOnHex(hex.x, hex.y, animated: true);
        travellingUntil = GameTime.Now + TRAVEL_SECONDS;
    }

    private IEnumerator Maintain()
    {
        while (true)
        {
            foreach (var (hex, arrow) in highlights)
            {
                Map.map.AddHighlightHex(hex.x, hex.y);
                if (arrow)
                {
                    Map.map.AddArrow(hex.x, hex.y);
                }
            }

            if (centred is not null && GameTime.Now > travellingUntil && !Input.IsButtonDown() && HasStrayed(centred))
            {
                TravelTo(centred);
            }

            yield return null;
        }
    }
}
