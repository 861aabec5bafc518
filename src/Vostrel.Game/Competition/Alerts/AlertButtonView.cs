namespace Vostrel.Game.Competition.Alerts;

// TODO: all but the members that others already use.
/// <summary>An entry of the footer's alert list, which is 196 units wide.</summary>
public sealed class AlertButtonView : VostrelBehaviour
{
    public void Setup(AlertModel alert) { }
}
