namespace QDRuna.App;

/// <summary>
/// The contract of every downloader kind: it fetches one missing manifest entry into the bundle folder,
/// resuming a partial file and checking the result's MD5, and is stepped once per frame by the download run.
/// </summary>
public abstract class AssetDownloader
{
    public enum State { Idle = 0, Ready = 1, Downloading = 2, Complete = 3, Error = 4 }

    public enum ErrorType { None = 0, Network = 1, Disk = 2 }

    /// <summary>The timeout every downloader of a download run gets, in seconds.</summary>
    public const int DefaultTimeout = 15;

    protected volatile AssetInfo? _asset;
    protected volatile int _timeout;
    protected volatile State _state;
    protected volatile ErrorType _error;
    protected volatile string _errorMessage = "";

    public virtual AssetInfo? Asset => _asset;
    /// <summary>The state as last stored, including one a pending request is about to replace.</summary>
    public State CurrentState => _state;
    public virtual int BytesDownloaded => _asset?.bytesDownloaded ?? 0;

    public virtual float Progress => _asset switch
    {
        null => 0f,
        { exists: true } => 1f,
        var a => a.size > 0 ? (float)a.bytesDownloaded / a.size : 0f,
    };

    public virtual ErrorType Error => _error;
    public virtual string? ErrorMessage => Error != ErrorType.None ? _errorMessage : null;
    public virtual bool IsDownloading => _state == State.Downloading;
    public virtual bool IsComplete => _state == State.Complete;
    public virtual bool IsError => _state == State.Error;
    public virtual bool IsIdle => _state == State.Idle;

    /// <summary>Takes a new entry when idle and starts it.</summary>
    public abstract void StartNew(AssetInfo? asset, int timeout);
    /// <summary>(Re)starts the current entry from Ready or Error, resuming from the bytes on disk.</summary>
    public abstract void Start();
    public abstract void Update();
    /// <summary>Pauses a running download back to Ready, keeping the entry and the partial file.</summary>
    public abstract void Stop();
    /// <summary>Drops the entry and returns to Idle.</summary>
    public abstract void Reset();
    /// <summary>Ends everything the downloader owns and returns to Idle.</summary>
    public abstract void Quit();
}
