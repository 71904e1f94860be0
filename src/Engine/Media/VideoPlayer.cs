namespace Platform.Media;

/// <summary>
/// The video player of a scene object, a stand-in that decodes nothing: its source is a local file, which it
/// "plays" for <see cref="PlaceholderLength"/> seconds of game time and then reports as finished. A source that is
/// not a file on this machine (an address, an empty or missing path) reports an error on the next frame instead.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    public const double PlaceholderLength = 4.0;
    const double EndTolerance = 1e-6;

    [NonCopied] double _time;
    [NonCopied] bool _errorPending;

    /// <summary>The local file to play.</summary>
    public string Url { get; set; } = "";

    /// <summary>Starts over at the end instead of stopping (the end is reported each time).</summary>
    public bool IsLooping { get; set; }

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played of the current video.</summary>
    public double Time => _time;

    public event Action<VideoPlayer>? Prepared;
    public event Action<VideoPlayer>? LoopPointReached;
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>Checks the source; an unusable one reports its error on the next frame.</summary>
    public void Prepare()
    {
        IsPrepared = false;
        _errorPending = false;
        if (!IsLocalFile(Url))
        {
            _errorPending = true;
            return;
        }
        IsPrepared = true;
        Prepared?.Invoke(this);
    }

    /// <summary>Starts from the beginning; prepares first when the source was not prepared.</summary>
    public void Play()
    {
        if (!IsPrepared && !_errorPending) Prepare();
        if (!IsPrepared) return;
        _time = 0;
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        _time = 0;
    }

    protected override void Update()
    {
        if (_errorPending)
        {
            _errorPending = false;
            Log.Warning("[VideoPlayer] Not a local video file: " + Url);
            ErrorReceived?.Invoke(this, "not a local file");
            return;
        }
        if (!IsPlaying) return;
        _time += Runtime.Time.DeltaTimeAsDouble;
        if (_time < PlaceholderLength - EndTolerance) return;
        if (IsLooping) _time = 0;
        else IsPlaying = false;
        LoopPointReached?.Invoke(this);
    }

    static bool IsLocalFile(string url) =>
        !string.IsNullOrEmpty(url) && Path.IsPathFullyQualified(url) && !url.Contains("://", StringComparison.Ordinal) && File.Exists(url);
}
