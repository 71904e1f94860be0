/*
 * Listens on a free loopback port, records the requests it gets and sends back the status, text
 * and delay that the handler returns for them. The constructor starts Loop in the background, and
 * Loop hands each request to Answer on a task of its own, so a delayed reply does not hold up
 * others. Requests is filled on those tasks under a lock. Dispose ends pending delays and closes
 * the listener, which in turn ends Loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Net;

/// <summary>A scripted HTTP server on 127.0.0.1 for the client tests: each request is answered by the handler.</summary>
public sealed class TestHttpServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Func<HttpListenerRequest, byte[], (int Status, string Body, TimeSpan Delay)> handler;
    readonly CancellationTokenSource stop = new();

    public string BaseUrl { get; }
    public List<(string Method, string Path, Dictionary<string, string> Headers, string Body)> Requests { get; } = [];

    public TestHttpServer(Func<HttpListenerRequest, byte[], (int, string, TimeSpan)> handler)
    {
        this.handler = handler;
        BaseUrl = $"http://127.0.0.1:{FreePort()}";
        // HttpListener accepts a prefix only if it ends in a slash; BaseUrl goes without one so
        // that tests can append "/file".
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        _ = Task.Run(Loop);
    }

    /// <summary>
    /// Binding to port 0 lets the system pick an unused port. The probe must be stopped before the
    /// listener can take that port.
    /// </summary>
    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Loop()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, which is the normal way out of
            // the loop.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        var body = new MemoryStream();
        // The request stream can be read once, so the body is copied first and then serves both
        // the record and the handler.
        await context.Request.InputStream.CopyToAsync(body);
        var headers = context.Request.Headers.AllKeys.ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
        // Recorded before the answer goes out, so a client that has its response can count on
        // finding its request in the list.
        lock (Requests) Requests.Add((context.Request.HttpMethod, context.Request.Url!.PathAndQuery, headers, Encoding.UTF8.GetString(body.ToArray())));
        var (status, text, delay) = handler(context.Request, body.ToArray());
        try
        {
            // The delay watches the stop token, so Dispose need not wait out a 10 s answer; the
            // cancellation, like a client that has hung up, ends in the catch below.
            if (delay > TimeSpan.Zero) await Task.Delay(delay, stop.Token);
            var bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        // Cancelled before the listener closes, so delayed answers give up instead of writing to a
        // closed response.
        stop.Cancel();
        listener.Close();
    }
}
