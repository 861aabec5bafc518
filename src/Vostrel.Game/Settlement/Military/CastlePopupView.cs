namespace Vostrel.Game.Settlement.Military;

// TODO: all but the members that others already use.
/// <summary>The castle popup.</summary>
public sealed class CastlePopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("CASTLE") { (doneButton2 = new CloseButton()) };
}
