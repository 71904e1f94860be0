using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Servers.Http;

/// <summary>
/// A small HTTP/1.1 server bound to 127.0.0.1: one request per connection (the answer closes it), bodies by
/// Content-Length only, heads up to 32 KiB and bodies up to 16 MiB, or less on the paths its body bound names: a
/// longer body is answered 413 before any of it is read. Port 0 picks a free port. The handler runs
/// on a pool thread; a handler failure answers 500 with a log line. Open connections and buffered body bytes
/// are bounded by <see cref="HttpServerLimits"/>; a body is held only as its bytes arrive, and a connection that
/// sends no complete head within the head timeout is closed, so idle sockets cannot hold the cap for long.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>Takes the next connection from the listener; the server's own step unless a test puts another in.</summary>
    public delegate ValueTask<TcpClient> AcceptStep(TcpListener listener, CancellationToken token);

    const int MaxHeadBytes = 32 * 1024;
    /// <summary>The largest body any path takes.</summary>
    public const int MaxBodyBytes = 16 * 1024 * 1024;
    const int ChunkBytes = 64 * 1024;

    readonly TcpListener listener;
    readonly Func<ServerRequest, ServerResponse> handler;
    readonly HttpServerLimits limits;
    readonly AcceptStep accept;
    readonly ByteBudget bodyBudget;
    readonly Func<string, int> bodyLimitOf;
    readonly CancellationTokenSource stopping = new();
    readonly Task acceptLoop;
    int openConnections;

    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}";
    /// <summary>Connections being served now (refused ones not counted).</summary>
    public int OpenConnections => Volatile.Read(ref openConnections);
    /// <summary>Body bytes held by requests being read now.</summary>
    public long BufferedBodyBytes => bodyBudget.Used;

    /// <param name="bodyLimitOf">The largest body a path takes (at most <see cref="MaxBodyBytes"/>); every path takes that much when null.</param>
    public LoopbackHttpServer(int port, Func<ServerRequest, ServerResponse> handler, HttpServerLimits? limits = null, AcceptStep? accept = null,
        Func<string, int>? bodyLimitOf = null)
    {
        this.handler = handler;
        this.bodyLimitOf = bodyLimitOf ?? (_ => MaxBodyBytes);
        this.accept = accept ?? ((listener, token) => listener.AcceptTcpClientAsync(token));
        this.limits = limits ?? new HttpServerLimits();
        bodyBudget = new ByteBudget(this.limits.BodyBudgetBytes);
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        acceptLoop = Task.Run(AcceptLoop);
    }

    async Task AcceptLoop()
    {
        bool failing = false;
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await accept(listener, stopping.Token); }
            catch (OperationCanceledException) { return; }
            catch (ObjectDisposedException) { return; }
            catch (SocketException e)
            {
                // Out of file handles or a connection reset before it was taken: wait a moment and go on serving.
                if (stopping.IsCancellationRequested) return;
                if (!failing) Platform.Log.Warning($"[LoopbackHttpServer] accept failed ({e.SocketErrorCode}); retrying until it works again.");
                failing = true;
                try { await Task.Delay(limits.AcceptRetryDelay, stopping.Token); }
                catch (OperationCanceledException) { return; }
                continue;
            }
            failing = false;
            if (Interlocked.Increment(ref openConnections) > limits.MaxConnections)
            {
                Interlocked.Decrement(ref openConnections);
                _ = Task.Run(() => Refuse(client));
                continue;
            }
            _ = Task.Run(() => ServeCounted(client));
        }
    }

    async Task ServeCounted(TcpClient client)
    {
        try { await Serve(client); }
        finally { Interlocked.Decrement(ref openConnections); }
    }

    async Task Refuse(TcpClient client)
    {
        using (client)
        {
            try { await Write(client.GetStream(), ServerResponse.Text(503, "too many connections")); }
            // A refused client that already hung up needs no answer.
            catch (Exception e) when (IsPeerGone(e)) { }
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        using (var reservation = new BodyReservation(bodyBudget))
        {
            try
            {
                var stream = client.GetStream();
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
                timeout.CancelAfter(limits.ReceiveTimeout);
                var (request, refusal) = await ReadRequest(stream, reservation, limits.HeadTimeout, timeout.Token);
                await Write(stream, request != null ? Handle(request) : refusal!);
            }
            catch (Exception e) when (IsPeerGone(e))
            {
                // The peer went away, stopped reading, or the server is stopping; nothing is left to answer.
            }
        }
    }

    static bool IsPeerGone(Exception e) => e is IOException or OperationCanceledException or SocketException or ObjectDisposedException;

    /// <summary>The answer to a request handed over in process rather than read from a socket; the handler's own, failures included.</summary>
    public ServerResponse Answer(ServerRequest request) => Handle(request);

    ServerResponse Handle(ServerRequest request)
    {
        try { return handler(request); }
        catch (Exception e)
        {
            Platform.Log.Error($"[LoopbackHttpServer] {request.Method} {request.Path}: {e}");
            return ServerResponse.Text(500, "server error");
        }
    }

    static readonly ServerResponse BadRequest = ServerResponse.Text(400, "bad request");

    async Task<(ServerRequest? Request, ServerResponse? Refusal)> ReadRequest(NetworkStream stream, BodyReservation reservation, TimeSpan headTimeout, CancellationToken token)
    {
        var head = new MemoryStream();
        using (var headToken = CancellationTokenSource.CreateLinkedTokenSource(token))
        {
            headToken.CancelAfter(headTimeout);
            var one = new byte[1];
            while (!EndsWithBlankLine(head))
            {
                if (head.Length >= MaxHeadBytes) return (null, BadRequest);
                if (await stream.ReadAsync(one, headToken.Token) == 0) return (null, BadRequest);
                head.WriteByte(one[0]);
            }
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
        var start = lines[0].Split(' ');
        if (start.Length != 3) return (null, BadRequest);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        if (headers.ContainsKey("Transfer-Encoding")) return (null, BadRequest);
        int length = 0;
        if (headers.TryGetValue("Content-Length", out var lengthText) && (!int.TryParse(lengthText, out length) || length < 0))
            return (null, BadRequest);
        var target = start[1];
        int q = target.IndexOf('?');
        var path = Uri.UnescapeDataString(q < 0 ? target : target[..q]);
        if (length > Math.Min(MaxBodyBytes, bodyLimitOf(path))) return (null, ServerResponse.Text(413, "body too large"));
        var body = await ReadBody(stream, length, reservation, token);
        if (body == null) return (null, ServerResponse.Text(503, "server busy"));
        return (new ServerRequest(start[0].ToUpperInvariant(), path, q < 0 ? "" : target[(q + 1)..], headers, body), null);
    }

    /// <summary>The body, read a chunk at a time and each chunk taken from the shared budget first; null when the budget is spent.</summary>
    static async Task<byte[]?> ReadBody(NetworkStream stream, int length, BodyReservation reservation, CancellationToken token)
    {
        if (length == 0) return [];
        var body = new MemoryStream(Math.Min(length, ChunkBytes));
        var chunk = new byte[Math.Min(length, ChunkBytes)];
        while (body.Length < length)
        {
            int want = (int)Math.Min(chunk.Length, length - body.Length);
            if (!reservation.TryTake(want)) return null;
            int n = await stream.ReadAsync(chunk.AsMemory(0, want), token);
            if (n == 0) throw new EndOfStreamException("the body ended early");
            reservation.Give(want - n);
            body.Write(chunk, 0, n);
        }
        return body.ToArray();
    }

    static bool EndsWithBlankLine(MemoryStream head)
    {
        if (head.Length < 4) return false;
        var b = head.GetBuffer();
        long n = head.Length;
        return b[n - 4] == '\r' && b[n - 3] == '\n' && b[n - 2] == '\r' && b[n - 1] == '\n';
    }

    async Task Write(NetworkStream stream, ServerResponse response)
    {
        var head = new StringBuilder();
        head.Append($"HTTP/1.1 {response.Status} {response.Reason}\r\n");
        head.Append($"Content-Type: {response.ContentType}\r\n");
        head.Append($"Content-Length: {response.Body.Length}\r\n");
        foreach (var (name, value) in response.Headers) head.Append($"{name}: {value}\r\n");
        head.Append("Connection: close\r\n\r\n");
        await Send(stream, Encoding.ASCII.GetBytes(head.ToString()));

        int end = (int)Math.Min(response.Body.Length, response.CutAfterBytes ?? long.MaxValue);
        int pauseAt = (int)Math.Min(end, response.StallAfterBytes ?? long.MaxValue);
        await Send(stream, response.Body.AsMemory(0, pauseAt));
        if (response.StallAfterBytes.HasValue) await Task.Delay(response.StallFor, stopping.Token);
        await Send(stream, response.Body.AsMemory(pauseAt, end - pauseAt));
    }

    /// <summary>Sends in chunks; a peer that takes none of a chunk within the send timeout is dropped.</summary>
    async Task Send(NetworkStream stream, ReadOnlyMemory<byte> bytes)
    {
        for (int at = 0; at < bytes.Length; at += ChunkBytes)
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
            timeout.CancelAfter(limits.SendTimeout);
            await stream.WriteAsync(bytes.Slice(at, Math.Min(ChunkBytes, bytes.Length - at)), timeout.Token);
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        try { acceptLoop.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
    }
}
