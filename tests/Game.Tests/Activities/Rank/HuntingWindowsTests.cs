/*
 * Checks the hunting popups by opening them through their static show calls, stepping a headless
 * runtime by hand and reading the components that result. The constructor builds the canvas, the
 * popup manager, the user and one hunting activity that has just opened; xUnit makes a new
 * instance for each test, so each starts from that state. A popup test first changes the
 * activity's record or the user where it needs to, then opens the window and steps enough frames
 * for it to appear. Window and Main look the live popup up again at each call, and Dispose removes
 * the controller before the runtime goes.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.Activities.Hunting;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using QDRuna;
using static Game.Tests.Activities.Rank.HuntingFixtures;

namespace Game.Tests.Activities.Rank;

/// <summary>The hunting popups made from their templates on the popup queue, headless at a fixed step of 1/60 s.</summary>
public sealed class HuntingWindowsTests : IDisposable
{
    const long Open = 1_800_000_000, Close = Open + 7 * 86400;
    const double Dt = 1.0 / 60;
    readonly FrameworkRuntime _fw = new();
    readonly UserModel _user = new(true);
    readonly HuntingActivityController _hunt;

    public HuntingWindowsTests()
    {
        Seed(3);
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        UIManager.Instance!.SetCanvas(canvas);
        GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        _user.Reset();
        GameManager.Instance!.User = _user;
        // One group of 24 rivals; with the player that makes the 25 rows counted below.
        var config = OneGroup("\"r\"", "{\"r\":" + Npc(24, gain: 1, start: 3) + "}");
        var clock = new FakeServerClock(Open);
        _hunt = (HuntingActivityController)ActivityControllerTable.Create(ActivityType.Hunting)!;
        // The environment, config, clock and name source are set before Init, SetConfigData and
        // SetUserModel, so those calls already run on the fakes. The environment and UtcNow share
        // one clock, which stays at Open.
        _hunt.Environment = new FakeEnvironment(clock, new FakeBundles(), _user);
        _hunt.UserModel.Config = () => config;
        _hunt.UserModel.UtcNow = () => clock.ServerTime;
        int names = 0;
        // The first name asked for is a literal with colour markup and a format slot, to show that
        // names reach the row unchanged. The counter has moved on by the time the text is built,
        // so the following names are npc2, npc3 and so on.
        _hunt.UserModel.NewRivalName = _ => names++ == 0 ? "[color=#ff0000]{0}[/color]" : "npc" + names;
        _hunt.Init();
        _hunt.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        _hunt.SetUserModel(null, Open);
        _hunt.UserModel.RefreshRankList();
        ActivityManager.Instance!.AddController(_hunt);
    }

    public void Dispose()
    {
        ActivityManager.Instance?.RemoveController(ActivityType.Hunting);
        _fw.Dispose();
    }

    /// <summary>
    /// Null while no rank window is alive and active. The search takes in inactive children, so the
    /// filter has to drop destroyed and switched-off windows itself.
    /// </summary>
    HuntingActivityRankUI? Window => UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.GetComponentsInChildren<HuntingActivityRankUI>(true)
        .FirstOrDefault(p => !p.IsDestroyed && p.GameObject.ActiveSelf);

    /// <summary>
    /// Notes the frame at which the window, the first row and the 25th row are first seen. One row
    /// a frame puts 24 frames between the first row and the last; a frame that added two rows would
    /// shorten that. If the rows never come, the loop stops at 200 frames and the difference cannot
    /// be 24.
    /// </summary>
    [Fact]
    public void Twenty_five_rows_come_in_one_a_frame_the_last_one_24_frames_after_the_first_past_a_tenth_of_a_second()
    {
        Assert.Equal(25, _hunt.UserModel.rankList.Count);
        HuntingActivityRankUI.ShowWindow(WindowName.None);
        int frame = 0, appeared = -1, first = -1, last = -1;
        for (; frame < 200 && last < 0; frame++)
        {
            _fw.Runtime.Step(Dt);
            if (Window != null && appeared < 0) appeared = frame;
            int rows = Window?.Rows.Count ?? 0;
            if (rows == 1 && first < 0) first = frame;
            if (rows == 25) last = frame;
        }
        Assert.Equal(24, last - first);
        // The added 1 counts the step in which the window appeared: a row seen 5 frames after it
        // has had 6 steps, or 0.1 s. Two frames of slack above the delay allow for rounding to
        // whole steps.
        Assert.InRange((first - appeared + 1) * Dt, HuntingActivityRankUI.FirstRowDelay, HuntingActivityRankUI.FirstRowDelay + 2 * Dt);
    }

    [Fact]
    public void The_own_row_keeps_the_place_and_bombs_from_before_the_opening_while_the_list_shows_the_new_ones()
    {
        var record = _hunt.UserModel;
        // The place is read before the bombs change, and the test does not rank the list again
        // itself: the new order with x40 in place 1 has to come from opening the window.
        int oldRank = record.GetSelfRankNum();
        record.bombCount = 40;
        HuntingActivityRankUI.ShowWindow(WindowName.None);
        // 140 steps are about 2.3 s, long enough for all the rows and for the own row's fade.
        for (int i = 0; i < 140; i++) _fw.Runtime.Step(Dt);
        var window = Window!;
        Assert.Equal(("x0", oldRank), (window.picMainPlayer!.textNumber!.Value, window.picMainPlayer.Data!.rank));
        var inList = window.SelfItemInRank!;
        Assert.Equal(("x40", 1), (inList.textNumber!.Value, inList.Data!.rank));
        Assert.Equal(1f, window.OwnRowAlpha);
        Assert.Contains(window.Rows, r => r.textPlayerName!.Value == "[color=#ff0000]{0}[/color]");
    }

    /// <summary>
    /// The comparison is by reference, so the test relies on CreateHeadIconImage giving the same
    /// sprite for the same id. The null check comes first because two missing pictures would also
    /// count as the same.
    /// </summary>
    [Fact]
    public void The_own_rows_show_the_players_avatar_and_the_rivals_rows_their_own()
    {
        _user.avataId = 3;
        HuntingActivityRankUI.ShowWindow(WindowName.None);
        for (int i = 0; i < 140; i++) _fw.Runtime.Step(Dt);
        var window = Window!;
        var avatar = AssetUtility.CreateHeadIconImage(3, null);
        Assert.NotNull(avatar);
        Assert.Same(avatar, window.picMainPlayer!.head!.Sprite);
        Assert.Same(avatar, window.SelfItemInRank!.head!.Sprite);
        Assert.DoesNotContain(window.Rows, r => r != window.SelfItemInRank && ReferenceEquals(r.head!.Sprite, avatar));
    }

    /// <summary>
    /// Samples both sides of the fade, not its course: 50 steps are about 0.83 s, when the row must
    /// still be invisible, and the further 130 make 3 s, when it must be opaque.
    /// </summary>
    [Fact]
    public void The_own_row_fades_in_between_one_and_two_seconds_after_the_opening()
    {
        HuntingActivityRankUI.ShowWindow(WindowName.None);
        for (int i = 0; i < 50; i++) _fw.Runtime.Step(Dt);
        Assert.Equal(0f, Window!.OwnRowAlpha);
        for (int i = 0; i < 130; i++) _fw.Runtime.Step(Dt);
        Assert.Equal(1f, Window!.OwnRowAlpha);
    }

    /// <summary>
    /// The offset is measured from 1920 x 1080. A width of 2340 has 420 to spare, so x is -210; a
    /// height of 1440 has 360 to spare, so y is 180.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, -210, 0)]
    [InlineData(1920, 1080, 0, 0)]
    [InlineData(1920, 1440, 0, 180)]
    public void The_hunter_moves_by_half_the_extra_width_and_height(float width, float height, float x, float y)
        => Assert.Equal(new System.Numerics.Vector2(x, y), HuntingActivityMainUI.HunterOffset(width, height));

    [Fact]
    public void The_main_window_marks_itself_shown_and_closes_at_time_up()
    {
        HuntingActivityMainUI.ShowWindow(WindowName.None);
        for (int i = 0; i < 60; i++) _fw.Runtime.Step(Dt);
        Assert.NotNull(Main());
        Assert.True(_hunt.UserModel.beShowMainUI);
        Assert.False(string.IsNullOrEmpty(Main()!.textCountDown!.Value));
        // One step is enough, because Main no longer counts a window that has begun to hide.
        _hunt.UserModel.timeLeft = 0;
        _fw.Runtime.Step(Dt);
        Assert.Null(Main());
    }

    /// <summary>
    /// The close event is the one declared by the balloon prompt, so listeners of that prompt hear
    /// this one too. The handler is taken off in a finally block, since the registration is static
    /// and would otherwise outlast a failed assertion.
    /// </summary>
    [Fact]
    public void The_quit_prompt_opens_from_its_template_with_the_count_outside_a_level_and_its_close_fires_the_shared_event()
    {
        int closes = 0;
        void Closed() => closes++;
        EventManager.RegisterEvent(BalloonCollectPromptAddFive.CLOSE_EVENT, Closed);
        try
        {
            HuntingCollectPromptAddFive Prompt() => UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.GetComponentsInChildren<HuntingCollectPromptAddFive>(true)
                .FirstOrDefault(p => !p.IsDestroyed && p.GameObject.ActiveSelf)!;
            HuntingCollectPromptAddFive.Show();
            for (int i = 0; i < 60; i++) _fw.Runtime.Step(Dt);
            var prompt = Prompt();
            Assert.Equal("0", prompt._textCountCollected!.Value);
            prompt.OnClose();
            for (int i = 0; i < 60; i++) _fw.Runtime.Step(Dt);
            Assert.Equal(1, closes);
            Assert.True(prompt.IsDestroyed || !prompt.GameObject.ActiveSelf);
        }
        finally
        {
            EventManager.UnregisterEvent(BalloonCollectPromptAddFive.CLOSE_EVENT, Closed);
        }
    }

    HuntingActivityMainUI? Main() => UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.GetComponentsInChildren<HuntingActivityMainUI>(true)
        .FirstOrDefault(p => !p.IsDestroyed && p.GameObject.ActiveSelf && !p.IsHiding());

    /// <summary>
    /// Period 0 shows the rules page and period 1 the ranking page. The panel is driven by hand,
    /// with no runtime step after time runs out: the Tick before OnShown must leave the main window
    /// open, and the Tick after it must close it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_description_panel_shows_the_page_of_the_period_and_closes_the_main_window_at_time_up_once_shown(int period, bool rules)
    {
        _hunt.UserModel.period = period;
        HuntingActivityMainUI.ShowWindow(WindowName.None);
        for (int i = 0; i < 60; i++) _fw.Runtime.Step(Dt);
        var panel = Main()!.GetComponentInChildren<HuntingActivityDescUI>(true)!;
        panel.GameObject.SetActive(true);
        panel.Show(true);
        Assert.Equal((rules, !rules), (panel.ruleDescContent!.ActiveSelf, panel.rankDescContent!.ActiveSelf));
        _hunt.UserModel.timeLeft = 0;
        panel.Tick();
        Assert.NotNull(Main());
        panel.OnShown();
        panel.Tick();
        Assert.Equal("0:00:00", panel.timeLabel!.Value);
        Assert.Null(Main());
    }

    [Fact]
    public void The_help_button_shows_the_rules_line_by_line_until_a_tap_takes_the_bubble_away()
    {
        HuntingActivityRankUI.ShowWindow(WindowName.None);
        for (int i = 0; i < 30; i++) _fw.Runtime.Step(Dt);
        var window = Window!;
        Assert.False(window.HelpShown);
        window.btnHelp!.OnClick.Invoke();
        Assert.True(window.HelpShown);
        var text = window.helpBubble!.GetComponentsInChildren<Text>(true).Single(t => t.GameObject.Name == "text").Value;
        // The language text marks its line ends with '$', and the bubble shows them as line
        // breaks, so both sides are split and compared line by line.
        Assert.Equal(LangConfig.Current.GetLangByKey(HuntingActivityRankUI.HelpKey).Split('$'), text.Split('\n'));
        window.helpBubble.OnClick.Invoke();
        Assert.False(window.HelpShown);
    }

    /// <summary>
    /// The index is the place less one, held at 3: place 4 is the first to get the common picture,
    /// and place 25 gets the same.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(25, 3)]
    public void A_row_takes_the_reward_picture_of_its_place(int rank, int index)
        => Assert.Equal(index, HuntingActivityRankUIItem.RewardIconIndex(rank));

    [Fact]
    public void A_rows_reward_names_its_place_and_shows_one_card_per_reward_until_a_tap_takes_the_bubble_away()
    {
        HuntingActivityRankUI.ShowWindow(WindowName.None);
        for (int i = 0; i < 60; i++) _fw.Runtime.Step(Dt);
        var window = Window!;
        var first = window.Rows.First(r => r.Data!.rank == 1);
        Assert.Equal(window.rankRewardIconUIs[0], first.rankRewardIconUIs[0]);
        first.picTreasure!.OnClick.Invoke();
        var label = window.RewardLabel!;
        Assert.True(label.GameObject.ActiveInHierarchy);
        Assert.Equal("Place 1 wins:", label.text1!.Value);
        // Only active cards count, as the group may keep spare ones switched off. A place without
        // awards gives null, which is taken as no cards.
        int cards = label.itemGroup!.rewardItemUIs.Count(c => c.GameObject.ActiveSelf);
        Assert.Equal(_hunt.UserModel.Config().GetRankAwards(1)?.Count ?? 0, cards);
        window.rewardBubble!.OnClick.Invoke();
        Assert.False(label.GameObject.ActiveInHierarchy);
    }
}
