namespace Vostrel.Game.Server.Status;

/// <summary>Tells a player who is online that it is the game server which does not answer.</summary>
public sealed class ServerDownScreen : PeriodUIScreen
{
    public static bool IsServerDown => ConnectivityTester.connectivity.Value && !ConnectivityTester.serverConnection.Value;

    public override float Period() => 1;

    public override bool Show(bool isOpening) => IsServerDown;

    public override IEnumerator Run() => ShowPopup(store.serverDownPopup);
}
