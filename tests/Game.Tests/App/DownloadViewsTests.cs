/*
 * Exercises the two views that report a resource download: ResourcesDownloadBox, a popup, and
 * DownloadWindow, a FairyGUI window. The popup's figures are checked through its pure Compute
 * method, without a stage; the other tests build a stage, drive the views with events, clicks and
 * a forced network state, and read the widgets back. WindowStage serves the window tests. Opening,
 * closing and clicking take effect over later frames, so Settle has to run before a window is
 * looked up again.
 */
using QDRuna;
using Game.Tests.UI.Popups;
using Game.Tests.UI.Windows;
using Platform;
using Platform.Net;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>The download popup's group arithmetic and buttons, and the download window's states and listeners.</summary>
public sealed class DownloadViewsTests
{
    /// <summary>
    /// Totals are passed in bytes and printed in units of 1024 * 1024, so 0.4 of this reads
    /// "4.0/10.0M".
    /// </summary>
    const int TenMb = 10 * 1024 * 1024;

    /// <summary>
    /// Ten megabytes in groups of three round up to 4 groups. Progress 0.4 gives 0.4 * 4 = 1.6: one
    /// group is complete, "1/4", and the bar shows the remaining 0.6 of the current one. At
    /// progress 1 the bar stays full instead of wrapping to 0, and pause is hidden even on mobile
    /// data. Offline, the texts are empty and neither button shows.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true, true, true, false, "4.0/10.0M", "1/4", 0.6f, false, false)]
    [InlineData(0.4f, true, true, false, false, "4.0/10.0M", "1/4", 0.6f, false, true)]
    [InlineData(0.4f, true, false, false, false, "4.0/10.0M", "1/4", 0.6f, true, false)]
    [InlineData(0f, true, false, true, false, "0.0/10.0M", "0/4", 0f, true, false)]
    [InlineData(1f, true, true, false, false, "10.0/10.0M", "4/4", 1f, false, false)]
    [InlineData(0.4f, false, true, false, true, "", "", 0f, false, false)]
    public void The_box_counts_three_mb_groups_and_shows_pause_only_on_mobile_data_while_downloading_and_start_only_when_idle(
        float progress, bool connected, bool downloading, bool wifi, bool disconnected, string size, string count, float bar, bool start, bool pause)
    {
        var view = ResourcesDownloadBox.Compute(progress, TenMb, connected, downloading, wifi);
        Assert.Equal((disconnected, size, count, start, pause), (view.Disconnected, view.Size, view.Count, view.Start, view.Pause));
        // Compared to four decimals because 0.4f * 4 - 1 is not exactly 0.6f in floating point.
        Assert.Equal(bar, view.Bar, 4);
    }

