/*
 * Runs MaintenanceWatcher through its two sources of a stop: the one kept in the preferences,
 * which Init reads at launch, and the gateway's answer, which UpdateState fetches. Tests plant a
 * stored stop with StoreStop or set one on the loopback gateway, then use Ask to let one request
 * finish, and look at the preference keys and MaintenanceBox.Current. Preferences outlive
 * f.Restart, which is how a later launch is played. The watcher has to be fetched again after a
 * restart, and Init comes before Ask wherever an answer is expected to change the box.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Tests.Data;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;

namespace Game.Tests.App;

/// <summary>
/// The maintenance watcher against the loopback gateway: the stop it stores, the version rules of the next launch,
/// the box it shows and the touch mask that leaves with the box.
/// </summary>
public class MaintenanceWatcherTests
{
    /// <summary>
    /// Looked up on each use, so that after a restart it reads the preferences of the runtime then
    /// current.
    /// </summary>
    static Platform.Storage.Preferences Prefs => Runtime.Current.Preferences;

    /// <summary>
    /// Sets the version on the shared instance, so it must run before Init or UpdateState compares
    /// versions.
    /// </summary>
    static MaintenanceWatcher Watcher(string appVersion)
    {
        var watcher = MaintenanceWatcher.Instance!;
        watcher.appVersion = appVersion;
        return watcher;
    }

    /// <summary>
    /// Writes all four keys, as a stop kept from an earlier run would leave them. The versions are
    /// one comma-separated string.
    /// </summary>
    static void StoreStop(string versions, string text = "", int hasNewVersion = 0)
    {
        Prefs.SetInt(MaintenanceWatcher.DATA_KEY_STATE, 1);
        Prefs.SetString(MaintenanceWatcher.DATA_KEY_TEXT, text);
        Prefs.SetString(MaintenanceWatcher.DATA_KEY_STOP_VERSIONS, versions);
        Prefs.SetInt(MaintenanceWatcher.DATA_KEY_HAS_NEW_VERSION, hasNewVersion);
    }

    /// <summary>
    /// UpdateState only starts the request, so frames run until the flag drops. One more frame lets
    /// the box follow the answer before the test looks at it.
    /// </summary>
    static void Ask(GameServerClientFixture f, MaintenanceWatcher watcher)
    {
        watcher.UpdateState();
        f.RunUntil(() => !watcher.IsUpdatingState);
        f.Runtime.Step(GameServerClientFixture.Frame);
    }

    /// <summary>
    /// Parts compare as numbers, so 1.10 beats 1.9 because 10 is more than 9. A missing part counts
    /// as 0, which makes 1.0 equal to 1, and so does a part that is no number, which makes 1.x
    /// equal to 1.0. The first differing part decides: 2 beats 1.99.99.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.0", "1", 0)]
    [InlineData("1.2.5", "1.3.0", -1)]
    [InlineData("1.x", "1.0", 0)]
    [InlineData("2", "1.99.99", 1)]
    public void Versions_compare_part_by_part(string a, string b, int expected)
        => Assert.Equal(expected, MaintenanceWatcher.CompAppVer(a, b));

    /// <summary>
    /// The stored list ends at 1.3.0. Version 1.2.5 is not in the list but is still held, since it
    /// is not above the last entry. 1.4 is above it, so no box appears and the stored keys are
    /// removed.
    /// </summary>
    [Theory]
    [InlineData("1.2.5", true)]
    [InlineData("1.3.0", true)]
    [InlineData("1.4", false)]
    public void A_stored_stop_holds_at_launch_while_the_app_is_not_newer_than_its_last_version(string app, bool shown)
    {
        using var f = new GameServerClientFixture();
        StoreStop("1.2.0,1.3.0", "maintenance.initDesc");
        Watcher(app).Init();
        f.Runtime.Step(GameServerClientFixture.Frame);
        Assert.Equal(shown, MaintenanceBox.Current != null);
        Assert.Equal(shown, Prefs.HasKey(MaintenanceWatcher.DATA_KEY_STATE));
        Assert.Equal(shown, Prefs.HasKey(MaintenanceWatcher.DATA_KEY_STOP_VERSIONS));
        if (shown) Assert.True(MaintenanceBox.Current!.IsInInitState());
    }

    [Fact]
    public void A_stop_reported_by_the_server_survives_a_restart()
    {
        using var f = new GameServerClientFixture();
        f.LoginAsGuest();
        f.Servers.Gateway.SetEmergencyStop(new JsonObject { ["text"] = "maintenance.initDesc", ["stopVersions"] = "1.38.0" });
        Ask(f, Watcher(GameConfig.APP_VERSION));
        // The app's own version is stored ahead of the versions the server names.
        Assert.Equal(GameConfig.APP_VERSION + ",1.38.0", Prefs.GetString(MaintenanceWatcher.DATA_KEY_STOP_VERSIONS));
        // The test has not called Init in this run, so the answer is stored without a box. Compare
        // the stop during play below, where Init comes first.
        Assert.Null(MaintenanceBox.Current);

        // The gateway drops its stop before the restart, so the box that follows can come only
        // from the preferences.
        f.Servers.Gateway.SetEmergencyStop(null);
        f.Restart(f.Servers.GatewayBaseUrl);
        MaintenanceWatcher.Instance!.Init();
        f.Runtime.Step(GameServerClientFixture.Frame);
        Assert.True(MaintenanceBox.Current is { } box && box.IsInInitState());
    }

    [Fact]
    public void Only_an_answer_decides_a_launch_without_one_keeps_the_stored_stop_and_its_box()
    {
        using var f = new GameServerClientFixture();
        StoreStop(GameConfig.APP_VERSION, "maintenance.initDesc");
        // Nothing is expected to listen on this loopback port, so the request ends without an
        // answer. That must not be taken for an answer that there is no stop.
        f.Restart("http://127.0.0.1:1");
        var watcher = Watcher(GameConfig.APP_VERSION);
        watcher.Init();
        Ask(f, watcher);

        Assert.True(MaintenanceBox.Current is { } box && box.IsInInitState());
        foreach (var key in new[] { MaintenanceWatcher.DATA_KEY_STATE, MaintenanceWatcher.DATA_KEY_TEXT, MaintenanceWatcher.DATA_KEY_STOP_VERSIONS, MaintenanceWatcher.DATA_KEY_HAS_NEW_VERSION })
            Assert.True(Prefs.HasKey(key), key);

        f.Restart(f.Servers.GatewayBaseUrl);
        f.LoginAsGuest();
        watcher = Watcher(GameConfig.APP_VERSION);
        watcher.Init();
        // The stored stop shows its box before the gateway has been asked. The answer, which
        // carries no stop, then removes both the box and the stored state.
        Assert.NotNull(MaintenanceBox.Current);
        Ask(f, watcher);
        Assert.Null(MaintenanceBox.Current);
        Assert.False(Prefs.HasKey(MaintenanceWatcher.DATA_KEY_STATE));
    }

    [Fact]
    public void A_stop_for_players_past_an_unfinished_task_removes_the_stored_stop_and_shows_nothing()
    {
        using var f = new GameServerClientFixture();
        f.LoginAsGuest();
        StoreStop("1.0");
        var watcher = Watcher(GameConfig.APP_VERSION);
        // The stop names a task that the new guest has not finished, so it does not apply to this
        // player and counts as an answer without a stop: the planted one goes.
        f.Servers.Gateway.SetEmergencyStop(new JsonObject { ["text"] = "x", ["task"] = "T_EntranceMeettheNeighbors" });
        watcher.Init();
        Ask(f, watcher);
        Assert.False(Prefs.HasKey(MaintenanceWatcher.DATA_KEY_STATE));
        Assert.Null(MaintenanceBox.Current);
    }

    [Fact]
    public void A_stop_during_play_shows_the_play_view_and_a_later_text_leaves_it_alone()
    {
        using var f = new GameServerClientFixture();
        f.LoginAsGuest();
        var watcher = Watcher(GameConfig.APP_VERSION);
        watcher.Init();
        f.Servers.Gateway.SetEmergencyStop(new JsonObject { ["text"] = "maintenance.playDesc" });
        Ask(f, watcher);
        var box = MaintenanceBox.Current!;
        Assert.True(box.otherStateView!.ActiveSelf);
        Assert.False(box.IsInInitState());

        // The second stop differs in its text and also reports a new version. The box must be the
        // same object with the same view, neither rebuilt nor switched to the new version view,
        // while the stored text still takes the later message.
        f.Servers.Gateway.SetEmergencyStop(new JsonObject { ["text"] = "maintenance.title", ["hasNewVersion"] = 1 });
        Ask(f, watcher);
        Assert.Same(box, MaintenanceBox.Current);
        Assert.True(box.otherStateView.ActiveSelf);
        Assert.False(box.newVersionView!.ActiveSelf);
        Assert.Equal("maintenance.title", Prefs.GetString(MaintenanceWatcher.DATA_KEY_TEXT));
    }

    [Fact]
    public void The_launch_view_takes_the_message_as_its_key_and_gets_its_own_back_on_an_empty_one()
    {
        using var f = new GameServerClientFixture();
        var watcher = Watcher(GameConfig.APP_VERSION);
        watcher.ShowBox(true, "maintenance.title", false);
        f.Runtime.Step(GameServerClientFixture.Frame);
        // The message becomes the label's language key, not its literal text, so the key is what
        // the test compares.
        var description = QDRuna.Utils.TransformUtil.FindSubChild(MaintenanceBox.Current!.initStateView, "Description")!.GetComponent<QDRuna.UI.UITextLanguage>()!;
        Assert.Equal("maintenance.title", description.langKey);
        // The box is already up, so these calls must change its views at once, without a frame in
        // between. An empty message has to restore the default key, or the previous message would
        // stay on the label.
        watcher.ShowBox(true, "", false);
        Assert.Equal("maintenance.initDesc", description.langKey);
        watcher.ShowBox(true, "", true);
        Assert.True(MaintenanceBox.Current!.newVersionView!.ActiveSelf);
        Assert.False(MaintenanceBox.Current.mainView!.ActiveSelf);
    }

    [Fact]
    public void One_request_is_in_flight_at_a_time()
    {
        using var f = new GameServerClientFixture();
        f.LoginAsGuest();
        var watcher = Watcher(GameConfig.APP_VERSION);
        watcher.UpdateState();
        Assert.True(watcher.IsUpdatingState);
        // Called while the first request is still open. It must neither fail nor keep the flag
        // set, so one wait is enough to see it cleared.
        watcher.UpdateState();
        f.RunUntil(() => !watcher.IsUpdatingState);
        Assert.False(watcher.IsUpdatingState);
    }

    [Fact]
    public void Once_the_box_hides_a_press_reaches_the_scene_again()
    {
        using var f = new GameServerClientFixture();
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        var scene = GameObject.CreateUI("Scene");
        scene.AddComponent<Canvas>();
        scene.AddComponent<GraphicRaycaster>();
        var target = GameObject.CreateUI("SceneTarget");
        target.Transform.SetParent(scene.Transform, false);
        var rect = (RectTransform)target.Transform;
        // Anchors from 0 to 1 with no extra size stretch the target over its whole parent, so the
        // screen centre hits it at any resolution.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        target.AddComponent<Image>();
        var centre = new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height / 2f);
        f.Runtime.Step(GameServerClientFixture.Frame);
        // Proves that the target can be hit before the box opens; without this the last check
        // would say nothing about the box.
        Assert.Same(target, events.RaycastAt(centre).GameObject);

        Watcher(GameConfig.APP_VERSION).ShowBox(false, "", false);
        f.Runtime.Step(GameServerClientFixture.Frame);
        Assert.NotSame(target, events.RaycastAt(centre).GameObject);

        // Hiding must take the touch mask along. If the mask stayed, the ray at the centre would
        // still stop short of the target.
        MaintenanceBox.Current!.Hide();
        f.Runtime.Step(GameServerClientFixture.Frame);
        Assert.Same(target, events.RaycastAt(centre).GameObject);
    }
}
