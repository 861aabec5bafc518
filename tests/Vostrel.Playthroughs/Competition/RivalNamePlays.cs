using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Competition;

/// <summary>A rival's castle brought into the corner of the map beside the footer's buttons, in a window of each shape.</summary>
public abstract class RivalNamePlays(int width) : Playthrough(new() { ScreenSize = (width, 800) })
{
    /// <summary>By the footer's corner buttons, or by quick-find and BUILD, with the alerts open or not.</summary>
    [Theory]
    [InlineData(0.8f, 0.2f, false)]
    [InlineData(0.2f, 0.16f, false)]
    [InlineData(0.2f, 0.16f, true)]
    [InlineData(0.12f, 0.14f, true)]
    public void A_rivals_name_in_the_corner_of_the_map_is_clear_of_the_footers_buttons(float x, float y, bool alerts)
    {
        GrantLevel(Math.Max(16, Castles.GetUnlockLevel()));
        SignUp();
        LocalSave.save.SetInt("castle_helper", 1);
        DismissScreens();
        pilot.Skip(TimeSpan.FromHours(2));
        bool synced = false;
        State.castleState.RequestSync(() => synced = true, null);
        pilot.WaitUntil(() => synced);
        DismissScreens();
        pilot.Wait(2);

        var marker = pilot.Host.Root.GetComponentsInChildren<CastleIndicatorView>().First(view => view.ownerText.Text != Username);
        var screen = new Vector2(Screen.Width, Screen.Height);
        var corner = new Vector2(x, y) * screen;
        var centre = Map.map.ScreenCoordToLatLon((screen / 2) - (corner - marker.Element.ScreenRect.Center));
        Map.map.Center(centre.Y, centre.X, animated: false);
        pilot.Wait(1);
        if (alerts)
        {
            pilot.Tap("@Alerts");
            pilot.Wait(1);
        }

        // Where the controls and the open list leave no room for it, it is not shown rather than cut.
        if (alerts && marker.background.Opacity == 0)
            return;

        Assert.Equal(1, marker.background.Opacity);
        var plate = marker.background.ScreenRect;
        var footer = Stage.Canvas.GetComponentsInChildren<NormalFooterView>().Single();
        HeaderButton[] buttons = [footer.alertButton, footer.locationButton, footer.advisorButton, footer.buildMenuButton, footer.findBuildingButton];
        Assert.All(buttons.Select(button => button.ScreenRect).Append(footer.runButton.ScreenRect), control =>
            Assert.False(plate.Overlaps(control), $"{marker.ownerText.Text} at {plate} under a control at {control}"));
        Assert.False(Stage.CanvasCovers(plate, [new(0.05f, 0.5f), new(0.5f, 0.5f), new(0.95f, 0.5f)]), $"{plate} under the screen");
    }
}

public sealed class RivalNamePlaysAt9x16() : RivalNamePlays(450);

public sealed class RivalNamePlaysAt9x20() : RivalNamePlays(360);
