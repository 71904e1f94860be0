using Platform;
using Platform.Net;

namespace QDRuna.App;

/// <summary>
/// A downloader that works inside the per-frame step through the engine's web request, with resume, a stall
/// timeout in scaled time and an MD5 check. Only a 200 or 206 answer is written to the partial file: a 206 at
/// the requested offset, a 200 (the server ignored the range) from byte 0 with the old content dropped. An
/// answer that ends short of the size is followed at once by a request for the rest. The answer is held in
/// memory until it ends, so one longer than the whole file is abandoned.
/// </summary>
public sealed class UWRAssetDownloader : FrameAssetDownloader
{
    WebRequest? _loader;
    int _lastBytes;

    public UWRAssetDownloader(AssetInfo? asset = null, int timeout = DefaultTimeout) => StartNew(asset, timeout);

    public override void StartNew(AssetInfo? asset, int timeout)
    {
        if (asset == null || _state != State.Idle) return;
        _asset = asset;
        _timeout = timeout;
        _state = State.Ready;
        Start();
    }

    public override void Start()
    {
        if (_state is not (State.Ready or State.Error) || _asset == null) return;
        _timeCount = 0;
        _state = State.Downloading;
        _error = ErrorType.None;
        Request();
    }

    /// <summary>Asks for the bytes from the partial file's length on; nothing when the file is already whole.</summary>
    void Request()
    {
        var asset = _asset!;
        asset.EnsureBytesDownloaded();
        _bytesStart = asset.bytesDownloaded;
        _lastBytes = _bytesStart;
        if (_bytesStart >= asset.size) return;
        var request = WebRequest.Get(asset.serverFile);
        request.TimeoutSeconds = 0;
        if (_bytesStart > 0) request.SetRequestHeader("RANGE", "bytes=" + _bytesStart + "-");
        GameBaseInit.LogInfo("UWRAssetDownloader 下载bundles   serverFile" + asset.serverFile);
        _loader = request.Send();
    }

    public override void Update()
    {
        if (_state != State.Downloading || _asset is not { } asset) return;
        if (_loader is { IsDone: false } loader)
        {
            if (loader.DownloadedBytes > asset.size)
            {
                Stop();
                Fail(ErrorType.Network, "The answer is longer than the file");
                return;
            }
            asset.bytesDownloaded = (int)Math.Min(int.MaxValue, _bytesStart + loader.DownloadedBytes);
            WatchStall(asset);
            return;
        }
        if (_loader is { } finished)
        {
            _loader = null;
            if (!Save(finished)) return;
            if (asset.bytesDownloaded < asset.size)
            {
                Request();
                return;
            }
        }
        if (asset.bytesDownloaded < asset.size) return;
        Complete(asset);
    }

    void WatchStall(AssetInfo asset)
    {
        if (_timeout <= 0) return;
        bool progressed = asset.bytesDownloaded != _lastBytes;
        _lastBytes = asset.bytesDownloaded;
        if (!StalledPastTimeout(progressed)) return;
        Stop();
        Fail(ErrorType.Network, "Timeout");
    }

    /// <summary>Writes a finished answer's body; a failed answer is reported and nothing of its body is written.</summary>
    bool Save(WebRequest finished)
    {
        var asset = _asset!;
        if (finished.IsNetworkError || finished.ResponseCode is not (200 or 206))
        {
            asset.EnsureBytesDownloaded();
            Fail(ErrorType.Network, finished.ResponseCode + " : " + finished.Error);
            return false;
        }
        if (finished.Bytes.Length == 0)
        {
            Fail(ErrorType.Network, finished.ResponseCode + " : empty answer");
            return false;
        }
        bool fromStart = finished.ResponseCode == 200;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(asset.downloadFile)!);
            using (var file = new FileStream(asset.downloadFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read))
            {
                if (fromStart) file.SetLength(0);
                else file.Seek(_bytesStart, SeekOrigin.Begin);
                file.Write(finished.Bytes);
            }
            asset.EnsureBytesDownloaded();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            asset.EnsureBytesDownloaded();
            Fail(ErrorType.Disk, e.Message);
            return false;
        }
    }

    void Complete(AssetInfo asset)
    {
        try
        {
            if (new FileInfo(asset.downloadFile).Length != asset.size
                || !string.Equals(QDSecurity.Md5File(asset.downloadFile), asset.hash, StringComparison.Ordinal))
            {
                File.Delete(asset.downloadFile);
                asset.bytesDownloaded = 0;
                Fail(ErrorType.Disk, "Checksum failed!");
                return;
            }
            if (File.Exists(asset.localFile)) File.Delete(asset.localFile);
            File.Move(asset.downloadFile, asset.localFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Fail(ErrorType.Disk, e.Message);
            return;
        }
        asset.exists = true;
        asset.bytesDownloaded = asset.size;
        _state = State.Complete;
        GameBaseInit.LogInfo(" UWRAssetDownloader 下载bundles  Complete" + asset.localFile);
    }

    void Fail(ErrorType kind, string message)
    {
        _error = kind;
        _errorMessage = "[UAD] " + message;
        _state = State.Error;
    }

    /// <summary>Aborts the request in flight; what it had received is dropped, and a later start resumes from the file's length.</summary>
    public override void Stop()
    {
        if (_state != State.Downloading) return;
        if (_loader is { } loader)
        {
            loader.Abort();
            _loader = null;
        }
        _asset?.EnsureBytesDownloaded();
        _state = State.Ready;
        _error = ErrorType.None;
    }
}
