namespace Vostrel.Game.Settlement.Bonuses;

// TODO: everything; it only reports that it has loaded.
/// <summary>The stone circle's rewards.</summary>
public sealed class RandomRewardState : State
{
    public override void Load(Action success, Action failure) => success();

    public sealed class Model;

    public bool ShowAlert() => false;
}
