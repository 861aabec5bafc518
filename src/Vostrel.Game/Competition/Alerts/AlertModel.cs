namespace Vostrel.Game.Competition.Alerts;

/// <summary>A line of the alert list: something that waits for the player, and how to get there.</summary>
/// <param name="description">The text on the button.</param>
/// <param name="name">What analytics calls it.</param>
/// <param name="clickAction">Leads the player to the place.</param>
public sealed class AlertModel(string description, string name, Action clickAction)
{
    public readonly string description = description;
    public readonly string name = name;
    public readonly Action clickAction = clickAction;

    /// <summary>How many such things wait. The footer leaves out an alert with none.</summary>
    public int count = 1;

    public Color color = Colors.colors.blue;
    public Sprite sprite = Art.art.exclamationIcon;
}
