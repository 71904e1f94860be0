/*
 * Follows what happens after a win, from the first reward step through the success panel and its
 * coin flight to the map. CreditWin must come before OpenPanel: the user already owns the reward
 * when the panel opens, and the panel only replays it, with counters that start at the old totals
 * and climb as coins land. OpenPanel starts the shared RewardPanelController and steps until the
 * panel exists; Tap then clicks the panel as a player would. The other tests put events, mails,
 * unlocked boosters or the bonus wheel in the way and check that the steps still go on.
 */
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;
using Steps = QDRuna.Level.RewardPanelController.ExcuteStatues;

namespace Game.Tests.Level.End;

/// <summary>The reward steps after a win and the success panel that replays the level's coins and star.</summary>
public sealed class SucceedPanelTests : IDisposable
{
    readonly LevelEndTestFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>As after the level's end: the HUD counted the reward, the user got it and one star.</summary>
    void CreditWin(int coinReward, int coinsBefore = 100, int starsBefore = 4)
    {
        fx.Panel.ShowCashReward(coinReward);
        // The total is stored with the reward included, so 100 before and 45 won gives 145.
        fx.User.CashBase = coinsBefore + coinReward;
        // Only the difference is added, so the user ends at starsBefore + 1 whatever the fixture
        // began with: for the default of 4 that is 5 stars.
        fx.User.StarInfo.AddStar(starsBefore + 1 - fx.User.StarInfo.Star, TrackGotSource.LevelReward);
    }

    SucceedPanel OpenPanel()
    {
        RewardPanelController.current.Excute(Steps.WaitingBeforeAll);
        // The panel is not made by the call above but some steps later, so its instance is polled.
        Assert.True(fx.StepUntil(() => SucceedPanel.instance != null, 40));
        return SucceedPanel.instance!;
    }

    static void Tap(SucceedPanel panel) => ((GButton)panel.GetChild("ClickGraph")!).FireClick(false, true);

    [Fact]
    public void Without_piggy_bank_or_water_the_panel_opens_half_a_second_after_the_start_with_the_counters_at_their_old_values()
    {
        CreditWin(45);
        var steps = RewardPanelController.current;
        steps.Excute(Steps.WaitingBeforeAll);
        Assert.Equal(Steps.WaitingLevelRewardPanel, steps.ExcuteStatue);
        int frames = 0;
        // Stepped one frame at a time to count them; the limit of 40 ends the loop if the panel
        // never comes.
        while (SucceedPanel.instance == null && frames < 40) { fx.Step(); frames++; }
        Assert.Equal(Steps.ShowingLevelRewardPanel, steps.ExcuteStatue);
        // The panel can only appear on a frame, so it may be up to one frame late; 1e-6 takes up
        // rounding.
        Assert.InRange(frames * LevelEndTestFixture.Dt, 0.5 - 1e-6, 0.5 + LevelEndTestFixture.Dt + 1e-6);
        var panel = SucceedPanel.instance!;
        // The user already has 145 coins and 5 stars; the panel shows both without this win.
        Assert.Equal(("100", "4"), (panel.CoinText, panel.StarText));
    }

    [Fact]
    public void Taps_count_only_after_the_timed_appearance_and_fly_the_coins_and_the_star_once()
    {
        CreditWin(45);
        var panel = OpenPanel();
        // Too early: ten steps later the counter has not moved and the panel still takes no taps.
        Tap(panel);
        fx.Step(10);
        Assert.Equal(("100", false), (panel.CoinText, panel.TapReady));
        Assert.True(fx.StepUntil(() => panel.TapReady, 100));
        Tap(panel);
        Tap(panel);
        Assert.True(fx.StepUntil(() => panel.CoinText != "100", 60));
        // A reward of 45 sends 3 coins worth 15 each, so the first landing shows 100 + 15 = 115.
        // The star has arrived by then.
        Assert.Equal(("115", "5"), (panel.CoinText, panel.StarText));
        Assert.True(fx.StepUntil(() => panel.IsDestroyed, 100));
        // The flight is only a show: the total is still the 145 credited before the panel opened.
        Assert.Equal(145, fx.User.CashBase);
    }

