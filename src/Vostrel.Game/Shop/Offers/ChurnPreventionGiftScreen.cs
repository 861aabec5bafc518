namespace Vostrel.Game.Shop.Offers;

// TODO: all but the members that others already use.
/// <summary>Gives a returning player a gift, once.</summary>
public sealed class ChurnPreventionGiftScreen : UIScreen
{
    public override bool Show(bool isOpening) => false;

    public override IEnumerator Run()
    {
        yield break;
    }
}
