namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>A castle that a rival has taken.</summary>
public sealed class CastleLostProvider()
    : SingleAlertProvider(new AlertModel("You lost a castle!", "Castle_Lost", () => CenterOn(state.castleState.LostCastle)))
{
    public override bool HasAlert() => state.castleState.HasLostCastle;
}
