namespace Vostrel.Game.Runs.Results;

/// <summary>A picture of the run's figures, to be passed on.</summary>
public sealed class SharePage : ResultPage
{
    private readonly RunFiguresView figures = new(showsCalories: false);
    private Label shareHex = null!;
    private HeaderButton nativeShareButton = null!;

    public bool HasShared { get; private set; }

    public override void Setup(RunSummaryModel run)
    {
        figures.Setup(run);
        shareHex.Text = $"{run.hexCount}";
    }

    protected override Node[] BuildCards() =>
    [
        new Picture(SpriteLibrary.Get("logo")) { Height = 120, Margin = (40, 24) },
        Headline("hexIcon", out shareHex),
        new Card { figures },
        nativeShareButton = new HeaderButton("SHARE", Palette.Blue, () => RunRoutine(Share())),
    ];

    private IEnumerator Share()
    {
        // The picture is taken as this frame ends.
        nativeShareButton.Opacity = 0;
        ScreenCapUtility.CreateScreenCap();
        yield return null;
        nativeShareButton.Opacity = 1;
        MainManager.shareManager.Share(null, ScreenCapUtility.SCREENSHOT_PATH, null, null);
        HasShared = true;
    }
}
