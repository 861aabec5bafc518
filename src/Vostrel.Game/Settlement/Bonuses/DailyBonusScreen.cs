namespace Vostrel.Game.Settlement.Bonuses;

// TODO: all but the members that others already use.
/// <summary>Hands out the daily bonus.</summary>
public sealed class DailyBonusScreen : UIScreen
{
    public override bool Show(bool isOpening) => false;

    public override IEnumerator Run()
    {
        yield break;
    }
}
