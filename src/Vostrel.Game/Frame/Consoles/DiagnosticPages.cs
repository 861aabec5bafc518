/*
 * Draws read-only pages for test values, the account, tutorials and the subscription. Values are
 * read again at each draw, so an open page follows the game, and most lines pass through Value to
 * share one format.
 */
namespace Vostrel.Game.Frame.Consoles;

/// <summary>The pages of the debug console that only show things.</summary>
internal sealed class DiagnosticPages : VostrelObject
{
    public static void Tests(ImmediatePanel gui)
    {
        gui.Label("Remote config values", TextStyle.Heading);
        foreach (var test in ABTest.GetTests())
        {
            Value(gui, test.key, test.GetString());
        }
    }

    public static void Server(ImmediatePanel gui)
    {
        gui.Label("Server", TextStyle.Heading);
        Value(gui, "Is logged in (as in 'session token' stored) ?", state.IsLoggedIn());
        Value(gui, "Is linked to email account?", state.IsLinkedToEmail());
    }

    public static void Flags(ImmediatePanel gui)
    {
        Value(gui, "Current tutorial", uiManager.currentTutorial);
        gui.Label("Upcoming tutorial steps: ");
        // Without a tutorial debugger the list is empty and only the caption shows.
        foreach (var step in TutorialManager.debug?.UpcomingTutorials() ?? [])
        {
            gui.Label("- " + step);
        }
    }

    public static void Subscription(ImmediatePanel gui) =>
        Value(gui, "Last collection timestamp", state.subscriptionState.LastCollectionTimestamp);

    /// <summary>
    /// Formatting turns a null value into empty text, so such a line ends at the equals sign.
    /// </summary>
    private static void Value(ImmediatePanel gui, string name, object value) => gui.Label($"{name}={value}");
}
