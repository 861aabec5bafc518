namespace Vostrel.Game.Runs.History;

/// <summary>Runs, tracks and all, that an account had not got to its server when its session ended on this device.</summary>
public sealed class KeptRuns
{
    /// <summary>The server that issued the session; empty when no one can tell which it was, and then no login gets them.</summary>
    public string server = "";

    /// <summary>Empty when the session did not know it.</summary>
    public string storeId = "";

    public long accountId;

    public string email = "";

    public List<RunSummaryModel> runs = [];
}
