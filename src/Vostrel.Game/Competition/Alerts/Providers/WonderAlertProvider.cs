/*
 * Offers up to two alerts, each tied to its own subscription flag. HasAlert needs either flag,
 * while GetAlerts tests both and may yield none, one or two. The models are built once and reused.
 */
namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>The daily gifts of the pyramid and the tomb.</summary>
public sealed class WonderAlertProvider : AlertProvider
{
    private readonly AlertModel _pyramidAlert =
        new("Pro gems ready", "Pyramid_Gems", () => state.uiState.CenterOnBuilding(Buildings.PYRAMID));

    private readonly AlertModel _tombAlert =
        new("Pro specialists ready", "Mausoleum_Specialist", () => state.uiState.CenterOnBuilding(Buildings.TOMB_OF_MAUSOLUS));

    public override bool HasAlert() => state.subscriptionState.CanCollectGems || state.subscriptionState.CanCollectSpecialist;

    /// <summary>
    /// Runs lazily: the second flag is read only when the caller asks for the next alert.
    /// </summary>
    public override IEnumerable<AlertModel> GetAlerts()
    {
        if (state.subscriptionState.CanCollectGems)
        {
            yield return _pyramidAlert;
        }

        if (state.subscriptionState.CanCollectSpecialist)
        {
            yield return _tombAlert;
        }
    }
}
