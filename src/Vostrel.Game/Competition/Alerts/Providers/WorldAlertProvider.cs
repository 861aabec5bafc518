namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>An alert that counts over every loaded hex, in the empire or not, and leads to the first.</summary>
public abstract class WorldAlertProvider : CountingAlertProvider
{
    protected abstract string GetDescription();

    protected abstract string GetName();

    protected abstract bool ValidHex(HexModel hex);

    protected sealed override AlertModel CreateAlert() => new(GetDescription(), GetName(), () => state.uiState.CenterOnHex(ValidHex));

    protected sealed override int Count() => state.worldState.GetHexes().Count(ValidHex);
}
