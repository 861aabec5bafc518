using System.Text.Json;

namespace Vostrel.Game.Server.Status;

/// <summary>Watches, for as long as the app runs, whether the internet and the game server can be reached.</summary>
public static class ConnectivityTester
{
    public sealed class ServerResponse
    {
        public string? message;
    }

    private const int MAX_PINGS = 4;
    private const float RETRY_SECONDS = 0.3f;
    private const float HEALTHY_SECONDS = 10;

    /// <summary>Shorter than for other requests: the player learns of a silent server only after every ping has timed out.</summary>
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(8);

    /// <summary>Whether the outside site answered in the last cycle.</summary>
    public static ReactiveProperty<bool> connectivity => field ??= new(true);

    /// <summary>Whether the game server answered its ping in the last cycle.</summary>
    public static ReactiveProperty<bool> serverConnection => field ??= new(true);

    /// <summary>The notice in the last ping's answer, such as when maintenance will end.</summary>
    public static string serverErrorMessage { get => field ?? ""; private set; }

    public static void Start() => MainManager.instance.RunRoutine(PeriodicTestConnectivity());

    public static IEnumerator PeriodicTestConnectivity()
    {
        while (true)
        {
            var probe = new WebRequest("GET", ServerSettings.Current.Probe) { Timeout = ProbeTimeout };
            yield return probe.Send();

            bool reached = false;
            for (int attempt = 0; attempt < MAX_PINGS && !reached; attempt++)
            {
                yield return Wait.Seconds(RETRY_SECONDS);

                var ping = Resource.GenerateGetRequest(Connection.PING_PATH);
                ping.Timeout = ProbeTimeout;
                yield return ping.Send();

                serverErrorMessage = ReadMessage(ping);
                reached = Resource.Succeeded(ping);
            }

            connectivity.Value = probe.Error == null;
            if (reached && !serverConnection.Value)
            {
                ServerCall.ServerReturned();
            }

            serverConnection.Value = reached;
            yield return Wait.Seconds(connectivity.Value && reached ? HEALTHY_SECONDS : RETRY_SECONDS);
        }
    }

    private static string ReadMessage(WebRequest ping)
    {
        try
        {
            return Resource.ReadAnswer<ServerResponse>(ping)?.message ?? "";
        }
        catch (JsonException)
        {
            return "";
        }
    }
}
