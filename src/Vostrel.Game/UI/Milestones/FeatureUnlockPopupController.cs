namespace Vostrel.Game.UI.Milestones;

// TODO: all but the members that others already use.
/// <summary>Presents a feature that is still locked.</summary>
public sealed class FeatureUnlockPopupController
{
    public static void Show(string title, string description, Sprite picture) { }
}
