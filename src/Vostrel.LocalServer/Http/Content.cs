namespace Vostrel.LocalServer.Http;

/// <summary>An answer's body, ready to be sent: its bytes in one or more pieces, sent one after another.</summary>
internal sealed record Content(string MediaType, IReadOnlyList<ReadOnlyMemory<byte>> Pieces)
{
    public const string JsonType = "application/json";

    public Content(string mediaType, ReadOnlyMemory<byte> bytes)
        : this(mediaType, [bytes])
    {
    }

    /// <summary>A record's JSON, sent from the pieces that it was written in: an account of years is tens of megabytes.</summary>
    public static Content Json(object record) => new(JsonType, WireFormat.WritePieces(record).Pieces);

    public async Task WriteTo(HttpResponse response)
    {
        response.ContentType = MediaType;
        response.ContentLength = Pieces.Sum(piece => (long)piece.Length);
        foreach (var piece in Pieces)
        {
            await response.Body.WriteAsync(piece);
        }
    }
}
