using System.Net.Http.Headers;

namespace Platform.Net;

/// <summary>What a blocking download got: the status, how many body bytes reached the sink, and where they start.</summary>
public readonly record struct HttpDownloadResult(bool Success, int StatusCode, string Error, long BytesRead, long RangeStart, long TotalLength)
{
    /// <summary>The server answered a byte range (206): the body starts at <see cref="RangeStart"/>.</summary>
    public bool IsPartial => StatusCode == 206;
}

/// <summary>
/// A blocking HTTP GET for worker threads (downloaders). It asks for "Range: bytes=N-" when resuming, never
/// caches, limits the wait for the answer (request time-out) and for each read (read time-out), and hands the
/// body to a sink in reads of at most 4096 bytes. Only 200 and 206 succeed; the body of any other status is
/// not handed on. A server that ignores the range answers 200 with <see cref="HttpDownloadResult.RangeStart"/>
/// 0, and the caller must then write from the start.
/// </summary>
public sealed class BlockingHttpClient(NetworkState? network = null)
{
    public const int ReadBufferSize = 4096;
    public const int DefaultTimeoutMs = 30_000;

    public int RequestTimeoutMs { get; set; } = DefaultTimeoutMs;
    public int ReadTimeoutMs { get; set; } = DefaultTimeoutMs;

    /// <param name="rangeFrom">First byte wanted; above 0 the request carries "Range: bytes=N-".</param>
    /// <param name="sink">Receives each read: the buffer and the count of valid bytes.</param>
    /// <param name="stop">Cancels the download between reads (the worker's stop flag).</param>
    public HttpDownloadResult Get(string url, long rangeFrom, Action<byte[], int> sink, CancellationToken stop = default)
    {
        if (network is { AllowsRequests: false }) return Failed(0, "Network is not reachable");
        var uri = HttpTransport.Parse(url, out var error);
        if (uri == null || uri.IsFile) return Failed(0, uri == null ? error : "File addresses are not downloaded");
        try { return Exchange(uri, rangeFrom, sink, stop).GetAwaiter().GetResult(); }
        catch (OperationCanceledException) { return Failed(0, stop.IsCancellationRequested ? "Download stopped" : "Request timed out"); }
        catch (HttpRequestException e) { return Failed(0, e.Message); }
        catch (IOException e) { return Failed(0, e.Message); }
        // A peer that drops the connection while it is being made can surface as a bare socket error (the client
        // reads the remote end of a socket no longer connected); on a worker thread it would end the program.
        catch (System.Net.Sockets.SocketException e) { return Failed(0, e.Message); }
    }

    async Task<HttpDownloadResult> Exchange(Uri uri, long rangeFrom, Action<byte[], int> sink, CancellationToken stop)
    {
        using var message = new HttpRequestMessage(HttpMethod.Get, uri);
        message.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true, NoStore = true };
        if (rangeFrom > 0) message.Headers.Range = new RangeHeaderValue(rangeFrom, null);

        using var answer = CancellationTokenSource.CreateLinkedTokenSource(stop);
        answer.CancelAfter(RequestTimeoutMs);
        using var response = await HttpTransport.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, answer.Token);
        int status = (int)response.StatusCode;
        if (!HttpTransport.IsSuccess(status)) return Failed(status, $"HTTP {status} {response.ReasonPhrase}");

        long start = status == 206 ? response.Content.Headers.ContentRange?.From ?? rangeFrom : 0;
        long total = status == 206
            ? response.Content.Headers.ContentRange?.Length ?? -1
            : response.Content.Headers.ContentLength ?? -1;
        long length = response.Content.Headers.ContentLength ?? -1;

        using var stream = await response.Content.ReadAsStreamAsync(stop);
        var buffer = new byte[ReadBufferSize];
        long read = 0;
        try
        {
            while (true)
            {
                using var oneRead = CancellationTokenSource.CreateLinkedTokenSource(stop);
                oneRead.CancelAfter(ReadTimeoutMs);
                int n = await stream.ReadAsync(buffer, oneRead.Token);
                if (n == 0) break;
                sink(buffer, n);
                read += n;
            }
        }
        catch (OperationCanceledException)
        {
            return new HttpDownloadResult(false, status, stop.IsCancellationRequested ? "Download stopped" : "Read timed out", read, start, total);
        }
        catch (IOException e)
        {
            return new HttpDownloadResult(false, status, e.Message, read, start, total);
        }
        if (length >= 0 && read < length)
            return new HttpDownloadResult(false, status, $"Answer cut off after {read} of {length} bytes", read, start, total);
        return new HttpDownloadResult(true, status, "", read, start, total);
    }

    static HttpDownloadResult Failed(int status, string error) => new(false, status, error, 0, 0, -1);
}
