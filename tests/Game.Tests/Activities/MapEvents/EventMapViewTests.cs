/*
 * Checks the views of the beach and Halloween events, mostly against the shipped prefabs,
 * languages and cutscenes. PopupStage supplies the runtime, the popup manager and the frames, and
 * FakeServerClock supplies a server time that moves when a test sets it. Started takes a
 * controller through its start-up until its period is running and registers it with
 * ActivityManager. BeachHud then puts the shipped beach HUD over such a controller. The black cat
 * tests go on to open real popups and follow them to the count-down or the purchase.
 */
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;
using QDRuna.Home;
using QDRuna.Purchase;
using Platform.UI.Widgets;

namespace Game.Tests.Activities.MapEvents;

/// <summary>The event maps' HUDs, the Halloween decor, the black cat sale and its gift box over the shipped content.</summary>
public sealed class EventMapViewTests : IDisposable
{
    const long Now = 10_000;
    /// <summary>
    /// Field initialisers run from top to bottom, so the stage stands before the user model is
    /// created. The constructor then needs GameManager.Instance, which must exist by that point.
    /// </summary>
    readonly PopupStage _stage = new();
    readonly UserModel _user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly FakeServerClock _clock = new(Now);

    public EventMapViewTests() => GameManager.Instance!.User = _user;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The order is a chain: environment and Init first, then the config, then the user model, and
    /// UpdatePeriod once both are set. The window runs from Now - 100 to Now + 1000, so the event
    /// is open at once. A null saved state gives a new user model.
    /// </summary>
    T Started<T>(T controller) where T : ActivityController
    {
        controller.Environment = new FakeEnvironment(_clock, new FakeBundles(), _user);
        controller.Init();
        var config = ActivityTestRuntime.Config(Now - 100, Now + 1000);
        config.Add("type", (int)controller.GetActivityType());
        config.Add("levelGroup", 2);
        controller.SetConfigData(config);
        controller.SetUserModel(null, Now);
        controller.UpdatePeriod();
        ActivityManager.Instance!.AddController(controller);
        return controller;
    }

