using System.Text;
using System.Text.Json.Nodes;

namespace Game.Servers.Http;

/// <summary>
/// An answer to send: status, headers and body, and the transport faults tests inject — a body cut off
/// after some bytes (the connection closes early), or a pause before the rest of the body.
/// </summary>
public sealed class ServerResponse
{
    public int Status { get; init; } = 200;
    public string Reason { get; init; } = "OK";
    public string ContentType { get; init; } = "application/octet-stream";
    public byte[] Body { get; init; } = [];
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Close the connection after this many body bytes, although the length announced the whole body.</summary>
    public long? CutAfterBytes { get; init; }
    /// <summary>Pause for <see cref="StallFor"/> after this many body bytes.</summary>
    public long? StallAfterBytes { get; init; }
    public TimeSpan StallFor { get; init; }

    public static ServerResponse Json(JsonNode body, int status = 200) => new()
    {
        Status = status,
        Reason = ReasonOf(status),
        ContentType = "application/json; charset=utf-8",
        Body = Encoding.UTF8.GetBytes(body.ToJsonString()),
    };

    public static ServerResponse Text(int status, string text) => new()
    {
        Status = status,
        Reason = ReasonOf(status),
        ContentType = "text/plain; charset=utf-8",
        Body = Encoding.UTF8.GetBytes(text),
    };

    public static ServerResponse NotFound() => Text(404, "not found");

    public static string ReasonOf(int status) => status switch
    {
        200 => "OK",
        206 => "Partial Content",
        400 => "Bad Request",
        401 => "Unauthorized",
        403 => "Forbidden",
        404 => "Not Found",
        405 => "Method Not Allowed",
        411 => "Length Required",
        413 => "Payload Too Large",
        416 => "Range Not Satisfiable",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
