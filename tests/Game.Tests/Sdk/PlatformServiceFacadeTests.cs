/*
 * Tests the services that pass through the phone bridge: asset packs, local pushes, account
 * deletion, game logs and the privacy page. On the NoPhone road a test registers a simulated Java
 * class, calls the public API and, where the reply is posted back, calls Deliver before reading
 * the answer. The SimulatedSdk road runs against the simulated platform with its settings and
 * event log, and the EditorStubs road answers inside the call itself. Answers are mostly gathered
 * as short texts, so that order and number are checked together with the values.
 */
using System.Text.Json.Nodes;
using AppBundle;
using Game.Servers;
using LAnalytics;
using LSDKInterface.API;
using Platform;
using Platform.Phone;
using Platform.Phone.Sdk;
using UCommonModule;

namespace Game.Tests.Sdk;

/// <summary>The asset-pack bridge, local pushes, the store pages and account deletion, and the game-log upload.</summary>
public sealed class PlatformServiceFacadeTests
{
    const string Gpsdk = "com.games.gp.sdks.account.GPSDK";

    static string Message(string pack, int code, string msg) => new JsonObject { ["packName"] = pack, ["code"] = code, ["msg"] = msg }.ToJsonString();

    /// <summary>
    /// A download message carries a fraction that becomes a whole percentage with the rest cut off:
    /// 0.456 gives 45, not 46. For code 7 the number passes through unscaled, and a text that is no
    /// number gives -1. An empty pack name, a missing code or broken JSON reaches no listener, and
    /// p2 has no listener of its own, so the global one alone hears it.
    /// </summary>
    [Theory]
    [InlineData("""{"packName":"p1","code":2,"msg":"0.5"}""", "p1 DOWNLOADING 50")]
    [InlineData("""{"packName":"p1","code":2,"msg":"0.456"}""", "p1 DOWNLOADING 45")]
    [InlineData("""{"packName":"p1","code":7,"msg":"3"}""", "p1 WAITING_FOR_WIFI 3")]
    [InlineData("""{"packName":"p1","code":4,"msg":"whatever"}""", "p1 COMPLETED -1")]
    [InlineData("""{"packName":"","code":2,"msg":"0.5"}""", "")]
    [InlineData("""{"packName":"p1","msg":"0.5"}""", "")]
    [InlineData("not json", "")]
    [InlineData("""{"packName":"p2","code":5,"msg":""}""", "global FAILED -1")]
    public void Status_messages_reach_the_pack_listener_then_the_global_one(string message, string expected)
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        var heard = new List<string>();
        AppBundleUtils.downloadAssets("p1", (s, p) => heard.Add($"p1 {s} {p}"));
        AppBundleUtils.downloadAssets(AppBundleUtils.GlobalListenerKey, (s, p) => heard.Add($"global {s} {p}"));
        var listener = AppBundleUtilsListener.newListener(AppBundleUtils.OnStatus);

        listener.OnMessage(message);

