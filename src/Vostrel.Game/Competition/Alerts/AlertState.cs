namespace Vostrel.Game.Competition.Alerts;

// TODO: everything; it only reports that it has loaded.
/// <summary>What wants the player's attention.</summary>
public sealed class AlertState : State
{
    public override void Load(Action success, Action failure) => success();

    public readonly ReactiveProperty<bool> hasAlert = new();

    public List<AlertModel> GetAlerts() => [];
}
