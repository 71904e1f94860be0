/*
 * Checks WebRequest against a local HTTP server with fixed answers, while the engine runtime is
 * stepped by hand. A test builds a request, sets its limits or headers, sends it, and then steps
 * frames until it is done, because sending only starts the work. The assertions read result kind,
 * status, body and error from that same request object. xUnit constructs the class anew for each
 * test case, so the data folder, runtime and server are not shared between cases, and Dispose
 * takes them down again.
 */
using System.Collections;
using Platform;
using Platform.Net;

namespace Engine.Tests.Net;

public sealed class WebRequestTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("net-").FullName;
    readonly Runtime runtime;
    readonly TestHttpServer server;

    public WebRequestTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = dir });
        // The path alone picks status, body and delay. Unlisted paths echo the received body
        // behind "echo:", which is how the post test sees what arrived.
        server = new TestHttpServer((request, body) => request.Url!.AbsolutePath switch
        {
            "/text" => (200, "hello", TimeSpan.Zero),
            "/partial" => (206, "tail", TimeSpan.Zero),
            "/missing" => (404, "no such page", TimeSpan.Zero),
            "/slow" => (200, "late", TimeSpan.FromSeconds(10)),
            "/big" => (200, new string('x', 600 * 1024), TimeSpan.Zero),
            _ => (200, "echo:" + System.Text.Encoding.UTF8.GetString(body), TimeSpan.Zero),
        });
    }

    public void Dispose()
    {
        server.Dispose();
        runtime.Dispose();
        // The folder goes last because it is the data directory of the runtime until that is
        // disposed.
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Steps frames until the request reports done, with a bound so that a stuck request fails the
    /// assertion and does not hang the run. The short sleep gives the network real time to answer:
    /// 2000 rounds allow at least four real seconds and about 33 seconds of stepped time.
    /// </summary>
    void RunUntilDone(WebRequest request)
    {
        for (int i = 0; i < 2000 && !request.IsDone; i++)
        {
            runtime.Step(1f / 60f);
            Thread.Sleep(2);
        }
        Assert.True(request.IsDone);
    }

    /// <summary>
    /// A 404 still delivers its body and status; only the result kind and a non-empty error text
    /// tell it from a success.
    /// </summary>
    [Theory]
    [InlineData("/text", WebRequestResult.Success, 200, "hello")]
    [InlineData("/partial", WebRequestResult.Success, 206, "tail")]
    [InlineData("/missing", WebRequestResult.ProtocolError, 404, "no such page")]
    public void A_get_reports_status_body_and_result_and_only_200_and_206_succeed(string path, WebRequestResult result, int status, string body)
    {
        var request = WebRequest.Get(server.BaseUrl + path).Send();
        Assert.False(request.IsDone);

        RunUntilDone(request);

        Assert.Equal(result, request.Result);
        Assert.Equal(status, request.ResponseCode);
        Assert.Equal(body, request.Text);
        // Comparing a character count with a byte count works because these bodies are plain
        // ASCII; a body with accents would need its encoded length.
        Assert.Equal(body.Length, request.DownloadedBytes);
        Assert.Equal(result != WebRequestResult.Success, request.Error != "");
    }

    /// <summary>
    /// The body is 600 KiB, so a cap of 512 KiB refuses it and one of 700 KiB lets it through. A
    /// refused body leaves Bytes empty, with no truncated part kept.
    /// </summary>
    [Theory]
    [InlineData(512 * 1024, false)]
    [InlineData(700 * 1024, true)]
    public void A_body_above_the_cap_fails_without_being_taken(long cap, bool taken)
    {
        var request = WebRequest.Get(server.BaseUrl + "/big");
        request.MaxBodyBytes = cap;
        RunUntilDone(request.Send());

        Assert.Equal(taken, request.Result == WebRequestResult.Success);
        Assert.Equal(taken ? 600 * 1024 : 0, request.Bytes.Length);
        Assert.Equal(taken, request.Error == "");
    }

    [Fact]
    public void A_post_sends_its_body_and_headers()
    {
        var request = WebRequest.Post(server.BaseUrl + "/gateway/v1", """{"cmd":"user"}""")
            .SetRequestHeader("sign", "abc")
            .SetRequestHeader("Content-Type", "application/json")
            .SetRequestHeader("RANGE", "bytes=10-")
            .Send();
        RunUntilDone(request);

        var sent = server.Requests.Single();
        Assert.Equal("POST", sent.Method);
        Assert.Equal("abc", sent.Headers["sign"]);
        Assert.Equal("application/json", sent.Headers["Content-Type"]);
        // The header was set as "RANGE" and is found as "Range", so the case of a header name must
        // not matter.
        Assert.Equal("bytes=10-", sent.Headers["Range"]);
        Assert.Equal("""echo:{"cmd":"user"}""", request.Text);
    }

    [Fact]
    public void A_routine_that_yields_the_request_resumes_when_it_is_done()
    {
        var go = new GameObject("client");
        var client = go.AddComponent<Client>();
        client.Url = server.BaseUrl + "/text";
        // Start runs in this frame and begins the routine, so Url has to be set before it.
        runtime.RunFrames(1);

        // Answer stays null until the routine resumes after its yield, so it doubles as the sign
        // that the request is done.
        for (int i = 0; i < 2000 && client.Answer == null; i++) { runtime.Step(1f / 60f); Thread.Sleep(2); }

        Assert.Equal("hello", client.Answer);
    }

    sealed class Client : Behaviour
    {
        public string Url = "";
        public string? Answer;

        protected override void Start() => StartRoutine(Fetch());

        IEnumerator Fetch()
        {
            var request = WebRequest.Get(Url).Send();
            yield return request;
            Answer = request.Text;
        }
    }

    [Fact]
    public void The_offline_switch_fails_network_requests_but_not_packaged_files()
    {
        var file = Path.Combine(dir, "packaged.txt");
        File.WriteAllText(file, "local data");
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, NetworkState.For(runtime).Reachability);
        // Forcing the state must come before the sends. The packaged file lies in the data folder,
        // so its file address is readable without a network.
        NetworkState.For(runtime).Forced = NetworkReachability.NotReachable;

        var remote = WebRequest.Get(server.BaseUrl + "/text").Send();
        var local = WebRequest.Get(new Uri(file).AbsoluteUri).Send();
        RunUntilDone(remote);
        RunUntilDone(local);

        Assert.Equal(NetworkReachability.NotReachable, NetworkState.For(runtime).Reachability);
        Assert.Equal(WebRequestResult.ConnectionError, remote.Result);
        // An empty request list proves that the remote request was stopped before it reached the
        // server, not failed by its answer.
        Assert.Empty(server.Requests);
        Assert.Equal(WebRequestResult.Success, local.Result);
        Assert.Equal("local data", local.Text);
    }

    [Theory]
    [InlineData("file:///no/such/file.txt")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    public void Unreadable_files_and_unsupported_addresses_are_connection_errors(string url)
    {
        var request = WebRequest.Get(url).Send();
        RunUntilDone(request);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.NotEqual("", request.Error);
    }

    [Fact]
    public void File_addresses_read_only_inside_the_content_and_data_folders()
    {
        // The file is a sibling whose path begins with the data folder's own path, such as
        // "net-abc-outside.txt" beside "net-abc". A check that merely compared the start of the
        // two strings would take it for an inside file.
        var outside = Path.Combine(Path.GetDirectoryName(dir)!, Path.GetFileName(dir) + "-outside.txt");
        File.WriteAllText(outside, "private");
        File.WriteAllText(Path.Combine(dir, "saved.txt"), "mine");
        try
        {
            var escaping = WebRequest.Get(runtime.Paths.StreamingAssetsUrl + "../" + "x").Send();
            var sideways = WebRequest.Get(new Uri(dir + "/../" + Path.GetFileName(outside)).AbsoluteUri).Send();
            var inside = WebRequest.Get(new Uri(Path.Combine(dir, "saved.txt")).AbsoluteUri).Send();
            RunUntilDone(escaping);
            RunUntilDone(sideways);
            RunUntilDone(inside);

            Assert.Equal(WebRequestResult.ConnectionError, escaping.Result);
            Assert.Equal(WebRequestResult.ConnectionError, sideways.Result);
            // The outside file exists, so this error text shows a refusal and not a failed read.
            Assert.StartsWith("Refused", sideways.Error);
            Assert.Empty(sideways.Bytes);
            Assert.Equal("mine", inside.Text);
        }
        finally { File.Delete(outside); }
    }

    [Fact]
    public void A_request_past_its_time_limit_fails_and_abort_ends_one_at_once()
    {
        var timed = WebRequest.Get(server.BaseUrl + "/slow");
        timed.TimeoutSeconds = 0.2f;
        timed.Send();
        var aborted = WebRequest.Get(server.BaseUrl + "/slow").Send();

        // No frame is stepped between the abort and the assertions, so Abort itself must finish
        // the request.
        aborted.Abort();
        Assert.True(aborted.IsDone);
        Assert.Equal(WebRequestResult.Aborted, aborted.Result);

        RunUntilDone(timed);
        Assert.Equal(WebRequestResult.ConnectionError, timed.Result);
        Assert.Contains("timed out", timed.Error);
        Assert.Equal(WebRequest.DefaultTimeoutSeconds, WebRequest.Get("http://127.0.0.1/").TimeoutSeconds);
    }
}
