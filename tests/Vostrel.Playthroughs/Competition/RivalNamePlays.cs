using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Competition;

/// <summary>A rival's castle brought into the corner of the map beside the footer's buttons, in a window of each shape.</summary>
public abstract class RivalNamePlays(int width) : Playthrough(new() { ScreenSize = (width, 800) })
{
    [Fact]
    public void A_rivals_name_in_the_corner_of_the_map_is_clear_of_the_footers_buttons()
    {
        GrantLevel(Castles.GetUnlockLevel());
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
        var corner = new Vector2(0.8f, 0.2f) * screen;
        var centre = Map.map.ScreenCoordToLatLon((screen / 2) - (corner - marker.Element.ScreenRect.Center));
        Map.map.Center(centre.Y, centre.X, animated: false);
        pilot.Wait(1);

        var plate = marker.background.ScreenRect;
        var footer = Stage.Canvas.GetComponentsInChildren<NormalFooterView>().Single();
        HeaderButton[] buttons = [footer.alertButton, footer.locationButton, footer.advisorButton, footer.buildMenuButton, footer.findBuildingButton];
        Assert.All(buttons.Select(button => button.ScreenRect).Append(footer.runButton.ScreenRect), control =>
            Assert.False(plate.Overlaps(control), $"{marker.ownerText.Text} at {plate} under a control at {control}"));
    }
}

public sealed class RivalNamePlaysAt9x16() : RivalNamePlays(450);

public sealed class RivalNamePlaysAt9x20() : RivalNamePlays(360);
