namespace Vostrel.Game.Shop.Offers;

// TODO: all but the members that others already use.
/// <summary>Offers a pack.</summary>
public sealed class PackOfferScreen : PeriodUIScreen
{
    public override float Period() => 1.5f;

    public override bool Show(bool isOpening) => false;

    public override IEnumerator Run()
    {
        yield break;
    }
}
