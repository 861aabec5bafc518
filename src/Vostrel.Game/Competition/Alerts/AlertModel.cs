namespace Vostrel.Game.Competition.Alerts;

// TODO: all but the members that others already use.
/// <summary>Something that waits for the player.</summary>
public class AlertModel
{
    public int count;
}