    /// <summary>A tap while the "Tap to continue" tip is still coming in counts: the tip asks for it.</summary>
    [Fact]
    public void A_tap_while_the_tap_tip_comes_in_counts()
    {
        CreditWin(45);
        var panel = OpenPanel();
        // The transition belongs to the component that holds the click area, so it is reached
        // through the parent.
        var tips = ((Platform.UI.GComponent)panel.GetChild("ClickGraph")!.Parent!).GetTransition("showtips")!;
        Assert.True(fx.StepUntil(() => tips.Playing, 100));
        Tap(panel);
        Assert.True(fx.StepUntil(() => panel.CoinText != "100", 60));
    }

    [Fact]
    public void A_reward_of_10_leaves_the_counter_below_by_10_until_the_flight_finishes_then_the_map_comes_back()
    {
        CreditWin(10);
        var panel = OpenPanel();
        Assert.True(fx.StepUntil(() => panel.TapReady, 100));
        Tap(panel);
        // Collects every text the counter shows. One coin carries the whole reward of 10, so
        // nothing between 100 and 110 may appear.
        var seen = new HashSet<string>();
        Assert.True(fx.StepUntil(() =>
        {
            // The text is read only while the panel is alive, since it is destroyed during this
            // wait.
            if (!panel.IsDestroyed) seen.Add(panel.CoinText);
            return panel.IsDestroyed;
        }, 100));
        Assert.Equal(new HashSet<string> { "100", "110" }, seen);
        Assert.True(fx.StepUntil(() => fx.SceneName != "LevelScene", 100));
        Assert.Equal(110, fx.User.CashBase);
    }

    /// <summary>
    /// Whole division by 15, held between 1 and 10: 149 gives 9, 150 gives 10, 1000 would give 66
    /// and is cut to 10, and 0 still sends one coin.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(29, 1)]
    [InlineData(45, 3)]
    [InlineData(149, 9)]
    [InlineData(150, 10)]
    [InlineData(1000, 10)]
    public void One_coin_flies_for_every_15_coins_at_least_1_and_at_most_10(int reward, int coins) =>
        Assert.Equal(coins, SucceedPanel.CoinsToFly(reward));

    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    public void The_first_lives_mail_comes_with_the_panel_once_at_highest_level_5(int highest, int mails)
    {
        // The status takes the level to be played, which is one above the highest passed.
        fx.User.LevelStatus.Reset(highest + 1);
        CreditWin(10);
        OpenPanel();
        Assert.Equal(mails, QDRuna.Social.MailManager.current!.GetMailsByMailType(QDRuna.Social.EMailType.LocalMail).Count(m => m.ID.StartsWith("LocalMail_FirstEnery_")));
        // At 5 the mail is already there and this call adds no second one; at 6 the panel made
        // none and this call makes it. Either way exactly one is left.
        QDRuna.Social.MailManager.current.CreatFirstEntry();
        Assert.Single(QDRuna.Social.MailManager.current.MailDatas, m => m.ID.StartsWith("LocalMail_FirstEnery_"));
    }

    [Fact]
    public void Spoon_and_broom_unlocked_together_grant_only_the_spoon_this_win()
    {
        PropConfig.Current.Init();
        if (FairyUIManager.Instance == null) new Platform.GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        fx.User.LevelStatus = new LevelStatus(fx.User, 25, LevelGroupType.Main) { IsPass = true };
        // Counted beforehand, so the check does not depend on what the fixture's user owns.
        int spoons = fx.User.GetProp(PropsType.Spoon, false), brooms = fx.User.GetProp(PropsType.Broom, false);
        CreditWin(20);
        var panel = OpenPanel();
        // Runs the reward step directly instead of tapping through the coin flight.
        panel.CheckSuccessOverStep(SucceedPanel.SuccessStep.RewardProps);
        Assert.Equal((spoons + 3, brooms), (fx.User.GetProp(PropsType.Spoon, false), fx.User.GetProp(PropsType.Broom, false)));
        // With the spoon granted, the broom is now the booster reported as newly unlocked, so it
        // is left for a later win.
        Assert.Equal(PropsType.Broom, SucceedPanel.NewlyUnlockedBooster(fx.User));
        Assert.False(panel.IsDestroyed);
        Assert.True(fx.StepUntil(() => UnlockBombWindow.Instance is { IsShowing: true, propClaimInfo.id: (int)PropsType.Spoon }, 60));
        // The claim window stands over a panel stepped aside: nothing of the panel lies under it or hangs beside it.
        Assert.False(panel.CountersShown);
        Assert.False(panel.GetChild("iconGroup")!.Visible);
        Assert.False(panel.GetChild("btnCard1")!.Visible);
        UnlockBombWindow.Instance!.OnClickGetBtn();
        // The panel waits for the claim and closes only after it.
        Assert.True(fx.StepUntil(() => panel.IsDestroyed, 60));
    }

