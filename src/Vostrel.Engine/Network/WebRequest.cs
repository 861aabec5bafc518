using System.Text;

namespace Vostrel.Engine.Network;

/// <summary>One HTTP exchange that a routine can wait for: <c>yield return request.Send();</c>.</summary>
public sealed class WebRequest(string method, string url) : IWaitable
{
    private static IHttpTransport? _transport;

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private Task<WebResponse>? _exchange;

    /// <summary>What carries every request; the network unless the host puts something else here.</summary>
    public static IHttpTransport Transport
    {
        get => _transport ??= new HttpTransport();
        set => _transport = value;
    }

    public string Method { get; } = method;

    public string Url { get; } = url;

    public byte[]? Body { get; set; }

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    public IReadOnlyDictionary<string, string> Headers => _headers;

    public bool IsDone => _exchange is { IsCompleted: true };

    /// <summary>Why no answer came; null when one did, whatever its status.</summary>
    public string? Error => Response?.Error;

    /// <summary>The answer's status; 0 without an answer.</summary>
    public int StatusCode => Response?.StatusCode ?? 0;

    /// <summary>The answer's first line, such as "HTTP/1.1 404 Not Found"; null without an answer.</summary>
    public string? StatusLine => Response is { Error: null } answer ? $"HTTP/1.1 {answer.StatusCode} {answer.Reason}" : null;

    public byte[] Data => Response?.Data ?? [];

    public string Text => Encoding.UTF8.GetString(Data);

    private WebResponse? Response => IsDone ? _exchange!.Result : null;

    /// <summary>The value is sent exactly as given, even when empty.</summary>
    public void SetHeader(string name, string value) => _headers[name] = value;

    public string? GetResponseHeader(string name) => Response?.Headers.GetValueOrDefault(name);

    /// <summary>Starts sending at once. A routine that yields the result goes on in a later frame, however quick the answer.</summary>
    public IWaitable Send()
    {
        _exchange ??= Transport.SendAsync(this);
        return this;
    }
}
