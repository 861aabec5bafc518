namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>Watches for one sort of thing that may wait for the player.</summary>
public abstract class AlertProvider : VostrelObject
{
    public abstract bool HasAlert();

    public abstract IEnumerable<AlertModel> GetAlerts();

    /// <summary>Whether the building stands finished in the empire.</summary>
    protected static bool HasBuilding(int id) => state.worldState.HasFinishedBuilding(id);

    protected static void CenterOn(CastleModel? castle)
    {
        if (castle != null)
        {
            state.uiState.CenterOnHex(hex => hex.x == castle.x && hex.y == castle.y);
        }
    }
}
