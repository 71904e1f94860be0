using System.Text;
using Platform.Scenes;

namespace Platform.Net;

/// <summary>
/// One HTTP exchange started from the main thread and stepped once a frame: GET or POST with headers and a
/// body, or a GET of a file:// address inside the packaged data or the data folder (any other file is refused).
/// Routines can yield it; <see cref="AsyncOperation.IsDone"/>
/// turns true in the frame the exchange ends. 200 and 206 succeed; any other status is a protocol error whose
/// body is still readable. Without a time limit of the caller's, an exchange gives up after
/// <see cref="DefaultTimeoutSeconds"/>.
/// </summary>
public sealed class WebRequest : AsyncOperation
{
    public const float DefaultTimeoutSeconds = 30f;
    const int ReadBufferSize = 4096;

    readonly List<KeyValuePair<string, string>> headers = [];
    readonly byte[]? body;
    readonly string? contentType;
    readonly CancellationTokenSource cancel = new();
    long received;
    long expected = -1;
    volatile bool workerDone;
    Outcome outcome;
    string[] fileRoots = [];

    public string Url { get; }
    public string Method { get; }
    /// <summary>Seconds before the exchange counts as failed; 0 or less means no limit.</summary>
    public float TimeoutSeconds { get; set; } = DefaultTimeoutSeconds;
    public bool IsSent { get; private set; }
    /// <summary>
    /// The largest body taken, in bytes; 0 or less means no limit. A longer body (announced or as it arrives) ends
    /// the exchange as a failure without reading the rest.
    /// </summary>
    public long MaxBodyBytes { get; set; }

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;
    public int ResponseCode { get; private set; }
    /// <summary>Empty while running and after success; the reason otherwise.</summary>
    public string Error { get; private set; } = "";
    public long DownloadedBytes { get; private set; }
    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    public bool IsNetworkError => Result is WebRequestResult.ConnectionError or WebRequestResult.Aborted;
    public bool IsHttpError => Result == WebRequestResult.ProtocolError;

    WebRequest(string url, string method, byte[]? body, string? contentType)
    {
        Url = url;
        Method = method;
        this.body = body;
        this.contentType = contentType;
    }

    public static WebRequest Get(string url) => new(url, "GET", null, null);

    public static WebRequest Post(string url, byte[] body, string contentType) => new(url, "POST", body, contentType);

    /// <summary>A POST of UTF-8 text, "application/json" unless told otherwise.</summary>
    public static WebRequest Post(string url, string text, string contentType = "application/json")
        => Post(url, Encoding.UTF8.GetBytes(text), contentType);

    /// <summary>A POST of form fields, encoded as name=value pairs joined by "&amp;".</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
        => Post(url, FormEncoding.Encode(fields), "application/x-www-form-urlencoded");

    public WebRequest SetRequestHeader(string name, string value)
    {
        headers.Add(new(name, value));
        return this;
    }

    public string? GetResponseHeader(string name) => ResponseHeaders.TryGetValue(name, out var v) ? v : null;

    /// <summary>Starts the exchange; call once, on the main thread. Returns this request for yielding.</summary>
    public WebRequest Send()
    {
        if (IsSent) return this;
        IsSent = true;
        var network = NetworkState.Current;
        var paths = Runtime.Current.Paths;
        fileRoots = [paths.StreamingAssetsPath, paths.PersistentDataPath];
        WebRequestPump.For(Runtime.Current).Add(this);
        if (TimeoutSeconds > 0) cancel.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        bool offline = !network.AllowsRequests;
        var uri = HttpTransport.Parse(Url, out var parseError);
        // A bad address, a local file or an exchange through the runtime's own transport is answered at once, so
        // such a request is done on the next frame however busy the machine is; only network exchanges run on a worker.
        if (uri == null || uri.IsFile) Finish(uri == null ? Failure(parseError) : ReadFile(uri));
        else if (Runtime.Current.HttpInvoker is { } own) Execute(uri, offline, own).GetAwaiter().GetResult();
        else Task.Run(() => Execute(uri, offline, HttpTransport.Client));
        return this;
    }

    /// <summary>Stops the exchange; the request is done at once with <see cref="WebRequestResult.Aborted"/>.</summary>
    public void Abort()
    {
        if (IsDone) return;
        cancel.Cancel();
        Complete(new Outcome(WebRequestResult.Aborted, 0, "Request aborted", [], new Dictionary<string, string>()));
    }

