using System.Text.Json;

namespace Vostrel.Game.Server.Devices;

/// <summary>Downloads a set of balancing data.</summary>
public sealed class BalanceResource : Resource
{
    /// <summary>An empty answer succeeds without a record. An unreadable one fails as not found: asking again would not help.</summary>
    public static void Find(Component host, int id, Action<Balancing?> success, Action<APIError>? failure)
    {
        string body = "";
        HandleRequest(() => GenerateGetRequest(Invariant($"/balancing?id={id}")), host, Read, failure, request => body = GetData(request));

        void Read()
        {
            Balancing? balancing;
            try
            {
                balancing = Json.Read<Balancing>(body);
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
