using System.Collections;
using Platform;
using Platform.Routines;
using QDRuna.App;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna;

/// <summary>
/// The game's clock service: the server time in UTC seconds (from the SDK at start-up and from every heartbeat,
/// advanced with real time between syncs, the local clock when none is known), the game day that begins at
/// 03:00 local time and the week, the local day-change event, the 5-second connectivity check of the network
/// status, the pause requests on the time scale and delayed calls.
/// </summary>
public sealed class TimeManager : MSingleton<TimeManager>, IServerClock
{
    public const float defaultTimeScale = 1f;
    public const string LocalCrossDayEvent = "TimeManager.LocalCrossDayEvent";
    public const int HourOfCossDay = 3;

    const string NoServerTimeError = "获取服务器时间失败，本次获取本地时间，请检查。";

    sealed class Shared
    {
        public bool beGetServerTime;
        public int pauseCount;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>Set once the SDK's start-up server time has been taken.</summary>
    public static bool beGetServerTime => shared.Value.beGetServerTime;

    /// <summary>Open pause requests; never below 0.</summary>
    public static int pauseCount => shared.Value.pauseCount;

    public float checkInterval = 5f;

    long _serverTime = -1;
    double _serverTimeUpdateTime;
    long _serverTimeUpdateTimeDelta;
    bool _serverTimeValid;
    bool _isConnectActive;
    double _checkTimeCount;
    double _lastTime;
    long _lastLocalRefreshTime;
    bool? _lastConnectivity;

    // ---- server time ----

    /// <summary>The server time in UTC seconds; the local clock (with an error line) while none is known.</summary>
    public long ServerTime
    {
        get
        {
            if (_serverTime != -1) return _serverTime + _serverTimeUpdateTimeDelta;
            QDDebug.LogWarning(NoServerTimeError);
            return TimeUtil.GetUTCTimestamp(true);
        }
    }

    public bool ServerTimeValid => _serverTimeValid;

    public bool IsConnectActive => _isConnectActive;

    /// <summary>The server time as a wall-clock time of the device's zone.</summary>
    public DateTime ServerDateTime => GameDay.ToLocal(ServerTime);

    public static double GetLocalTimerForDouble => TimeUtil.GetUTCTimestamp();

    public static long GetLocalTimerForLong => TimeUtil.GetUTCTimestamp(true);

    /// <summary>Stores a server time (a value without zone counts as local time) and counts real time from now.</summary>
    public void SetServerTime(DateTime time)
    {
        _serverTime = (long)TimeUtil.GetUTCTimestamp(time);
        _serverTimeValid = true;
        _isConnectActive = true;
        _serverTimeUpdateTime = Time.RealtimeSinceStartupAsDouble;
        _serverTimeUpdateTimeDelta = 0;
    }

    /// <summary>Creates the component; nothing more.</summary>
    public void Init() { }

    // ---- day and week tests ----

    /// <summary>
    /// Whether the game day of <paramref name="currDate"/> differs from that of <paramref name="lastDate"/>
    /// (later only, unless <paramref name="couldBackCross"/>); <paramref name="crossDays"/> is the distance in game days.
    /// </summary>
    public static bool IsCrossDay(DateTime currDate, DateTime lastDate, int hourOfCossDay, out int crossDays, bool couldBackCross)
    {
        int c = GameDay.Number(GameDay.ToLocal(currDate), hourOfCossDay);
        int l = GameDay.Number(GameDay.ToLocal(lastDate), hourOfCossDay);
        crossDays = Math.Abs(c - l);
        return couldBackCross ? c != l : c > l;
    }

    public static bool IsCrossDay(DateTime currDate, DateTime lastDate, bool couldBackCross)
        => IsCrossDay(currDate, lastDate, HourOfCossDay, out _, couldBackCross);

    public static bool IsCrossDay(long currStamp, long lastStamp, int hourOfCossDay, out int crossDays, bool couldBackCross)
        => IsCrossDay(GameDay.ToLocal(currStamp), GameDay.ToLocal(lastStamp), hourOfCossDay, out crossDays, couldBackCross);

    public static bool IsCrossDay(long currStamp, long lastStamp, int hourOfCossDay, bool couldBackCross)
        => IsCrossDay(currStamp, lastStamp, hourOfCossDay, out _, couldBackCross);

    public static bool IsCrossDay(long currStamp, long lastStamp, bool couldBackCross)
        => IsCrossDay(currStamp, lastStamp, HourOfCossDay, out _, couldBackCross);

    public static bool IsCrossDayLocal(long lastTime, bool couldBackCross) => IsCrossDay(GetLocalTimerForLong, lastTime, couldBackCross);