    /// <summary>Copies the worker's progress; true once the request is done.</summary>
    internal bool Poll()
    {
        if (IsDone) return true;
        DownloadedBytes = Interlocked.Read(ref received);
        long total = Interlocked.Read(ref expected);
        Progress = total > 0 ? Math.Min(1f, (float)DownloadedBytes / total) : 0f;
        if (!workerDone) return false;
        Complete(outcome);
        return true;
    }

    void Complete(Outcome o)
    {
        Result = o.Result;
        ResponseCode = o.Status;
        Error = o.Error;
        Bytes = o.Body;
        DownloadedBytes = o.Body.Length;
        ResponseHeaders = o.Headers;
        Finish();
    }

    void Finish(Outcome result)
    {
        outcome = result;
        workerDone = true;
    }

    async Task Execute(Uri uri, bool offline, HttpMessageInvoker client)
    {
        Outcome result;
        if (offline) result = Failure("Network is not reachable");
        else
        {
            try { result = await Exchange(uri, client, cancel.Token); }
            catch (OperationCanceledException) { result = Failure("Request timed out"); }
            catch (HttpRequestException e) { result = Failure(e.Message); }
            catch (IOException e) { result = Failure(e.Message); }
            catch (ObjectDisposedException) { result = Failure("Request aborted"); }
            catch (BodyTooLargeException e) { result = Failure(e.Message); }
            catch (System.Net.Sockets.SocketException e) { result = Failure(e.Message); }
        }
        Finish(result);
    }

    async Task<Outcome> Exchange(Uri uri, HttpMessageInvoker client, CancellationToken token)
    {
        using var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (body != null)
        {
            message.Content = new ByteArrayContent(body);
            message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType ?? "application/octet-stream");
        }
        HttpTransport.Prepare(message, headers);
        using var response = client is HttpClient http
            ? await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token)
            : await client.SendAsync(message, token);
        Interlocked.Exchange(ref expected, response.Content.Headers.ContentLength ?? -1);
        if (MaxBodyBytes > 0 && response.Content.Headers.ContentLength > MaxBodyBytes) throw new BodyTooLargeException(MaxBodyBytes);
        var bytes = await ReadBody(response, token);
        int status = (int)response.StatusCode;
        var responseHeaders = CollectHeaders(response);
        if (HttpTransport.IsSuccess(status)) return new Outcome(WebRequestResult.Success, status, "", bytes, responseHeaders);
        return new Outcome(WebRequestResult.ProtocolError, status, $"HTTP {status} {response.ReasonPhrase}", bytes, responseHeaders);
    }

    async Task<byte[]> ReadBody(HttpResponseMessage response, CancellationToken token)
    {
        using var stream = await response.Content.ReadAsStreamAsync(token);
        using var buffer = new MemoryStream();
        var chunk = new byte[ReadBufferSize];
        int n;
        while ((n = await stream.ReadAsync(chunk, token)) > 0)
        {
            if (MaxBodyBytes > 0 && buffer.Length + n > MaxBodyBytes) throw new BodyTooLargeException(MaxBodyBytes);
            buffer.Write(chunk, 0, n);
            Interlocked.Add(ref received, n);
        }
        return buffer.ToArray();
    }

    static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var all = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers) all[name] = string.Join(", ", values);
        foreach (var (name, values) in response.Content.Headers) all[name] = string.Join(", ", values);
        return all;
    }

    Outcome ReadFile(Uri uri)
    {
        var path = Path.GetFullPath(uri.LocalPath);
        if (!fileRoots.Any(root => IsInside(path, root)))
        {
            Log.Warning($"[WebRequest] Refused {path}: files are read only from the content and data folders.");
            return Failure($"Refused {path}: outside the content and data folders");
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            Interlocked.Exchange(ref received, bytes.Length);
            return new Outcome(WebRequestResult.Success, 200, "", bytes, new Dictionary<string, string>());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failure($"Cannot read {uri.LocalPath}: {e.Message}");
        }
    }

    static bool IsInside(string path, string root)
    {
        var full = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return path.StartsWith(full, comparison);
    }

    static Outcome Failure(string error) => new(WebRequestResult.ConnectionError, 0, error, [], new Dictionary<string, string>());

    sealed class BodyTooLargeException(long limit) : Exception($"Body larger than {limit} bytes");

    readonly record struct Outcome(WebRequestResult Result, int Status, string Error, byte[] Body, IReadOnlyDictionary<string, string> Headers);
}
