namespace Vostrel.Game.Competition.Sieges;

// TODO: the raid cooldown, and all other members.
/// <summary>The rules of castle raiding.</summary>
public static class Castles
{
    public static bool CastleRaidingAvailable() => MainManager.stateManager.levelState.CanCaptureCastle();

    public static bool CastleRaidingUnlocked() => MainManager.stateManager.levelState.CanCaptureCastle();

    public static int GetUnlockLevel() => 0;

    public static void ShowCastleExplanationPopup() { }
}