        // A message for p1 must be heard twice, first by the pack's listener and then by the
        // global one. The second line is built by replacing the two characters "p1": "p1 COMPLETED
        // -1" becomes "global COMPLETED -1".
        var expectedLines = expected == "" ? [] : expected.StartsWith("global") ? [expected] : new[] { expected, "global" + expected[2..] };
        Assert.Equal(expectedLines, heard);
    }

    [Fact]
    public void A_location_reads_path_offset_and_size_with_crc_zero()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        PhoneBridge.For(f.Runtime).Classes.Register(new LocationClass());

        var location = AppBundleUtils.getAssetsPath("p1", "a");

        Assert.Equal(new AssetLocation("/x/p1.apk", 4096, 100, 0), location);
    }

    sealed class LocationClass : SimulatedJavaClass
    {
        /// <summary>
        /// The reply holds no crc, which is why the location is expected with 0 there.
        /// </summary>
        public LocationClass() : base(AppBundleUtils.ClassName) => On("getAssetsPath", _ => """{"path":"/x/p1.apk","offset":4096,"size":100}""");
    }

    [Fact]
    public void Each_engine_start_makes_a_listener_and_calls_init()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        var engine = RecordingPhoneClass.Install(f.Runtime, AppBundleUtils.ClassName);

        AppBundleUtils.initEngine();
        AppBundleUtils.initEngine();

        Assert.Equal(["init", "init"], engine.Calls.Select(c => c.method));
        Assert.Equal(2, GameObject.FindObjectsOfType<AppBundleUtilsListener>().Length);
        // The first argument is left out of the comparison; what follows it must be just the
        // method name that the phone calls back.
        Assert.All(engine.Calls, c => Assert.Equal(["OnMessage"], c.args[1..]));
    }

    /// <summary>
    /// In process the servers answer on the sending thread and the frames need no wall time; over the socket the
    /// download's own answer (done, failed or timed out) ends the wait.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_asset_pack_downloads_from_the_content_server_with_progress(bool overTheSocket)
    {
        LoopbackServers? servers = null;
        // The in-process servers are given a function instead of the value because the fixture
        // must exist before the servers can start: they use its data path. The variable is filled
        // in below, before anything is downloaded.
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk, overTheSocket ? null : new Game.Tests.Servers.InProcessServers(() => servers!));
        var contentDirectory = Path.Combine(f.Runtime.Paths.PersistentDataPath, "content");
        Directory.CreateDirectory(contentDirectory);
        File.WriteAllBytes(Path.Combine(contentDirectory, "d_pack.ab"), new byte[300_000]);
        using var started = LoopbackServers.Start(f.Runtime.Paths.PersistentDataPath, new LoopbackServerOptions { ContentDirectory = contentDirectory });
        servers = started;
        // The pack address is known once the server has started, and it must be set before the
        // download is requested.
        f.Sdk!.Context.Settings.Set(AppBundleClass.PackUrlSetting, started.ContentBaseUrl);
        AppBundleUtils.initEngine();
        var heard = new List<(AppBundleDownloadStatus status, int progress)>();

        AppBundleUtils.downloadAssets("d_pack", (s, p) => heard.Add((s, p)));
        // Failure and cancellation end the wait too, so a broken download fails the status check
        // below instead of looping on.
        bool Ended() => heard.Any(h => h.status is AppBundleDownloadStatus.COMPLETED or AppBundleDownloadStatus.FAILED or AppBundleDownloadStatus.CANCELED);
        // Over the socket the data arrives on wall time, so the loop sleeps between frames to let
        // the transfer go on. In process, five frames are enough.
        if (overTheSocket) while (!Ended()) { f.Runtime.Step(1f / 60f); Thread.Sleep(1); }
        else f.Runtime.RunFrames(5);

        Assert.Equal(AppBundleDownloadStatus.COMPLETED, heard[^1].status);
        var progress = heard.Where(h => h.status == AppBundleDownloadStatus.DOWNLOADING).Select(h => h.progress).ToList();
        // Progress must start at 0, end at 100 and not go down on the way; comparing the list with
        // its sorted copy checks the last point.
        Assert.Equal(0, progress[0]);
        Assert.Equal(100, progress[^1]);
        Assert.Equal(progress.OrderBy(p => p), progress);
        var location = AppBundleUtils.getAssetsPath("d_pack", "d_pack.ab")!;
        Assert.Equal(300_000, location.size);
        Assert.Equal(300_000, new FileInfo(location.path).Length);
    }

    [Fact]
    public void A_refusal_for_the_day_blocks_scheduling_until_the_next_local_day()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        f.Clock.SetUtc(new DateTime(2026, 3, 9, 12, 0, 0));
        var phone = new PushClass();
        PhoneBridge.For(f.Runtime).Classes.Register(phone);
        var answers = new List<string>();

        LPushAPI.sendPushAtTimeDelay(60, "t", "c", (ok, id) => answers.Add($"{ok} {id}"));
        // The refusal is stored when the reply arrives, so it has to be delivered before the
        // second schedule call is made.
        f.Deliver();
        LPushAPI.sendPushAtTimeDelay(60, "t", "c", (ok, id) => answers.Add($"{ok} {id}"));
        LPushAPI.delPushMessage(3, ok => answers.Add($"del {ok}"));
        f.Deliver();

        // The first answer carries the id 5 from the phone's refusal. The second is -1 because the
        // call is stopped before it reaches the phone, which the single sendPushDelay among the
        // recorded calls confirms. Deleting a push is not blocked by the refusal.
        Assert.Equal(["False 5", "False -1", "del True"], answers);
        Assert.Equal(["sendPushDelay", "delPush"], phone.Calls);
        Assert.Equal("2026_3_9", f.Runtime.Preferences.GetString(LPushAPI.StopPushDayKey));

        // A day later the stored "2026_3_9" no longer matches, so the call goes through, and the
        // key is gone once the accepted push has been answered.
        f.Clock.SetUtc(new DateTime(2026, 3, 10, 12, 0, 0));
        phone.status = 1;
        LPushAPI.sendPushAtTimeInSeconds(1_800_000_000, "t", "c", (ok, id) => answers.Add($"{ok} {id}"));
        f.Deliver();

        Assert.Equal("True 5", answers[^1]);
        Assert.False(f.Runtime.Preferences.HasKey(LPushAPI.StopPushDayKey));
        // The absolute time is handed over as text, followed by title and content. The arguments
        // after these are left out of the comparison.
        Assert.Equal(["1800000000", "t", "c"], phone.LastArgs[..3]);
    }

    /// <summary>The platform's push methods: every reply has the status set here and, for schedules, the id 5.</summary>
    sealed class PushClass : SimulatedJavaClass
    {
        /// <summary>
        /// Starts as a refusal; a test sets it to 1 to have schedules accepted. It is read when a
        /// call comes in, so it can be changed after the class is registered.
        /// </summary>
        public int status = 400;
        public readonly List<string> Calls = [];
        public object?[] LastArgs = [];

        public PushClass() : base(Gpsdk)
        {
            OnVoid("sendPushDelay", a => Reply("sendPushDelay", a, "{\"status\":" + status + ",\"data\":{\"id\":5}}"));
            OnVoid("sendPush", a => Reply("sendPush", a, "{\"status\":" + status + ",\"data\":{\"id\":5}}"));
            OnVoid("delPush", a => Reply("delPush", a, """{"status":1}"""));
        }

        /// <summary>
        /// The last two arguments of a call name the object and the method that wait for the
        /// result, so with five arguments the reply goes to those at index 3 and 4. The call is
        /// recorded before the reply is posted.
        /// </summary>
        void Reply(string method, JavaArgs a, string reply)
        {
            Calls.Add(method);
            LastArgs = Enumerable.Range(0, a.Count).Select(i => a[i]).ToArray();
            PhoneBridge.Current.Post(a.Text(a.Count - 2), a.Text(a.Count - 1), reply);
        }
    }

    /// <summary>
    /// Success depends on status 1 alone. The id is -1 when there is no data object, 0 when the
    /// data has no id, and otherwise the id itself. Empty or broken text counts as a failure with
    /// -1.
    /// </summary>
    [Theory]
    [InlineData("""{"status":1}""", "True -1")]
    [InlineData("""{"status":1,"data":{}}""", "True 0")]
    [InlineData("""{"status":1,"data":{"id":12}}""", "True 12")]
    [InlineData("""{"status":0}""", "False -1")]
    [InlineData("", "False -1")]
    [InlineData("oops", "False -1")]
    public void A_schedule_reply_gives_success_and_the_push_id(string reply, string expected)
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        PhoneBridge.For(f.Runtime).Classes.Register(new ReplyClass(Gpsdk, reply));
        string answer = "";

        LPushAPI.sendPushAtTimeDelay(10, "t", "c", (ok, id) => answer = $"{ok} {id}");
        f.Deliver();

        Assert.Equal(expected, answer);
    }

    [Theory]
    [InlineData("""{"status":1}""", true)]
    [InlineData("""{"status":0}""", false)]
    [InlineData("", false)]
    [InlineData("not json", false)]
    public void Account_deletion_succeeds_only_on_status_one(string reply, bool expected)
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        PhoneBridge.For(f.Runtime).Classes.Register(new ReplyClass(Gpsdk, reply));
        // Starts as null so that a callback that never runs fails the rows expecting false as
        // well.
        bool? answer = null;

        LCommonAPI.AccountCancellation(ok => answer = ok);
        f.Deliver();

        Assert.Equal(expected, answer);
    }

    /// <summary>A platform class that answers every call naming a result object with one fixed reply.</summary>
    sealed class ReplyClass(string name, string reply) : SimulatedJavaClass(name)
    {
        /// <summary>
        /// No method is registered by name here, so calls end up in this fallback whatever they are
        /// called. The result object and its method are read from the last two arguments.
        /// </summary>
        protected override object? Unknown(string method, JavaArgs args)
        {
            PhoneBridge.Current.Post(args.Text(args.Count - 2), args.Text(args.Count - 1), reply);
            return null;
        }
    }

    [Fact]
    public void On_the_desktop_stubs_pushes_and_account_deletion_answer_false_at_once()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        var answers = new List<string>();

        // There is no Deliver in this test: the answers must already be in the list when the calls
        // return. Opening the store page has no answer and just has to return normally.
        LPushAPI.sendPushAtTimeDelay(10, "t", "c", (ok, id) => answers.Add($"{ok} {id}"));
        LPushAPI.delPushMessage(1, ok => answers.Add(ok.ToString()));
        LCommonAPI.AccountCancellation(ok => answers.Add(ok.ToString()));
        LCommonAPI.JumpStoreAppPage();

        Assert.Equal(["False -1", "False", "False"], answers);
    }

    [Fact]
    public void A_desktop_game_log_writes_its_line_and_reaches_the_server_test_hook()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        using var log = new Game.Tests.Framework.LogCapture("发送日志");
        Dictionary<string, string>? sent = null;
        // The hook receives the fields that would be sent: the first argument arrives as event and
        // the JSON text, unparsed, as action.
        TestHelper.RegisterServerTest("log_eventsLog", (plat, datas, _) => sent = datas);

        LogUploader.sendGameLog("click", """{"id":3}""");

        Assert.Equal(["发送日志: click, {\"id\":3}"], log.Lines);
        Assert.Equal(new Dictionary<string, string> { ["event"] = "click", ["action"] = """{"id":3}""" }, sent);
    }

    [Fact]
    public void A_store_game_log_goes_to_the_app_log_class_name_first()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);

        LogUploader.sendGameLog("pass", "{}");

        // Single also proves that the log was reported once, so a repeat under a second class name
        // would fail here.
        var line = f.Sdk!.Context.Events.ReadAll().Single(l => (string)l["method"]! == "reportGameLog");
        Assert.Equal(RecordingJavaClass.AppLog, (string)line["class"]!);
    }

    [Fact]
    public void The_privacy_page_opens_the_configured_address_only()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        var opened = new List<Uri>();
        // The opener is static and outlives the test, so the old one is put back in the finally
        // block even when a jump throws.
        var previous = Platform.Device.UrlLauncher.Opener;
        Platform.Device.UrlLauncher.Opener = new FakeOpener(opened);
        try
        {
            // Three jumps are made: one before this test sets an address, one with an https
            // address and one with a file address. The second alone may reach the opener.
            UserAgent.UserJumpAPI.jumpUserprivacyPage();
            f.Sdk!.Context.Settings.Set(GpsdkClass.PrivacyPageSetting, "https://127.0.0.1/privacy");
            UserAgent.UserJumpAPI.jumpUserprivacyPage();
            f.Sdk!.Context.Settings.Set(GpsdkClass.PrivacyPageSetting, "file:///etc/passwd");
            UserAgent.UserJumpAPI.jumpUserprivacyPage();
        }
        finally { Platform.Device.UrlLauncher.Opener = previous; }

        Assert.Equal([new Uri("https://127.0.0.1/privacy")], opened);
    }

    sealed class FakeOpener(List<Uri> opened) : Platform.Device.IUrlOpener
    {
        public bool Open(Uri address)
        {
            // Notes the address and reports success without opening a browser.
            opened.Add(address);
            return true;
        }
    }
}
