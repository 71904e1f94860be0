/*
 * Drives the in-level settings menu and the background chooser with simulated clicks and checks
 * what the player would see and what is stored. Open builds a user with chosen progress, loads a
 * level, waits until it is playable and then connects the scripted input. Press turns a control
 * into a screen point and clicks there, and Steps lets the animations run. The chooser tests
 * compare three values: the background on screen, the index stored on the user and the one last
 * confirmed.
 */
using System.Numerics;
using Game.Tests.Framework;
using Game.Tests.Window;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level;

/// <summary>The game panel's settings menu and background chooser headless at a fixed step, pressed through the input source and the toolkit's hit test.</summary>
public sealed class GamePanelSettingsTests : IDisposable
{
    /// <summary>
    /// At 0.05 s a frame, Steps(4) is 0.2 s and Steps(12) is 0.6 s; the frame counts in the tests
    /// are chosen against the menu's animation times, so changing this shifts them all.
    /// </summary>
    const float Dt = 0.05f;
    readonly FrameworkRuntime fw = new();
    readonly Platform.Input.ScriptedInput input = new();
    LevelController controller = null!;
    GamePanel panel = null!;
    UserModel user = null!;

    /// <summary>
    /// Without highestPassed the level before the opened one counts as passed. The user's status
    /// stands one above the highest passed: Open(12) puts it at 12, Open(12, 9) at 10, although
    /// level 12 is what gets played.
    /// </summary>
    void Open(int levelId = 12, int? highestPassed = null, bool release = false)
    {
        PropConfig.Current.Init();
        LangConfig.Current.Init();
        // Set before the level scene opens, because the release test finds the buttons absent from
        // the finished panel.
        fw.EnableLog().removeAllTestBtn = release;
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        user = new UserModel(true);
        user.Reset();
        user.LevelStatus = new LevelStatus(user, (highestPassed ?? levelId - 1) + 1, LevelGroupType.Main);
        GameManager.Instance!.User = user;
        LevelScene.Open(levelId);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        for (int frame = 0; frame < 600 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
        panel = GamePanel.Instance!;
        // The buttons are unlocked and the opening show gets half a second to finish before the
        // scripted input is connected, so clicks meet a panel at rest.
        panel.banAllBtton = false;
        panel.OpenShow();
        Steps(10);
        fw.Runtime.Input.Source = input;
    }

    public void Dispose() => fw.Dispose();

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    GButton Button(string name) => (GButton)panel.GetChild(name)!;

    void Press(string name) => PressAt(PointerRoad.ScreenPoint(panel.GetChild(name)!));

    /// <summary>
    /// A click costs two frames, 0.1 s, which every timing below has to include.
    /// </summary>
    void PressAt(Vector2 screen)
    {
        input.Click(screen);
        Steps(2);
    }

    [Fact]
    public void The_settings_button_fans_out_four_buttons_a_tenth_of_a_second_apart_and_a_second_tap_folds_them()
    {
        Open();
        float x = Button("btnSettings").X;
        Press("btnSettings");
        // With the two frames of Press, 0.3 s has passed; the exact positions asserted next hold
        // once all four buttons have stopped, 100 apart to the left of the settings button.
        Steps(4);
        Assert.True(panel.SettingsOpen);
        Assert.Equal([x - 100, x - 200, x - 300, x - 400], new[] { "btnMusic", "btnSound", "btnBackground", "btnExit" }.Select(n => Button(n).X));
        Assert.True(panel.GetChild("picD1")!.Visible);
        Press("btnSettings");
        Steps(4);
        Assert.False(panel.SettingsOpen);
        Assert.Equal([x, x, x, x], new[] { "btnMusic", "btnSound", "btnBackground", "btnExit" }.Select(n => Button(n).X));
        Assert.False(panel.GetChild("picD1")!.Visible || Button("btnBackground").Visible);
    }

    [Theory]
    [InlineData("btnMusic")]
    [InlineData("btnSound")]
    public void A_touch_on_music_or_sound_switches_it_and_keeps_the_menu_open_while_a_touch_elsewhere_folds_it(string name)
    {
        Open();
        bool music = name == "btnMusic";
        bool Enabled() => music ? user.MusicEnabled : user.SoundEnabled;
        Assert.True(Enabled());
        Press("btnSettings");
        Steps(4);
        Press(name);
        // Selected means switched off: it is true while the setting is disabled and false again
        // after the second press.
        Assert.Equal((false, true, true), (Enabled(), Button(name).Selected, panel.SettingsOpen));
        Press(name);
        Assert.Equal((true, false, true), (Enabled(), Button(name).Selected, panel.SettingsOpen));
        PressAt(new Vector2(5, 5));
        Steps(4);
        Assert.False(panel.SettingsOpen);
    }

    [Theory]
    [InlineData("btnDead")]
    [InlineData("jump")]
    public void In_the_development_build_the_test_buttons_act_on_the_touch_that_folds_the_menu(string name)
    {
        Open();
        Assert.False(panel.GetChild(name)!.Visible);
        Press("btnSettings");
        Steps(4);
        Assert.True(panel.GetChild(name)!.Visible);
        // One touch does two things here: the menu folds and the button acts. btnDead leaves a
        // single move, while jump completes the level and moves play on to JammingTime.
        Press(name);
        Steps(4);
        Assert.False(panel.SettingsOpen);
        if (name == "btnDead") Assert.Equal(1, controller.level!.moves);
        else Assert.True(controller.level!.isComplete && controller.PlayStep == LevelPlayStep.JammingTime);
    }

    [Fact]
    public void The_release_build_has_no_test_buttons_in_the_panel()
    {
        Open(release: true);
        // GetChild returning null shows that the buttons are gone from the panel and not merely
        // hidden; the settings menu must still open without them.
        Assert.All(new[] { "jump", "btnDead", "btnTestGoals", "btnTestAdd5", "btnTestQuit", "btnTestStars" }, name => Assert.Null(panel.GetChild(name)));
        Press("btnSettings");
        Steps(4);
        Assert.True(panel.SettingsOpen);
    }

    [Fact]
    public void The_exit_button_folds_the_menu_and_leaves_the_level_a_moment_later()
    {
        Open();
        Press("btnSettings");
        Steps(4);
        Press("btnExit");
        // The menu has folded within the 0.1 s of the press while the level is still loaded; the
        // scene is left during the next 0.3 s.
        Assert.False(panel.SettingsOpen);
        Assert.True(GameManager.Instance!.isLevelScene);
        Steps(6);
        Assert.False(GameManager.Instance.isLevelScene);
    }

    [Fact]
    public void The_menu_ignores_taps_while_the_panel_is_locked()
    {
        Open();
        // Open has cleared the lock, so it is set again here before the tap.
        panel.banAllBtton = true;
        Press("btnSettings");
        Steps(4);
        Assert.False(panel.SettingsOpen);
        Assert.False(Button("btnMusic").Visible);
    }

    bool Locked(int item) => ((GComponent)panel.itemsList[item].GetChild("n0")!).GetChild("lockImg")!.Visible;

    /// <summary>
    /// Reads the background on display, which may differ from the stored index while a locked one
    /// is previewed.
    /// </summary>
    int Shown => LevelBgAdapter.Current!.ShownBackground;

    /// <summary>Opens the chooser as a player does: the settings button, then the background button.</summary>
    void OpenChooser()
    {
        // The background button is hidden while the menu is folded, so the fan-out has to run
        // before it can be pressed. The 12 frames afterwards bring the chooser in.
        Press("btnSettings");
        Steps(4);
        Press("btnBackground");
        Steps(12);
        Assert.True(panel.changeBGIsOpen);
    }

    /// <summary>
    /// Passing 9 puts the user at level 10 and leaves the second background locked; passing 10
    /// reaches 11 and unlocks it, and passing 30 reaches 31 and unlocks the third. The tips
    /// therefore name 10 and 30, the levels to be passed.
    /// </summary>
    [Theory]
    [InlineData(9, new[] { false, true, true })]
    [InlineData(10, new[] { false, false, true })]
    [InlineData(30, new[] { false, false, false })]
    public void Backgrounds_unlock_at_levels_11_and_31_and_a_locked_ones_tip_names_the_level_before(int highestPassed, bool[] locked)
    {
        Open(12, highestPassed);
        Assert.Equal(locked, Enumerable.Range(0, 3).Select(Locked));
        Assert.Contains("10", panel.UnlockTipText(1));
        Assert.Contains("30", panel.UnlockTipText(2));
    }

    [Fact]
    public void A_choice_previews_and_is_stored_at_once_cancel_restores_the_confirmed_one_and_confirm_keeps_it_for_the_next_level()
    {
        Open(12, 40);
        OpenChooser();
        // The board takes no moves while the chooser is open and takes them again once it has
        // closed.
        Assert.False(controller.IsOperatable(true));
        Press(panel.itemsList[1]);
        // A choice writes the user's index at once, before any confirmation, so cancelling has to
        // put the old index back as well as the picture.
        Assert.Equal((1, 1), (user.currBackGroundIndex, Shown));
        Steps(10);
        Press("btnNo");
        Steps(12);
        Assert.Equal((0, 0, false), (user.currBackGroundIndex, Shown, panel.changeBGIsOpen));
        Assert.True(controller.IsOperatable(true));
        OpenChooser();
        Press(panel.itemsList[2]);
        Steps(10);
        Press("btnYes");
        Steps(12);
        Assert.Equal((2, 2, 2), (user.currBackGroundIndex, Shown, panel.ConfirmedBackground));
        // Confirming also queues the selection for upload to the server archive.
        Assert.Contains(ArchiveType.PlayingSelectBG, ServerArchivesManager.Instance!.uploadArchiveTypesCache);
        LevelScene.Open(13);
        Steps(2);
        Assert.Equal((13, 2), (LevelController.Current!.level!.id, Shown));
    }

    [Fact]
    public void While_the_chooser_is_open_the_hud_is_slid_off_and_a_win_puts_the_confirmed_background_back_and_the_hud_in()
    {
        Open(12, 40);
        float settingsX = Button("btnSettings").X, movesX = panel.GetChild("n_textStep")!.X;
        OpenChooser();
        Steps(6);
        // The two sides leave in opposite directions, the settings button by 500 to the right and
        // the moves text by 500 to the left.
        Assert.Equal((settingsX + 500, movesX - 500), (Button("btnSettings").X, panel.GetChild("n_textStep")!.X));
        Press(panel.itemsList[1]);
        Assert.Equal(1, user.currBackGroundIndex);
        // A win counts as a cancel: background 1 was picked but not confirmed, so both the stored
        // index and the picture return to 0.
        panel.LevelCompelet();
        Steps(12);
        Assert.Equal((0, 0, false), (user.currBackGroundIndex, Shown, panel.changeBGIsOpen));
        Assert.Equal((settingsX, movesX), (Button("btnSettings").X, panel.GetChild("n_textStep")!.X));
    }

    [Theory]
    [InlineData("btnYes")]
    [InlineData("btnNo")]
    public void A_win_while_the_chooser_slides_away_after_an_answer_does_not_slide_the_hud_in_again(string answer)
    {
        Open(12, 40);
        float settingsX = Button("btnSettings").X;
        OpenChooser();
        Steps(6);
        Press(answer);
        // The answer has already begun closing the chooser when the win arrives 0.1 s later.
        // Ending exactly at the starting X shows that the two closings did not add up.
        panel.LevelCompelet();
        Steps(12);
        Assert.Equal((settingsX, false), (Button("btnSettings").X, panel.changeBGIsOpen));
    }

    [Fact]
    public void The_arrows_wrap_round_and_a_second_choice_within_three_tenths_of_a_second_is_ignored()
    {
        Open(12, 40);
        OpenChooser();
        // With three backgrounds, left from 0 wraps to 2. The right arrow pressed straight
        // afterwards falls within the 0.3 s and changes nothing; after six more frames it is
        // accepted and wraps from 2 to 0.
        Press("btnChangeBgL");
        Assert.Equal(2, panel.CurrSelectIndex);
        Press("btnChangeBgR");
        Assert.Equal(2, panel.CurrSelectIndex);
        Steps(6);
        Press("btnChangeBgR");
        Assert.Equal(0, panel.CurrSelectIndex);
    }

    [Fact]
    public void A_locked_choice_previews_but_is_not_stored_and_greys_confirm()
    {
        // With level 9 as the highest passed, the third background is locked: it appears on
        // screen, but the stored index stays 0.
        Open(12, 9);
        OpenChooser();
        Press(panel.itemsList[2]);
        Assert.Equal((2, 0, true), (Shown, user.currBackGroundIndex, panel.GetChild("btnYes")!.Grayed));
    }

    void Press(GObject target) => PressAt(PointerRoad.ScreenPoint(target));
}
