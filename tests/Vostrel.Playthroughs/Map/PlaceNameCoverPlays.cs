/*
 * Checks that a place name gives way to the controls drawn over the map and comes back once it is
 * clear of them. One name near the middle of the screen is carried under each control in turn by
 * moving the map with MoveMap, then back to the starting centre. At each stop Shown and
 * IsUnderControl also test the other visible names.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Maps;

public sealed class PlaceNameCoverPlays : Playthrough
{
    /// <summary>Far out, where names are many, none is drawn under the buttons over the map, and those in the open stay.</summary>
    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void A_place_name_that_a_control_would_cover_is_not_drawn(int width, int height)
    {
        pilot.Host.Screen.Resize(width, height);
        var (lat, lon) = (MainManager.locationManager.lat, MainManager.locationManager.lon);
        Map.map.Center(lat, lon, 10, animated: false);
        pilot.Wait(3);
        // The name nearest the middle is surely in the open at the start, and the map can carry it
        // towards any edge.
        var name = Shown().MinBy(name => Vector2.Distance(name.Element.ScreenRect.Center, new Vector2(Screen.Width, Screen.Height) / 2))!;
        var open = Map.map.GetCurrentLatLon();

        // The name brought under each control in turn, and back into the open.
        var labels = Stage.Canvas.GetComponentsInChildren<Label>().Where(label => label.IsVisible).ToList();
        var help = labels.Single(label => label.PlainText == "Arrows or WASD").GetComponentInParents<Box>()!;
        // The help box fades in, and it must be fully there before it counts as a control.
        pilot.WaitUntil(() => help.Opacity == 1);
        var controls = new[] { "BUILD", "QUESTS" }.Select(text => (Element)labels.First(label => label.PlainText == text).GetComponentInParents<HeaderButton>()!)
            .Concat(new[] { "Find", "Alerts" }.Select(name => (Element)Stage.Canvas.Find(name)!))
            .Append(Stage.Canvas.GetComponentsInChildren<OfferTabView>().Single(tab => tab.Element.IsVisible).Element)
            .Append(help);
        foreach (var control in controls)
        {
            MoveMap(control.ScreenRect.Center - name.Element.ScreenRect.Center);
            // Guards the next check: a name that had missed the control might be hidden for some
            // other reason.
            Assert.True(name.Element.ScreenRect.Overlaps(control.ScreenRect));
            Assert.False(name.Element.IsVisible, $"{name.text} is drawn under a control at {control.ScreenRect.Center}");
            Assert.All(Shown(), shown => Assert.False(IsUnderControl(shown.Element.ScreenRect), $"{shown.text} is drawn under a control"));
            Map.map.Center(open.Y, open.X, animated: false);
            pilot.Wait(0.5);
            // Without this return to the open, a name that was hidden once and for good would pass
            // every check above.
            Assert.True(name.Element.IsVisible, $"{name.text} stays hidden in the open");
        }
    }

    private static List<PlaceNameView> Shown() =>
        [.. Stage.World.GetComponentsInChildren<PlaceNameView>().Where(name => name.Element.IsVisible)];

    private void MoveMap(Vector2 pixels)
    {
        // The point that lies the given pixels short of the middle becomes the new middle, so the
        // map's content moves by just those pixels. On a screen 450 wide, a move of 100 to the
        // right centres what was at 125.
        var centre = Map.map.ScreenCoordToLatLon((new Vector2(Screen.Width, Screen.Height) / 2) - pixels);
        Map.map.Center(centre.Y, centre.X, animated: false);
        pilot.Wait(0.5);
    }

    /// <summary>
    /// Tries 9 points across and 3 up, 27 in all, with the edges included, since steps of 0.125 and
    /// 0.5 reach 1 exactly in a float. Whatever the canvas reports at a point counts as a control.
    /// </summary>
    private static bool IsUnderControl(Rect place)
    {
        for (float x = 0; x <= 1; x += 0.125f)
        {
            for (float y = 0; y <= 1; y += 0.5f)
            {
                if (Stage.HitTestCanvas(new Vector2(place.Left + (x * place.Width), place.Bottom + (y * place.Height))) is not null)
                    return true;
            }
        }

        return false;
    }
}
