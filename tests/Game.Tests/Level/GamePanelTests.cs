/*
 * Plays a level at a fixed step and checks its HUD: titles, goal entries, the moves counter,
 * coins, boosters, notices and the skip prompt. Open creates a new user, loads the level and waits
 * until the board accepts moves, leaving the controller and the panel in fields. The tests call
 * the panel's methods directly, or change the model, and read the result from panel properties or
 * from controls found by name. Steps moves time forward where an animation, a cool-down or a
 * delayed action is involved.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>The level HUD on a level played headless at a fixed step: layouts, the moves lock and pulse, the count-up, skip and hiding.</summary>
public sealed class GamePanelTests : IDisposable
{
    const float Dt = 0.05f;
    readonly FrameworkRuntime fw = new();
    LevelController controller = null!;
    GamePanel panel = null!;

    /// <summary>
    /// The user must be in place before the level scene opens. The wait ends when the controller is
    /// in Playing and operatable, or after 600 frames, which is 30 simulated seconds.
    /// </summary>
    void Open(int levelId)
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        LevelScene.Open(levelId);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        for (int frame = 0; frame < 600 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
        panel = GamePanel.Instance!;
    }

    public void Dispose() => fw.Dispose();

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// UdpateMoves takes a change, not a total, so the wanted number is turned into the difference:
    /// going from 5 to 6 passes +1, and from 3 to 0 passes -3.
    /// </summary>
    void ShowMoves(int moves) => panel.UdpateMoves(moves - panel.curMoves);

    /// <summary>
    /// Level 1 has two goals. The normal layout fills slots 1 and 2; the hard one starts at slot 3
    /// and goes down to 2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "n_goal1", "n_goal2" })]
    [InlineData(true, new[] { "h_goal3", "h_goal2" })]
    public void Goals_fill_their_layouts_slots_in_order_the_hard_one_from_the_right(bool hard, string[] slots)
    {
        Open(1);
        // The layout is chosen when the view is initialised, so InitView has to run again after
        // the flag changes.
        panel.isHardLevel = hard;
        panel.InitView();
        Assert.Equal(slots, panel.tagetItemList.Select(item => item.GetLabel().Name));
        Assert.Equal(QDRuna.UI.LangConfig.Current.GetLangByKey("ui.level") + "1", FGUI<GTextField>(hard ? "h_textLevel" : "n_textLevel").Text);
        Assert.Equal((!hard, hard), (FGUI<GObject>("normal").Visible, FGUI<GObject>("hard").Visible));
    }

    T FGUI<T>(string name) where T : GObject => (T)panel.GetChild(name)!;

    /// <summary>A main level's title is its number; a bonus level's is the bonus title, not its id.</summary>
    [Theory]
    [InlineData(12, "ui.level", "12")]
    [InlineData(100001, "ui.bonus_level", "")]
    public void The_title_names_a_bonus_level_by_its_bonus_title(int levelId, string key, string number)
    {
        // For level 12 the title is the level caption followed by 12; for 100001 the expected
        // number is empty, so the title must be the bonus caption alone.
        Open(levelId);
        Assert.Equal(QDRuna.UI.LangConfig.Current.GetLangByKey(key) + number, FGUI<GTextField>("n_textLevel").Text);
    }

    /// <summary>A language chosen while the level runs reaches the HUD's title and notices at once.</summary>
    [Fact]
    public void The_titles_follow_a_change_of_language()
    {
        Open(12);
        var lang = QDRuna.UI.LangConfig.Current;
        // The language belongs to the shared LangConfig.Current, so the finally block restores it
        // even after a failed assertion; otherwise later tests would read Portuguese texts.
        string before = lang.CurLangCode;
        try
        {
            lang.CurLangCode = "pt";
            Assert.Equal((lang.GetLangByKey("ui.level") + "12", lang.GetLangByKey("ui.text_nomoves")),
                (FGUI<GTextField>("n_textLevel").Text, FGUI<GTextField>("textNomoves").Text));
            // The check above takes its expected text from the same table as the panel; this
            // literal proves that a real translation arrives.
            Assert.Equal("Nível 12", FGUI<GTextField>("n_textLevel").Text);
        }
        finally
        {
            lang.CurLangCode = before;
        }
    }

    /// <summary>A shuffle shows "No more moves!" and "Shuffling...", a board that cannot be shuffled the first line alone.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_no_moves_notice_says_shuffling_only_when_the_board_shuffles(bool shuffles)
    {
        Open(1);
        if (shuffles) panel.PlayShuffleTextEffect();
        else panel.PlayNoMovesNotice();
        Assert.Equal((true, shuffles), (FGUI<GObject>("textNomoves").Visible, FGUI<GObject>("textReset").Visible));
    }

    [Fact]
    public void Moves_at_zero_lock_the_panel_and_the_next_non_zero_count_unlocks_it()
    {
        Open(1);
        // The lock is cleared first, so the lock seen next can be put down to the count reaching
        // zero.
        panel.banAllBtton = false;
        ShowMoves(0);
        Assert.Equal((true, true, "0"), (panel.banAllBtton, panel.stepsZero, panel.GetStepNum()));
        ShowMoves(3);
        Assert.Equal((false, false, "3"), (panel.banAllBtton, panel.stepsZero, panel.GetStepNum()));
    }

    /// <summary>
    /// The counts are shown one after the other and the last one decides: 5 starts the pulse, going
    /// on to 6 or down to 0 stops it, and 9 then 6 never comes within its range.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, true)]
    [InlineData(new[] { 1 }, true)]
    [InlineData(new[] { 5, 6 }, false)]
    [InlineData(new[] { 3, 0 }, false)]
    [InlineData(new[] { 9, 6 }, false)]
    public void The_pulse_plays_only_with_one_to_five_moves_left(int[] counts, bool pulsing)
    {
        Open(1);
        foreach (var count in counts) ShowMoves(count);
        Steps(2);
        Assert.Equal(pulsing, panel.IsPulsing);
    }

    [Fact]
    public void A_won_level_stops_the_pulse_for_good_and_keeps_the_panel_locked()
    {
        Open(1);
        ShowMoves(4);
        Assert.True(panel.IsPulsing);
        panel.LevelCompelet();
        Assert.False(panel.IsPulsing);
        // Two moves would normally start the pulse and unlock the panel; after a win the count
        // must do neither.
        ShowMoves(2);
        Assert.Equal((false, true), (panel.IsPulsing, panel.banAllBtton));
    }

    [Fact]
    public void Extra_moves_count_up_from_zero_one_step_per_three_tenths_then_the_final_flash_and_the_unlock()
    {
        Open(1);
        controller.level!.moves = 5;
        Steps(40);
        panel.PlayAdd5Animation();
        // The count-up starts at once with 1, keeps the panel locked and holds the pulse back,
        // although the number is already between one and five.
        Assert.Equal(("1", true), (panel.GetStepNum(), panel.banAllBtton));
        Assert.False(panel.IsPulsing);
        var seen = new List<string>();
        for (int step = 0; step < 4; step++)
        {
            // Six frames of 0.05 s make one 0.3 s step, so the counter reaches 5 after 1.2 s. The
            // panel stays locked for one step more: at 1.5 s the flash appears, the lock opens and
            // the pulse begins.
            Steps(6);
            seen.Add(panel.GetStepNum());
        }
        Assert.Equal(["2", "3", "4", "5"], seen);
        Assert.Equal((true, true), (panel.addFiveAnimIsPlay, panel.banAllBtton));
        Assert.False(FGUI<GObject>("n_stepFiveEffect").Visible);
        Steps(6);
        Assert.Equal((false, false), (panel.addFiveAnimIsPlay, panel.banAllBtton));
        Assert.True(FGUI<GObject>("n_stepFiveEffect").Visible);
        Assert.True(panel.IsPulsing);
    }

    /// <summary>
    /// On level 1 no click handler is attached, so the click does nothing and the prompt stays. On
    /// level 2 the root is opaque and has a handler, and the click hides the prompt and clears
    /// both.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_tap_skips_the_end_show_from_level_two_once(int levelId, bool skips)
    {
        Open(levelId);
        panel.SetOnClickSkip(true);
        panel.ShowLevelSkip();
        var root = panel.GetChild("textSkip")!.Parent!;
        Assert.Equal((!skips, skips), (root.OnClick.IsEmpty, root.Opaque));
        // Call raises the click event directly on the root, without a pointer or a hit test.
        root.OnClick.Call();
        Assert.Equal(!skips, panel.IsSkipShown);
        Assert.Equal((true, false), (root.OnClick.IsEmpty, root.Opaque));
    }

    /// <summary>Tap-to-skip stands on its own plate, wholly inside it, and keeps its full alpha while it breathes.</summary>
    [Fact]
    public void Tap_to_skip_reads_on_its_own_plate_and_never_fades_while_it_shows()
    {
        // Level 2 is used because level 1 offers no skip.
        Open(2);
        panel.SetOnClickSkip(true);
        var tip = FGUI<GComponent>("textSkip");
        var plate = tip.GetChild("plate")!;
        var text = (GTextField)tip.GetChild("title")!;
        Assert.Equal(QDRuna.UI.LangConfig.Current.GetLangByKey("ui.tap_to_skip"), text.Text);
        Assert.True(plate.X <= text.X && plate.Y <= text.Y && plate.X + plate.Width >= text.X + text.Width && plate.Y + plate.Height >= text.Y + text.Height);
        float lowest = 1;
        for (int frame = 0; frame < 60; frame++)
        {
            Steps(1);
            // Sampling begins at frame 9 (0.45 s), so a lower alpha while the prompt appears does
            // not count. From there to the end of the three seconds the alpha must stay at exactly
            // 1.
            if (frame * Dt > 0.4f) lowest = Math.Min(lowest, tip.Alpha);
        }
        Assert.True(panel.IsSkipShown);
        Assert.Equal(1f, lowest);
    }

    [Fact]
    public void A_second_hide_hides_nothing_more_but_runs_its_action_after_the_first_hide()
    {
        Open(1);
        var ran = new List<string>();
        panel.HideTargetAndBoard(() => ran.Add("first"));
        panel.HideTargetAndBoard(() => ran.Add("second"));
        // Neither action runs inside its own call: both wait for the first hide to finish and then
        // run in the order they were given.
        Assert.Empty(ran);
        for (int frame = 0; frame < 200 && ran.Count < 2; frame++) Steps(1);
        Assert.Equal(["first", "second"], ran);
        panel.HideTargetAndBoard(() => ran.Add("third"));
        // With the hide finished, a further action runs at once, before any frame is stepped.
        Assert.Equal("third", ran[^1]);
    }

    [Fact]
    public void The_arrive_effect_on_the_moves_counter_does_not_restart_within_its_time()
    {
        Open(1);
        var effects = EffectController.Current!.uiEffectsHolder!;
        int before = effects.ChildCount;
        panel.OnMovesViewStartUpdated(12);
        panel.OnMovesViewStartUpdated(12);
        // Two calls in a row add one effect between them, while the counter shows 12.
        Assert.Equal((before + 1, "12"), (effects.ChildCount, panel.GetStepNum()));
        // After 25 frames, 1.25 s, the running flag has dropped, so the next call may start the
        // effect again.
        Steps(25);
        Assert.False(panel.IsShowingArrivedMove);
        panel.OnMovesViewStartUpdated(12);
        Assert.True(panel.IsShowingArrivedMove);
    }

    /// <summary>
    /// The scale is a static calculation and needs no open level. Of these sizes the tall 1920 x
    /// 3413 gets the smaller 1.05; the 1000 x 500 row shows that a screen below full HD gets the
    /// same 1.1 as full HD itself.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 1.1f)]
    [InlineData(1920, 1080, 1.1f)]
    [InlineData(1920, 3413, 1.05f)]
    [InlineData(1000, 500, 1.1f)]
    public void The_board_appear_scale_follows_the_screens_excess_over_full_hd(float width, float height, float scale)
        => Assert.Equal(scale, GamePanel.BoardAppearScale(width, height), 5);

    [Fact]
    public void A_goal_entry_never_shows_below_zero_and_ticks_once()
    {
        Open(1);
        var entry = panel.tagetItemList[0];
        var goal = controller.level!.targets[0];
        Assert.Equal(goal.numReq, entry.Shown);
        // UpdateDate takes a change; this one overshoots the goal by 3, so the entry has to stop
        // at 0 and show its tick. One more collect must leave both as they are.
        entry.UpdateDate(-goal.numReq - 3);
        Assert.Equal((0, true), (entry.Shown, entry.TickShown));
        entry.UpdateDate(-1);
        Assert.Equal((0, true), (entry.Shown, entry.TickShown));
    }

    [Fact]
    public void Goal_collects_sparkle_behind_a_cool_down_that_the_frame_time_runs_out()
    {
        Open(1);
        var entry = panel.tagetItemList[0];
        var label = entry.GetLabel();
        int before = label.NumChildren;
        // The first collect adds a sparkle as a child of the label and the second, in the same
        // frame, is held back. After three frames (0.15 s) another is allowed, and a second later
        // all have been removed, returning the label to its first child count.
        entry.UpdateDate(-1);
        entry.UpdateDate(-1);
        Assert.Equal(before + 1, label.NumChildren);
        Steps(3);
        entry.UpdateDate(-1);
        Assert.Equal(before + 2, label.NumChildren);
        Steps(20);
        Assert.Equal(before, label.NumChildren);
    }

    [Fact]
    public void Landing_goal_items_count_the_entry_down()
    {
        Open(1);
        var goal = controller.level!.targets[1];
        // The change goes through the model binder, as a change of the level's targets would, and
        // names the second goal; the first entry must therefore stay at its full number.
        ModelBinder.OnPropChanged(nameof(ModelPropKey.LevelTargets), new TargetModelChangeInfo(goal, -2, true), 0f);
        Steps(1);
        Assert.Equal((goal.numReq, goal.numReq - 2), (panel.tagetItemList[0].Shown, panel.tagetItemList[1].Shown));
    }

    [Fact]
    public void Coins_show_in_their_counter_below_the_goals_and_add_up()
    {
        Open(1);
        panel.ShowCashReward(50);
        panel.AddCash(7);
        panel.AddCashBySkip(3);
        // All three amounts count towards the reward, 50 + 7 + 3 = 60, but the coins added by
        // skipping do not reach the text, which stays at 50 + 7 = 57.
        Assert.Equal((60, "57"), (panel.CoinReward, panel.CoinText));
        Assert.True(panel.tagetItemList[0].GetLabel().Visible);
    }

    /// <summary>
    /// Level 10 lies below the booster's unlock level of 11. With none owned the lock covers it;
    /// with two owned it is shown greyed and without the lock. At level 11 it is shown in normal
    /// colours even with none owned.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false, false)]
    [InlineData(10, 2, true, true)]
    [InlineData(11, 0, true, false)]
    public void A_booster_before_its_unlock_level_hides_behind_its_lock_or_shows_greyed_when_owned(int levelId, int owned, bool shown, bool greyed)
    {
        PropConfig.Current.Init();
        Open(levelId);
        SetSpoons(owned);
        var button = panel.props[0]!;
        Assert.Equal((shown, greyed, !shown), (button.Visible, button.GetChild("picDi")!.Grayed, panel.lockList[0]!.Visible));
    }

    [Fact]
    public void Tapping_a_locked_booster_the_player_owns_tells_its_unlock_level_in_the_guide_panel_and_puts_nothing_in_hand()
    {
        PropConfig.Current.Init();
        QDRuna.UI.LangConfig.Current.Init();
        Open(10);
        // The UI manager is put in place before the tap, because the guide panel is read straight
        // afterwards without a step.
        new GameObject("FairyUIManager").AddComponent<QDRuna.UI.FairyUIManager>();
        SetSpoons(2);
        panel.props[0]!.OnClick.Call();
        // The tap must not select the booster even though two are owned; the player gets a text
        // with the unlock level and the booster's name.
        Assert.Equal(PropsType.None, panel.activeProp);
        var text = QDRuna.Home.GuidePanel.instance!.Text;
        Assert.Contains("11", text);
        Assert.Contains(PropConfig.Current.GetPropItemByEnum(PropsType.Spoon)!.Name, text);
    }

    /// <summary>
    /// Brings the user to an exact number of spoons whatever the starting stock: a surplus is taken
    /// away, and otherwise the difference, possibly 0, is added. The booster view is then refreshed
    /// so that buttons and locks match the new stock.
    /// </summary>
    void SetSpoons(int count)
    {
        var user = GameManager.Instance!.User!;
        int have = user.GetProp(PropsType.Spoon, true);
        if (have > count) user.ReduceProp(PropsType.Spoon, have - count, QDRuna.Economy.TrackGotSource.Cheat);
        else user.AddProp(PropsType.Spoon, count - have, QDRuna.Economy.TrackGotSource.Cheat);
        panel.UpdatePropView(null);
    }
}
