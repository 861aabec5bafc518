using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer.Storage;

/// <summary>Recognises a request that is sent again because its answer was lost.</summary>
internal static class Idempotency
{
    /// <summary>Notes the call's key. Ask within the transaction of the change, so that both are kept or neither.</summary>
    public static bool IsRepeat(this Database database, Call call, long player) =>
        call.Header("Idempotency-Key") is { } key
        && database.Execute("INSERT OR IGNORE INTO idempotency_keys VALUES (?1, ?2)", player, key) == 0;
}
