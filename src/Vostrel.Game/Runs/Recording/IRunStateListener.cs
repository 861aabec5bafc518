namespace Vostrel.Game.Runs.Recording;

/// <summary>Follows an activity from its start to its submission.</summary>
public interface IRunStateListener
{
    void OnRunStart();

    void OnRunResume();

    /// <summary>The activity is over, and its summary is being prepared.</summary>
    void OnRunProcess();

    void OnRunForget();

    /// <summary>The summary is ready, and waits for <see cref="RunState.SubmitRun"/>.</summary>
    void OnRunEnd(RunSummaryModel run);

    void OnRunSubmit(RunSummaryModel run);
}
