namespace Vostrel.Game.UI.Milestones;

// TODO: all but the members that others already use.
/// <summary>The max level popup.</summary>
public sealed class MaxLevelPopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("MAX LEVEL") { (doneButton2 = new CloseButton()) };
}
