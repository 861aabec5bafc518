/*
 * Builds the header's row of widgets and lets its controller fill them through set-only properties
 * that format the text. Build assigns the widget fields, so the properties and Initialize work
 * only after it has run. Show, Hide and IsVisible all work on Active.
 */
namespace Vostrel.Game.Competition.OtherEmpires;

/// <summary>The banner, name, size and era of a visited empire.</summary>
public sealed class OtherEmpireHeaderView : VostrelBehaviour
{
    public HeaderButton backButton = null!;
    public BannerFactory bannerView = null!;
    public Label usernameText = null!;
    public Label hexCountText = null!;
    public ProgressBar progressSlider = null!;
    public Picture eraIcon = null!;

    public string username
    {
        // ShownName runs first, so the capitals apply to whatever it returns; the invariant
        // culture keeps them the same under every system language.
        set => usernameText.Text = PlayerModel.ShownName(value).ToUpperInvariant();
    }

    public int hexCount
    {
        set => hexCountText.Text = NumberUtility.F(value);
    }

    public void Initialize(Action onDone)
    {
        // The handler is added, not replaced, so a second call would make one press run both.
        backButton.onClick += onDone;
        bannerView.Initialize();
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public bool IsVisible() => Active;

    protected override Node Build() => new Box(Palette.Parchment, Sheet.Radius) { CastsShadow = true, Padding = (10, 6) }
        .DockedTop(8)
        .Holding(new Row(spacing: 10)
        {
            (backButton = new HeaderButton(SpriteLibrary.Get("backIcon"), Palette.Timber, iconSize: 16).Named("Back").Sized(40, 44)),
            new Column(spacing: 4)
            {
                (usernameText = new Label(TextStyle.Heading, Align.Start) { Plain = true }),
                new Row(spacing: 4)
                {
                    new Picture(store.hexIcon, 22),
                    (hexCountText = new Label(TextStyle.Amount) { Margin = new Insets(Right: 8) }),
                    (eraIcon = new Picture(side: 26)),
                    (progressSlider = new ProgressBar(Palette.Blue).Growing()),
                },
            }.Growing(),
            (bannerView = new BannerFactory()),
        });
}
