/*
 * Starts the shipped program under prepared server or device settings and checks what it shows.
 * The two stop tests write the emergency stop into the loopback server's database before boot,
 * then find the box's buttons by name and tap them; the third reads the drawn frame-rate label.
 * Values that outlive a run, such as the quitting state or the opened addresses, are captured in
 * locals and asserted after the program has ended.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Game.Servers.Storage;
using Platform;
using Platform.UI.Immediate;
using Platform.UI.Widgets;
using QDRuna.App;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program with the loopback server declaring an emergency stop: the game starts into the maintenance
/// box, whose quit button ends the program, or whose new-version view sends the player to the store; and the development
/// run's frame-rate code drawing the frame rate.
/// </summary>
[Collection("Window")]
public class MaintenanceWindowTests
{
    /// <summary>
    /// Writes the stop into the database under the run's own data folder. It belongs in the
    /// before-boot hook, so the stop is already stored when the program starts, and the using
    /// closes the store again first.
    /// </summary>
    static void DeclareStop(Runtime runtime, JsonObject stop)
    {
        using var store = SqliteServerStore.Open(Path.Combine(runtime.Paths.PersistentDataPath, "servers", SqliteServerStore.FileName));
        store.Run(session =>
        {
            session.WriteEmergencyStop(stop.ToJsonString());
            return true;
        });
    }

    /// <summary>
    /// Searches inactive children too, then keeps only a button that is active in the hierarchy.
    /// Gives null while there is no box, so it can be polled.
    /// </summary>
    static RectTransform? ActiveButton(string name) => MaintenanceBox.Current?.GetComponentsInChildren<Button>(true)
        .FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy)?.Transform as RectTransform;

    /// <summary>
    /// Runs a road but hands back the road and whether the runtime was quitting, since here the end
    /// of the program is itself the expected result. The caller has to check the road's Failure.
    /// </summary>
    static (PointerRoad? Road, bool Quit) Play(string shot, Func<PointerRoad, IEnumerator> steps, Action<Runtime> beforeBoot, int frames, params string[] switches)
    {
        PointerRoad? road = null;
        Runtime? program = null;
        ShippedProgram.Run(shot, frames, runtime =>
        {
            program = runtime;
            road = PointerRoad.Start(steps);
        }, beforeBoot, switches);
        return (road, program!.IsQuitting);
    }

    [Fact]
    public void A_stop_for_the_running_version_starts_into_the_box_and_its_quit_button_ends_the_program()
    {
        bool tapped = false;
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("the maintenance box shows its quit button", () => ActiveButton("btnQuit") != null, 1800);
            yield return road.Frames(30);
            yield return road.Shot("maintenance", "stop");
            // Set before the tap, because the tap may end the program and the lines after it may
            // then not run.
            tapped = true;
            yield return road.Tap(ActiveButton("btnQuit")!);
            yield return road.Frames(30);
        }
        // The stop names the running version itself, so that it applies to this program.
        var (road, quit) = Play("maintenance-stop", Road,
            runtime => DeclareStop(runtime, new JsonObject { ["text"] = "", ["stopVersions"] = GameConfig.APP_VERSION }), 2400);
        Assert.True(road!.Failure == null, road.Failure + " (last passed: " + string.Join(" → ", road.Passed.TakeLast(4)) + ")");
        Assert.True(tapped, "the box never showed its quit button");
        Assert.True(quit, "the quit button did not end the program");
    }

    [Fact]
    public void With_a_newer_version_flagged_the_box_points_to_the_store_and_update_opens_its_page()
    {
        var opened = new List<Uri>();
        int beforeTap = -1;
        // The opener is static and shared by the whole process, so the previous one is put back in
        // the finally block even when the road fails.
        var previous = Platform.Device.UrlLauncher.Opener;
        Platform.Device.UrlLauncher.Opener = new RecordingOpener(opened);
        try
        {
            // Remembers how many addresses were opened before the tap. If 2 were, Skip(2) leaves
            // only those opened from the tap on, and exactly one is expected.
            ShippedProgram.RunRoad("maintenance-new-version", road => StoreRoad(road, () => { lock (opened) beforeTap = opened.Count; }), 2400, runtime =>
            {
                DeclareStop(runtime, new JsonObject { ["text"] = "", ["stopVersions"] = GameConfig.APP_VERSION, ["hasNewVersion"] = 1 });
                // The same stop is also saved in the preferences, so the program has it at boot
                // and the road can check that the view stays once the server's answer is in.
                runtime.Preferences.SetInt(MaintenanceWatcher.DATA_KEY_STATE, 1);
                runtime.Preferences.SetString(MaintenanceWatcher.DATA_KEY_STOP_VERSIONS, GameConfig.APP_VERSION);
                runtime.Preferences.SetInt(MaintenanceWatcher.DATA_KEY_HAS_NEW_VERSION, 1);
                runtime.Preferences.Save();
            });
        }
        finally { Platform.Device.UrlLauncher.Opener = previous; }

        // The store jump of the SDK hands the store page's web address to the device.
        lock (opened)
        {
            Assert.True(beforeTap >= 0, "the road never reached the Update button");
            var page = Assert.Single(opened.Skip(beforeTap));
            Assert.Equal("https", page.Scheme);
            Assert.Contains("details?id=", page.AbsoluteUri);
        }
    }

    /// <summary>
    /// Records the address and reports success without opening anything. The list is locked here
    /// and where the test reads it, so calls from another thread can't disturb it.
    /// </summary>
    sealed class RecordingOpener(List<Uri> opened) : Platform.Device.IUrlOpener
    {
        public bool Open(Uri address)
        {
            lock (opened) opened.Add(address);
            return true;
        }
    }

    static IEnumerator StoreRoad(PointerRoad road, Action beforeTap)
    {
        yield return road.Until("the new-version view shows its store button", () => ActiveButton("btnStore") != null, 1800);
        yield return road.Frames(120);
        // Asked again after 120 frames with a limit of only 10: the store button must still be
        // there and the quit button must not have taken its place.
        yield return road.Until("the view still points to the store after the server's answer", () => ActiveButton("btnStore") != null && ActiveButton("btnQuit") == null, 10);
        yield return road.Shot("maintenance", "new-version");
        beforeTap();
        yield return road.Tap(ActiveButton("btnStore")!);
        yield return road.Frames(10);
    }

    /// <summary>
    /// The cast to a nullable makes FirstOrDefault give null when no label matches; without it a
    /// default command would come back and the wait would end at once.
    /// </summary>
    static GuiCommand? FrameRateLabel => ImmediateGui.For(Runtime.Current).Commands
        .Where(c => c.Kind == GuiCommandKind.Label && c.Text.StartsWith("FPS: ", StringComparison.Ordinal)).Cast<GuiCommand?>().FirstOrDefault();

    [Fact]
    public void The_frame_rate_code_under_a_test_channel_draws_the_frame_rate_at_the_top_centre()
    {
        GuiCommand? label = null;
        float width = 0;
        IEnumerator Road(PointerRoad road)
        {
            // The width and the label are copied while the program runs, because Runtime.Current
            // is read here for the running program and the assertions come after it.
            width = Runtime.Current.Screen.Width;
            yield return road.Until("the frame rate shows", () => FrameRateLabel != null, 1200);
            yield return road.Frames(60);
            label = FrameRateLabel;
            yield return road.Shot("maintenance", "frame-rate");
        }
        // The code stored before boot and the one given on the command line must be the same.
        ShippedProgram.RunRoad("test-code-frame-rate", Road, 1500,
            runtime => new Platform.Device.SecretSettings(runtime.Paths.PersistentDataPath).Set(GameBaseInit.TestControlCodeSettings[1], "2468"),
            switches: ["--dev", "--test-code", "2468"]);
        Assert.NotNull(label);
        // The label's X must be the middle of the screen, within 1: a width of 1920 expects 960.
        Assert.Equal(width / 2f, label!.Value.Rect.X, 1f);
        Assert.Equal(0f, label.Value.Rect.Y);
        Assert.Equal(30, label.Value.Style!.FontSize);
        Assert.Matches(@"^FPS: \d+$", label.Value.Text);
    }
}
