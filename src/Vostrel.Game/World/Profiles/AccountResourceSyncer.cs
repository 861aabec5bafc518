namespace Vostrel.Game.World.Profiles;

// TODO: all but the members that others already use.
/// <summary>Keeps the account on the server in step with the device.</summary>
public sealed class AccountResourceSyncer
{
    public AllPlayerModel? data;
    public bool success = true;

    /// <summary>The fetch failed because the server does not accept the session.</summary>
    public bool sessionRefused;

    public IEnumerator Fetch() => Array.Empty<object>().GetEnumerator();

    public void TrySend(StateManager state)
    {
    }

    public void ForceSend(StateManager state)
    {
    }

    public void Dispose()
    {
    }
}
