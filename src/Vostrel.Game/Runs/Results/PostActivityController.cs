namespace Vostrel.Game.Runs.Results;

/// <summary>Shows the result pages of a run until the player is done with them, and works the replay's buttons.</summary>
public sealed class PostActivityController : VostrelObject
{
    private const int OFFSET = 0;

    /// <summary>Seconds that the map is given to settle after a restart.</summary>
    private const float RECENTER_DELAY = 1;

    private PostActivityView? statView;
    private ReplayState _replayState;
    private RunSummaryModel run = null!;
    private RunMapController map = null!;

    private enum ReplayState
    {
        PLAY,
        PAUSE,
        OVER,
    }

    public bool HasShared => statView?.HasShared ?? false;

    public IEnumerator Execute(RootUIContainer rootUI, RunMapController runMap, RunSummaryModel finishedRun)
    {
        if (statView is not null)
            yield break;

        (run, map) = (finishedRun, runMap);
        rootUI.ShowNoFooter();
        rootUI.ShowNoHeader();
        statView = store.postRun.Instantiate(uiManager.uiGO);
        statView.Node.SendToBack();
        statView.Setup(run);
        statView.playButton.onClick += HandlePlayPauseClick;
        statView.replayButton.onClick += HandlePlayPauseClick;

        map.RunEndAnimation(run, startPaused: true, OFFSET, HandleReplayEnd);
        Enter(ReplayState.PAUSE);
        if (state.runState.isAlreadyFinishedRun)
        {
            map.SkipRunEndAnimation();
            Enter(ReplayState.OVER);
            statView.RunAfter(RECENTER_DELAY, () => map.CenterOnRun(run, OFFSET, animated: true));
        }

        yield return WaitForEnd();

        // The replay leaves the camera anywhere along the run, and at a zoom that the next run would keep.
        if (run.path is [.., var finish])
            Map.map.Center((float)finish.lat, (float)finish.lon, HexMapView.HEX_ZOOM, animated: false);
    }

    /// <summary>Closes the pages, and with them the replay.</summary>
    public void Destroy()
    {
        if (statView is not { IsDestroyed: false })
            return;

        statView.Node.Destroy();
        map.StopRunEndAnimation();
    }

    private IWaitable WaitForEnd() => Wait.Until(() => statView!.Done);

    private void HandlePlayPauseClick()
    {
        if (_replayState == ReplayState.OVER)
            map.RestartRunEndAnimation(run, OFFSET, HandleReplayEnd);
        else
            map.paused = _replayState == ReplayState.PLAY;

        Enter(_replayState == ReplayState.PLAY ? ReplayState.PAUSE : ReplayState.PLAY);
    }

    private void HandleReplayEnd() => Enter(ReplayState.OVER);

    private void Enter(ReplayState replayState)
    {
        _replayState = replayState;
        statView!.replayIcon.Sprite = replayState switch
        {
            ReplayState.PLAY => store.pauseSprite,
            ReplayState.PAUSE => store.playSprite,
            _ => store.playbackSprite,
        };
    }
}
