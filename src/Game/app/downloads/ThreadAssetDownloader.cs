using Platform;
using Platform.Net;

namespace QDRuna.App;

/// <summary>
/// A downloader whose network and file work runs on a background thread of its own. The main thread only sets
/// the entry (while idle) and the request flags; the worker applies stop, reset and quit requests between
/// attempts, and the overridden properties hide a state that a pending request is about to replace. The idle
/// worker sleeps on a wait handle that every request wakes.
/// </summary>
public sealed class ThreadAssetDownloader : AssetDownloader
{
    public const int BufferSize = BlockingHttpClient.ReadBufferSize;
    const int ShortFileWaitMs = 1000;

    readonly NetworkState? _network;
    readonly AutoResetEvent _wake = new(false);
    volatile Thread? _loadingThread;
    byte[]? _loadingBuffer;
    volatile bool _isStopping;
    volatile bool _isResetting;
    volatile bool _isQuitting;
    volatile CancellationTokenSource? _attemptStop;

    public ThreadAssetDownloader(AssetInfo? asset = null, int timeout = DefaultTimeout)
    {
        _network = Runtime.CurrentOrNull is { } runtime ? NetworkState.For(runtime) : null;
        StartNew(asset, timeout);
    }

    bool StopPending => _isStopping;

    public override ErrorType Error => _state == State.Error && !StopPending ? _error : ErrorType.None;
    public override bool IsDownloading => _state == State.Downloading && !StopPending;
    public override bool IsComplete => _state == State.Complete && !StopPending;
    public override bool IsIdle => _state == State.Idle && !_isQuitting;

    /// <summary>Whether a worker thread is running; for tests and diagnostics.</summary>
    public bool HasWorker => _loadingThread != null;

    public override void StartNew(AssetInfo? asset, int timeout)
    {
        if (asset == null || !IsIdle) return;
        _asset = asset;
        _timeout = timeout;
        _state = State.Ready;
        Start();
    }

    public override void Start()
    {
        if (_state is not (State.Error or State.Ready) || _isQuitting) return;
        _error = ErrorType.None;
        _state = State.Downloading;
        if (_loadingThread == null)
        {
            var thread = new Thread(WorkerLoop) { IsBackground = true, Name = "ThreadAssetDownloader" };
            _loadingThread = thread;
            thread.Start();
        }
        _wake.Set();
    }

    /// <summary>The worker does all the work; the main thread only reads its state.</summary>
    public override void Update() { }

    public override void Stop()
    {
        if (!IsDownloading) return;
        RequestStop();
    }

    public override void Reset()
    {
        if (_state == State.Idle || _isResetting) return;
        _isStopping = true;
        _isResetting = true;
        Wake();
    }

    public override void Quit()
    {
        if (_loadingThread == null || _isQuitting) return;
        _isStopping = true;
        _isResetting = true;
        _isQuitting = true;
        Wake();
    }

    /// <summary>
    /// Asks for a stop. The flags are raised stop first, then reset, then quit, and the worker reads them the
    /// other way round, so it never applies a reset or quit without the stop that goes with it.
    /// </summary>
    void RequestStop()
    {
        _isStopping = true;
        Wake();
    }

    void Wake()
    {
        try { _attemptStop?.Cancel(); }
        catch (ObjectDisposedException) { /* the attempt ended meanwhile; the flags reach the worker between attempts */ }
        _wake.Set();
    }

    void WorkerLoop()
    {
        while (!_isQuitting)
        {
            if (_state == State.Downloading) Attempt();
            ApplyRequests();
            if (!_isQuitting && _state != State.Downloading) _wake.WaitOne();
        }
        ApplyRequests();
        _loadingThread = null;
        _isQuitting = false;
    }

    void ApplyRequests()
    {
        if (_isResetting)
        {
            _error = ErrorType.None;
            _asset = null;
            _timeout = 0;
            _state = State.Idle;
            _isResetting = false;
            _isStopping = false;
        }
        else if (_isStopping)
        {
            _state = State.Ready;
            _error = ErrorType.None;
            _isStopping = false;
        }
    }

