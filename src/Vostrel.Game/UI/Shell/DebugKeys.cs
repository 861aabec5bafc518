namespace Vostrel.Game.UI.Shell;

/// <summary>The shortcuts of a DEBUG build, each with the shift key.</summary>
internal sealed class DebugKeys : VostrelObject
{
    private const int EXPERIENCE_STEP = 10;

    /// <summary>They log in as the accounts in the settings Debug:Email1 to Debug:Email4, with Debug:Password.</summary>
    private static readonly Key[] AccountKeys = [Key.U, Key.I, Key.O, Key.P];

    public static void Read()
    {
        // A capital U typed into a text field would otherwise log in as someone else, and wipe the save.
        if (Input.IsTyping || !Input.IsKeyDown(Key.Shift))
        {
            return;
        }

        if (Input.WasKeyPressed(Key.G))
        {
            uiManager.popup.ShowPopup(store.debugLeaderboardPopup);
        }

        if (Array.FindIndex(AccountKeys, Input.WasKeyPressed) is >= 0 and var index)
        {
            LogInAsTestAccount(index + 1);
        }

        if (Input.WasKeyPressed(Key.Q))
        {
            state.levelState.AddExperience(EXPERIENCE_STEP, XPGainType.debug, XPGainID.debug);
        }

        if (Input.WasKeyPressed(Key.S))
        {
            uiManager.popup.ShowPopup(store.leaderboardPopup);
        }
    }

    private static void LogInAsTestAccount(int number)
    {
        if (Settings.Get($"Debug:Email{number}") is { } email && Settings.Get("Debug:Password") is { } password)
        {
            uiManager.LoginAs(email, password);
        }
        else
        {
            Log.Warning($"[UIManager] The settings Debug:Email{number} and Debug:Password name no test account");
        }
    }
}
