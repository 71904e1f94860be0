/*
 * Answers HttpClient requests by a plain method call: Send picks the server, ToServerRequest
 * flattens the message, the server's Answer handles it, and ToResponse builds the reply. SendAsync
 * wraps the same path in a completed task. The servers are fetched through the delegate on each
 * send, so the handler follows whatever set it returns at that moment.
 */
using System.Net;
using Game.Servers;
using Game.Servers.Http;

namespace Game.Tests.Servers;

/// <summary>
/// A transport that hands each request straight to the loopback servers, chosen by the address's port, and
/// answers at once on the sending thread: the servers' own handling without sockets, threads or wall time.
/// </summary>
public sealed class InProcessServers(Func<LoopbackServers> servers) : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken token) => Task.FromResult(Send(message, token));

    protected override HttpResponseMessage Send(HttpRequestMessage message, CancellationToken token)
    {
        var uri = message.RequestUri!;
        var all = servers();
        var server = uri.Port == all.MainServer.Port ? all.MainServer : uri.Port == all.SecondRankServer.Port ? all.SecondRankServer : null;
        // A port that neither server owns fails with the exception type HttpClient callers get for
        // a failed connection.
        if (server == null) throw new HttpRequestException($"Connection refused ({uri.Authority})");
        var answer = server.Answer(ToServerRequest(message));
        return ToResponse(answer);
    }

    static ServerRequest ToServerRequest(HttpRequestMessage message)
    {
        var uri = message.RequestUri!;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in message.Headers) headers[name] = string.Join(", ", values);
        // HttpRequestMessage keeps content headers such as Content-Type apart from its own, so
        // both sets are merged here.
        if (message.Content != null)
            foreach (var (name, values) in message.Content.Headers) headers[name] = string.Join(", ", values);
        var body = message.Content?.ReadAsByteArrayAsync().GetAwaiter().GetResult() ?? [];
        // Only the path is unescaped: "/a%20b?x=%31" gives "/a b" and the query "x=%31".
        return new ServerRequest(message.Method.Method, Uri.UnescapeDataString(uri.AbsolutePath), uri.Query.TrimStart('?'), headers, body);
    }

    static HttpResponseMessage ToResponse(ServerResponse answer)
    {
        // A null CutAfterBytes keeps the whole body; with a 10-byte body, a cut of 4 sends 4 bytes
        // and a cut of 50 sends all 10.
        int end = (int)Math.Min(answer.Body.Length, answer.CutAfterBytes ?? long.MaxValue);
        var response = new HttpResponseMessage((HttpStatusCode)answer.Status)
        {
            ReasonPhrase = answer.Reason,
            Content = new ByteArrayContent(answer.Body[..end]),
        };
        response.Content.Headers.TryAddWithoutValidation("Content-Type", answer.ContentType);
        // The response collection refuses content headers such as Expires by returning false, and
        // those then go on the content.
        foreach (var (name, value) in answer.Headers)
            if (!response.Headers.TryAddWithoutValidation(name, value)) response.Content.Headers.TryAddWithoutValidation(name, value);
        return response;
    }
}