    /// <summary>One pass at the entry: fetch what is missing, then check the MD5 and move the file into place.</summary>
    void Attempt()
    {
        var asset = _asset;
        if (asset == null) { _state = State.Idle; return; }
        if (asset.exists)
        {
            if (!StopPending) _state = State.Complete;
            return;
        }
        var outcome = State.Error;
        var kind = ErrorType.Disk;
        string message = "";
        FileStream? file = null;
        bool fetched = false;
        try
        {
            asset.EnsureBytesDownloaded();
            if (asset.bytesDownloaded < asset.size)
            {
                fetched = true;
                Directory.CreateDirectory(Path.GetDirectoryName(asset.downloadFile)!);
                file = new FileStream(asset.downloadFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
                file.Seek(asset.bytesDownloaded, SeekOrigin.Begin);
                var (ok, error) = Fetch(asset, file);
                if (!ok)
                {
                    (outcome, kind, message) = (State.Error, ErrorType.Network, error);
                    return;
                }
            }
            if (asset.bytesDownloaded < asset.size)
            {
                file?.Dispose();
                file = null;
                (outcome, kind) = (State.Downloading, ErrorType.None);
                return;
            }
            if (fetched)
            {
                file!.Dispose();
                file = null;
                asset.EnsureBytesDownloaded();
                if (asset.bytesDownloaded < asset.size) Thread.Sleep(ShortFileWaitMs);
            }
            if (!string.Equals(QDSecurity.Md5File(asset.downloadFile), asset.hash, StringComparison.Ordinal)
                || new FileInfo(asset.downloadFile).Length != asset.size)
            {
                File.Delete(asset.downloadFile);
                asset.bytesDownloaded = 0;
                message = "Checksum failed!";
                return;
            }
            if (File.Exists(asset.localFile)) File.Delete(asset.localFile);
            File.Move(asset.downloadFile, asset.localFile);
            asset.exists = true;
            asset.bytesDownloaded = asset.size;
            outcome = State.Complete;
            kind = ErrorType.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            (outcome, kind, message) = (State.Error, ErrorType.Disk, e.Message);
        }
        finally
        {
            file?.Dispose();
            if (!StopPending)
            {
                if (outcome == State.Error) _errorMessage = "[TAD] " + message;
                _error = kind;
                _state = outcome;
            }
        }
    }

    /// <summary>
    /// Reads the answer into the file from the current length. An answer that ends early after some bytes is no
    /// failure: the next attempt resumes from the new length. A failure before any byte arrived is a network error.
    /// Reading ends once the file is longer than the entry's size, so an answer that does not end cannot fill the disk.
    /// </summary>
    (bool Ok, string Error) Fetch(AssetInfo asset, FileStream file)
    {
        int timeoutMs = _timeout > 0 ? _timeout * 1000 : Timeout.Infinite;
        var client = new BlockingHttpClient(_network) { RequestTimeoutMs = timeoutMs, ReadTimeoutMs = timeoutMs };
        _loadingBuffer ??= new byte[BufferSize];
        using var stop = new CancellationTokenSource();
        _attemptStop = stop;
        if (StopPending) stop.Cancel();
        GameBaseInit.LogInfo("[TAD] GET " + asset.serverFile);
        IOException? diskFailure = null;
        try
        {
            var result = client.Get(asset.serverFile, asset.bytesDownloaded, (buffer, n) =>
            {
                if (diskFailure != null) return;
                try
                {
                    file.Write(buffer, 0, n);
                    asset.bytesDownloaded += n;
                    if (asset.bytesDownloaded > asset.size) stop.Cancel();
                }
                catch (IOException e)
                {
                    diskFailure = e;
                    stop.Cancel();
                }
            }, stop.Token);
            if (diskFailure != null) throw diskFailure;
            if (result.Success || StopPending) return (true, "");
            if (result.BytesRead > 0 && result.StatusCode is 200 or 206) return (true, "");
            return (false, result.Error);
        }
        finally { _attemptStop = null; }
    }
}
