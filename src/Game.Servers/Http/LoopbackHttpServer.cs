using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Servers.Http;

/// <summary>
/// A small HTTP/1.1 server bound to 127.0.0.1: one request per connection (the answer closes it), bodies by
/// Content-Length only, heads up to 32 KiB and bodies up to 16 MiB. Port 0 picks a free port. The handler runs
/// on a pool thread; a handler failure answers 500 with a log line.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    const int MaxHeadBytes = 32 * 1024;
    const int MaxBodyBytes = 16 * 1024 * 1024;
    static readonly TimeSpan ReceiveTimeout = TimeSpan.FromSeconds(30);

    readonly TcpListener listener;
    readonly Func<ServerRequest, ServerResponse> handler;
    readonly CancellationTokenSource stopping = new();
    readonly Task acceptLoop;

    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}";

    public LoopbackHttpServer(int port, Func<ServerRequest, ServerResponse> handler)
    {
        this.handler = handler;
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        acceptLoop = Task.Run(AcceptLoop);
    }

    async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stopping.Token); }
            catch (OperationCanceledException) { return; }
            catch (SocketException) { return; }
            catch (ObjectDisposedException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
                timeout.CancelAfter(ReceiveTimeout);
                var response = await ReadRequest(stream, timeout.Token) is { } request ? Handle(request) : ServerResponse.Text(400, "bad request");
                await Write(stream, response, stopping.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The peer went away or the server is stopping; nothing is left to answer.
            }
        }
    }

    ServerResponse Handle(ServerRequest request)
    {
        try { return handler(request); }
        catch (Exception e)
        {
            Platform.Log.Error($"[LoopbackHttpServer] {request.Method} {request.Path}: {e}");
            return ServerResponse.Text(500, "server error");
        }
    }

    static async Task<ServerRequest?> ReadRequest(NetworkStream stream, CancellationToken token)
    {
        var head = new MemoryStream();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (head.Length >= MaxHeadBytes) return null;
            if (await stream.ReadAsync(one, token) == 0) return null;
            head.WriteByte(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
        var start = lines[0].Split(' ');
        if (start.Length != 3) return null;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        if (headers.ContainsKey("Transfer-Encoding")) return null;
        var body = await ReadBody(stream, headers, token);
        if (body == null) return null;
        var target = start[1];
        int q = target.IndexOf('?');
        var path = Uri.UnescapeDataString(q < 0 ? target : target[..q]);
        return new ServerRequest(start[0].ToUpperInvariant(), path, q < 0 ? "" : target[(q + 1)..], headers, body);
    }

    static async Task<byte[]?> ReadBody(NetworkStream stream, Dictionary<string, string> headers, CancellationToken token)
    {
        if (!headers.TryGetValue("Content-Length", out var lengthText)) return [];
        if (!int.TryParse(lengthText, out int length) || length < 0 || length > MaxBodyBytes) return null;
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, token);
        return body;
    }

    static bool EndsWithBlankLine(MemoryStream head)
    {
        if (head.Length < 4) return false;
        var b = head.GetBuffer();
        long n = head.Length;
        return b[n - 4] == '\r' && b[n - 3] == '\n' && b[n - 2] == '\r' && b[n - 1] == '\n';
    }

    static async Task Write(NetworkStream stream, ServerResponse response, CancellationToken token)
    {
        var head = new StringBuilder();
        head.Append($"HTTP/1.1 {response.Status} {response.Reason}\r\n");
        head.Append($"Content-Type: {response.ContentType}\r\n");
        head.Append($"Content-Length: {response.Body.Length}\r\n");
        foreach (var (name, value) in response.Headers) head.Append($"{name}: {value}\r\n");
        head.Append("Connection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), token);

        long end = Math.Min(response.Body.Length, response.CutAfterBytes ?? long.MaxValue);
        long pauseAt = Math.Min(end, response.StallAfterBytes ?? long.MaxValue);
        await stream.WriteAsync(response.Body.AsMemory(0, (int)pauseAt), token);
        if (response.StallAfterBytes.HasValue)
        {
            await stream.FlushAsync(token);
            await Task.Delay(response.StallFor, token);
        }
        await stream.WriteAsync(response.Body.AsMemory((int)pauseAt, (int)(end - pauseAt)), token);
        await stream.FlushAsync(token);
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        try { acceptLoop.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
    }
}
