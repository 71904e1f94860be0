/*
 * A pass-level chest is put into its preview against a fake server clock, and three views of it
 * are checked: the map entry's countdown, the popup of opening conditions and the animated event
 * clock. The setup builds the UI, the user and the controller by hand, then a per-frame callback
 * advances the entry group, clicks the entry, starts the clock animation and picks up the popup
 * near the end. The assertions read those objects after the run, along with one pixel of the
 * captured frame.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Tests.Activities;
using Platform;
using Platform.Phone.Sdk;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// The sample schedule's pass-level chest in its preview, run by a test controller (the event's own controller
/// belongs to the event): its entry button counts down to the start, a tap opens the pre-open popup with the level
/// and time conditions, and an event clock animates beside the remaining time.
/// </summary>
[Collection("Window")]
public class ActivityEntryWindowTests
{
    /// <summary>
    /// The fixed moment from which both the schedule and the fake clock are worked out, so the
    /// expected times do not depend on the day the test runs.
    /// </summary>
    static readonly DateTime ServiceStart = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    sealed class ChestController() : TestActivityController(ActivityType.PassLevelChest)
    {
        /// <summary>
        /// Null until the setup creates it, since the entry needs its group first; until then
        /// GetEntry returns null.
        /// </summary>
        public TestActivityEntry? entry;
        public override bool ContainsMapEntry() => true;
        public override ActivityEntry? GetEntry() => entry;
    }

    sealed class Script : Behaviour
    {
        int frame;
        public Action<int>? onFrame;
        protected override void Update() => onFrame?.Invoke(frame++);
    }

    /// <summary>The chest as the service serves it at the start of its preview, on the schedule's day 1.</summary>
    static QDJSONObject SampleChestConfig()
    {
        var schedule = GameParamSchedule.Resolve(GameParamSchedule.Sample(Platform.Storage.StoragePaths.FindContentDirectory()!), ServiceStart.AddDays(-1), ServiceStart, TimeZoneInfo.Utc);
        // Finds the chest by the number of its activity type; First throws if the sample schedule
        // has none.
        var chest = schedule["Activities"]!.AsArray().First(a => (int)a!["type"]! == (int)ActivityType.PassLevelChest)!;
        // Goes through JSON text because the schedule's nodes and the controller's config are of
        // different JSON types.
        return QDJSON.Deserialize(chest.ToJsonString())!;
    }

    [Fact]
    public void The_scheduled_chest_preview_counts_down_on_its_entry_and_a_tap_opens_its_conditions_with_a_clock_beside_the_time()
    {
        ChestController? chest = null;
        GLoader3D? clockLoader = null;
        GTextField? clockTime = null;
        ActivityPreOpenPopupDefault? popup = null;
        var background = new Color(0.2f, 0.4f, 0.3f);
        var frame = WindowCapture.Run("activity-entry", runtime =>
        {
            // Zone and language are fixed before any text is made, because the expected opening
            // date is written in local time and in English.
            TimeUtil.LocalZone = TimeZoneInfo.Utc;
            LangConfig.Current.CurLangCode = "en";
            LangConfig.Current.Init();
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = background;
            var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
            canvas.GameObject.AddComponent<CanvasScaler>();
            UIManager.Instance!.SetCanvas(canvas);
            runtime.Templates.Instantiate("UI/UIBoxOverlay");
            runtime.Templates.Instantiate("UI/PopupPanelManager");
            _ = AnimCurveManager.Current;
            UIToolkit.For(runtime);
            FairyUIPackageManage.Instance!.LoadPackage(PackageName.Game);

            var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
            // At level 4 the popup's condition of level 3 is met, which gives the first of its two
            // checkmarks.
            user.LevelStatus.Reset(4);
            user.LevelStatus.IsPass = true;
            // Twenty seconds into the preview, at 12:00:20.
            var clock = new FakeServerClock(new DateTimeOffset(ServiceStart).ToUnixTimeSeconds() + 20);
            var manager = ActivityManager.Instance!;
            manager.Environment = new FakeEnvironment(clock, new FakeBundles(), user);
            chest = new ChestController { Environment = manager.Environment };
            chest.Init();
            chest.SetConfigData(SampleChestConfig());
            chest.SetUserModel(null, clock.ServerTime);
            manager.AddController(chest);
            // Called once the config, the user model and the clock are in place, as the period
            // depends on them.
            chest.UpdatePeriod();

            var column = new GComponent { Name = "column" };
            column.SetXY(1700, 300);
            GRoot.Inst.AddChild(column);
            var group = new MapButtonEntryGroup(0, null, false);
            chest.entry = new TestActivityEntry(group, ActivityType.PassLevelChest);
            column.AddChild(chest.entry.GetContent()!.Parent!);
            group.AddMapButtonEntry(chest.entry);
            // Must follow the creation of the entry, which the controller hands out through
            // GetEntry.
            chest.RefreshResidentElements();

            clockLoader = new GLoader3D { Name = "clock" };
            clockLoader.SetSize(120, 120);
            clockLoader.SetXY(1500, 120);
            GRoot.Inst.AddChild(clockLoader);
            clockTime = new GTextField { Name = "time" };
            clockTime.SetXY(1560, 100);
            clockTime.SetSize(240, 60);
            GRoot.Inst.AddChild(clockTime);
            var eventClock = new ActivityClockLabel(clockLoader, Vector2.Zero);
            eventClock.Reset();

            new GameObject("Script").AddComponent<Script>().onFrame = f =>
            {
                // The group is advanced by hand, by the capture's fixed step, so its countdown
                // does not hang on real time.
                group.Update(WindowCapture.Step);
                clockTime.Text = UserInfo.FormatUnlimitedTime((int)chest.GetUserModel().timeLeftForDisplay);
                // Calls the entry's click handler directly; no pointer is involved, so this does
                // not show whether a press would reach it.
                if (f == 2) chest.entry.OnClick();
                if (f == 4) eventClock.ShowClockAni(false);
                // Looked up late, to give the popup time to open after the click at frame 2. Box
                // children without the component drop out, and Single throws unless exactly one
                // popup is there.
                if (f == 58) popup = UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.Children
                    .Select(c => c.GameObject.GetComponent<ActivityPreOpenPopupDefault>()).OfType<ActivityPreOpenPopupDefault>().Single();
            };
        }, frames: 60);

        Assert.Equal(ActivityPeriod.PreStarted, chest!.GetPeriod());
        Assert.Equal(MapButtonEntry.State.Showing, chest.entry!.state);
        // The chest opens at 12:10 and the clock stands at 12:00:20, which leaves 580 seconds, or
        // 9 minutes 40.
        Assert.Equal("0:09:40", chest.entry.timeLabel!.Text);
        Assert.NotNull(popup);
        Assert.Equal(2, popup.ConditionCount);
        Assert.True(popup.twoConditionContainer!.ActiveSelf);
        Assert.Equal(["Reach level 3", "Opens on 01.03.2026 at 12:10"], popup.twoConditionTexts!.Select(t => t.Value));
        // The level is reached but the opening time is not, so only the first condition is ticked.
        Assert.Equal([true, false], popup.twoConditionCheckmarks!.Select(c => c.ActiveSelf));
        Assert.True(clockLoader!.Visible);
        Assert.Equal(("1", true), (clockLoader.Animation, clockLoader.Loop));
        Assert.Equal(0.4f, clockLoader.ScaleX, 5);
        Assert.Equal("0:09:40", clockTime!.Text);
        // The middle of the picture must differ from the camera's plain background, so something
        // has really been drawn there.
        Assert.NotEqual(background.ToRgba32(), frame.GetPixel(640, 360).ToRgba32());
    }
}
