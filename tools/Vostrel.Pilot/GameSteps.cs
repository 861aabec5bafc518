using Vostrel.Game.Frame.Startup;

namespace Vostrel.Pilot;

/// <summary>Steps of a play that know the game itself.</summary>
public static class GameSteps
{
    /// <summary>Plays on until every state is loaded and the loading screen has let the game start.</summary>
    public static void WaitForGame(this GamePilot pilot) =>
        pilot.WaitUntil(() => MainManager.instance.IsInitialized && MainManager.stateManager.Initialized);
}
