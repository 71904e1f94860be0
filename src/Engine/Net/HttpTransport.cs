using System.Net;

namespace Platform.Net;

/// <summary>
/// The shared HTTP client behind every request: no proxy, no cookies, no response cache, and no time limit of
/// its own (each request sets one). Only http, https and (for packaged data) file addresses are accepted.
/// </summary>
internal static class HttpTransport
{
    public static readonly HttpClient Client = Create();

    static HttpClient Create()
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            UseCookies = false,
            AllowAutoRedirect = true,
            AutomaticDecompression = DecompressionMethods.None,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The address as an absolute http(s) or file URI, or null with the reason.</summary>
    public static Uri? Parse(string url, out string error)
    {
        error = "";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            error = $"Malformed address '{url}'";
            return null;
        }
        if (uri.Scheme is not ("http" or "https" or "file"))
        {
            error = $"Unsupported scheme '{uri.Scheme}'";
            return null;
        }
        return uri;
    }

    /// <summary>Adds a header to the message, or to its content for content headers such as Content-Type.</summary>
    public static void AddHeader(HttpRequestMessage message, string name, string value)
    {
        if (message.Headers.TryAddWithoutValidation(name, value)) return;
        if (message.Content != null && message.Content.Headers.TryAddWithoutValidation(name, value)) return;
        Log.Warning($"[Http] Header '{name}' was not sent.");
    }

    /// <summary>Adds every header and marks the request as not cacheable.</summary>
    public static void Prepare(HttpRequestMessage message, IEnumerable<KeyValuePair<string, string>> headers)
    {
        message.Headers.CacheControl = new System.Net.Http.Headers.CacheControlHeaderValue { NoCache = true, NoStore = true };
        foreach (var (name, value) in headers)
        {
            if (message.Content != null && name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                message.Content.Headers.Remove("Content-Type");
                message.Content.Headers.TryAddWithoutValidation("Content-Type", value);
                continue;
            }
            AddHeader(message, name, value);
        }
    }

    /// <summary>200 and 206 are the statuses that succeed.</summary>
    public static bool IsSuccess(int status) => status is 200 or 206;
}
