namespace Vostrel.Game.UI.Screens;

/// <summary>The place in the queue for offering a subscription. The shop sells none, so it is never due.</summary>
public sealed class SubscriptionOfferScreen : PeriodUIScreen
{
    public override float Period() => 1;

    public override bool Show(bool isOpening) => false;

    public override IEnumerator Run()
    {
        yield break;
    }
}
