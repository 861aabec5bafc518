namespace Vostrel.Game.Settlement.Missions;

/// <summary>Whether a hex of a run counts towards a mission.</summary>
public delegate bool HexTest(StateManager state, int x, int y);
