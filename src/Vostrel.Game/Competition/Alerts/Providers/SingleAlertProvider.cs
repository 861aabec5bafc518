namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>One alert that is listed only while it holds.</summary>
public abstract class SingleAlertProvider(AlertModel alert) : AlertProvider
{
    public override IEnumerable<AlertModel> GetAlerts() => HasAlert() ? [alert] : [];
}
