namespace Vostrel.LocalServer.Http;

/// <summary>An answer's body, ready to be sent.</summary>
internal sealed record Content(string MediaType, ReadOnlyMemory<byte> Bytes)
{
    public const string JsonType = "application/json";

    public static Content Json(object record) => new(JsonType, WireFormat.WriteUtf8(record));

    public async Task WriteTo(HttpResponse response)
    {
        response.ContentType = MediaType;
        response.ContentLength = Bytes.Length;
        await response.Body.WriteAsync(Bytes);
    }
}
