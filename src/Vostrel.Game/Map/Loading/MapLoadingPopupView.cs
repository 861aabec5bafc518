namespace Vostrel.Game.Maps.Loading;

/// <summary>Shown while hexes get their roads and water. It owns up to a stall, and offers a way out of a long one.</summary>
public sealed class MapLoadingPopupView : PopupView
{
    // Seconds without progress.
    private const float SLOW_AFTER = 10;
    private const float CANCEL_AFTER = 20;

    public ProgressBar progressBar = null!;
    public Label slowLabel = null!;
    public HeaderButton cancelButton = null!;

    public event Action? onCancel;

    /// <summary>The share of the fetcher's current batch that is done: all of it when nothing is asked for.</summary>
    public static float GetProgressRatio() => WorldFetcher.hexMeshRequestCount < 1
        ? 1
        : Math.Min((float)WorldFetcher.hexMeshCompletedCount / WorldFetcher.hexMeshRequestCount, 1);

    public override PopupController CreateController() => new MapLoadingPopupController();

    public override void Initialize() => cancelButton.onClick += () => onCancel?.Invoke();

    protected override Node Build() => new Sheet("CHARTING NEW LAND", Palette.Blue)
    {
        new Picture(ArtDesign.design.explorationAdvisor, 88),
        new Paragraph("Our scouts are mapping the roads and rivers around here."),
        (progressBar = new ProgressBar(Palette.Green, height: 16)),
        (slowLabel = new Paragraph("This is taking longer than usual. Please check your connection.", TextStyle.Caption).Hidden()),
        (cancelButton = new HeaderButton("CANCEL", Palette.Red).Hidden()),
    };

    protected override void OnFrame()
    {
        float idle = GameTime.Now - WorldFetcher.hexMeshLastCompleteOrRequestTime;
        progressBar.Value = GetProgressRatio();
        slowLabel.Active = idle is > SLOW_AFTER and <= CANCEL_AFTER;
        cancelButton.Active = idle > CANCEL_AFTER;
    }
}
