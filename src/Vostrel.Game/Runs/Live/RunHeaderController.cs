/*
 * Creates the header view and serves as its delegate. The view fetches time, distance and
 * connectivity by itself, while the hex and castle counts are pushed to it from here, on Show and
 * on each onWalkOnHex. Dispose ends that subscription and destroys the view.
 */
namespace Vostrel.Game.Runs.Live;

/// <summary>Feeds the header from the run in progress.</summary>
public sealed class RunHeaderController : VostrelObject, RunHeaderDelegate
{
    private readonly RunHeaderView view;

    public RunHeaderController(Node parent)
    {
        view = store.runHeader.Instantiate(parent);
        view.Initialize(this);
        if (Castles.CastleRaidingAvailable())
            view.ShowCastle();
        else
            view.HideCastle();
        state.runState.onWalkOnHex += HandleWalkOnHex;
    }

    public bool IsVisible => view.Active;

    public void Show()
    {
        // The header outlives many runs, in which castles may have been unlocked or the warriors have rested.
        if (Castles.CastleRaidingAvailable())
            view.ShowCastle();
        else
            view.HideCastle();

        view.Show();
        // Without this the header would slide in with the counts of the run before, until the next
        // hex is entered.
        HandleReset();
    }

    public void Hide() => view.Hide();

    public TimeSpan GetDuration() => state.runState.runDuration;

    /// <summary>
    /// The run state counts metres and the delegate promises kilometres: 5000 gives 5.
    /// </summary>
    public float GetDistance() => state.runState.distance / 1000;

    public Observable<bool> GetConnectivity() => ConnectivityTester.serverConnection;

    public void Dispose()
    {
        // The run state would otherwise go on calling into a destroyed view.
        state.runState.onWalkOnHex -= HandleWalkOnHex;
        view.Node.Destroy();
    }

    private void HandleWalkOnHex(HexModel? hex, RunHexModel entered) => HandleReset();

    private void HandleReset() => view.SetHexCount(state.runState.hexesRunThroughCount, state.runState.castleCount);
}