    /// <summary>
    /// Period 2 is the third stage, which gives the 3 before the dash. The number after it is the
    /// next level, wins + 1, held at the stage's level count: 5 wins give 6 of 6 levels, but 3 of
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(6, "3-6")]
    [InlineData(3, "3-3")]
    public void The_halloween_bar_of_period_2_after_5_wins_shows_its_last_value_and_the_label_stops_at_the_level_count(int levels, string label)
    {
        var table = new HalloweenActivityConfig();
        table.SetLevels([1], [2], [.. Enumerable.Range(300, levels)], [4]);
        var hud = new GameObject("hud").AddComponent<HalloweenActivityMapUI>();
        hud.Config = () => table;
        // There are four values for this period. 5 wins lie past the end and take the last, 0.9,
        // while 1 win takes index 1, 0.2.
        hud.progressValues[2] = [0.1f, 0.2f, 0.3f, 0.9f];
        Assert.Equal(0.9f, hud.ValueOf(2, 5));
        Assert.Equal(0.2f, hud.ValueOf(2, 1));
        Assert.Equal(label, hud.LevelText(2, 5));
    }

    /// <summary>The shown stage's bar writes its wins of the stage's levels on itself, an empty bar "0/N".</summary>
    [Theory]
    [InlineData(0, "0/5")]
    [InlineData(2, "2/5")]
    [InlineData(9, "5/5")]
    public void The_halloween_bar_shows_the_stages_wins_of_its_levels(int wins, string count)
    {
        var table = new HalloweenActivityConfig();
        // Stage index 1 gets five levels and its neighbours one, so a count "N/5" proves that the
        // bar read the right stage. 9 wins are cut to 5.
        table.SetLevels([1], [.. Enumerable.Range(200, 5)], [3], [4]);
        var hud = AssetUtility.InstantiatePrefab(HalloweenActivityMapUI.TemplatePath, false)!.GetComponent<HalloweenActivityMapUI>()!;
        hud.Config = () => table;
        hud.InitView(1, wins);
        var bar = hud.progresses[1]!;
        Assert.Equal(count, bar.Transform.Find("count")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_reward_panel_of_three_items_is_345_wide()
    {
        var bg = GameObject.CreateUI("rewardBg").GetComponent<RectTransform>()!;
        // Just the background is set on the reward, and the last two arguments of InitPanel are
        // null. The width has to come out of the list of three awards without them.
        var reward = new BeachActivityMapUI.LevelReward { _rewardBg = bg };
        reward.InitPanel([new(SysteItemType.Diamond, 0, 5), new(SysteItemType.Prop, 1, 1), new(SysteItemType.UnlimitEnergy, 0, 60)], null, null);
        Assert.Equal(345, bg.SizeDelta.X);
    }

    BeachActivityMapUI BeachHud(BeachActivityController beach)
    {
        var made = AssetUtility.InstantiatePrefab(BeachActivityMapUI.TemplatePath, false)!;
        var hud = made.GetComponent<BeachActivityMapUI>()!;
        hud.Controller = () => beach;
        return hud;
    }

    /// <summary>
    /// The label is the number of wins + 1, so 2 wins name the third level. The config is empty, so
    /// the number cannot come from a level id.
    /// </summary>
    [Theory]
    [InlineData("en", 0, "Level 1")]
    [InlineData("pt", 2, "Nível 3")]
    public void The_beach_play_button_names_the_next_level(string language, int wins, string label)
    {
        LangConfig.Current.SetAndSaveLangCode(language, false);
        LangConfig.Current.Init();
        // LangConfig.Current is shared, so the language goes back to English even when the
        // assertion fails.
        try
        {
            var hud = BeachHud(Started(new BeachActivityController(() => new BeachActivityConfig())));
            hud.UpdateView(wins);
            Assert.Equal(label, hud._levelLabel!.Value);
        }
        finally { LangConfig.Current.SetAndSaveLangCode("en", false); }
    }

    [Theory]
    [InlineData("en", new[] { "3 wins", "6 wins", "8 wins" })]
    [InlineData("pt", new[] { "3 vitórias", "6 vitórias", "8 vitórias" })]
    public void Each_beach_chest_names_the_wins_that_pay_it(string language, string[] labels)
    {
        LangConfig.Current.SetAndSaveLangCode(language, false);
        LangConfig.Current.Init();
        try
        {
            var hud = BeachHud(Started(new BeachActivityController(() => new BeachActivityConfig())));
            // UpdateView is not called, so the chest labels must be there from the HUD's creation.
            // A missing reward or label becomes null and shows up in the comparison instead of
            // throwing.
            var shown = Enumerable.Range(0, 3).Select(r => TransformUtil.FindSubChild(hud.Transform, "reward" + r)?.Find("wins")?.GameObject.GetComponent<Text>()?.Value);
            Assert.Equal(labels, shown);
        }
        finally { LangConfig.Current.SetAndSaveLangCode("en", false); }
    }

    [Fact]
    public void The_castle_progress_completes_at_once_from_0_to_0_and_plays_2_3_to_its_end_from_2_to_3()
    {
        var beach = Started(new BeachActivityController(() => new BeachActivityConfig()));
        var hud = BeachHud(beach);
        hud.UpdateView(0);
        int done = 0;
        // Shown count and winCount are both 0, so there is nothing to play and the callback must
        // run inside the call, without a frame passing.
        hud.UpdateProgressDynamic(() => done++);
        Assert.Equal(1, done);

        // UpdateView fixes the shown count at 2. Raising winCount to 3 afterwards creates the step
        // that UpdateProgressDynamic plays as "2_3".
        hud.UpdateView(2);
        beach.UserModel.winCount = 3;
        hud.UpdateProgressDynamic(() => done++);
        Assert.Equal("2_3", hud._progressSpine!.AnimationState!.GetCurrent(0)!.Name);
        // The callback is still outstanding here. It comes when the animation ends, within the
        // next 40 frames, and by then the HUD shows 3.
        Assert.Equal(1, done);
        _stage.Frames(40);
        Assert.Equal(2, done);
        Assert.Equal(3, hud._curWinCount);
    }

    [Fact]
    public void An_open_reward_panel_closes_on_a_release_elsewhere_or_by_itself_4_s_after_it_opened_and_an_earned_reward_opens_none()
    {
        var beach = Started(new BeachActivityController(() => new BeachActivityConfig()));
        var hud = BeachHud(beach);
        // Null stands for no release in this frame. The HUD reads the pointer through this
        // delegate, so the test can place a release where it likes.
        System.Numerics.Vector2? release = null;
        hud.ReleasedAt = () => release;

        hud.OnRewardsBtnClicked(1);
        // Half a second lets the opening movement end, so the panel has reached the Show state.
        _stage.Frames(30);
        Assert.Equal(BeachActivityMapUI.PanelState.Show, hud._rewards[1]._panelState);
        // Opening another panel closes the open one, so two are not open together.
        hud.OnRewardsBtnClicked(0);
        Assert.Equal((true, false), (hud._rewards[0].IsOpen, hud._rewards[1].IsOpen));

        // The release lasts a single frame and is then withdrawn. Otherwise it would also close
        // the panel opened next.
        release = new(5, 5);
        _stage.Frames(1);
        release = null;
        Assert.DoesNotContain(hud._rewards, r => r.IsOpen);

        hud.OnRewardsBtnClicked(2);
        // 250 frames are about 4.17 s after the tap and the panel is still open, because the 4 s
        // count from the end of its opening. 20 frames later it has closed.
        _stage.Frames(60 * 4 + 10);
        Assert.True(hud._rewards[2].IsOpen);
        _stage.Frames(20);
        Assert.False(hud._rewards[2].IsOpen);

        // A rewardStatus of 1 means that reward 0 is already earned, so its chest has nothing to
        // preview.
        beach.UserModel.rewardStatus = 1;
        hud.OnRewardsBtnClicked(0);
        Assert.False(hud._rewards[0].IsOpen);
    }

    [Fact]
    public void The_hud_slides_away_while_a_popup_is_open_and_comes_back_after()
    {
        var beach = Started(new BeachActivityController(() => new BeachActivityConfig()));
        var hud = BeachHud(beach);
        bool box = false;
        hud.HasBox = () => box;
        // The flag starts from a known false. Each later change must come from OnBoxOverlayChanged
        // asking HasBox again.
        hud._hasBox = false;
        box = true;
        hud.OnBoxOverlayChanged();
        Assert.True(hud._hasBox);
        box = false;
        hud.OnBoxOverlayChanged();
        Assert.False(hud._hasBox);
    }

    [Theory]
    [InlineData("popup")]
    [InlineData("window")]
    public void The_hud_follows_both_the_popups_and_the_dialog_windows_by_itself(string kind)
    {
        var beach = Started(new BeachActivityController(() => new BeachActivityConfig()));
        var hud = BeachHud(beach);
        // Unlike the test above, nothing here calls OnBoxOverlayChanged or replaces HasBox. The
        // HUD has to notice both kinds of dialog itself as frames pass.
        _stage.Frames(5);
        Assert.False(hud._hasBox);
        Action close;
        if (kind == "popup")
        {
            // The overlay is created before the popup is asked for, and the 60 frames let the
            // popup finish opening before it is looked up.
            AssetUtility.InstantiatePrefab("UI/UIBoxOverlay");
            _stage.Manager.ShowBeachActivityBuyEnergyUI();
            _stage.Frames(60);
            var popup = _stage.Popups.OfType<BeachActivityBuyEnergyUI>().Single();
            close = () => popup.HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(popup.GetType()));
        }
        else
        {
            // The toolkit is made for this stage's runtime before a window is added. Windows are
            // kept by FairyUIManager and not by the popup manager, so closing them takes a
            // different call.
            Platform.UI.UIToolkit.For(_stage.Runtime);
            FairyUIManager.AddWindowInOpenSort(new Game.Tests.UI.Windows.WarningWindow());
            close = FairyUIManager.ResetCurrOpingWindow;
        }
        _stage.Frames(2);
        Assert.True(hud._hasBox);
        close();
        _stage.Frames(60);
        Assert.False(hud._hasBox);
    }

    /// <summary>
    /// The decor is set to period 1 and 3 wins. In its own period the wins decide; in a later one
    /// it is dressed even with 0 wins; in an earlier one 9 wins do not help.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(1, 2, false)]
    [InlineData(0, 9, false)]
    public void A_decor_of_period_1_from_3_wins_wears_its_halloween_look_from_then_on(int period, int wins, bool dressed)
    {
        var decor = new GameObject("decor").AddComponent<HalloweenMapObejct>();
        decor._period = 1;
        decor._progress = 3;
        Assert.Equal(dressed, decor.Reached(period, wins));
    }

    /// <summary>Every cutscene the beach party and the Halloween event play on any map, as their controllers name them.</summary>
    static IEnumerable<string> MapEventCutscenes()
    {
        var maps = new[] { MapType.House, MapType.Island, MapType.Downtown, MapType.BeachParty, MapType.Halloween };
        // A controller may have no start or close cutscene for a map. It then returns null, which
        // the pattern skips.
        foreach (ActivityController controller in new ActivityController[] { new BeachActivityController(), new HalloweenActivityController() })
            foreach (var map in maps)
            {
                if (controller.GetStartCutscenePath(map) is { } start) yield return start;
                if (controller.GetCloseCutscenePath(map) is { } close) yield return close;
            }
        yield return BeachActivityController.FOLDER + BeachActivityController._CUTSCENE_START_ACTIVITY_MAP;
        yield return BeachActivityController.FOLDER + BeachActivityController._CUTSCENE_CASTLE_DESTROY;
        for (int stage = 1; stage <= 4; stage++)
            yield return string.Format(BeachPartyActivityMapController.CUTSCENE_FULL_PATH, "E_BeachParty_Build_Sandcastle_" + stage);
        yield return HalloweenActivityController.FOLDER + HalloweenActivityController._CUTSCENE_START_ACTIVITY_MAP;
        // Four periods with three win cutscenes and one failure each give 16 paths. With the seven
        // named above, 23 do not depend on the start and close paths of the maps.
        for (int period = 1; period <= 4; period++)
        {
            foreach (var win in new[] { "1", "2", "Complete" })
                yield return HalloweenActivityController.FOLDER + string.Format(HalloweenActivityController._CUTSCENE_LEVEL_COMPLETE_TEMPLETE, period, win);
            yield return HalloweenActivityController.FOLDER + string.Format(HalloweenActivityController._CUTSCENE_STAGE_FAIL_TEMPLETE, period);
        }
    }

    [Fact]
    public void Every_cutscene_the_map_events_play_is_shipped()
    {
        // Maps may share a cutscene, so repeated paths are dropped before counting.
        var paths = MapEventCutscenes().Distinct().ToList();
        // An empty or short list would make the check for missing cutscenes pass without testing
        // much. As 23 paths are fixed, at least seven start or close paths have to be found to
        // reach 30.
        Assert.True(paths.Count >= 30, $"only {paths.Count} cutscenes named");
        var missing = paths.Where(p => AssetUtility.GetCutscene(p) == null).ToList();
        Assert.True(missing.Count == 0, "no cutscene " + string.Join(", ", missing));
    }

    [Fact]
    public void The_black_cat_closed_by_time_skips_its_cutscene_and_a_completed_one_waits_for_the_house_map()
    {
        var byTime = Started(new HalloweenBlackCatController());
        Assert.Equal(ActivityPeriod.Started, byTime.GetPeriod());
        // Now + 2000 is past the end at Now + 1000, so the sale closes by time and not by a
        // purchase. Its closing cutscene must then count as finished without being played, or
        // IsEverythingFinished would stay false.
        _clock.ServerTime = Now + 2000;
        byTime.Refresh(1);
        byTime.UpdatePeriod();
        Assert.True(byTime.GetIsCanClose());
        Assert.True(byTime.GetUserModel().isCloseCutsceneFinished);
        Assert.True(byTime.IsEverythingFinished());

        // This controller gets an environment but no config or user state, so completion comes
        // from SetComplete alone. The closing cutscene has a path on the house map and none on the
        // island.
        var bought = new HalloweenBlackCatController();
        bought.Environment = new FakeEnvironment(_clock, new FakeBundles(), _user);
        Assert.Null(bought.GetCloseCutscenePath(MapType.Island));
        Assert.NotNull(AssetUtility.GetCutscene(bought.GetCloseCutscenePath(MapType.House)));
        bought.SetComplete();
        Assert.True(bought.GetIsCanClose());
        Assert.False(bought.IsLevelTypeAvailable(new LevelStatus(_user, 300001, LevelGroupType.HalloweenActivity)));
    }

    /// <summary>The black cat sale's preview counts down to the sale's opening; with none ahead it shows no count-down.</summary>
    [Fact]
    public void The_black_cat_preview_counts_down_to_the_sales_opening_and_hides_its_count_down_once_it_is_open()
    {
        var cat = Started(new HalloweenBlackCatController());
        // Both price tables must be in place before DiamondPayConfig.Current is asked for the
        // offer below.
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        // The opening is moved ahead after the start-up: 2 * 3600 + 5 = 7205 s, shown as 2:00:05.
        // The fake clock does not advance with frames, so the text is still exact after 60 of
        // them.
        cat.GetConfig().OpenTime = Now + 2 * 3600 + 5;
        _stage.Manager.ShowHalloweenGiftPreOpenBox(DiamondPayConfig.Current!.GetPayItemByID(SDKItemID.SeniorOffer)!, "test");
        _stage.Frames(60);
        var preview = Assert.Single(_stage.Popups.OfType<HalloweenGiftPreOpenBox>());
        // Inactive children are searched too, so a hidden row would fail the assertion below and
        // not the lookup. The same row is used again after it is switched off.
        var row = preview.GetComponentsInChildren<Transform>(true).Single(t => t.GameObject.Name == HalloweenGiftPreOpenBox.StartsInChild);
        Assert.True(row.GameObject.ActiveSelf);
        Assert.Equal("Starts in 2:00:05", row.Find("text")!.GetComponent<Text>()!.Value);

        // Server time now equals OpenTime, so no time is left, and one frame has to be enough to
        // hide the row.
        _clock.ServerTime = Now + 2 * 3600 + 5;
        _stage.Frames(1);
        Assert.False(row.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_taps_on_the_gift_box_buy_once_and_the_purchase_completes_the_black_cat_sale()
    {
        var cat = Started(new HalloweenBlackCatController());
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
        new GameObject("Purchases").AddComponent<QDPurchaseManager>();
        GameBaseInit.Profile = BuildProfile.Development;
        // Test payment is switched on before the box is opened, so the purchase can run to its end
        // within the test.
        new GameObject("init").AddComponent<GameBaseInit>().beTestPayment = true;
        var pack = DiamondPayConfig.Current!.GetPayItemByID(SDKItemID.SeniorPack)!;
        Assert.True(_stage.Manager.ShowHalloweenGiftBox(pack, "test", false));
        _stage.Frames(60);
        var box = Assert.Single(_stage.Popups.OfType<HalloweenGiftBox>());

        // Both taps come before any frame runs, so the second meets a purchase already under way.
        // One prompt afterwards shows that it was ignored.
        box.Purchase();
        box.Purchase();
        _stage.Frames(60);
        Assert.Single(_stage.Popups.OfType<PurchasePromptBox>());
        // The box is not given the controller. The sale is completed through the registration that
        // Started made with ActivityManager.
        Assert.True(cat.GetUserModel().isCompleted);
    }
}
