/*
 * Checks two parts of the level's display, each made from its template: the mascot, judged by the
 * name of the animation on its first track, and the number label of a plank goal, judged by its
 * text. Most tests run on a bare popup stage; the one about moving pieces needs a whole level,
 * because the mascot's sleep timer follows the engine's stability. The stage or level must exist
 * before a template is instantiated.
 */
using Game.Tests.Level.End;
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>The mascot's timers and reactions, and the plank goal's number label.</summary>
public sealed class LevelHudPartsTests
{
    /// <summary>
    /// Overrides the template's waiting times before the test steps a frame. Short times bring the
    /// fidget and the sleep within a few frames, and 100 keeps both out of a test about something
    /// else.
    /// </summary>
    static LevelSpineDog Mascot(float stillTime, float sleepTime)
    {
        var dog = Runtime.Current.Templates.Instantiate(LevelSpineDog.TemplatePath)!.GetComponent<LevelSpineDog>()!;
        (dog.stillTime, dog.sleepTime) = (stillTime, sleepTime);
        return dog;
    }

    static string Playing(LevelSpineDog dog) => dog.spineAni!.AnimationState!.GetCurrent(0)!.Animation.Name;

    [Fact]
    public void The_mascot_idles_fidgets_then_sleeps_while_the_board_rests()
    {
        using var stage = new PopupStage();
        var dog = Mascot(1, 1.5f);
        stage.Frames(2);
        Assert.Equal("still", Playing(dog));
        stage.Frames(60);
        Assert.Equal("still_special_1", Playing(dog));
        stage.Frames(75);
        Assert.Equal("still", Playing(dog));
        stage.Frames(30);
        Assert.Equal("sleep", Playing(dog));
    }

    [Fact]
    public void The_sleep_timer_restarts_while_pieces_move()
    {
        using var level = new LevelEndTestFixture();
        var dog = Mascot(100, 100);
        level.Step(20);
        // The timer must first have grown, or finding it at 0 later would prove nothing.
        Assert.True(dog.delaySleepTime > 0.5);
        var pair = QDRuna.Board.Engine.Instance.GetAllSwapablePairs(level.Controller.level!.currentGrid!.activeRange)!.First();
        Assert.True(level.Controller.DoSwap(pair.activeCell, pair.passiveCell));
        var restarted = false;
        for (int frame = 0; frame < 40 && !restarted; frame++)
        {
            level.Step();
            // Both must hold in the same frame: the board is moving and the timer stands at 0.
            restarted = !QDRuna.Board.Engine.Instance.isStable && dog.delaySleepTime == 0;
        }
        Assert.True(restarted);
    }

    [Fact]
    public void The_warning_plays_once_and_never_after_a_win_which_settles_into_its_second_loop()
    {
        using var stage = new PopupStage();
        var dog = Mascot(100, 100);
        stage.Frames(2);
        dog.ShowWarning();
        Assert.Equal("bushubuzu", Playing(dog));
        stage.Frames(70);
        Assert.Equal("still", Playing(dog));
        dog.ShowWarning();
        // The second call changes nothing, so a mascot warns once.
        Assert.Equal("still", Playing(dog));
        dog.ShowWin();
        dog.ShowCombo(3);
        // The combo asked for after the win is ignored and the win animation stays on.
        Assert.Equal("win_1", Playing(dog));
        stage.Frames(60);
        Assert.Equal("win_2", Playing(dog));
    }

    [Theory]
    [InlineData(1, "plank_b", "7")]
    [InlineData(0, "plank_b", "3")]
    [InlineData(1, "plank_a", "3")]
    public void A_plank_label_takes_only_its_own_index_and_goal(int index, string goal, string shown)
    {
        using var stage = new PopupStage();
        var view = Runtime.Current.Templates.Instantiate(LevelPlankTargetNumView.PREFAB_PATH)!.GetComponent<LevelPlankTargetNumView>()!;
        view.InitTarget(1, "plank_b");
        // This event matches the label and sets 3. The next one replaces it only if index and goal
        // both match, so one wrong value of the two leaves 3 standing.
        EventManager.ExecuteEvent(LevelPlankTargetNumView.UpdateEvent, 1, "plank_b", "3");
        EventManager.ExecuteEvent(LevelPlankTargetNumView.UpdateEvent, index, goal, "7");
        Assert.Equal(shown, view._plankNumText!.Value);
        EngineObject.Destroy(view.GameObject);
    }
}
