using System.Text.Json;

namespace Vostrel.Game.Server.Devices;

/// <summary>Downloads a set of balancing data.</summary>
public sealed class BalanceResource : Resource
{
    /// <summary>An empty answer succeeds without a record; an unreadable one fails as not found, which is final.</summary>
    public static void Find(Component host, int id, Action<Balancing?> success, Action<APIError>? failure)
    {
        WebRequest? sent = null;
        string path = Invariant($"/balancing?id={id}");
        HandleRequest(() => sent = GenerateGetRequest(path), host, Read, Fail);

        // An error record takes its status from the body, which a bare 404 lacks.
        void Fail(APIError error) =>
            failure?.Invoke(sent?.StatusCode == STATUS_NOT_FOUND ? new APIError { status = STATUS_NOT_FOUND } : error);

        void Read()
        {
            Balancing? balancing;
            try
            {
                balancing = ReadAnswer<Balancing>(sent!);
            }
            catch (JsonException)
            {
                failure?.Invoke(new APIError { status = STATUS_NOT_FOUND });
                return;
            }

            success(balancing);
        }
    }
}
