/*
 * Runs the blocking download client against a local scripted server and checks both ends: the
 * result and pieces the caller gets, and the headers the server recorded. The path asked for picks
 * the answer, which is a plain body, an error status or a late reply. The server is created anew
 * for each test, so its request list holds that test's requests alone.
 */
using Platform.Net;

namespace Engine.Tests.Net;

public sealed class BlockingHttpClientTests : IDisposable
{
    readonly TestHttpServer server = new((request, _) => request.Url!.AbsolutePath switch
    {
        "/slow" => (200, "late", TimeSpan.FromSeconds(10)),
        "/gone" => (500, "broken", TimeSpan.Zero),
        _ => (200, new string('x', 10_000), TimeSpan.Zero),
    });

    public void Dispose() => server.Dispose();

    [Fact]
    public void It_asks_for_the_range_never_caches_and_reads_in_4096_byte_pieces()
    {
        var reads = new List<int>();
        // The start offset becomes an open-ended range header. The server ignores it and sends all
        // 10,000 bytes with status 200, which the client still takes as a success.
        var result = new BlockingHttpClient().Get(server.BaseUrl + "/file", 123, (_, n) => reads.Add(n));

        var sent = server.Requests.Single().Headers;
        Assert.Equal("bytes=123-", sent["Range"]);
        Assert.Contains("no-cache", sent["Cache-Control"]);
        Assert.True(result.Success);
        Assert.Equal(10_000, reads.Sum());
        // The size of a piece depends on how the data arrives, so the test checks the bounds and
        // the sum and not a fixed count of reads.
        Assert.All(reads, n => Assert.InRange(n, 1, BlockingHttpClient.ReadBufferSize));
    }

    [Fact]
    public void A_fresh_download_sends_no_range()
    {
        new BlockingHttpClient().Get(server.BaseUrl + "/file", 0, (_, _) => { });
        Assert.False(server.Requests.Single().Headers.ContainsKey("Range"));
    }

    [Fact]
    public void Error_statuses_fail_without_handing_on_their_body_and_slow_answers_time_out()
    {
        var handed = 0;
        var gone = new BlockingHttpClient().Get(server.BaseUrl + "/gone", 0, (_, n) => handed += n);
        // The answer comes after 10 s, far beyond the 200 ms limit, so the client has to give up
        // by itself.
        var slow = new BlockingHttpClient { RequestTimeoutMs = 200 }.Get(server.BaseUrl + "/slow", 0, (_, n) => handed += n);

        Assert.False(gone.Success);
        Assert.Equal(500, gone.StatusCode);
        Assert.False(slow.Success);
        Assert.Contains("timed out", slow.Error);
        Assert.Equal(0, handed);
    }

    [Fact]
    public void The_offline_switch_and_the_stop_token_end_a_download_before_it_starts()
    {
        var offline = new BlockingHttpClient(new NetworkState { Forced = NetworkReachability.NotReachable })
            .Get(server.BaseUrl + "/file", 0, (_, _) => { });
        // The token is cancelled before the call. Together with the forced offline state above,
        // the empty request list shows that neither download got as far as the server.
        var stopped = new BlockingHttpClient().Get(server.BaseUrl + "/file", 0, (_, _) => { }, new CancellationToken(canceled: true));

        Assert.False(offline.Success);
        Assert.False(stopped.Success);
        Assert.Equal("Download stopped", stopped.Error);
        Assert.Empty(server.Requests);
    }
}