    static T? FindAny<T>() where T : class => Platform.GameObject.FindObjectOfType<T>(true);

    /// <summary>
    /// All three are needed: trees open, water above zero and at least one tree. Missing water,
    /// given as null, counts as none.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1, true)]
    [InlineData(true, 3, 0, false)]
    [InlineData(true, 0, 2, false)]
    [InlineData(true, null, 2, false)]
    [InlineData(false, 3, 1, false)]
    public void The_spring_water_shows_only_with_open_trees_water_and_a_tree(bool open, int? water, int trees, bool shows) =>
        Assert.Equal(shows, RewardPanelController.ShowsSpringWater(open, water, trees));

    [Theory]
    [InlineData(LevelGroupType.Main, true)]
    [InlineData(LevelGroupType.Bonus, true)]
    [InlineData(LevelGroupType.BeachActivity, false)]
    [InlineData(LevelGroupType.HalloweenActivity, false)]
    public void Main_and_bonus_levels_ask_for_the_interstitial_event_levels_do_not(LevelGroupType type, bool asks) =>
        Assert.Equal(asks, RewardPanelController.AsksForInterstitial(new LevelStatus(fx.User, 3, type)));

    sealed class PiggyBankWantingItsWindow() : Game.Tests.Activities.TestActivityController(QDRuna.Activities.ActivityType.PiggyBank)
    {
        /// <summary>
        /// Asks for its reward window after any level, which forces the piggy bank step into the
        /// sequence.
        /// </summary>
        public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => true;
    }

    [Fact]
    public void A_piggy_bank_reward_window_that_cannot_open_hides_the_hud_and_board_and_the_steps_go_on()
    {
        QDRuna.Activities.ActivityManager.Instance!.AddController(new PiggyBankWantingItsWindow());
        CreditWin(20);
        RewardPanelController.current.Excute(Steps.WaitingBeforeAll);
        Assert.True(fx.Panel.isHideType);
        // Twice the steps OpenPanel allows, as the piggy bank step comes before the panel here.
        Assert.True(fx.StepUntil(() => SucceedPanel.instance != null, 80));
    }

