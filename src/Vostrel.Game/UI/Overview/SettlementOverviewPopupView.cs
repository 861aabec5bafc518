namespace Vostrel.Game.UI.Overview;

// TODO: all but the members that others already use.
/// <summary>The settlement overview popup.</summary>
public sealed class SettlementOverviewPopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("SETTLEMENT OVERVIEW") { (doneButton2 = new CloseButton()) };
}
