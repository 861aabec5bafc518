namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>A castle that the player has taken.</summary>
public sealed class CastleWonProvider()
    : SingleAlertProvider(new AlertModel("You conquered a castle!", "Castle_Stolen", () => CenterOn(state.castleState.WonCastle)))
{
    public override bool HasAlert() => state.castleState.HasWonCastle;
}
