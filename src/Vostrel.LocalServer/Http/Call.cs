using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;

namespace Vostrel.LocalServer.Http;

/// <summary>One request as a handler sees it. Whatever is missing or malformed is refused with 400.</summary>
internal sealed class Call(HttpRequest request, ReadOnlyMemory<byte> body)
{
    private const int MaxHeaderLength = 256;

    /// <param name="large">
    /// The route takes large bodies, from callers that it has admitted before: a body of a told length is read into an array
    /// of that length, where a stream that grows to it would make arrays of twice its size and less on the way, for an
    /// account of years tens of megabytes each. Elsewhere a told length sets nothing aside before the bytes come.
    /// </param>
    public static async Task<Call> Read(HttpRequest request, bool large = false)
    {
        // A length past what the route takes has the body's first read refuse it.
        if (large && request.ContentLength is { } told && told <= MaxBodyBytes(request))
        {
            var exact = new byte[told];
            await request.Body.ReadExactlyAsync(exact);
            return new Call(request, exact);
        }

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        return new Call(request, body.GetBuffer().AsMemory(0, (int)body.Length));
    }

    private static long MaxBodyBytes(HttpRequest request) =>
        request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>()?.MaxRequestBodySize ?? long.MaxValue;

    /// <summary>The body read as JSON, whatever content type it claims: the game sends none.</summary>
    public T Body<T>()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body.Span, WireFormat.Options) ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            throw ApiException.BadRequest($"The body is not the expected JSON record, at {error.Path ?? "$"}.");
        }
    }

    /// <summary>A short header's value, or null when there is none.</summary>
    public string? Header(string name)
    {
        var value = request.Headers[name].ToString();
        Require.That(value.Length <= MaxHeaderLength, $"The {name} header is too long.");
        return value.Length > 0 ? value : null;
    }

    public string RouteText(string name) => (string)request.RouteValues[name]!;

    public int RouteInt(string name) => Parse<int>(name, RouteText(name));

    public long RouteLong(string name) => Parse<long>(name, RouteText(name));

    public string QueryText(string name) => request.Query[name].ToString();

    public int QueryInt(string name) => Parse<int>(name, QueryText(name));

    public HexBox QueryBox(long maxHexes)
    {
        var box = new HexBox(QueryInt("minX"), QueryInt("minY"), QueryInt("maxX"), QueryInt("maxY"));
        Require.That(box.MinX <= box.MaxX && box.MinY <= box.MaxY, "A minimum lies beyond its maximum.");
        Require.That(new Hex(box.MinX, box.MinY).IsOnGrid && new Hex(box.MaxX, box.MaxY).IsOnGrid, "The box is off the grid.");
        Require.That(box.Count <= maxHexes, $"Ask for at most {maxHexes} hexes at a time.");
        return box;
    }

    private static T Parse<T>(string name, string text)
        where T : IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw ApiException.BadRequest($"{name} must be an integer.");
}
