using Vostrel.Engine.Scenes;
using Vostrel.Game.Frame.Consoles;
using Vostrel.Game.Frame.Startup;

namespace Vostrel.Pilot;

/// <summary>Steps of a play that know the game itself.</summary>
public static class GameSteps
{
    /// <summary>Plays on, past a DEBUG build's opening console, until the states are loaded and the game has started.</summary>
    public static void WaitForGame(this GamePilot pilot)
    {
        if (Stage.Canvas.Find(OpeningDebugConsoleView.NODE_NAME) is not null)
        {
            pilot.Tap("Start");
        }

        pilot.WaitUntil(() => MainManager.instance.IsInitialized && MainManager.stateManager.Initialized);
    }
}
