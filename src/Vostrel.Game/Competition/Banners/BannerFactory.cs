/*
 * Puts a BannerView into its own element on start and subscribes it to the account's banner, so a
 * change of design redraws it without a call from outside.
 */
namespace Vostrel.Game.Competition.Banners;

/// <summary>Fills its element with a banner that follows the player's own.</summary>
public sealed class BannerFactory : VostrelBehaviour
{
    private BannerView? _banner;

    public void Initialize()
    {
        // A second call would add another view and another subscription.
        if (_banner is not null)
        {
            return;
        }

        _banner = store.smallBanner.Instantiate(Node);
        _banner.Element.Sized(null, null).Stretched();
        state.accountState.banner.Subscribe(Setup).AddTo(this);
    }

    public void Setup(BannerModel? banner) => Setup(banner, state.wonderState.HasGoldStave());

    public void Setup(BannerModel? banner, bool hasGoldStave)
    {
        // Null leaves the last design on show.
        if (banner is not null)
        {
            _banner?.Setup(banner, hasGoldStave);
        }
    }

    protected override Node Build() => new Element().Sized(36, 60);

    protected override void OnStart() => Initialize();
}
