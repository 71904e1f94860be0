/*
 * Runs the wheels' controllers and windows in a small scene built in code, without the shipped
 * program's title or map. Scene sets up the UI, the player and a fake clock, Started brings a
 * controller into its running period, and WindowCapture.Run then plays a fixed number of frames. A
 * Script handler acts at chosen frame numbers and copies what it sees into captured locals, which
 * the assertions read once the run is over. The frame numbers therefore belong together: moving a
 * click also moves the frames at which its effect may be sampled.
 */
using Engine.Tests.Window;
using Game.Tests.Activities;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// The prize wheels in the window: after a counted win the level-end card grants the spin and opens the wheel,
/// which spins, stops on the drawn slot (a start prop) and flies it to the bar, then closes and the level-end
/// goes on; a counted win's bonus wheel then stops inside its drawn slot and pays it.
/// </summary>
[Collection("Window")]
public class TurntableWindowTests
{
    /// <summary>
    /// Start of the events' period in server seconds. The period lasts 14 days from here and the
    /// fake clock stands 60 seconds into it, so the controllers find it running.
    /// </summary>
    const long Open = 1_800_000_000;

    /// <summary>
    /// Hands its handler a frame number from 0 upward. The null-conditional call skips the
    /// increment as well, so counting starts with the first Update that finds a handler set.
    /// </summary>
    sealed class Script : Behaviour
    {
        int frame;
        public Action<int>? onFrame;
        protected override void Update() => onFrame?.Invoke(frame++);
    }

    static QDJSONObject ShippedTable(string name)
    {
        var path = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources", "GameConfig", name + ".json");
        return QDJSON.Deserialize(File.ReadAllText(path))!;
    }

    /// <summary>The shipped first wheel, weighted so that the draw takes slot 1 (one start prop).</summary>
    static TurntableConfig OneSlotWheel()
    {
        var config = new TurntableConfig();
        config.Read(ShippedTable(TurntableConfig.TABLE_NAME));
        var first = config.jackpotList[0];
        // Slot 1 keeps the only weight above zero, so the random draw has one possible result and
        // the angles below can be asserted exactly.
        for (int i = 0; i < first.rewardItem.Count; i++) first.rewardItem[i].probability = i == 1 ? 1 : 0;
        return config;
    }

    static UserModel Scene(Runtime runtime, out ActivityManager manager, out FakeServerClock clock)
    {
        // A fixed zone and language keep times and texts independent of the machine the test runs
        // on.
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        LangConfig.Current.CurLangCode = "en";
        LangConfig.Current.Init();
        new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.3f, 0.4f);
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        UIManager.Instance!.SetCanvas(canvas);
        runtime.Templates.Instantiate("UI/UIBoxOverlay");
        runtime.Templates.Instantiate("UI/PopupPanelManager");
        _ = AnimCurveManager.Current;
        new GameObject("Flights").AddComponent<PropsFlightManager>();
        UIToolkit.For(runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        clock = new FakeServerClock(Open + 60);
        manager = ActivityManager.Instance!;
        manager.Environment = new FakeEnvironment(clock, new FakeBundles(), user);
        return user;
    }

