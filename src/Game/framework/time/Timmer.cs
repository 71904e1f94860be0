using Platform;

namespace QDRuna;

/// <summary>
/// Clocks that advance once per frame: scaled game time in the foreground, and the UTC and local wall clocks as
/// seconds, read afresh from the clock after the application returns from the background. Only the first copy
/// lives; a later one removes its own scene object.
/// </summary>
public sealed class Timmer : Behaviour
{
    sealed class Clocks
    {
        public Timmer? instance;
        public double gameForegroundTime;
        public double localTimeStamp;
        public double localTimeStampLocal;

        public Clocks() => ReadFromClocks();

        public void ReadFromClocks()
        {
            localTimeStamp = Utils.TimeUtil.GetUTCTimestamp();
            localTimeStampLocal = (Utils.TimeUtil.LocalNow - new DateTime(1970, 1, 1)).TotalSeconds;
        }
    }

    static readonly RuntimeScoped<Clocks> clocks = new(() => new Clocks());

    public static Timmer? instance => clocks.Value.instance;
    public static double gameForegroundTime => clocks.Value.gameForegroundTime;
    public static double localTimeStamp => clocks.Value.localTimeStamp;
    public static double localTimeStampLocal => clocks.Value.localTimeStampLocal;

    bool _firstFrameAfterPause;

    protected override void Awake()
    {
        var c = clocks.Value;
        if (c.instance != null && !ReferenceEquals(c.instance, this))
        {
            Destroy(GameObject);
            return;
        }
        c.instance = this;
        c.gameForegroundTime = 0;
        DontDestroyOnLoad(GameObject);
        c.ReadFromClocks();
    }

    protected override void Update()
    {
        var c = clocks.Value;
        if (_firstFrameAfterPause)
        {
            _firstFrameAfterPause = false;
            c.ReadFromClocks();
        }
        else
        {
            c.localTimeStamp += Time.UnscaledDeltaTimeAsDouble;
            c.localTimeStampLocal += Time.UnscaledDeltaTimeAsDouble;
        }
        c.gameForegroundTime += Time.DeltaTimeAsDouble;
    }

    protected override void OnApplicationPause(bool paused)
    {
        _firstFrameAfterPause = true;
        if (!paused) clocks.Value.ReadFromClocks();
    }
}
