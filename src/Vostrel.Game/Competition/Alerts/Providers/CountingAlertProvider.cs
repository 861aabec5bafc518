namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>One alert that tells how many things wait. It is listed even when there are none.</summary>
public abstract class CountingAlertProvider : AlertProvider
{
    private AlertModel? _alert;

    public override bool HasAlert() => Count() > 0;

    public override IEnumerable<AlertModel> GetAlerts()
    {
        _alert ??= CreateAlert();
        _alert.count = Count();
        yield return _alert;
    }

    protected abstract AlertModel CreateAlert();

    protected abstract int Count();
}