    /// <summary>
    /// The environment is set before Init, and configuration and record are in place before
    /// UpdatePeriod, which comes last because it judges the period from them. A null record starts
    /// the player without saved progress.
    /// </summary>
    static T Started<T>(T controller, ActivityManager manager, long serverTime) where T : ActivityController
    {
        controller.Environment = manager.Environment;
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Open + 14 * 86400));
        controller.SetUserModel(null, serverTime);
        manager.AddController(controller);
        controller.UpdatePeriod();
        return controller;
    }

    /// <summary>
    /// The prize is drawn from the win reported to the controller before the first frame. Frame 2
    /// shows the card, frame 40 spins, frame 45 presses Escape and frame 420 sends the won prop
    /// off.
    /// </summary>
    [Fact]
    public void The_level_end_card_opens_the_wheel_which_stops_on_the_drawn_prize_flies_it_to_the_bar_and_closes()
    {
        TurntableActivityController? controller = null;
        UserModel? user = null;
        bool hidden = false, continued = false, opened = false;
        float target = -1, restAngle = float.NaN;
        int flightFrame = -1, closedFrame = -1;
        bool barIn = false, backKeyRefusedMidSpin = false, sawCopy = false;
        string state = "";
        int now = 0;
        WindowCapture.Run("turntable-wheel", runtime =>
        {
            user = Scene(runtime, out var manager, out var clock);
            controller = Started(new TurntableActivityController(OneSlotWheel()), manager, clock.ServerTime);
            var level = new LevelStatus(user, 3, LevelGroupType.Main);
            controller.OnLevelStart(level);
            controller.OnLevelWin(level);
            var backKey = new ReadyBackKeyScene();
            UIManager.Instance!.BackKeyScene = backKey;
            PlayerPointer? pointer = null;
            new GameObject("Script").AddComponent<Script>().onFrame = f =>
            {
                var window = TurntableActivityMainUI.Instance;
                pointer ??= new PlayerPointer(runtime);
                now = f;
                if (f == 2)
                {
                    var card = new ActivityCardLabelShowController2(null);
                    card.Show(true);
                    card.GetAwards(() => { continued = true; closedFrame = now; }, () => hidden = true);
                    // The window was read before the card granted its awards, so Instance is read
                    // again to catch a wheel opened within that call.
                    opened = window != null || TurntableActivityMainUI.Instance != null;
                }
                // Once no window is left the steps below are skipped, and state keeps the last
                // frame that had one for the failure message.
                if (window == null) return;
                if (f == 40) pointer.Click(window.SpinButton!);
                if (f == 45)
                {
                    target = window.motion.tagetValue;
                    pointer.TapKey(Key.Escape);
                }
                // Five frames after Escape the press must have reached the back-key scene once,
                // while the wheel is still listed as open and still has its parent.
                if (f == 50)
                    backKeyRefusedMidSpin = backKey.PassedReceivers == 1 && FairyUIManager.currOpingWindow.Contains(window) && window.Parent != null;
                // An extra press between the spin and the collecting one; the record's draw count
                // of 1 below shows that it does not draw again.
                if (f == 160) pointer.Click(window.SpinButton!);
                // The prize's copy appears once the wheel rests, so its first frame gives the
                // resting angle; the NaN check keeps later frames from overwriting it.
                if (window.flyProp != null && float.IsNaN(restAngle)) restAngle = window.Wheel!.Rotation;
                if (window.flyProp != null) sawCopy = true;
                if (f == 420) pointer.Click(window.SpinButton!);
                if (window.isShowUI) barIn = true;
                state = $"{f} fly {window.itemFlyDown} wheel {window.turntableUpdateDown} bar {window.isShowUI} shown {window.Parent != null} copy {window.flyProp != null}";
                // The flight is over at the first frame without a copy after one was seen; without
                // sawCopy the frames before the spin would count too.
                if (flightFrame < 0 && sawCopy && window.flyProp == null) flightFrame = f;
            };
        }, frames: 700);

        Assert.True(opened);
        Assert.True(hidden);
        Assert.True(backKeyRefusedMidSpin);
        Assert.Equal(45f, target);
        // Brings a negative rotation into 0 to 360: -675 leaves -315 after the first remainder,
        // and adding 360 gives 45, the place of slot 1.
        Assert.Equal(45f, ((restAngle % 360) + 360) % 360);
        Assert.Equal(45f - 720f, restAngle);
        var record = controller!.UserModel;
        // One draw was made, the counted win is used up, and the saved slot is back at -1, so no
        // prize is left waiting.
        Assert.Equal((false, -1, 1, 0), (record._needRePump, record._lastIndex, record.drawCount, record.winCount));
        Assert.True(barIn);
        Assert.InRange(flightFrame, 421, 520);
        Assert.True(continued, state);
        Assert.True(closedFrame > flightFrame, closedFrame + " " + state);
        Assert.True(TurntableActivityMainUI.canClose);
    }

    /// <summary>A relaunch reads the record back with its winner drawn already: the card names that winner again.</summary>
    [Fact]
    public void A_record_read_back_shows_its_saved_winner_on_the_card()
    {
        string[] names = [];
        string amount = "";
        WindowCapture.Run("turntable-saved-winner", runtime =>
        {
            var user = Scene(runtime, out var manager, out var clock);
            var before = new TurntableActivityUserModel();
            before.Reset();
            before.SetNameAndHeadImg("Maribel", 3, 1000);
            before.needRefrashTag = false;
            // Passing the record through text gives the controller parsed JSON, as a relaunch
            // would, and not the live object.
            var saved = QDJSON.Deserialize(QDJSON.Serialize(before.SerializeToJson(false)))!;
            var controller = new TurntableActivityController(OneSlotWheel()) { Environment = manager.Environment };
            controller.Init();
            controller.SetConfigData(ActivityTestRuntime.Config(Open, Open + 14 * 86400));
            controller.SetUserModel(saved, clock.ServerTime);
            manager.AddController(controller);
            controller.UpdatePeriod();
            new GameObject("Script").AddComponent<Script>().onFrame = f =>
            {
                if (f == 2) TurntableActivityMainUI.ShowWindow(WindowName.None, null);
                if (f != 40 || TurntableActivityMainUI.Instance?.ContentPane is not { } pane) return;
                var card = FGUIUtils.GetGComponent(pane, "picGrounpTag");
                // A missing label yields an empty string, so it fails the comparison below instead
                // of throwing inside the frame handler.
                names = [.. Enumerable.Range(1, 4).Select(i => FGUIUtils.GetGTextField(card, "textPlayerName" + i)?.Text ?? "")];
                amount = FGUIUtils.GetGTextField(card, "textRewardNum")?.Text ?? "";
            };
        }, frames: 45);

        Assert.Equal(["Maribel", "Maribel", "Maribel", "Maribel"], names);
        Assert.Equal("1000", amount);
    }

    [Fact]
    public void A_counted_wins_bonus_wheel_stops_inside_its_drawn_slot_and_pays_it()
    {
        TurntableBonusActivityController? controller = null;
        UserModel? user = null;
        LevelBonusTurntablePopup? popup = null;
        int coinsBefore = -1, coinsAtStop = -1, drawnSlot = -1;
        float restAngle = float.NaN, endAngle = float.NaN;
        bool hid = false;
        WindowCapture.Run("turntable-bonus", runtime =>
        {
            user = Scene(runtime, out var manager, out var clock);
            var config = new TurntableBonusActivityConfig();
            // Eight slots of equal rate pay 10 to 80 coins, slot index s paying (s + 1) * 10. As
            // no two amounts match, the coins gained tell which slot was paid.
            config.Read(QDJSON.Deserialize("{\"NomalTurntableBonus\":{\"1\":[" + string.Join(",", Enumerable.Range(1, 8).Select(i =>
                "{\"rate\":1,\"awards\":[{\"type\":5,\"subType\":0,\"num\":" + i * 10 + "}]}")) + "]},\"HardLevelTurntableBonus\":[]}")!);
            controller = Started(new TurntableBonusActivityController(config), manager, clock.ServerTime);
            var level = new LevelStatus(user, 3, LevelGroupType.Main);
            controller.OnLevelStart(level);
            controller.OnLevelWin(level);
            new GameObject("Script").AddComponent<Script>().onFrame = f =>
            {
                if (f == 2)
                {
                    coinsBefore = user.CashBase;
                    Assert.True(LevelBonusTurntablePopup.Show(() => { controller.SetComplete(); hid = true; }));
                }
                popup ??= GameObject.FindObjectOfType<LevelBonusTurntablePopup>();
                if (popup == null) return;
                if (f == 90) popup.OnStart();
                var wheel = popup.currentTurntable!;
                // The wheel also stands still before its start, so only frames after 90 count, and
                // the first one at rest is sampled once.
                if (f > 90 && !wheel.beStart && float.IsNaN(restAngle))
                {
                    restAngle = ((wheel.Angle % 360) + 360) % 360;
                    endAngle = wheel.endAngle;
                    drawnSlot = wheel.turntableIndex;
                    coinsAtStop = user.CashBase;
                }
            };
        }, frames: 900);

        Assert.NotNull(popup);
        Assert.InRange(drawnSlot, 0, 7);
        Assert.True(Math.Abs(restAngle - endAngle) < 5, $"rest {restAngle} end {endAngle}");
        // Signed distance from the slot's centre, wrapped to -180 up to 180. For slot 0 and an end
        // angle of 350: 350 + 540 = 890, remainder 170, minus 180 gives -10. Slots are 45 degrees
        // wide, so -20 to 19 stays within the 22.5 on either side.
        float fromCentre = ((endAngle - drawnSlot * 45) % 360 + 540) % 360 - 180;
        Assert.InRange(fromCentre, -20, 19);
        Assert.Equal(coinsBefore + (drawnSlot + 1) * 10, coinsAtStop);
        // The popup's callback, which calls SetComplete, has not run by the last frame, as hid
        // shows; the controller refuses a second showing without it.
        Assert.False(controller!.CanShowInLevel());
        Assert.False(hid);
    }
}
