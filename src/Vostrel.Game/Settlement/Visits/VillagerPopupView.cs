namespace Vostrel.Game.Settlement.Visits;

// TODO: all but the members that others already use.
/// <summary>The villager popup.</summary>
public sealed class VillagerPopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("VILLAGER") { (doneButton2 = new CloseButton()) };
}
