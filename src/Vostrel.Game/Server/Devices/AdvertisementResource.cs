/*
 * Posts an attribution id and one platform's advertising id to /advertising with authorization:
 * each public sender fills the matching Request and passes it to _Send.
 */
namespace Vostrel.Game.Server.Devices;

/// <summary>Uploads the device's advertising identifiers.</summary>
public sealed class AdvertisementResource : Resource
{
    public sealed class Request
    {
        public string attributionId = "";
        public string gaid = "";
        public string idfa = "";

        /// <summary>
        /// Leaves idfa at its initial empty text, as CreateIOS leaves gaid, so neither field is
        /// null.
        /// </summary>
        public static Request CreateAndroid(string attributionId, string gaid) => new() { attributionId = attributionId, gaid = gaid };

        public static Request CreateIOS(string attributionId, string idfa) => new() { attributionId = attributionId, idfa = idfa };
    }

    public static void SendAndroid(Component host, string attributionId, string advertisingId) =>
        _Send(host, Request.CreateAndroid(attributionId, advertisingId));

    public static void SendIOS(Component host, string attributionId, string advertisingId) =>
        _Send(host, Request.CreateIOS(attributionId, advertisingId));

    /// <summary>
    /// Callers get no result: success is ignored and failure only logged. The body is written
    /// inside the builder, anew for each request built.
    /// </summary>
    private static void _Send(Component host, Request request) =>
        HandleRequest(
            () => Authorized(GeneratePostRequest("/advertising", Json.Write(request))),
            host,
            success: null,
            error => Log.Error($"Failed to send advertisement info: {error}"));
}