    [Fact]
    public void A_won_level_with_an_event_card_running_logs_no_error()
    {
        // The development log, which writes the lines the release profile keeps quiet.
        if (QDRuna.App.GameBaseInit.Instance is { } init) init.beShowLog = true;
        else new Platform.GameObject("GameBaseInit").AddComponent<QDRuna.App.GameBaseInit>().beShowLog = true;
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        var dog = new QDRuna.Activities.DogTreasureActivityController();
        // The environment is set before Init, and the fake clock stands at 1000, the number the
        // configuration and the user model get as well, so that the event counts as running.
        dog.Environment = new Game.Tests.Activities.FakeEnvironment(new Game.Tests.Activities.FakeServerClock(1000), new Game.Tests.Activities.FakeBundles(), fx.User);
        dog.Init();
        dog.SetConfigData(Game.Tests.Activities.ActivityTestRuntime.Config(1000, 1_000_000));
        dog.SetUserModel(null, 1000);
        dog.UpdatePeriod();
        // Marked as already played, so that no opening cutscene is due.
        dog.UserModel.isOpenCutsceneTriggered = dog.UserModel.isOpenCutsceneFinished = true;
        QDRuna.Activities.ActivityManager.Instance!.AddController(dog);
        // Only this test's lines: the tests of other classes log on their own threads meanwhile.
        var errors = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        void Hear(Platform.LogLevel level, string line)
        {
            if (level == Platform.LogLevel.Error && Environment.CurrentManagedThreadId == thread) errors.Add(line);
        }
        // The log is shared by the whole process, so the listener is taken off in the finally
        // block even when an assertion fails.
        Platform.Log.AddSink(Hear);
        try
        {
            CreditWin(20);
            var panel = OpenPanel();
            Assert.True(fx.StepUntil(() => panel.TapReady, 100));
            // The card must really be on show; otherwise a log without errors would say nothing
            // about it.
            Assert.True(panel.GetChild("btnCard1") is Platform.UI.GComponent { Visible: true } cards && cards.GetChild("btnActivity2") is { Visible: true });
        }
        finally
        {
            Platform.Log.RemoveSink(Hear);
        }
        // The lines heard become the failure message.
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    /// <summary>The event cards stand where the layout puts them whatever the language, the Portuguese ones too.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("pt")]
    public void The_event_cards_stand_where_the_layout_puts_them_in_every_language(string language)
    {
        // The language is a shared setting, so it goes back to English in the finally block for
        // the tests that follow.
        LangConfig.Current.CurLangCode = language;
        try
        {
            CreditWin(20);
            // A fresh copy made straight from the package has the position of the layout, before
            // any panel code could move it.
            var laidOut = ((GComponent)UIPackage.CreateObject(PackageName.Game.ToString(), "SucceedPanel")!).GetChild("btnCard1")!.XY;
            Assert.Equal(laidOut, OpenPanel().GetChild("btnCard1")!.XY);
        }
        finally
        {
            LangConfig.Current.CurLangCode = "en";
        }
    }

    /// <summary>
    /// The level-bonus wheel opens over the panel with its parts and counters stepped aside, which its header would
    /// stand over, and they come back when the wheel has hidden. The panel and the wheel each write their state line
    /// once they take taps.
    /// </summary>
    [Fact]
    public void The_bonus_wheel_opens_with_the_panel_stepped_aside_and_the_panel_comes_back_when_it_hides()
    {
        var shown = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        void Hear(Platform.LogLevel level, string line)
        {
            if (line.StartsWith("[Window]", StringComparison.Ordinal) && Environment.CurrentManagedThreadId == thread) shown.Add(line);
        }
        Platform.Log.AddSink(Hear);
        try
        {
            OpenTheBonusWheel();
        }
        finally
        {
            Platform.Log.RemoveSink(Hear);
        }
        // Exactly two lines in this order, so neither window may report twice or before its turn.
        Assert.Equal(["[Window] SucceedPanel shown.", "[Window] LevelBonusTurntablePopup shown."], shown);
    }

    void OpenTheBonusWheel()
    {
        var wheel = new QDRuna.Activities.TurntableBonusActivityController
        {
            Environment = new Game.Tests.Activities.FakeEnvironment(new Game.Tests.Activities.FakeServerClock(1000), new Game.Tests.Activities.FakeBundles(), fx.User),
        };
        wheel.Init();
        wheel.SetConfigData(Game.Tests.Activities.ActivityTestRuntime.Config(1000, 1_000_000));
        wheel.SetUserModel(null, 1000);
        wheel.UpdatePeriod();
        // The wheel's configuration is read before the won level is reported and the wheel is
        // handed to the manager.
        QDRuna.Activities.TurntableBonusActivityConfig.Current.Init();
        wheel.UserModel.UpdateWinLevel(1);
        QDRuna.Activities.ActivityManager.Instance!.AddController(wheel);
        CreditWin(20);
        var panel = OpenPanel();
        Assert.True(fx.StepUntil(() => panel.TapReady, 100));
        Tap(panel);
        QDRuna.Activities.LevelBonusTurntablePopup? Popup() => Platform.GameObject.FindObjectOfType<QDRuna.Activities.LevelBonusTurntablePopup>();
        // Being found is not enough: IsShowing is true during the show animation, so this waits
        // until that has ended.
        Assert.True(fx.StepUntil(() => Popup() is { } shown && !shown.IsShowing(), 200));
        Assert.False(panel.CountersShown);
        Assert.False(panel.GetChild("btnCard1")!.Visible);
        Popup()!.OnClose();
        // Closing completes the wheel some steps later, and only then are the panel's counters
        // expected back.
        Assert.True(fx.StepUntil(() => wheel.UserModel.isCompleted, 100));
        Assert.True(panel.CountersShown);
    }

    [Fact]
    public void The_water_drop_step_waits_for_good_and_the_steps_never_go_back()
    {
        var steps = RewardPanelController.current;
        steps.Excute(Steps.ShowingWaterDrop);
        // As many steps as OpenPanel allows for the panel to appear, so a sequence that moved on
        // by itself would be noticed.
        fx.Step(40);
        Assert.Equal(Steps.ShowingWaterDrop, steps.ExcuteStatue);
        Assert.Null(SucceedPanel.instance);
    }
}
