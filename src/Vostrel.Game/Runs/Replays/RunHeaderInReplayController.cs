namespace Vostrel.Game.Runs.Replays;

/// <summary>Feeds a header of its own with the figures that a replay has reached.</summary>
public sealed class RunHeaderInReplayController : VostrelObject, RunHeaderDelegate
{
    private readonly RunHeaderView view;
    private float distance;
    private long duration;

    public RunHeaderInReplayController(Node parent)
    {
        view = store.runHeader.Instantiate(parent);

        // A replay may go on behind the result pages, and its header belongs there with it.
        view.Node.SendToBack();
        view.Initialize(this);
        if (Castles.CastleRaidingUnlocked())
            view.ShowCastle();
        else
            view.HideCastle();

        view.SetHexCount(0, 0);
    }

    public void Show() => view.Show();

    public void Destroy() => view.Node.Destroy();

    public void Update(float metres, long runSeconds, int hexes, int castles)
    {
        (distance, duration) = (metres, runSeconds);
        view.SetHexCount(hexes, castles);
    }

    public TimeSpan GetDuration() => TimeSpan.FromSeconds(duration);

    public float GetDistance() => distance / 1000;

    public Observable<bool> GetConnectivity() => ConnectivityTester.serverConnection;
}
