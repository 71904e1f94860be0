/*
 * Exercises TimeManager on a scripted runtime: the synced server clock, counted pauses, day-change
 * and network events, the single take-over of the SDK's time, and delayed calls. Each test builds
 * its FrameworkRuntime before it touches TimeManager.Instance, then moves time by advancing the
 * clock or running frames. Day, SDK and network changes are noticed at periodic checks, so tests
 * run six seconds of frames where one check must have passed. The pause count, SDK results and
 * local zone are static members, not state of the manager instance.
 */
using Platform;
using Platform.Net;
using QDRuna;
using QDRuna.App;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace Game.Tests.Framework.Services;

public sealed class TimeManagerTests
{
    /// <summary>
    /// DateTime subtraction ignores Kind, so a value measured against this must already be in UTC
    /// to give Unix seconds.
    /// </summary>
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Runs frames of a quarter second (below the longest frame the clocks accept).</summary>
    static void Seconds(FrameworkRuntime fw, int seconds) => fw.Runtime.RunFrames(seconds * 4, 0.25f);

    /// <summary>
    /// The offset is fixed, with no daylight saving: Zone(540) is UTC+9. CreateCustomTimeZone
    /// throws beyond 14 hours, so minutes must stay within -840 to 840.
    /// </summary>
    static TimeZoneInfo Zone(int minutes) => TimeZoneInfo.CreateCustomTimeZone("z" + minutes, TimeSpan.FromMinutes(minutes), "z", "z");

    [Fact]
    public void ServerTimeAdvancesInWholeSecondsOfRealTimeEvenWhilePaused()
    {
        using var fw = new FrameworkRuntime();
        var manager = TimeManager.Instance!;
        fw.Clock.Advance(100.9);
        manager.SetServerTime(new DateTime(2026, 4, 1, 8, 0, 0, DateTimeKind.Utc));
        long synced = (long)(new DateTime(2026, 4, 1, 8, 0, 0, DateTimeKind.Utc) - Epoch).TotalSeconds;
        TimeManager.SetPause(true);

        fw.Clock.Advance(5.1);
        // A zero-length step adds no game time, so the seconds gained can come only from the
        // clock's advance.
        fw.Runtime.Step(0);

        Assert.True(manager.ServerTimeValid);
        // The 5.1 s since the sync are cut to 5. Syncing at 100.9 makes the rounding visible:
        // subtracting whole clock seconds, 106 - 100, would give 6.
        Assert.Equal(synced + 5, manager.ServerTime);
        TimeManager.SetPause(false);
    }

    [Fact]
    public void WithoutAServerTimeTheLocalClockAnswersAndTheServerTestsSayNo()
    {
        using var fw = new FrameworkRuntime(new DateTime(2026, 4, 1, 8, 0, 0, DateTimeKind.Utc));
        fw.EnableLog();
        using var log = new LogCapture("获取服务器时间失败");
        var manager = TimeManager.Instance!;

        Assert.Equal(TimeUtil.GetUTCTimestamp(true), manager.ServerTime);
        // One read of ServerTime without a sync writes one fallback line, so this count must be
        // taken before anything else reads it.
        Assert.Single(log.Lines);
        Assert.False(TimeManager.IsCrossDayServer(0, true));
        Assert.False(TimeManager.IsCrossWeekServer(0, true));
        // Timestamp 0 lies in 1970, so the local test sees a crossed day, while the server tests
        // above answer false for the same input because no server time is known.
        Assert.True(TimeManager.IsCrossDayLocal(0, false));
    }