    [Fact]
    public void The_shipped_box_writes_its_views_and_with_nothing_missing_closes_and_stops_listening()
    {
        using var stage = new PopupStage();
        var box = AssetUtility.InstantiatePrefab("Popup/ResourcesDownloadBox")!.GetComponent<ResourcesDownloadBox>()!;
        box.Refresh(0.4f, TenMb);
        Assert.Equal(("4.0/10.0M", "1/4"), (box.downloadSize!.Value, box.downloadCount!.Value));
        Assert.Equal(0.6f, box.downloadProgress!.CurrValue, 4);
        Assert.True(box.downloadInfoView!.ActiveSelf);
        Assert.False(box.disconnectView!.ActiveSelf);
        // Forced overrides the reported reachability until it is set back to null.
        NetworkState.For(stage.Runtime).Forced = NetworkReachability.NotReachable;
        box.Refresh(0.5f, TenMb);
        // The info view and the disconnect view swap: exactly one of them is active after each of
        // these refreshes.
        Assert.Equal((true, false), (box.disconnectView.ActiveSelf, box.downloadInfoView.ActiveSelf));
        // Must be cleared before the manager shows its own box, which would otherwise come up
        // offline.
        NetworkState.For(stage.Runtime).Forced = null;
        EngineObject.DestroyImmediate(box.GameObject);

        stage.Manager.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(ResourcesDownloadBox)));
        // Two frames are enough for the box to appear and register its listeners, and few enough
        // to catch it before it closes itself.
        stage.Frames(2);
        var shown = Assert.Single(stage.Popups.OfType<ResourcesDownloadBox>());
        Assert.True(shown.IsListening);
        // Nobody presses anything in these 120 frames: with no missing assets the box closes by
        // itself and drops its listeners.
        stage.Frames(120);
        Assert.False(shown.IsListening);
        // Checks for an active box instead of an absent one, so a closed popup that is kept
        // inactive still passes.
        Assert.DoesNotContain(stage.Popups.OfType<ResourcesDownloadBox>(), p => p.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Owns the window kit of one test; disposing it disposes the kit.
    /// </summary>
    sealed class WindowStage : IDisposable
    {
        public readonly WindowKit kit = new();

        /// <summary>
        /// The kit field is initialised before this body runs, so its runtime is there when the
        /// package manager is asked for. The UI package has to be loaded before a window is opened
        /// from it.
        /// </summary>
        public WindowStage() => FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);

        /// <summary>
        /// Opens the window with the given callback, lets it settle, then fetches it from the
        /// manager by name. A window that did not open comes back as null and fails at its first
        /// use in the test.
        /// </summary>
        public DownloadWindow Open(Action<DownloadWindow> onOpen)
        {
            DownloadWindow.Open(onOpen);
            kit.Settle();
            return (DownloadWindow)kit.Manager.CheckWindowIsShow(WindowName.DownloadWindow)!;
        }

        public void Dispose() => kit.Dispose();
    }

    [Fact]
    public void The_window_shows_progress_in_mb_ignores_it_offline_and_switches_to_its_finished_state_on_completion()
    {
        using var stage = new WindowStage();
        var window = stage.Open(w => w.InitWindowView("ui.confirm", "ui.download_resource_tips"));
        Assert.True(window.IsListening);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.confirm"), window.btnSure!.Title);

        // A quarter of ten megabytes is 2.5, and the bar takes the fraction itself, 0.25.
        EventManager.ExecuteEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, 0.25f, TenMb);
        Assert.Equal("2.5/10.0M", window.textProg!.Text);
        Assert.Equal(0.25, window.barDownload!.Value, 4);
        NetworkState.For(stage.kit.Runtime).Forced = NetworkReachability.NotReachable;
        // Handled normally this would print "5.0/10.0M"; the unchanged text proves that progress
        // is ignored while offline.
        EventManager.ExecuteEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, 0.5f, TenMb);
        Assert.Equal("2.5/10.0M", window.textProg.Text);
        NetworkState.For(stage.kit.Runtime).Forced = null;

        // Completion switches the same window over: new button title and description, an empty
        // progress text and a full bar.
        EventManager.ExecuteEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_COMPLETE, true);
        Assert.True(window.IsFinished);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.downloadCompleteTip"), window.btnSure.Title);
        Assert.Equal(("", 1.0), (window.textProg.Text, window.barDownload.Value));
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.downloadBtn"), window.textDes!.Text);

        window.MyCloseEventHandler();
        // The listeners are checked only after the close has run its course.
        stage.kit.Settle();
        Assert.False(window.IsListening);
    }

    [Fact]
    public void The_game_managers_reload_alert_opens_the_window_finished_and_its_button_then_does_not_close_it()
    {
        using var stage = new WindowStage();
        GameManager.Instance!.ReloadingMapSceneWithAlert();
        stage.kit.Settle();
        var window = (DownloadWindow)stage.kit.Manager.CheckWindowIsShow(WindowName.DownloadWindow)!;
        Assert.True(window.IsFinished);
        // In the finished state the button does not close the window, so the lookup after settling
        // must still find it.
        window.btnSure!.FireClick(false, clickCall: true);
        stage.kit.Settle();
        Assert.NotNull(stage.kit.Manager.CheckWindowIsShow(WindowName.DownloadWindow));
    }

    [Fact]
    public void A_locked_areas_indicator_opens_the_download_window_while_loading_and_its_finished_state_once_done()
    {
        using var stage = new WindowStage();
        UIManager.Instance!.SetCanvas(GameObject.CreateUI("UI").AddComponent<Canvas>());
        GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        var root = new GameObject("AreaLoading");
        var loading = new GameObject("loadingView");
        // The child is in place before the component is added; only its name and position connect
        // it to the component.
        loading.Transform.SetParent(root.Transform);
        root.AddComponent<UIRotateLoading>();

        // The click goes through the root's listener, so this also proves that the component
        // hooked itself up to it.
        EventTriggerListener.Get(root).OnPointerClick(new PointerEventData());
        stage.kit.Settle();
        var window = (DownloadWindow)stage.kit.Manager.CheckWindowIsShow(WindowName.DownloadWindow)!;
        Assert.Equal((false, LangConfig.Current.GetLangByKey("ui.download_resource_tips")), (window.IsFinished, window.textDes!.Text));
        window.MyCloseEventHandler();
        stage.kit.Settle();

        // An inactive loading view is what tells the indicator that its area is done; the same
        // click then opens the finished state.
        loading.SetActive(false);
        EventTriggerListener.Get(root).OnPointerClick(new PointerEventData());
        stage.kit.Settle();
        Assert.True(((DownloadWindow)stage.kit.Manager.CheckWindowIsShow(WindowName.DownloadWindow)!).IsFinished);
    }
}
