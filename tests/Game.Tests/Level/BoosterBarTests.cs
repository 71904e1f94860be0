/*
 * Plays the booster slots of the game panel in a real level, stepped by hand without a screen.
 * Open prepares configs, scenes and a user, loads the level and steps until the board takes input,
 * and only then sets how many boosters are owned. The tests act on the panel directly, by choosing
 * a booster, tapping a cell or ending a swap, and then read the user's counts, the panel's active
 * booster and the visibility of named children. Waits are given in frames of Dt, so 20 frames make
 * a second.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level;

/// <summary>The game panel's booster slots headless at a fixed step: the overlay's covers, board taps, charges, the buttons' looks and taps, and the last-moves hint.</summary>
public sealed class BoosterBarTests : IDisposable
{
    const float Dt = 0.05f;
    readonly FrameworkRuntime fw = new();
    /// <summary>
    /// These three are filled by Open, so a test has to call it before using them or any helper
    /// that reads them.
    /// </summary>
    LevelController controller = null!;
    GamePanel panel = null!;
    UserModel user = null!;

    /// <summary>Opens a level with the player's highest passed level set and boosters owned (Spoon, Broom, Glove).</summary>
    void Open(int levelId, int highestPassed, int spoon = 0, int broom = 0, int glove = 0)
    {
        PropConfig.Current.Init();
        LangConfig.Current.Init();
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        user = new UserModel(true);
        user.Reset();
        // The current level is the one after the highest passed, so highestPassed: 10 puts the
        // player on level 11 whatever level is opened. Which boosters are locked, free or usable
        // follows from this.
        user.LevelStatus = new LevelStatus(user, highestPassed + 1, LevelGroupType.Main);
        GameManager.Instance!.User = user;
        LevelScene.Open(levelId);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        // Taps count only once the level is playing and the board is operable. The limit of 600
        // frames, 30 seconds of game time, keeps a level that never gets there from hanging the
        // run.
        for (int frame = 0; frame < 600 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
        panel = GamePanel.Instance!;
        Own(PropsType.Spoon, spoon);
        Own(PropsType.Broom, broom);
        Own(PropsType.Glove, glove);
    }

    /// <summary>
    /// Moves the count to the wanted number by adding or taking the difference, so it works from
    /// any starting stock and can be repeated. The view update makes the buttons show the new
    /// count.
    /// </summary>
    void Own(PropsType prop, int count)
    {
        int have = user.GetProp(prop, true);
        if (have > count) user.ReduceProp(prop, have - count, TrackGotSource.Cheat);
        else if (have < count) user.AddProp(prop, count - have, TrackGotSource.Cheat);
        panel.UpdatePropView(null);
    }

    public void Dispose() => fw.Dispose();

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    bool Shown(string name) => panel.GetChild(name)!.Visible;

    /// <summary>
    /// Finds a plain jelly piece with no obstacle on it. The grid may hold null cells, which are
    /// skipped, and First throws if the board has no such piece.
    /// </summary>
    CellModel PieceCell() => controller.level!.currentGrid!.cells.SelectMany(r => r).First(c => c?.element is { type: ElementType.Jelly } && c.obstacle == null)!;

    /// <summary>The live instances of an effect template, found through their particle systems.</summary>
    static int Live(string effect) => GameObject.FindObjectsOfType<Platform.Rendering.ParticleSystem>(includeInactive: true)
        .Select(p => Ancestors(p.Transform).FirstOrDefault(t => t.GameObject.Name.StartsWith(effect, StringComparison.Ordinal)))
        .OfType<Transform>().Distinct().Count();

    /// <summary>
    /// Starts with the transform itself, so an effect whose root carries the particle system is
    /// found too. Live takes the nearest match and counts each root once, however many systems it
    /// has.
    /// </summary>
    static IEnumerable<Transform> Ancestors(Transform? t)
    {
        for (; t != null; t = t.Parent) yield return t;
    }

    [Fact]
    public void The_booster_buttons_and_moves_lights_keep_one_effect_each_and_leave_with_the_level()
    {
        Open(12, highestPassed: 10);
        // Run again on a panel that is already open, to show that each of the three buttons still
        // has one effect and not two.
        panel.InitView();
        Steps(2);
        Assert.Equal(3, Live("xuanzhongGame_diffuse"));
        fw.Runtime.Scenes.LoadScene(0);
        Steps(2);
        Assert.Equal((0, 0, 0), (Live("xuanzhongGame_diffuse"), Live("game_stepLight"), Live("game_stepFiveLight")));
    }

    /// <summary>
    /// The player stands on level 11, where the spoon is free. Slot 2 is the broom, so its own
    /// three covers stay off and its icon and name are shown, while slot 1 carries the free badge.
    /// </summary>
    [Fact]
    public void At_the_spoons_free_badge_level_choosing_the_broom_shows_the_spoons_free_badge_and_leaves_the_broom_uncovered()
    {
        Open(12, highestPassed: 10, spoon: 1);
        panel.SetUserPropZheZhao(2, true, false);
        Assert.Equal((true, false, false), (Shown("zheFree1"), Shown("zheP1"), Shown("zheU1")));
        Assert.Equal((false, false, false), (Shown("zheFree2"), Shown("zheP2"), Shown("zheU2")));
        Assert.Equal((false, true, false), (Shown("iconHammer"), Shown("iconBigHammer"), Shown("iconGlove")));
        Assert.Equal(LangConfig.Current.GetLangByKey(PropConfig.Current.GetPropPayItem(StartPropType.Bloom)!.nameLangKey), ((GTextField)panel.GetChild("textTitle")!).Text);
        // Turning the overlay off must clear the badge, icon, backdrop and title together.
        panel.SetUserPropZheZhao(0, false, false);
        Assert.False(Shown("zheFree1") || Shown("iconBigHammer") || Shown("picBlackN") || Shown("textTitle"));
    }

    /// <summary>
    /// At level 16 the glove is still locked although one is owned. Ownership wins while another
    /// booster is being chosen, and the lock wins in the close-all overlay, which also has no
    /// title.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void A_locked_glove_the_player_owns_is_available_in_the_chooser_overlay_and_locked_in_the_close_all_one(bool closeAll, bool lockedCover, bool plainCover)
    {
        Open(12, highestPassed: 15, spoon: 1, glove: 1);
        panel.SetUserPropZheZhao(closeAll ? 0 : 1, true, closeAll);
        Assert.Equal((lockedCover, plainCover), (Shown("zheU3"), Shown("zheP3")));
        Assert.Equal(!closeAll, Shown("textTitle"));
    }

    [Fact]
    public void The_tutorials_free_booster_is_applied_without_charge_and_a_bought_one_costs_one()
    {
        Open(12, highestPassed: 11, spoon: 2);
        // Marks the spoon as the tutorial's free one. The use goes through and is written to the
        // level log, but the stock stays at 2.
        panel.freeStarType = PropsType.Spoon;
        panel.SetActiveProp(PropsType.Spoon);
        var cell = PieceCell();
        Assert.True(panel.UsingProps(cell, cell.row, cell.col));
        Assert.Equal((2, PropsType.None), (user.GetProp(PropsType.Spoon, true), panel.activeProp));
        Assert.True(controller.levelLog!.HasUsedCertainProp(PropsType.Spoon));
        panel.freeStarType = PropsType.None;
        // Three seconds let the board settle after the first hit. The cell is then looked up
        // again, since the old one may hold another piece or none.
        Steps(60);
        panel.SetActiveProp(PropsType.Spoon);
        cell = PieceCell();
        Assert.True(panel.UsingProps(cell, cell.row, cell.col));
        Assert.Equal(1, user.GetProp(PropsType.Spoon, true));
    }

    [Fact]
    public void A_spoon_tap_beside_the_board_without_a_plank_is_used_up_cancels_and_charges_nothing()
    {
        Open(12, highestPassed: 11, spoon: 2);
        panel.SetActiveProp(PropsType.Spoon);
        // A null cell with row and column -5 stands for a tap off the board. True means the tap
        // was handled, although nothing was hit and no spoon was taken.
        Assert.True(panel.UsingProps(null, -5, -5));
        Assert.Equal((PropsType.None, PropsType.None, 2), (panel.activeProp, controller.activeProp, user.GetProp(PropsType.Spoon, true)));
    }

    [Fact]
    public void The_glove_never_acts_on_a_tap_and_is_charged_only_for_a_swap_that_ran()
    {
        Open(12, highestPassed: 40, glove: 2);
        panel.SetActiveProp(PropsType.Glove);
        var cell = PieceCell();
        // False leaves the tap to others and the glove in hand, because the glove needs a swap of
        // two pieces.
        Assert.False(panel.UsingProps(cell, cell.row, cell.col));
        Assert.Equal(PropsType.Glove, panel.activeProp);
        // PropsUse reports whether the swap ran. Both answers put the glove away, but only true
        // takes one from the stock.
        panel.PropsUse(false);
        Assert.Equal((PropsType.None, 2), (panel.activeProp, user.GetProp(PropsType.Glove, true)));
        panel.SetActiveProp(PropsType.Glove);
        panel.PropsUse(true);
        Assert.Equal((PropsType.None, 1), (panel.activeProp, user.GetProp(PropsType.Glove, true)));
    }

    /// <summary>
    /// 999 is still shown in full and 1000 is the first count to be cut. The plus, which invites
    /// buying, stays hidden while any are owned.
    /// </summary>
    [Theory]
    [InlineData(1000, "999+")]
    [InlineData(999, "999")]
    [InlineData(1, "1")]
    public void A_buttons_count_caps_at_999_plus(int count, string shown)
    {
        Open(12, highestPassed: 11, spoon: count);
        var button = panel.props[0]!;
        Assert.Equal(shown, ((GTextField)button.GetChild("textNum")!).Text);
        Assert.Equal((true, false), (button.GetChild("textNum")!.Visible, button.GetChild("picPlus")!.Visible));
    }

    /// <summary>
    /// With level 10 passed the player is on level 11, where the spoon unlocks. None are owned, so
    /// without the free label the plus would be expected here.
    /// </summary>
    [Fact]
    public void In_the_level_a_booster_unlocks_in_its_button_shows_the_free_label_in_place_of_count_or_plus()
    {
        Open(11, highestPassed: 10, spoon: 0);
        var button = panel.props[0]!;
        Assert.Equal((true, true), (button.GetChild("tipWuxian")!.Visible, button.GetChild("bgWuxian")!.Visible));
        Assert.Equal((false, false), (button.GetChild("textNum")!.Visible, button.GetChild("picPlus")!.Visible));
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.timeSpeedUpFREE"), ((GTextField)button.GetChild("tipWuxian")!).Text);
    }

    [Fact]
    public void After_a_use_the_first_tap_within_a_second_is_swallowed_and_a_later_tap_puts_the_booster_in_hand()
    {
        Open(12, highestPassed: 11, spoon: 3);
        var spoon = panel.propItemList[0];
        panel.SetAllIsOnClickProp();
        // Half a second, still inside the second in which a tap is swallowed. Only one tap is
        // lost, so the next one works at once without waiting for the time to end.
        Steps(10);
        spoon.OnClikedPropButton();
        Assert.Equal(PropsType.None, panel.activeProp);
        spoon.OnClikedPropButton();
        Assert.Equal(PropsType.Spoon, panel.activeProp);
        Assert.True(spoon.IsSelected);
        panel.CancelPropState();
        panel.SetAllIsOnClickProp();
        // 22 frames make 1.1 seconds, enough for the guard to lapse without any tap.
        Steps(22);
        Assert.False(spoon.SwallowsNextTap);
    }

    [Fact]
    public void A_tap_with_none_owned_pauses_the_level_and_opens_the_purchase_window_for_that_booster()
    {
        Open(12, highestPassed: 11, spoon: 0);
        FairyWindowInfo? opened = null;
        WindowName? name = null;
        // Both windows are replaced by callbacks that only record the request. Which one is asked
        // for depends on whether level 12 is a hard level, so the test looks that up too.
        ToolkitWindows.Register(WindowName.BombBuyWindow, (_, info) => (name, opened) = (WindowName.BombBuyWindow, info));
        ToolkitWindows.Register(WindowName.BombBuyWindowHard, (_, info) => (name, opened) = (WindowName.BombBuyWindowHard, info));
        panel.propItemList[0].OnClikedPropButton();
        Assert.NotNull(opened);
        Assert.Equal(HardLevelConfig.Instance.IsHardLevelType(12) ? WindowName.BombBuyWindowHard : WindowName.BombBuyWindow, name);
        Assert.True(controller.BePauseGame);
        Assert.False(BombBuyBase.toStar);
        // The recorded window never opens, so the test runs its open action by hand. That action
        // is what puts the spoon on sale.
        opened!.openAct!();
        Assert.Equal(StartPropType.Spoon, BombBuyBase.StartPropTypeOnSale);
        Assert.Equal(PropsType.None, panel.activeProp);
    }

    /// <summary>
    /// Slot 1 is the spoon, 2 the broom, and 0 means no hint. A player who owns only the glove gets
    /// none, at either progress.
    /// </summary>
    [Theory]
    [InlineData(25, 1, 0, 0, 1)]
    [InlineData(40, 0, 1, 0, 2)]
    [InlineData(40, 0, 0, 1, 0)]
    [InlineData(15, 0, 0, 1, 0)]
    public void The_hint_points_at_what_the_player_owns(int highestPassed, int spoon, int broom, int glove, int slot)
    {
        Open(12, highestPassed, spoon, broom, glove);
        panel.AutoShowPropTips();
        Assert.Equal(slot, panel.LastHintSlot);
    }

    [Fact]
    public void With_nothing_owned_and_all_unlocked_the_hint_slot_is_a_seeded_draw_of_three()
    {
        Open(12, highestPassed: 40);
        var seen = new List<int>();
        // A new generator per seed makes each draw repeatable, and the expected value is the first
        // Next(1, 4) of the same seed, which lies in 1 to 3. Twelve seeds are enough for all three
        // slots to turn up.
        for (int seed = 0; seed < 12; seed++)
        {
            panel.propTipsRandom = new Random(seed);
            panel.AutoShowPropTips();
            seen.Add(panel.LastHintSlot);
            Assert.Equal(new Random(seed).Next(1, 4), panel.LastHintSlot);
            // The shown hint is closed and given 1.5 seconds to go, so the next round starts
            // clean.
            panel.CloseAllRecommendProp();
            Steps(30);
        }
        Assert.Equal([1, 2, 3], seen.Distinct().Order());
    }

    [Fact]
    public void Idle_in_the_last_moves_a_hint_plays_four_times_and_a_touch_lets_the_running_play_finish_then_stops_it()
    {
        Open(12, highestPassed: 11, spoon: 1);
        var input = new Platform.Input.ScriptedInput();
        fw.Runtime.Input.Source = input;
        controller.level!.moves = 3;
        // UdpateMoves takes a change and not a total, so this difference brings the panel's count
        // to 3, matching the level's.
        panel.UdpateMoves(3 - panel.curMoves);
        // 99 frames are 4.95 seconds and two more make 5.05, so the first hint has to come after
        // five idle seconds. Three seconds later it has played four times and stopped.
        Steps(99);
        Assert.Equal(0, panel.HintPlays);
        Steps(2);
        Assert.Equal(1, panel.HintPlays);
        Steps(60);
        Assert.Equal(4, panel.HintPlays);
        Assert.False(panel.PromptPropsIsShow);

        // Waits up to 10 seconds for the next round to begin, so that the touch comes during its
        // first play.
        for (int frame = 0; frame < 200 && panel.HintPlays < 5; frame++) Steps(1);
        Assert.Equal(5, panel.HintPlays);
        Steps(3);
        // The button is down for a single frame. The 60 frames after it would be time for the
        // remaining three plays, so a count still at 5 shows that the touch ended the round.
        input.PrimaryButton = true;
        Steps(1);
        input.PrimaryButton = false;
        Steps(60);
        Assert.Equal(5, panel.HintPlays);
        Assert.DoesNotContain(panel.easyEffectList.Concat(panel.hardEffectList), t => t is { Playing: true });
    }
}
