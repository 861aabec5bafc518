namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>A finished battle whose prize has not been claimed.</summary>
public sealed class CastleClaimProvider()
    : SingleAlertProvider(new AlertModel("Castle battle won", "Castle_Battle_Won", () => CenterOn(state.castleState.ClaimableCastle)))
{
    public override bool HasAlert() => state.castleState.HasClaimableCastle;
}
