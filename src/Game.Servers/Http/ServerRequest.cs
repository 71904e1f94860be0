using System.Text;
using Platform.Net;

namespace Game.Servers.Http;

/// <summary>One parsed HTTP request: method, path (without the query), query fields, headers and body.</summary>
public sealed class ServerRequest(string method, string path, string query, IReadOnlyDictionary<string, string> headers, byte[] body)
{
    public string Method { get; } = method;
    public string Path { get; } = path;
    public string QueryText { get; } = query;
    public IReadOnlyDictionary<string, string> Headers { get; } = headers;
    public byte[] Body { get; } = body;
    public string BodyText => Encoding.UTF8.GetString(Body);

    public List<KeyValuePair<string, string>> Query { get; } = FormEncoding.Decode(query);

    public string? Header(string name) => Headers.TryGetValue(name, out var v) ? v : null;

    /// <summary>The first query field of that name, or null.</summary>
    public string? Field(string name)
    {
        foreach (var (k, v) in Query) if (k == name) return v;
        return null;
    }
}
