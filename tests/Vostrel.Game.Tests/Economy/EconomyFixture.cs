/*
 * Starts a game through the pilot and waits until it is ready before a test body runs; xUnit makes
 * a new instance for each test and disposes it afterwards. The helpers reach the state through
 * MainManager on each call rather than keeping it, so they still find the running game after
 * Restart.
 */
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Economics;

/// <summary>A new guest's game for each test, with short ways to set a scene.</summary>
public abstract class EconomyFixture : IDisposable
{
    protected const double Flight = 2.5;

    protected readonly GamePilot pilot = GamePilot.Start();

    protected EconomyFixture() => pilot.WaitForGame();

    protected static StateManager Game => MainManager.stateManager;

    public void Dispose()
    {
        pilot.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int Held(ResourceType type) => Game.ecoState.GetResource(type);

    protected static void Give(ResourceType type, int count) =>
        Game.ecoState.AddResource(type, count, CoinEventType.debug, CoinEventID.debug);

    protected static void Gain(int experience) => Game.levelState.AddExperience(experience, XPGainType.debug, XPGainID.debug);

    protected static PlayerHexModel Own(int x, int y, int capturePoints = 1)
    {
        Game.worldState.AddCP(x, y, capturePoints);
        return Game.worldState.GetPlayerHex(x, y)!;
    }

    /// <summary>
    /// Takes the hex with one capture point before building on it, and returns the model read in
    /// between.
    /// </summary>
    protected static PlayerHexModel Build(int building, int x, int y = 0, int level = 0)
    {
        var hex = Own(x, y);
        Game.worldState.AddBuilding(x, y, building, level);
        return hex;
    }

    protected void Restart(int secondsAway = 0)
    {
        pilot.Restart(TimeSpan.FromSeconds(secondsAway));
        pilot.WaitForGame();
    }
}
