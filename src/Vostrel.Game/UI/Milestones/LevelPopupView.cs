namespace Vostrel.Game.UI.Milestones;

// TODO: all but the members that others already use.
/// <summary>The level popup.</summary>
public sealed class LevelPopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("LEVEL") { (doneButton2 = new CloseButton()) };
}
