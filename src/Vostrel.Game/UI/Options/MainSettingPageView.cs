/*
 * Builds the first page of the settings: a framed banner over the background of the era, and three
 * menu buttons. The buttons get no handlers here; the popup attaches them after showing the page.
 * Build creates the elements, and OnPageStart then fills them from the account.
 */
using R3;

namespace Vostrel.Game.UI.Options;

/// <summary>The player's banner, and the ways to the other pages.</summary>
public sealed class MainSettingPageView : SettingsPageView
{
    private const float BUTTON_HEIGHT = 60;

    public HeaderButton closeButton = null!;
    public HeaderButton runButton = null!;
    public HeaderButton bannerButton = null!;
    public HeaderButton preferenceButton = null!;

    private EraBackgroundView background = null!;
    private BannerView banner = null!;
    private Label nameText = null!;

    public static BannerModel GetBanner() => state.accountState.GetBanner();

    protected override Node Build()
    {
        // Without onBack the frame shows no back button and leaves its close button unwired, hence
        // the closeButton field that the popup hooks into.
        var page = new SettingsPageFrame("SETTINGS", onBack: null)
        {
            new Box(Palette.Shade, radius: 12)
            {
                (background = new EraBackgroundView()),
                (banner = new BannerView()).Element.Sized(132, 220).At(Anchor.Bottom, y: 40),
                (nameText = new Label(TextStyle.Outlined with { Size = 18 }) { Plain = true }.DockedBottom(10)),
            }.Growing().Clipped(),
            (runButton = new MenuButton("Activity history", "historyIcon", height: BUTTON_HEIGHT)),
            (bannerButton = new MenuButton("Your banner", "bannerIcon", height: BUTTON_HEIGHT)),
            (preferenceButton = new MenuButton("Preferences", "profileIcon", height: BUTTON_HEIGHT)),
        };
        closeButton = page.CloseButton;
        return page;
    }

    protected override void OnPageStart()
    {
        var account = state.accountState;
        background.Setup(OfferProvider.GetBackgroundForEra(), pack: false);
        // A null or empty shown name falls through to the account's title.
        nameText.Text = PlayerModel.ShownName(account.GetUsername()) is { Length: > 0 } name ? name : account.GetTitle();
        // The emitted value is ignored, and the banner is read anew through GetBanner. AddTo ties
        // the subscription to this page, so that it ends with it.
        account.banner.Subscribe(_ => banner.Setup(GetBanner(), state.wonderState.HasGoldStave())).AddTo(this);
        Analytics.TrackScreen("Profile");
    }
}
