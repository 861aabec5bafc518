namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>New stock at a finished trader, until the player opens it.</summary>
public sealed class MarketAlertProvider() : SingleAlertProvider(new AlertModel("New offers at the trader", "Market_New_Offer", Visit))
{
    public override bool HasAlert() => LocalSave.save.GetInt(LocalSave.MARKET_NEW_OFFER) == 1 && HasBuilding(Buildings.MARKET);

    private static void Visit() => state.uiState.CenterOnEmpireHex(hex => hex.Holds(Buildings.MARKET));
}
