namespace Vostrel.Game.Settlement.Bonuses;

// TODO: all but the members that others already use.
/// <summary>The random reward popup.</summary>
public sealed class RandomRewardPopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("RANDOM REWARD") { (doneButton2 = new CloseButton()) };
}
