/*
 * Checks which calls the analytics events make on the phone's Java classes. Each test installs
 * recorders in place of those classes, starts the facade, fires an event and compares the recorded
 * arguments as text joined with bars. Recorded does this set-up for most tests; the
 * once-per-install test builds its own runtimes, because it needs two runs over one data
 * directory.
 */
using Pelk;
using Platform;
using Platform.Phone;
using LStarnook.Internal;

namespace Game.Tests.Sdk.Facade;

public class AnalyticsTests
{
    /// <summary>The facade started on the store road against recorders of the analytics and platform classes.</summary>
    sealed class Recorded : IDisposable
    {
        public readonly ServiceFixture f = new(ServiceFixture.Road.NoPhone);
        public readonly RecordingPhoneClass Analytics, Platform;

        public Recorded()
        {
            // The recorders and the charge table go in before Init, so whatever start-up sends is
            // recorded too.
            Analytics = RecordingPhoneClass.Install(f.Runtime, Analy_GP.JavaClassName);
            Platform = RecordingPhoneClass.Install(f.Runtime, User_GP.JavaClassName);
            U3DPayConfig.Install(PelkFixture.Table);
            PelkSDK.Init();
        }

        /// <summary>
        /// Keeps call order and joins the arguments with bars: "zLevelStart", "lv_7" and 0 read as
        /// "zLevelStart|lv_7|0". An empty last argument leaves a trailing bar.
        /// </summary>
        public List<string> Sent(RecordingPhoneClass recorder, string method)
            => [.. recorder.Calls.Where(c => c.method == method).Select(c => string.Join("|", c.args))];

        public void Dispose() => f.Dispose();
    }

    /// <summary>
    /// 99 and 100 are the two sides of the limit. Only the Facebook event stops there; the stream
    /// event and the toast go out at both levels.
    /// </summary>
    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void A_level_start_sends_its_stream_event_and_up_to_level_99_its_Facebook_event(int level, bool facebook)
    {
        using var r = new Recorded();
        GameEvents.sendGameStart(level);
        Assert.Equal([$"zLevelStart|lv_{level}|0"], r.Sent(r.Analytics, "sendStreamEvent"));
        Assert.Equal(facebook ? [$"zLevelStart_{level}|"] : [], r.Sent(r.Platform, "sendFBEvent"));
        Assert.Equal([$"开始关卡({level})日志发送"], r.Sent(r.Platform, "showTestToast"));
    }

    [Fact]
    public void A_level_success_sends_the_level_complete_event_then_its_own()
    {
        using var r = new Recorded();
        GameEvents.sendGameResult(7, true);
        GameEvents.sendGameResult(7, false);
        Assert.Equal(["zLevelSuccess|lv_7|0", "zLevelFail|lv_7|0"], r.Sent(r.Analytics, "sendStreamEvent"));
        // The list is in call order, so it also pins the level-achieved event before
        // zLevelSuccess_7. A failure sends only its own event.
        Assert.Equal(["fb_mobile_level_achieved|{\"fb_level\":\"7\"}", "zLevelSuccess_7|", "zLevelFail_7|"], r.Sent(r.Platform, "sendFBEvent"));
    }

    [Fact]
    public void The_first_main_page_is_sent_once_per_install_across_runs()
    {
        // Both runs share this directory, and its unique name keeps preferences of earlier test
        // runs out.
        var dir = Path.Combine(Path.GetTempPath(), "events-" + Guid.NewGuid().ToString("N"));
        try
        {
            List<string> RunOnce()
            {
                // A new runtime over the same directory acts as a restart of the game: only what
                // was stored on disk carries over. It is disposed when RunOnce returns, before the
                // next run opens the directory.
                using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dir, Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)) });
                ServiceRoad.UseEditorStubs = false;
                var analytics = RecordingPhoneClass.Install(runtime, Analy_GP.JavaClassName);
                PelkSDK.Init();
                GameEvents.sendEnterMainPage();
                // The repeat within one run must send nothing either.
                GameEvents.sendEnterMainPage();
                return [.. analytics.Calls.Where(c => c.method == "sendStreamEvent").Select(c => string.Join("|", c.args))];
            }
            Assert.Equal(["FirstLoginScreen||0"], RunOnce());
            Assert.Empty(RunOnce());
        }
        finally
        {
            // A file still in use must not fail the test, so a failed clean-up is ignored.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Shop_events_describe_charges_in_key_order_and_an_empty_view_list_sends_nothing()
    {
        using var r = new Recorded();
        PelkSDK.SendViewCharges("shop", []);
        // Id 404 has no row and is left out without stopping the others; 5 and 2 keep the order
        // asked for. The empty list above adds no call, so one entry is expected.
        PelkSDK.SendViewCharges("shop", [5, 404, 2]);
        PelkSDK.SendCallCharge("shop", 2);
        // The flag reaches the phone as the number 1.
        PelkSDK.SendStreamEvent("e", "p", true);
        Assert.Equal(["shop|[{\"id\":\"coins_099\",\"name\":\"Small coins\",\"index\":\"5\",\"price\":\"0.99\"},{\"id\":\"coins_499\",\"name\":\"Coins\",\"index\":\"2\",\"price\":\"4.99\"}]"],
            r.Sent(r.Analytics, "sendViewCharges"));
        Assert.Equal(["shop|{\"id\":\"coins_499\",\"name\":\"Coins\",\"index\":\"2\",\"price\":\"4.99\"}"], r.Sent(r.Analytics, "sendCallCharge"));
        Assert.Equal(["e|p|1"], r.Sent(r.Analytics, "sendStreamEvent"));
    }
}
