namespace Vostrel.Game.Settlement.Missions;

/// <summary>
/// The sorts of hex that missions ask for. A run's capture points are added before it is reported, so a hex that it
/// captured has exactly one. The map knows only the hexes that are loaded.
/// </summary>
public static class HexTests
{
    public static bool New(StateManager state, int x, int y) => state.worldState.GetPlayerHex(x, y) is { CP: 1 };

    public static bool Revisited(StateManager state, int x, int y) => state.worldState.GetPlayerHex(x, y) is { CP: > 1 };

    public static bool NewOnMap(StateManager state, int x, int y) => state.worldState.GetHex(x, y)?.playerHex is { CP: 1 };

    public static bool RevisitedOnMap(StateManager state, int x, int y) => state.worldState.GetHex(x, y)?.playerHex is { CP: > 1 };

    public static bool Castle(StateManager state, int x, int y) => state.worldState.GetHex(x, y)?.castle != null;

    public static HexTest With(int foreign) => (state, x, y) => state.worldState.GetHex(x, y)?.foreignHex?.id == foreign;

    public static HexTest NewWith(int foreign) => (state, x, y) => NewOnMap(state, x, y) && With(foreign)(state, x, y);
}
