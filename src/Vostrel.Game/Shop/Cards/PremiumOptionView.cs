/*
 * Presents one gem pack and passes clicks on to the listeners of onClick, without making the
 * purchase itself. Once Build has made the nodes, Initialize joins both buttons to the event, and
 * Setup fills in the product.
 */
namespace Vostrel.Game.Shop.Cards;

/// <summary>A gem pack on the store page. Its picture answers a click, as does its price.</summary>
public sealed class PremiumOptionView : VostrelBehaviour
{
    private MenuCard card = null!;
    private Picture mainImage = null!;
    private IconLabel rewardText = null!;
    private ShopRibbon banner = null!;
    private Node sparkleGO = null!;
    private HeaderButton button = null!;
    private Button button2 = null!;

    public event Action? onClick;

    public void Initialize()
    {
        // The event is read at the moment of the click, so listeners may be added later. A second
        // Initialize would raise it twice for one click.
        button.onClick += () => onClick?.Invoke();
        button2.onClick += () => onClick?.Invoke();
    }

    public void Setup(IAPModel iap)
    {
        // The card needs a gem quantity to show. With another kind of reward it is left as it was.
        if (iap.reward is not PremiumReward gems)
        {
            Log.Error("[PremiumOptionView] Reward for IAP should be PremiumReward");
            return;
        }

        card.Title.Text = iap.name.ToUpperInvariant();
        mainImage.Sprite = iap.sprite;
        button.text.Text = iap.CostString;
        rewardText.Label.Text = $"{gems.quantity}";
        banner.Show(iap.bannerText);
        sparkleGO.Active = iap.id == IAPManager.productIdMountainOfGems;
    }

    protected override Node Build() => card = new MenuCard(bandColor: Palette.Gem, color: Colors.colors.gemBackgroundColor)
    {
        (button2 = new Button
        {
            (sparkleGO = new TurningRays().Hidden()),
            (mainImage = new Picture()),
        }.Growing()),
        (rewardText = new IconLabel(store.gemIcon)),
        (button = new HeaderButton(Palette.Green)),
        (banner = new ShopRibbon().At(Anchor.TopRight, -4, -32)),
    };
}
