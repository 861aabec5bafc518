using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Competition;

/// <summary>Using the footer's alert list, as a player does.</summary>
public static class AlertSteps
{
    /// <summary>Taps an alert, and checks that the list closes and the map comes to rest on the place.</summary>
    public static void FollowAlert(this GamePilot pilot, string alert, Point place)
    {
        Map.map.CenterOnHex(place.x + 3, place.y, animated: false);
        pilot.Tap("@Alerts");
        pilot.Tap(alert);
        pilot.Wait(2);

        var centre = Map.map.GetCurrentLatLon();
        HexGridMath.PreciseLatLonToXY(centre.Y, centre.X, out int x, out int y);
        Assert.Equal((place, Overlay.NONE), (new Point(x, y), MainManager.stateManager.uiState.overlay));
    }
}
