/*
 * Checks what the keys do: Escape undoes one layer at a time, and the debug shortcuts stay quiet
 * while a text field has the focus. The game is started as a debug build with login details in its
 * settings, and the results are read from the popups, the selection and the game's state.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shell;

public sealed class KeyPlays() : Playthrough(new()
{
    Build = "debug",
    Settings = new Dictionary<string, string?> { ["Debug:Email2"] = Email, ["Debug:Password"] = Password },
})
{
    [Fact]
    public void Back_undoes_one_thing_at_a_time_and_at_last_leaves_the_app()
    {
        TapHex(PlainHex());
        Ui.popup.ShowHelper("Below", "On the main container");
        Ui.foregroundPopup.ShowHelper("Above", "On the foreground container");
        pilot.Wait(0.5);

        // One press, one change, from the top down: first the foreground popup, then the one
        // below, then the selected hex. The app is still running after the third.
        Assert.Equal((false, true, true, false), Back());
        Assert.Equal((false, false, true, false), Back());
        Assert.Equal((false, false, false, false), Back());

        pilot.Host.Input.SetKey(Key.Escape, down: true);
        pilot.WaitUntil(() => pilot.Host.IsPaused, seconds: 1);

        (bool above, bool below, bool selected, bool left) Back()
        {
            pilot.Press(Key.Escape);
            pilot.Wait(0.6);
            return (Ui.foregroundPopup.showingPopup, Ui.popup.showingPopup, State.uiState.HasSelected, pilot.Host.IsPaused);
        }
    }

    [Fact]
    public void The_debug_keys_rest_while_the_player_types()
    {
        var field = Ui.uiGO.AddChild(new TextField().Sized(200, 40));
        pilot.Tap(field);
        pilot.Press(Key.Shift, Key.Q);
        pilot.Press(Key.Shift, Key.I);
        Assert.Equal((0, false), (State.levelState.GetExperience(), StateManager.isLoginSession));

        // With the field gone and a frame passed, the same shortcuts must work, which proves that
        // typing was what held them back.
        field.Destroy();
        pilot.Step();
        pilot.Press(Key.Shift, Key.Q);
        // Either value will do, since experience that completes a level may show up as a level
        // instead.
        Assert.True(State.levelState.GetExperience() > 0 || State.levelState.GetLevel() > 0);
        pilot.Press(Key.Shift, Key.I);
        Assert.True(StateManager.isLoginSession);
    }
}
