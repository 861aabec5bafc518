namespace Vostrel.Game.Shop.Adverts;

// TODO: everything; it only reports that it has loaded.
/// <summary>The day's allowance of adverts.</summary>
public sealed class AdState : State
{
    public override void Load(Action success, Action failure) => success();
}
