using System.Globalization;

namespace Vostrel.Game.Maps.Tiles;

/// <summary>Downloads vector tiles from the tile service, one at a time, and keeps the last few.</summary>
public sealed class OSMServer : VostrelBehaviour
{
    public delegate void OSMSuccessCallback(byte[] body);

    public delegate void OSMFailureCallback(string? error);

    private const int CACHE_LIMIT = 10;
    private const string PATH_FORMAT = "/tiles/v3/{0}/{1}/{2}.pbf?key=";

    /// <summary>Longer than the map-loading popup waits without progress before it offers to cancel.</summary>
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(30);

    private static OSMServer? _instance;

    private readonly RecentTiles<byte[]> cached = new(CACHE_LIMIT);
    private readonly List<OSMHexMeshesServerRequest> hexMeshesServerRequestQueue = [];
    private bool requestInProgress;

    public static OSMServer instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new OSMServer();
                GameHost.Current.Root.Add(_instance);
            }

            return _instance;
        }
    }

    /// <summary>Queues a download. One of the callbacks runs on a later frame.</summary>
    public static void Request(int zoom, int x, int y, OSMSuccessCallback success, OSMFailureCallback failure) =>
        instance.hexMeshesServerRequestQueue.Add(new OSMHexMeshesServerRequest(zoom, x, y, success, failure));

    /// <summary>Drops a body that turned out to be rubbish, so that the next request asks the service again.</summary>
    public static void Forget(int zoom, int x, int y) => _instance?.cached.Remove(TileKey.Of(zoom, x, y));

    /// <summary>The code in a line such as "HTTP/1.1 404 Not Found"; 0 when it holds none.</summary>
    public static int ParseResponseCode(string statusLine) =>
        statusLine.Split(' ') is [_, var piece, ..] && int.TryParse(piece, CultureInfo.InvariantCulture, out int code) ? code : 0;

    protected override Node Build() => new("OSMServer");

    protected override void OnFrame()
    {
        if (!requestInProgress && hexMeshesServerRequestQueue.Count > 0)
        {
            DoRequest(Rng.Pick(hexMeshesServerRequestQueue));
        }
    }

    private static bool IsSuccess(WebRequest download, string addressWithoutKey)
    {
        if (download.StatusLine == null)
        {
            return false;
        }

        int code = ParseResponseCode(download.StatusLine);
        if (code is >= 200 and <= 299)
        {
            return true;
        }

        Log.Error($"{code} from OSM request:\n{addressWithoutKey}");
        return false;
    }

    private void DoRequest(OSMHexMeshesServerRequest request)
    {
        requestInProgress = true;
        RunRoutine(RequestRoutine(request));
    }

    private IEnumerator RequestRoutine(OSMHexMeshesServerRequest request)
    {
        string key = TileKey.Of(request.zoom, request.x, request.y);
        byte[]? body = cached.Find(key);
        if (body == null)
        {
            var service = ServerSettings.Current;
            string address = service.TileOrigin
                + string.Format(CultureInfo.InvariantCulture, PATH_FORMAT, request.zoom, request.x, request.y);
            var download = new WebRequest("GET", address + Uri.EscapeDataString(service.TileKey)) { Timeout = DownloadTimeout };
            yield return download.Send();

            if (IsSuccess(download, address))
            {
                body = download.Data;
                cached.Store(key, body);
            }
        }

        // Before the callback, so that one which throws cannot stop all later downloads.
        hexMeshesServerRequestQueue.Remove(request);
        requestInProgress = false;

        if (body == null)
        {
            request.failure(null);
        }
        else
        {
            request.success(body);
        }
    }
}
