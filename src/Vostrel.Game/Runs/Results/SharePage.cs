namespace Vostrel.Game.Runs.Results;

/// <summary>A picture of the run's figures, to be passed on.</summary>
public sealed class SharePage : ResultPage
{
    private readonly RunFiguresView figures = new(showsCalories: false);
    public HeaderButton nativeShareButton = null!;

    private Label shareHex = null!;

    public bool HasShared { get; private set; }

    public override void Setup(RunSummaryModel run)
    {
        figures.Setup(run);
        shareHex.Text = $"{run.hexCount}";
    }

    /// <summary>Takes a picture of the page, and hands it to the system's sharing.</summary>
    public void Share() => RunRoutine(CaptureAndShare());

    protected override Node[] BuildCards() =>
    [
        new Picture(SpriteLibrary.Get("logo")) { Height = 120, Margin = (40, 24) },
        Headline("hexIcon", out shareHex),
        new Card { figures },
        nativeShareButton = new HeaderButton("SHARE", Palette.Blue),
    ];

    private IEnumerator CaptureAndShare()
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
