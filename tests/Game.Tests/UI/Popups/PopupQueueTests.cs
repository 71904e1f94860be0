/*
 * Checks the order in which the popup queue loads, shows and drops requests, and how single popups
 * answer once they are up. ShowBox either shows at once, for cached popups and bundle templates,
 * or puts the request in a line from which one is loaded per frame. While requests wait, the
 * manager's own object is active as a layer that holds the back key. Event handlers and the
 * popups' static data outlive a stage, so tests that touch them clean up themselves.
 */
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

public class PopupQueueTests
{
    sealed class CachedPopup : PopupPanel, UICacheInfo
    {
        protected override void Awake()
        {
            // AddComponent runs Awake, which enters this popup in the cache of UIManager. That is
            // what lets a later ShowBox find it by its type without loading a template.
            base.Awake();
            UIManager.Instance!.AddCacheGameObject<CachedPopup>(this);
        }
        public UIHolderType HolderType() => UIHolderType.Box;
        public bool GlobalCache() => false;
        public GameObject CacheGameObject() => GameObject;
    }

    static PopupPanelAnimInfo Request<T>() => PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(T));

    [Fact]
    public void Built_in_templates_load_one_at_a_time_and_stack_in_request_order_under_the_waiting_layer()
    {
        using var stage = new PopupStage();
        stage.Manager.ShowBox(Request<AddStarBox>());
        stage.Manager.ShowBox(Request<WorldMapBox>());
        stage.Manager.ShowBox(Request<TaskUpdateShow>());
        // ShowBox only queues these requests: no popup exists until a frame runs, and meanwhile
        // the manager answers the back key.
        Assert.Empty(stage.Popups);
        Assert.True(stage.Manager.CanEscape());
        var shown = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            stage.Frames(1);
            shown.Add(stage.Popups.Length);
            // The layer stays on while at least one request waits: after frames 1 and 2 it is
            // active, and after frame 3, with the line empty, it is off.
            Assert.Equal(i < 2, stage.Manager.GameObject.ActiveSelf);
        }
        Assert.Equal([1, 2, 3], shown);
        // Popups reads the children of the holder from the bottom up, so this order is also the
        // drawing order: the last request lies on top.
        Assert.Equal(["AddStarBox", "MapUIWorldMap", "TaskUpdateUI"], stage.Popups.Select(p => p.GameObject.Name));
        Assert.False(stage.Manager.CanEscape());
    }

    [Fact]
    public void The_task_update_popup_counts_its_stars_with_a_small_x()
    {
        using var stage = new PopupStage();
        // starNum is static and read by the popup when it opens, so it is set before ShowBox and
        // cleared before and after to keep other tests apart.
        TaskUpdateShow.ClearData();
        TaskUpdateShow.starNum = 3;
        stage.Manager.ShowBox(Request<TaskUpdateShow>());
        stage.Frames(2);
        var popup = Assert.Single(stage.Popups.OfType<TaskUpdateShow>());
        Assert.Equal("x3", popup.text_starNum?.Value);
        TaskUpdateShow.ClearData();
    }

    [Theory]
    [InlineData(KelEnvStatus.Cutscene, false)]
    [InlineData(KelEnvStatus.Normal, true)]
    public void The_world_map_box_leaves_when_a_story_cutscene_takes_the_map(KelEnvStatus status, bool stays)
    {
        using var stage = new PopupStage();
        stage.Manager.ShowBox(Request<WorldMapBox>());
        stage.Frames(120);
        var box = Assert.Single(stage.Popups.OfType<WorldMapBox>());
        Assert.True(box.GameObject.ActiveSelf);
        EventManager.ExecuteEvent(KelEnvController.StatusUpdateEvent, status);
        stage.Frames(120);
        // Leaving counts in either form, destroyed or inactive in the hierarchy. The Normal row
        // shows that the status event alone does not close the box.
        Assert.Equal(stays, box is { IsDestroyed: false, GameObject.ActiveInHierarchy: true });
    }

    [Fact]
    public void A_cached_popup_shows_at_once_while_a_load_waits_and_a_bundle_template_shows_inside_the_call()
    {
        using var stage = new PopupStage();
        var cached = GameObject.CreateUI("Cached").AddComponent<CachedPopup>();
        // Switched off after its Awake has registered it, so that being active again can only be
        // the work of ShowBox.
        cached.GameObject.SetActive(false);
        stage.Manager.ShowBox(Request<AddStarBox>());
        stage.Manager.ShowBox(new PopupPanelAnimInfo { popupPanelType = typeof(CachedPopup), wayType = (PopupPanelWayType)9 });
        Assert.True(cached.GameObject.ActiveSelf);
        // The cached popup has overtaken the earlier request, which still waits for its frame.
        Assert.Equal(1, stage.Manager.WaitingCount);
        stage.Frames(1);

        stage.Manager.ShowBox(Request<BeachActivityMainUI>());
        Assert.Contains(stage.Popups, p => p is BeachActivityMainUI);
        Assert.False(stage.Manager.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reset_during_a_load_drops_it_and_a_missing_template_is_logged_and_skipped()
    {
        using var stage = new PopupStage();
        stage.Manager.ShowBox(Request<AddStarBox>());
        // The request is dropped before its load finishes, so the later frames must not bring the
        // popup up, and the layer goes off with the emptied line.
        stage.Manager.Reset();
        stage.Frames(3);
        Assert.Empty(stage.Popups);
        Assert.False(stage.Manager.GameObject.ActiveSelf);

        // The missing template must not block the line: it is logged and the WorldMapBox behind it
        // still opens as the only popup.
        stage.Manager.ShowBox(new PopupPanelAnimInfo { popupPanelType = typeof(WorldMapBox), url = "Popup/NoSuchPopup" });
        stage.Manager.ShowBox(Request<WorldMapBox>());
        stage.Frames(3);
        Assert.Single(stage.Popups);
        Assert.Contains(stage.LogLines, l => l.Contains(PopupPanelManager.MissingTemplateLog + "Popup/NoSuchPopup"));
    }

    [Fact]
    public void A_gift_view_releases_its_held_coins_raises_its_event_and_calls_back_exactly_once()
    {
        using var stage = new PopupStage();
        var coins = new GameObject("Coins").AddComponent<GoldPropertyView>();
        // An entry in DelayInfo holds back 50 coins on the counter. The view gets it through its
        // data and must remove it on closing, which leaves the list empty.
        var hold = coins.AddDelayInfo(0, 50, true);
        var events = new List<RewardBoxSourceType>();
        EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, events.Add);
        var finished = 0;
        var data = new OpenGiftView.Data { delayInfoGold = hold, finishCallBack = () => finished++,
            rewardBoxConfig = GameObject.CreateUI("Box").AddComponent<RewardBoxConfig>() };
        data.rewardBoxConfig.sourceType = RewardBoxSourceType.Gift;
        var bar = BarStage.Build();
        // BarStage builds a gold counter of its own; it is replaced here so that the bar and the
        // held entry refer to the same one.
        bar.goldPropertyView = coins;

        stage.Manager.ShowOpenGiftView(data);
        stage.Frames(2);
        var view = Assert.IsType<OpenGiftView>(Assert.Single(stage.Popups));
        Assert.Empty(events);
        view.BoxOverlayClick();
        // The second click falls into the closing of the view and must not raise the event or run
        // the callback again.
        view.BoxOverlayClick();
        stage.Frames(40);
        Assert.Equal([RewardBoxSourceType.Gift], events);
        Assert.Equal(1, finished);
        Assert.Empty(coins.DelayInfo);
        Assert.True(view == null);
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, events.Add);
    }

    [Fact]
    public void A_gift_view_that_is_reset_away_before_it_loads_still_answers_its_caller_on_the_next_frame()
    {
        using var stage = new PopupStage();
        var finished = 0;
        var data = new OpenGiftView.Data { finishCallBack = () => finished++ };
        stage.Manager.ShowOpenGiftView(data);
        stage.Manager.Reset();
        // Reset does not call back from inside itself; the answer comes with the frames after it.
        // A caller that waits for finishCallBack is therefore not left hanging when its view never
        // loads.
        Assert.Equal(0, finished);
        stage.Frames(2);
        Assert.Equal(1, finished);
        Assert.True(data.IsClosed);
    }

    /// <summary>
    /// 100 / 255 is about 0.3922, compared to four decimals. The alpha is read right after ShowBox,
    /// while the request still waits, and the back key is held with or without a window.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 100f / 255f)]
    public void The_waiting_layer_dims_only_while_a_toolkit_window_is_open(bool windowOpen, float alpha)
    {
        using var stage = new PopupStage();
        Platform.UI.UIToolkit.For(stage.Runtime);
        if (windowOpen) FairyUIManager.AddWindowInOpenSort(new NoticeWindow());
        stage.Manager.ShowBox(Request<AddStarBox>());
        Assert.Equal(alpha, stage.Manager.GetComponent<UIBoxOverlayInfo>()!.alphaValue, 4);
        Assert.True(stage.Manager.CanEscape());
        // The list of open windows is static, so the NoticeWindow would otherwise remain there for
        // later tests.
        FairyUIManager.ResetCurrOpingWindow();
    }
}
