/*
 * Plays three opening slides, with a notice on top for a migrated account. OnStart moves the map,
 * opens the slideshow and hides the resource view. The slideshow gets End as its callback, and
 * OnEnd brings the resource view back and unloads sprites.
 */
namespace Vostrel.Game.Tutorial.FirstSteps;

/// <summary>The slides with which a new game opens.</summary>
public sealed class FTUEOpening : TutorialStep
{
    /// <summary>Degrees south and west of the player at which the map waits, so that it can glide in afterwards.</summary>
    private const float APPROACH = 0.003f;

    public override int ID => TutorialStepID.FTUE_OPENING;

    /// <summary>
    /// Jumps without animation: a player at 50, 10 gets a map centred on 49.997, 9.997.
    /// </summary>
    public static void CenterShortOfPlayer() =>
        Map.map.Center(locationManager.lat - APPROACH, locationManager.lon - APPROACH, animated: false);

    public override bool CanExecute() => true;

    public override void OnStart()
    {
        // The login is offered only to a player who is neither logged in nor being migrated.
        var slides = new SlideshowModel(
            showLogin: !state.IsLoggedIn() && !StateManager.isMigration,
            new(SpriteLoader.LoadSprite(SpriteLoader.OPENING_1), "Your time has come. Lead your people to greatness!"),
            new(SpriteLoader.LoadSprite(SpriteLoader.OPENING_2), "Explore, conquer and build upon the lands around you..."),
            new(SpriteLoader.LoadSprite(SpriteLoader.OPENING_3), "... and unlock new tech to advance through the ages!"));

        CenterShortOfPlayer();
        // The index is raised by one for the event name, so index 0 is tracked as Opening_Slide_1.
        SlideshowPopupController.Show(slides, End, index => Analytics.Track($"Opening_Slide_{index + 1}"));
        if (StateManager.isMigration)
        {
            ExplainMigration();
        }

        MapResourceView.tutorial?.Hide();
        TrackAnalytics("Opening_Start");
    }

    public override void OnEnd()
    {
        MapResourceView.tutorial?.Show();
        SpriteLoader.ProgramUnload();
        TrackAnalytics("Opening_End");
    }

    private static void ExplainMigration()
    {
        // Works on a clone, so that the icon set below does not reach other popups that use the
        // base style.
        var style = GenericPopupModel.Base.Clone();
        style.icon = Art.art.empire;
        uiManager.foregroundPopup.ShowGenericPopup(
            style,
            "New Vostrel",
            "As Promised, we have updated your account. You will start in the Dawn Age, but your gems, activities, and castles "
                + "have been transferred across.",
            "Ok",
            onClose: null,
            allowHideOnClickOutside: false);
    }
}
