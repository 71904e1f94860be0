/*
 * Drives the loopback HTTP server with raw sockets that hold connections, announce bodies they do
 * not send, or never read, and checks its status codes and its connection and buffer counts. The
 * tests share the fixture in f. Those that need other limits call Use first, because it replaces
 * the servers and any earlier client would be left on the old port. WaitFor polls the server's
 * counters between steps, so that a step does not race the server's own threads. One test builds
 * its own server, to pass in a failing accept step.
 */
using Game.Servers.Http;
using Platform.Net;

namespace Game.Tests.Servers;

/// <summary>Clients that hold connections, announce huge bodies or never read: the servers stay within their bounds and keep serving.</summary>
[Collection(RunsAlone.Name)]
public sealed class ConnectionLimitTests : IDisposable
{
    ServerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Disposes the current fixture before building the next, so call it before opening clients.
    /// The test class then disposes only the replacement.
    /// </summary>
    void Use(HttpServerLimits limits)
    {
        f.Dispose();
        f = new ServerFixture(limits);
    }

    /// <summary>
    /// Resolved through f on each read, so it follows the fixture that Use puts in place.
    /// </summary>
    LoopbackHttpServer Main => f.Servers.MainServer;

    /// <summary>
    /// Ends with the blank line that completes the head, so the server knows the length while the
    /// caller decides how much body to send.
    /// </summary>
    static string Head(string path, long contentLength) => $"POST {path} HTTP/1.1\r\nContent-Length: {contentLength}\r\n\r\n";

    int GameRequestStatus()
    {
        var request = WebRequest.Get(f.Servers.FirstRankBaseUrl + "/ranks/getR?channel_id=1&app_id=1&unlock=1&version=1&rank_type=lv").Send();
        f.RunUntilDone(request);
        return request.ResponseCode;
    }

    [Fact]
    public void Announced_bodies_are_not_allocated_before_their_bytes_arrive()
    {
        // This counter covers the whole process, so it includes what the server's threads
        // allocate, and also anything else running at the same time.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        var clients = Enumerable.Range(0, 32).Select(_ => new RawClient(Main.Port)).ToList();
        foreach (var c in clients) c.Send(Head("/gateway", 16 * 1024 * 1024));

        // Each connection accounts for 64 KiB, 2 MiB for all 32, although each announced 16 MiB.
        RawClient.WaitFor(() => Main.OpenConnections == 32 && Main.BufferedBodyBytes == 32 * 64 * 1024, "every head was read");
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        clients.ForEach(c => c.Dispose());

        // Allocating on announcement would take 32 x 16 MiB = 512 MiB, twice this bound.
        Assert.True(allocated < 256L * 1024 * 1024, $"{allocated} bytes allocated for 32 empty bodies");
        RawClient.WaitFor(() => Main.BufferedBodyBytes == 0, "the bodies were given back");
    }

    [Fact]
    public void A_body_past_the_shared_bound_is_answered_503_and_the_others_are_served()
    {
        const int budget = 1024 * 1024;
        Use(new HttpServerLimits { BodyBudgetBytes = budget });
        using var holder = new RawClient(Main.Port);
        holder.Send(Head("/gateway", budget));
        // Ten bytes short, so the request stays open. The counter still reaches the full 1,048,576
        // after 1,048,566 sent bytes: it counts reserved room, not arrived bytes.
        holder.Send(new byte[budget - 10]);
        RawClient.WaitFor(() => Main.BufferedBodyBytes == budget, "the first body holds the whole bound");

        using (var late = new RawClient(Main.Port))
        {
            // Sends no body byte, so the 503 has to come from the head alone.
            late.Send(Head("/gateway", 100));
            Assert.Equal(503, late.ReadStatus());
        }

        holder.Send(new byte[10]);
        // A 403 rather than a 503 shows that the request got past the bound and was answered for
        // its content.
        Assert.Equal(403, holder.ReadStatus());
        using var after = new RawClient(Main.Port);
        after.Send(Head("/gateway", 100));
        after.Send(new byte[100]);
        Assert.Equal(403, after.ReadStatus());
    }

    [Fact]
    public void Beyond_the_connection_cap_a_flood_is_refused_until_the_idle_sockets_pass_the_head_timeout()
    {
        const int cap = 8;
        // Long enough that the idle sockets surely hold the cap while the flood is answered.
        Use(new HttpServerLimits { MaxConnections = cap, HeadTimeout = TimeSpan.FromSeconds(30) });
        var holders = Enumerable.Range(0, cap).Select(_ => new RawClient(Main.Port)).ToList();
        // Without this wait a flood client could take one of the eight slots and get something
        // other than 503.
        RawClient.WaitFor(() => Main.OpenConnections == cap, "the cap is reached");

        var flood = Enumerable.Range(0, 200).Select(_ => new RawClient(Main.Port)).ToList();
        foreach (var c in flood) c.Send("GET /ranks/getR HTTP/1.1\r\n\r\n");
        Assert.All(flood, c => Assert.Equal(503, c.ReadStatus()));
        Assert.Equal(503, GameRequestStatus());
        // Refused connections must not stay in the count, and the holders must still be in it.
        Assert.Equal(cap, Main.OpenConnections);

        flood.ForEach(c => c.Dispose());
        holders.ForEach(c => c.Dispose());
        // The game's request would get a 503 while the slots are still taken, so wait for zero
        // first.
        RawClient.WaitFor(() => Main.OpenConnections == 0, "the held connections were closed");
        Assert.Equal(200, GameRequestStatus());
    }

