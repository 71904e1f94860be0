/*
 * Exercises the toolkit start window and its hard variant, both opened by name through
 * ToolkitWindows with an open action that carries the reason. The reason is static and steers the
 * title, the background button, the character and the tutorial, so each test sets it through Open
 * or SetForFailPage, and Dispose puts it back. After opening or clicking, kit.Settle lets the
 * window finish its transitions before its state is read. Static helpers such as TakeLife,
 * RecordStartProps and CheckTutor are also tested directly against the user model, without a
 * window.
 */
using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level.Start;

public sealed class StartGameWindowTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);

    public StartGameWindowTests()
    {
        GameManager.Instance!.User = user;
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        // The packages the launch loads: the start windows' background button is the shop's green button.
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        FairyUIPackageManage.Instance.LoadPackage(PackageName.Shop);
        PropConfig.Current.Init();
        // The player has finished level 20 and stands before 21, the level the window offers
        // unless a test replaces the status.
        user.LevelStatus = new LevelStatus(user, 21, LevelGroupType.Main);
    }

    public void Dispose()
    {
        // The reason is static and outlives the window, so a retry test would leave its reason
        // behind for the next one.
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
        kit.Dispose();
    }

    StartGameWindow Open(ShowStartBoxReason reason)
    {
        Assert.True(ToolkitWindows.TryOpen(WindowName.StartWindow, PackageName.UI, StartGameWindow.OpenInfo(reason)));
        kit.Settle();
        return StartGameWindow.instance!;
    }

    [Fact]
    public void The_open_action_sets_the_reason_before_the_window_reads_it()
    {
        // Plants a different reason first. If the window read its reason before the open action
        // ran, it would show the map form instead of Retry.
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
        var window = Open(ShowStartBoxReason.fromCurrentFailedLevel);
        Assert.True(window.IsShowing);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.retry"), window.btnStart!.Title);
        Assert.False(window.btnBackground!.Visible);
        Assert.Equal(3, window.bombItemList.Count);
        Assert.Equal([StartPropType.CrossAndStripe, StartPropType.ColorBomb, StartPropType.DoublePlane], window.bombItemList.Select(c => c.startPropType));
    }

    /// <summary>
    /// Goals counted on the board (pretzels and ice) show what the level asks, not the file's 0: level 40 carries its
    /// seeds in its file, level 20 in its seed table, which the window reads before the level is ever entered.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(20)]
    public void Each_goal_shows_the_amount_the_level_asks(int level)
    {
        user.LevelStatus = new LevelStatus(user, level, LevelGroupType.Main);
        var window = Open(ShowStartBoxReason.fromMapButton);
        var config = GameConfig.Instance!.GetLevel(level)!;
        var asked = LevelModel.Create(config, config.seeds![0].seedId)!.targets.Select(t => t.numReq.ToString()).ToList();
        // The goal row has a fixed set of slots, so just the first ones, as many as the level has
        // goals, are compared.
        Assert.Equal(asked, window.goalList.Take(asked.Count).Select(goal => FGUIUtils.GetGTextField(goal, "textNumber")!.Text));
        Assert.DoesNotContain("0", asked);
    }

    /// <summary>A level of one goal shows it in the middle of the goal row (where the second of three slots stands).</summary>
    [Fact]
    public void A_single_goal_stands_in_the_middle_of_the_row()
    {
        user.LevelStatus = new LevelStatus(user, 12, LevelGroupType.Main);
        Assert.Single(GameConfig.Instance!.GetLevel(12)!.targets);
        var window = Open(ShowStartBoxReason.fromMapButton);
        // The first slot moves to where the second stands. The second is hidden but keeps its
        // position, so it can serve as the reference.
        Assert.Equal(window.goalList[1].X, window.goalList[0].X, 3);
        Assert.Equal((true, false), (window.goalList[0].Visible, window.goalList[1].Visible));
    }

    /// <summary>
    /// From the map the button appears at level 11 and not at 10. A new background shows it even at
    /// level 1, and a failed level hides it even at 40.
    /// </summary>
    [Theory]
    [InlineData(ShowStartBoxReason.fromMapButton, 10, false)]
    [InlineData(ShowStartBoxReason.fromMapButton, 11, true)]
    [InlineData(ShowStartBoxReason.fromAutoNewBroad, 1, true)]
    [InlineData(ShowStartBoxReason.fromCurrentFailedLevel, 40, false)]
    public void The_background_button_shows_from_its_unlock_level_or_after_a_new_background(ShowStartBoxReason reason, int currMaxLevel, bool shown) =>
        Assert.Equal(shown, StartGameWindow.ShowsBackgroundButton(reason, currMaxLevel, user.unlockLevel));

    /// <summary>
    /// Each reason has its own levels: after level 12 the cross-and-stripe tutorial runs, after 15
    /// the colour one, and 13 has none. The background tutorial belongs to level 11.
    /// </summary>
    [Theory]
    [InlineData(ShowStartBoxReason.fromUnlockProp, 15, "StartProp_Color_Tutorial", StartPropType.ColorBomb)]
    [InlineData(ShowStartBoxReason.fromUnlockProp, 12, "StartProp_CrossAndStripe_Tutorial", StartPropType.CrossAndStripe)]
    [InlineData(ShowStartBoxReason.fromUnlockProp, 13, null, StartPropType.None)]
    [InlineData(ShowStartBoxReason.fromAutoNewBroad, 11, "BG_Btn_Tutorial", StartPropType.None)]
    [InlineData(ShowStartBoxReason.fromAutoNewBroad, 20, null, StartPropType.None)]
    public void A_tutorial_reason_is_used_once_then_reads_as_the_map_button(ShowStartBoxReason reason, int currMaxLevel, string? tutorial, StartPropType prop)
    {
        // The status holds the next level, so a highest finished level of 15 is stored as 16.
        user.LevelStatus = new LevelStatus(user, currMaxLevel + 1, LevelGroupType.Main);
        // A leftover value that no row expects, so a result of None shows that the check cleared
        // it.
        user.tutorialStartProp = StartPropType.Square;
        StartGameWindow.SetForFailPage(reason);
        Assert.Equal(tutorial, StartGameWindow.CheckTutor(user));
        Assert.Equal(prop, user.tutorialStartProp);
        Assert.Equal(ShowStartBoxReason.fromMapButton, StartGameWindow.Reason);
    }

    [Fact]
    public void The_retry_reason_survives_the_tutorial_check()
    {
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromCurrentFailedLevel);
        Assert.Null(StartGameWindow.CheckTutor(user));
        Assert.Equal(ShowStartBoxReason.fromCurrentFailedLevel, StartGameWindow.Reason);
    }

    /// <summary>
    /// With no lives and no unlimited time a main level is refused and nothing is counted. With 3
    /// lives it leaves 2 and counts one attempt. Unlimited time lets a bonus level start at 0 lives
    /// and still counts the attempt, while another group starts without touching either number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, LevelGroupType.Main, false, 0, 0)]
    [InlineData(3, 0, LevelGroupType.Main, true, 2, 1)]
    [InlineData(0, 600, LevelGroupType.Bonus, true, 0, 1)]
    [InlineData(0, 0, LevelGroupType.Other, true, 0, 0)]
    public void Main_and_bonus_levels_take_a_life_and_count_the_attempt(int lives, int unlimited, LevelGroupType group, bool starts, int livesAfter, int failCount)
    {
        user.EnergyStatus.Energy = lives;
        user.EnergyStatus.UnLimitEnergyRemainTime = unlimited;
        Assert.Equal(starts, StartGameWindow.TakeLife(user, group));
        Assert.Equal(livesAfter, user.EnergyStatus.RealEnegy);
        Assert.Equal(failCount, user.failCount);
    }

    [Fact]
    public void Unlimited_cards_land_in_both_lists_selected_ones_in_the_active_list_and_locked_or_hidden_ones_nowhere()
    {
        // The cross-and-stripe card is not selected, yet its 120 remaining seconds put it in both
        // lists. The last two cards are selected, but one false flag among the first two is enough
        // to keep each out.
        StartGameWindow.RecordStartProps(user, [
            (StartPropType.CrossAndStripe, true, true, 120, false),
            (StartPropType.ColorBomb, true, true, 0, true),
            (StartPropType.DoublePlane, true, false, 0, true),
            (StartPropType.Bloom, false, true, 0, true),
        ]);
        Assert.Equal([StartPropType.CrossAndStripe, StartPropType.ColorBomb], user.activeStartProps);
        Assert.Equal([StartPropType.CrossAndStripe], user.activeUnlimitedStartProps);
    }

    [Fact]
    public void A_preselected_prop_kept_in_the_last_selection_is_selected_once_and_consumed()
    {
        user.AddStartProp(StartPropType.ColorBomb, 2, TrackGotSource.none);
        var window = Open(ShowStartBoxReason.fromMapButton);
        window.lastSelectProp.Add(StartPropType.ColorBomb);
        window.SetAutoSelectProp(StartPropType.ColorBomb);
        window.SetAutoSelectProp(StartPropType.Spoon);
        window.UpdateBombTaget();
        Assert.Equal(StartPropType.None, window.AutoSelectProp);
        // The bomb was both remembered and preselected, yet it may appear just once in the list,
        // beside a None entry, and its card must end up selected rather than switched off again.
        Assert.Equal([StartPropType.None, StartPropType.ColorBomb], window.lastSelectProp);
        Assert.Equal([false, true, false], window.bombItemList.Select(c => c.IsSelected));
    }

    [Fact]
    public void Start_without_a_life_keeps_the_window_and_records_nothing()
    {
        var window = Open(ShowStartBoxReason.fromMapButton);
        // Lives are emptied once the window is open, so the click itself has to check them.
        user.EnergyStatus.Energy = 0;
        window.OnClickButton();
        kit.Settle();
        Assert.True(window.IsShowing);
        Assert.Equal(0, user.failCount);
        Assert.False(window.goFile);
    }

    [Fact]
    public void Start_with_a_life_takes_it_records_the_selection_and_closes()
    {
        user.AddStartProp(StartPropType.ColorBomb, 1, TrackGotSource.none);
        user.EnergyStatus.Energy = 5;
        var window = Open(ShowStartBoxReason.fromMapButton);
        window.bombItemList[1].AutoSelectedProp();
        window.OnClickButton();
        // Read before settling: goFile is raised by the click and lowered again by the time the
        // window has closed.
        Assert.True(window.goFile);
        kit.Settle();
        Assert.False(window.IsShowing);
        Assert.False(window.goFile);
        Assert.Equal(4, user.EnergyStatus.RealEnegy);
        Assert.Equal(1, user.failCount);
        Assert.Equal([StartPropType.ColorBomb], user.activeStartProps);
        Assert.Empty(window.lastSelectProp);
        // The start records the prop for the level without spending it, so the player still owns
        // 1.
        Assert.Equal(1, user.GetStartProp(StartPropType.ColorBomb, true));
    }

    /// <summary>The level after the last shipped one has no configuration: its start takes nothing and loads nothing.</summary>
    [Fact]
    public void Start_of_a_level_without_configuration_keeps_the_life_and_closes_without_loading()
    {
        user.LevelStatus = new LevelStatus(user, 1000, LevelGroupType.Main);
        // Secures the premise: if a configuration for level 1000 were added, this test would
        // otherwise exercise an ordinary start.
        Assert.Null(GameConfig.Instance!.GetLevel(1000));
        user.EnergyStatus.Energy = 5;
        var window = Open(ShowStartBoxReason.fromMapButton);
        window.OnClickButton();
        Assert.False(window.goFile);
        kit.Settle();
        Assert.False(window.IsShowing);
        Assert.Equal((5, 0), (user.EnergyStatus.RealEnegy, user.failCount));
        Assert.Equal(SceneType.MapScene, GameManager.Instance!.CurrSceneType);
    }

    [Fact]
    public void The_hard_window_keeps_its_own_reason_shows_its_tip_and_drops_the_selection_at_start()
    {
        // The two windows keep separate static reasons. Giving them different values shows that
        // opening the hard window leaves the other's untouched.
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
        Assert.True(ToolkitWindows.TryOpen(WindowName.StartWindowHard, PackageName.UI, StartWindowHard.OpenInfo(ShowStartBoxReason.fromAutoNewBroad)));
        kit.Settle();
        var window = StartWindowHard.instance!;
        Assert.True(window.IsShowing);
        Assert.Equal(ShowStartBoxReason.fromAutoNewBroad, StartWindowHard.Reason);
        Assert.Equal(ShowStartBoxReason.fromMapButton, StartGameWindow.Reason);
        Assert.True(window.btnBackground!.Visible);
        Assert.True(window.cardTag!.Visible);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.starthardWindow_tips"), window.cardTagTitle!.Text);

        user.EnergyStatus.Energy = 5;
        window.jumpToClear = true;
        window.lastSelectProp.Add(StartPropType.ColorBomb);
        window.OnClickButton();
        // Checked without settling, since the selection is dropped in the click and not at the end
        // of the closing.
        Assert.Empty(window.lastSelectProp);
    }

    [Fact]
    public void The_retry_character_slides_in_thinks_then_idles_for_five_seconds_and_thinks_again()
    {
        var window = Open(ShowStartBoxReason.fromCurrentFailedLevel);
        var role = window.roleSpine!;
        Assert.True(role.Visible);
        Assert.Equal("gqshibaisikao", window.RoleAnimation);
        kit.Runtime.RunFrames(60);
        Assert.Equal("gqshibaisikao_xunhuan", window.RoleAnimation);
        // By now 340 frames have passed and the idle loop still runs. The 20 that follow bring it
        // to 360, or 6 s: about one for the entrance and five of idling.
        kit.Runtime.RunFrames(280);
        Assert.Equal("gqshibaisikao_xunhuan", window.RoleAnimation);
        kit.Runtime.RunFrames(20);
        Assert.Equal("gqshibaisikao", window.RoleAnimation);

        window.MyCloseEventHandler();
        kit.Settle();
        // Hiding leaves the character 600 units to the left of its resting place. Opening again
        // must end at that same place, so the offset may not add up from one opening to the next.
        float rest = role.X + 600;
        Open(ShowStartBoxReason.fromCurrentFailedLevel);
        Assert.Equal(rest, role.X, 3);
    }

    [Fact]
    public void The_hard_window_loops_its_tip_light_from_opening_to_hiding_and_keeps_its_character_50_units_lower()
    {
        Assert.True(ToolkitWindows.TryOpen(WindowName.StartWindowHard, PackageName.UI, StartWindowHard.OpenInfo(ShowStartBoxReason.fromCurrentFailedLevel)));
        kit.Settle();
        var window = StartWindowHard.instance!;
        Assert.NotNull(window.diffuseEffectLight);
        // Taken on the first opening, with the lowering already applied. A second opening that
        // lowered the character again would end 50 units off.
        float y = window.roleSpine!.Y;
        window.MyCloseEventHandler();
        kit.Settle();
        Assert.Null(window.diffuseEffectLight);
        ToolkitWindows.TryOpen(WindowName.StartWindowHard, PackageName.UI, StartWindowHard.OpenInfo(ShowStartBoxReason.fromCurrentFailedLevel));
        kit.Settle();
        Assert.NotNull(window.diffuseEffectLight);
        Assert.Equal(y, window.roleSpine.Y);
    }

    /// <summary>
    /// Level 25 with 21 next lies beyond progress, while 21 itself does not. Being in a bonus level
    /// or an event level turns the rule off even for 25.
    /// </summary>
    [Theory]
    [InlineData(25, 21, false, false, true)]
    [InlineData(21, 21, false, false, false)]
    [InlineData(25, 21, true, false, false)]
    [InlineData(25, 21, false, true, false)]
    public void The_start_button_only_closes_for_a_play_level_beyond_progress_outside_bonus_and_events(int playLevel, int next, bool inBonus, bool eventLevel, bool beyond) =>
        Assert.Equal(beyond, StartGameWindow.IsBeyondProgress(playLevel, next, inBonus, eventLevel));

    /// <summary>
    /// Every button the window shows, the background button among them, lies inside the frame's picture, in both
    /// start windows and on the roots of a 16:9 window, a 4:3 one and a wider one.
    /// </summary>
    [Theory]
    [InlineData(WindowName.StartWindow, 1920, 1080)]
    [InlineData(WindowName.StartWindow, 1920, 1440)]
    [InlineData(WindowName.StartWindow, 2520, 1080)]
    [InlineData(WindowName.StartWindowHard, 1920, 1080)]
    [InlineData(WindowName.StartWindowHard, 1920, 1440)]
    [InlineData(WindowName.StartWindowHard, 2520, 1080)]
    public void Every_button_lies_inside_the_frame(WindowName name, float rootWidth, float rootHeight)
    {
        // The root gets its size before the window opens, so the window is laid out for that shape
        // from the start.
        UIToolkit.Current.Root.SetSize(rootWidth, rootHeight);
        // The new-background reason makes the background button visible at any level, which the
        // check needs.
        var info = name == WindowName.StartWindowHard ? StartWindowHard.OpenInfo(ShowStartBoxReason.fromAutoNewBroad) : StartGameWindow.OpenInfo(ShowStartBoxReason.fromAutoNewBroad);
        Assert.True(ToolkitWindows.TryOpen(name, PackageName.UI, info));
        kit.Settle();
        var window = name == WindowName.StartWindowHard ? StartWindowHard.instance! : StartGameWindow.instance!;
        Assert.True(window.btnBackground!.Visible);
        var frame = RootRect(FGUIUtils.GetGObject(window.ContentPane, "frame/bg")!);
        var buttons = Shown(window.ContentPane!).OfType<GButton>().ToList();
        // Makes sure the walk really reached the buttons; an empty list would pass the loop below
        // unnoticed.
        Assert.Contains(window.btnBackground, buttons);
        foreach (var button in buttons)
        {
            var rect = RootRect(button);
            Assert.True(rect.left >= frame.left && rect.top >= frame.top && rect.right <= frame.right && rect.bottom <= frame.bottom,
                $"{button.Name} at {rect} lies outside the frame at {frame}");
        }
    }

    /// <summary>
    /// Walks the tree depth first and yields a component before its children. A component that is
    /// not displayed is dropped together with everything beneath it.
    /// </summary>
    static IEnumerable<GObject> Shown(GComponent parent) => parent.Children.Where(child => child.IsDisplayed)
        .SelectMany(child => child is GComponent component ? Shown(component).Prepend(child) : [child]);

    /// <summary>
    /// Converts both corners to root coordinates, so nested positions and scales are included and
    /// parts from different parents can be compared. Rounding absorbs small float errors.
    /// </summary>
    static (float left, float top, float right, float bottom) RootRect(GObject part)
    {
        var from = part.LocalToRoot(System.Numerics.Vector2.Zero);
        var to = part.LocalToRoot(new System.Numerics.Vector2(part.Width, part.Height));
        return (MathF.Round(from.X), MathF.Round(from.Y), MathF.Round(to.X), MathF.Round(to.Y));
    }

    [Fact]
    public void The_dim_covers_the_whole_root()
    {
        var window = Open(ShowStartBoxReason.fromMapButton);
        var root = UIToolkit.Current.Root;
        var corner = window.bantou!.LocalToRoot(System.Numerics.Vector2.Zero);
        Assert.Equal(0, corner.X, 3);
        Assert.Equal(0, corner.Y, 3);
        Assert.Equal(root.Width, window.bantou.Width, 3);
        Assert.Equal(root.Height, window.bantou.Height, 3);
    }

    [Fact]
    public void The_background_choice_leaves_and_brings_back_the_start_window_with_its_reason()
    {
        // The test needs just some window that opens and closes under this name, so the
        // StarLackWindow is registered for it.
        ToolkitWindows.Register(WindowName.ChangeBackWindow, (package, info) => kit.Manager.ShowWindow<QDRuna.Home.StarLackWindow>(WindowName.ChangeBackWindow, package, info));
        var window = Open(ShowStartBoxReason.fromAutoNewBroad);
        window.btnBackground!.FireClick(false, clickCall: true);
        kit.Settle();
        Assert.False(window.IsShowing);
        var background = (FairyWindonBase)kit.Manager.CheckWindowIsShow(WindowName.ChangeBackWindow)!;
        background.MyCloseEventHandler();
        kit.Settle();
        // Nothing reopens the start window here by hand: closing the background window has to
        // bring it back.
        Assert.True(window.IsShowing);
        Assert.True(window.btnBackground.Visible);
    }

    /// <summary>
    /// 999 is the last count printed in full; from 1000 on the text is 999+.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "999+")]
    [InlineData(0, "0")]
    public void Card_counts_cap_at_999_plus(int count, string text) => Assert.Equal(text, BombItem.CountText(count));
}