    [Fact]
    public void PauseRequestsCountAndNeverGoBelowZero()
    {
        using var fw = new FrameworkRuntime();
        TimeManager.SetPause(true);
        TimeManager.SetPause(true);
        TimeManager.SetPause(false);
        // Two requests less one release leave one open, so time stays stopped.
        Assert.Equal(0f, Time.TimeScale);
        TimeManager.SetPause(false);
        Assert.Equal(1f, Time.TimeScale);

        // A surplus release must leave the count at 0. At -1, the next request would only bring it
        // back to 0 and time would keep running.
        TimeManager.SetPause(false);
        Assert.Equal(0, TimeManager.pauseCount);
        TimeManager.SetPause(true);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void TheLocalDayChangeIsAnnouncedOnceAndOnlyWhileTimeRuns()
    {
        // 02:59:50 at UTC+9.
        using var fw = new FrameworkRuntime(new DateTime(2026, 2, 28, 17, 59, 50, DateTimeKind.Utc));
        TimeUtil.LocalZone = Zone(540);
        int fired = 0;
        Action onDay = () => fired++;
        EventManager.RegisterEvent(TimeManager.LocalCrossDayEvent, onDay);
        // Reading Instance creates the manager; without it nothing would check for the day change.
        _ = TimeManager.Instance;

        // The clock passes 03:00 local during these 20 seconds (02:59:50 becomes 03:00:10), yet
        // the event is held back until the pause ends.
        TimeManager.SetPause(true);
        Seconds(fw, 20);
        Assert.Equal(0, fired);

        TimeManager.SetPause(false);
        Seconds(fw, 6);
        Assert.Equal(1, fired);
        // Thirty more seconds span several checks, so a day change that was not remembered would
        // fire again here.
        Seconds(fw, 30);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void TheSdkStartUpTimeIsTakenOnceAtTheFirstCheckAfterItArrived()
    {
        using var fw = new FrameworkRuntime();
        var manager = TimeManager.Instance!;
        Assert.False(manager.ServerTimeValid);

        var sdkTime = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        SDKInit.ServerTime = sdkTime;
        SDKInit.beGotPackageListData = true;
        // Six seconds of frames are enough for one periodic check, which is where the manager
        // picks up the SDK's time.
        Seconds(fw, 6);

        Assert.True(TimeManager.beGetServerTime);
        Assert.True(manager.ServerTimeValid && manager.IsConnectActive);
        long expected = (long)(sdkTime - Epoch).TotalSeconds;
        // The clock keeps running between the take-over and this read, hence a range of one
        // second.
        Assert.InRange(manager.ServerTime, expected, expected + 1);

        // Both sources now move, in opposite directions. Staying near expected + 86400 (one day)
        // shows that the later check did not read the SDK's time again, which would have put it
        // five days back.
        manager.SetServerTime(sdkTime.AddDays(1));
        SDKInit.ServerTime = sdkTime.AddDays(-5);
        Seconds(fw, 6);
        Assert.InRange(manager.ServerTime, expected + 86400, expected + 86410);
    }

    [Theory]
    [InlineData("America/New_York")]
    [InlineData("Asia/Tokyo")]
    public void TheProductListsDateOfTheDeviceZoneIsTheServerTimeAtOnceAndNoFallbackLineFollows(string zoneId)
    {
        using var fw = new FrameworkRuntime(new DateTime(2026, 7, 1, 8, 0, 0, DateTimeKind.Utc));
        using var log = new LogCapture("获取服务器时间失败", thisThreadOnly: true);
        fw.EnableLog();
        // The zone must be set before the date text is made, since text and parser have to agree
        // on it. At 08:00 UTC in July, New York shows 04:00 (daylight time) and Tokyo 17:00, and
        // both must lead back to the same UTC second.
        TimeUtil.LocalZone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        var manager = TimeManager.Instance!;
        string local = Platform.Phone.Sdk.SdkContext.DeviceDateText(fw.Clock.UtcNow, TimeUtil.LocalZone);

        // With three dollar signs only triple braces interpolate, so the JSON's own closing braces
        // stay literal. The SDK receives the list first; SDKInit then reads it in the next call.
        Pelk.PelkSDK.OnGotPackageListData($$$"""{"param":{"datetimes":"{{{local}}}"}}""");
        SDKInit.OnGotPackageListData();

        Assert.True(SDKInit.beGotPackageListData && manager.ServerTimeValid);
        // No frame has run yet, so the time was handed over by the call itself and not by a
        // periodic check.
        Assert.Equal((long)(fw.Clock.UtcNow - Epoch).TotalSeconds, manager.ServerTime);
        fw.Runtime.Step(0.25f);
        Assert.Equal((long)(fw.Clock.UtcNow - Epoch).TotalSeconds, manager.ServerTime);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AProductListWithoutADateLeavesTheServerTimeUnknown()
    {
        using var fw = new FrameworkRuntime();
        var manager = TimeManager.Instance!;
        Pelk.PelkSDK.OnGotPackageListData("""{"param":{"datetimes":"soon"}}""");
        SDKInit.OnGotPackageListData();
        // An unreadable date still counts as an arrived list; only the time stays at MinValue,
        // which the manager must not accept as a sync.
        Assert.True(SDKInit.beGotPackageListData);
        Assert.Equal(DateTime.MinValue, SDKInit.ServerTime);
        Assert.False(manager.ServerTimeValid);
    }

    [Fact]
    public void AMissingSdkTimeEndsTheTakeOverWithoutAServerTime()
    {
        using var fw = new FrameworkRuntime();
        // Set before the manager exists, so the take-over happens during creation, without a
        // frame.
        SDKInit.beGotPackageListData = true;
        var manager = TimeManager.Instance!;

        // This flag says the take-over is finished, not that it yielded a time.
        Assert.True(TimeManager.beGetServerTime);
        Assert.False(manager.ServerTimeValid);
    }

    [Fact]
    public void ConnectivityAndConnectionTypeChangesAreAnnouncedAtTheChecks()
    {
        using var fw = new FrameworkRuntime();
        int connectivity = 0, type = 0;
        Action onConnectivity = () => connectivity++, onType = () => type++;
        // Handlers go in before the manager is created, because creation already announces the
        // first connection type.
        EventManager.RegisterEvent(NetworkStatus.ConnectivityChange, onConnectivity);
        EventManager.RegisterEvent(NetworkStatus.ConnectTypeChange, onType);
        var network = NetworkState.For(fw.Runtime);

        _ = TimeManager.Instance;
        Assert.Equal(NetworkStatusConnectType.Wifi, NetworkStatus.ConnectType);
        Assert.Equal(1, type);

        network.Forced = NetworkReachability.ReachableViaCarrierDataNetwork;
        // No check has come after four seconds; two more bring one. ConnectType is the value
        // stored at the last check.
        Seconds(fw, 4);
        Assert.Equal(NetworkStatusConnectType.Wifi, NetworkStatus.ConnectType);
        Seconds(fw, 2);
        Assert.Equal(NetworkStatusConnectType.CarrierData, NetworkStatus.ConnectType);
        Assert.Equal(2, type);

        network.Forced = NetworkReachability.NotReachable;
        // IsConnectivity follows the network at once, while ConnectType keeps its old value until
        // the next check.
        Assert.False(NetworkStatus.IsConnectivity);
        Assert.Equal(NetworkStatusConnectType.CarrierData, NetworkStatus.ConnectType);
        Seconds(fw, 6);
        Assert.Equal(NetworkStatusConnectType.Unknow, NetworkStatus.ConnectType);
        Assert.Equal((1, 3), (connectivity, type));

        network.Forced = null;
        // Pausing and resuming the runtime causes a check without any frame.
        fw.Runtime.SetPaused(true);
        fw.Runtime.SetPaused(false);
        Assert.Equal(NetworkStatusConnectType.Wifi, NetworkStatus.ConnectType);
        Assert.Equal((2, 4), (connectivity, type));
    }

    [Fact]
    public void DelayedCallsCountScaledOrRealTime()
    {
        using var fw = new FrameworkRuntime();
        var manager = TimeManager.Instance!;
        var calls = new List<string>();
        manager.DelayTime(1f, false, () => calls.Add("scaled"));
        manager.DelayTime(1f, true, () => calls.Add("real"));
        // A null callback is accepted; it falls due during the first run and must not disturb the
        // other two.
        manager.DelayTime(0.5f, true, null);
        TimeManager.SetPause(true);

        // Ninety frames outlast the one-second delay in real time, but game time stands still, so
        // the scaled call has its whole second left.
        fw.Runtime.RunFrames(90);
        Assert.Equal(["real"], calls);

        TimeManager.SetPause(false);
        fw.Runtime.RunFrames(90);
        Assert.Equal(["real", "scaled"], calls);
    }
}