    /// <summary>The server time against a timestamp; false while no server time is known.</summary>
    public static bool IsCrossDayServer(long lastTime, bool couldBackCross)
        => Instance is { ServerTimeValid: true } manager && IsCrossDay(manager.ServerTime, lastTime, couldBackCross);

    /// <summary>
    /// Whether <paramref name="currDate"/> lies on a later game day than the last day (Sunday) of the week of
    /// <paramref name="lastDate"/>. A move backwards never counts, whatever <paramref name="couldBackCross"/> says.
    /// </summary>
    public static bool IsCrossWeek(DateTime currDate, DateTime lastDate, bool couldBackCross)
    {
        var last = GameDay.ToLocal(lastDate);
        var weekEnd = last.AddDays((7 - (int)last.DayOfWeek) % 7);
        return GameDay.Number(GameDay.ToLocal(currDate)) > GameDay.Number(weekEnd);
    }

    public static bool IsCrossWeek(long currStamp, long lastStamp, bool couldBackCross)
        => IsCrossWeek(GameDay.ToLocal(currStamp), GameDay.ToLocal(lastStamp), couldBackCross);

    public static bool IsCrossWeekLocal(long lastTime, bool couldBackCross) => IsCrossWeek(GetLocalTimerForLong, lastTime, couldBackCross);

    public static bool IsCrossWeekServer(long lastTime, bool couldBackCross)
        => Instance is { ServerTimeValid: true } manager && IsCrossWeek(manager.ServerTime, lastTime, couldBackCross);

    // ---- pause and delays ----

    /// <summary>Adds or removes one pause request; the time scale is 0 while any request holds. Unmatched removals are ignored.</summary>
    public static void SetPause(bool pause)
    {
        var s = shared.Value;
        s.pauseCount = Math.Max(0, s.pauseCount + (pause ? 1 : -1));
        Time.TimeScale = s.pauseCount > 0 ? 0f : defaultTimeScale;
    }

    /// <summary>Runs the action once after the delay, in real seconds or in scaled game seconds.</summary>
    public void DelayTime(float delay, bool ingoreScaleTime, Action? delayAC)
    {
        if (delayAC == null) return;
        StartRoutine(DelayRoutine(delay, ingoreScaleTime, delayAC));
    }

    static IEnumerator DelayRoutine(float delay, bool realTime, Action action)
    {
        yield return realTime ? new WaitForSecondsRealtime(delay) : new WaitForSeconds(delay);
        action();
    }

    // ---- frame work ----

    protected override void Awake()
    {
        _lastLocalRefreshTime = GetLocalTimerForLong;
        UpdateInfo();
    }

    protected override void Update()
    {
        CountDownToCheck();
        LocalCrossDayUpdate();
        RefreshServerTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) UpdateInfo();
    }

    void CountDownToCheck()
    {
        if (_checkTimeCount <= 0) return;
        _checkTimeCount -= Time.DeltaTimeAsDouble;
        if (_checkTimeCount > 0) return;
        _checkTimeCount = 0;
        UpdateInfo();
    }

    void LocalCrossDayUpdate()
    {
        if (Time.DeltaTimeAsDouble > 0) _lastTime += Time.DeltaTimeAsDouble;
        if (_lastTime <= checkInterval) return;
        if (IsCrossDayLocal(_lastLocalRefreshTime, false)) EventManager.ExecuteEvent(LocalCrossDayEvent);
        _lastTime = 0;
        _lastLocalRefreshTime = GetLocalTimerForLong;
    }

    void RefreshServerTime()
    {
        if (_serverTime != -1) _serverTimeUpdateTimeDelta = (long)(Time.RealtimeSinceStartupAsDouble - _serverTimeUpdateTime);
    }

    /// <summary>
    /// The connectivity check: takes the SDK's start-up server time once, then reports a connectivity that differs
    /// from the one the previous check saw, and connection-type changes.
    /// </summary>
    void UpdateInfo()
    {
        if (_checkTimeCount < 0) return;
        _checkTimeCount = -1;
        TakeSdkServerTime();
        _checkTimeCount = checkInterval;
        bool connected = NetworkStatus.IsConnectivity;
        bool changed = _lastConnectivity.HasValue && _lastConnectivity != connected;
        _lastConnectivity = connected;
        if (changed) EventManager.ExecuteEvent(NetworkStatus.ConnectivityChange);
        NetworkStatus.UpdateConnectType();
    }

    /// <summary>Takes the SDK's start-up server time once, as soon as the SDK has delivered its parameters.</summary>
    public void TakeSdkServerTime()
    {
        var s = shared.Value;
        if (!SDKInit.beGotPackageListData || s.beGetServerTime) return;
        s.beGetServerTime = true;
        if (SDKInit.ServerTime != DateTime.MinValue) SetServerTime(SDKInit.ServerTime);
    }
}