    [Fact]
    public void Idle_sockets_at_the_cap_are_closed_at_the_head_timeout_and_the_game_is_served()
    {
        const int cap = 8;
        Use(new HttpServerLimits { MaxConnections = cap, HeadTimeout = TimeSpan.FromMilliseconds(300) });
        var holders = Enumerable.Range(0, cap).Select(_ => new RawClient(Main.Port)).ToList();
        // The same object as holders[0], so it is disposed twice: by the loop at the end and by
        // this using.
        using var slow = holders[0];
        // Leaves out the blank line, so the timeout is tested on an unfinished head as well as on
        // silent sockets.
        slow.Send("GET /ranks/getR HTTP/1.1\r\n");

        // Each read ends when the server closes the socket: the wait is bounded by the server's answer.
        Assert.All(holders, h => Assert.Empty(h.ReadToEnd()!));
        RawClient.WaitFor(() => Main.OpenConnections == 0, "the idle connections left the cap");
        Assert.Equal(200, GameRequestStatus());
        holders.ForEach(c => c.Dispose());
    }

    [Fact]
    public void Serving_goes_on_after_the_accept_step_fails_fifty_times()
    {
        int failures = 0;
        // Counts every call, not just the failing ones: calls 1 to 50 fault, and call 51 is the
        // first to really accept.
        LoopbackHttpServer.AcceptStep failing = (listener, token) => ++failures <= 50
            ? ValueTask.FromException<System.Net.Sockets.TcpClient>(new System.Net.Sockets.SocketException((int)System.Net.Sockets.SocketError.TooManyOpenSockets))
            : listener.AcceptTcpClientAsync(token);
        var warnings = new List<string>();
        // The server may log from another thread, hence the lock here and around the final check.
        Action<Platform.LogLevel, string> sink = (_, line) => { lock (warnings) warnings.Add(line); };
        Platform.Log.AddSink(sink);
        try
        {
            using var server = new LoopbackHttpServer(0, _ => ServerResponse.Text(200, "ok"),
                new HttpServerLimits { AcceptRetryDelay = TimeSpan.FromMilliseconds(1) }, failing);
            // Connecting works while accepts fail, because the listening socket queues the
            // connection until it is accepted.
            using var client = new RawClient(server.Port);
            client.Send("GET /any HTTP/1.1\r\n\r\n");
            Assert.Equal(200, client.ReadStatus());
        }
        finally { Platform.Log.RemoveSink(sink); }
        Assert.True(failures > 50);
        // Fifty failures in a row may leave just one warning line.
        lock (warnings) Assert.Single(warnings, l => l.Contains("accept failed"));
    }

    [Fact]
    public void A_client_that_never_reads_is_dropped_after_the_send_timeout()
    {
        Use(new HttpServerLimits { SendTimeout = TimeSpan.FromSeconds(1) });
        // Far more than the 4096-byte receive buffer and the socket buffers take in, so the
        // server's send blocks.
        var file = new byte[16 * 1024 * 1024];
        File.WriteAllBytes(Path.Combine(f.Servers.Content.RootDirectory, "big.ab"), file);

        using var stuck = new RawClient(Main.Port, receiveBuffer: 4096);
        stuck.Send("GET /content/big.ab HTTP/1.1\r\n\r\n");
        // Seeing the connection open first matters: the count is also zero before the server has
        // accepted it.
        RawClient.WaitFor(() => Main.OpenConnections == 1, "the request is being answered");
        RawClient.WaitFor(() => Main.OpenConnections == 0, "the stuck client was dropped");

        // ReadToEnd may give null, which counts as zero bytes. Either way the whole file must not
        // have arrived.
        Assert.True((stuck.ReadToEnd()?.Length ?? 0) < file.Length);
        Assert.Equal(200, GameRequestStatus());
    }

    [Fact]
    public void A_club_body_past_the_services_bound_is_refused_unread_and_the_next_call_is_answered()
    {
        // Carries its own line end, so ClubHead can splice it in as a complete header line.
        var token = $"{Platform.Phone.LoginToken.HeaderName}: {Platform.Phone.LoginToken.Issue("1000000001", ServerFixture.TokenKey)}\r\n";
        string ClubHead(long length) => $"POST /club/AccountAPI/getUserInfo HTTP/1.1\r\n{token}Content-Length: {length}\r\n\r\n";

        using (var big = new RawClient(Main.Port))
        {
            // Only the head is sent: the 413 follows from the announced 2 MiB, with nothing
            // buffered.
            big.Send(ClubHead(2 * 1024 * 1024));
            Assert.Equal(413, big.ReadStatus());
            Assert.Equal(0, Main.BufferedBodyBytes);
        }

        const string body = """{"args":[]}""";
        using var next = new RawClient(Main.Port);
        // The character count serves as Content-Length because the body is plain ASCII, 11 bytes.
        next.Send(ClubHead(body.Length) + body);
        Assert.Equal(200, next.ReadStatus());
    }
}
