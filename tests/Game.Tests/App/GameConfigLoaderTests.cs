/*
 * Checks the order, frame by frame, in which the configuration loader fills the config singletons.
 * The tests build a ConfigRuntime, hook LoadComplete, call Load and then step frames by hand,
 * looking at the singletons between steps. LoadSteps is the shared measure, so adding or dropping
 * a load step moves the completion frame expected here.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.App;

public class GameConfigLoaderTests
{
    /// <summary>The 41 fixed steps and the tables that nothing else initialises.</summary>
    const int LoadSteps = 73;

    [Fact]
    public void The_load_initialises_one_class_per_frame_and_completes_after_its_steps()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        int completedAt = -1, calls = 0;
        rt.Config.LoadComplete += () => { completedAt = rt.Runtime.Time.FrameCount; calls++; };
        rt.Config.Load();
        // The common table is read inside Load itself, before a frame has run, while the language
        // table needs the first frame.
        Assert.Equal(1800, CommonConfig.Instance.recoverInterval);
        Assert.False(LangConfig.Current.IsLoaded);
        rt.Runtime.RunFrames(1);
        Assert.True(LangConfig.Current.IsLoaded);
        Assert.Null(PropConfig.Current.items);
        rt.Runtime.RunFrames(5);
        Assert.NotNull(PropConfig.Current.items);
        Assert.Empty(TaskConfig.Current.items);
        // Six frames are behind, so 67 more make 73 with no callback yet. Frame 74, which is
        // LoadSteps + 1, brings it.
        rt.Runtime.RunFrames(LoadSteps - 6);
        Assert.Equal(0, calls);
        rt.Runtime.RunFrames(1);
        Assert.Equal(LoadSteps + 1, completedAt);
        rt.Runtime.RunFrames(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Load_called_twice_runs_the_routine_once()
    {
        using var rt = new ConfigRuntime();
        int calls = 0;
        rt.Config.LoadComplete += () => calls++;
        rt.Config.Load();
        // The second call lands three frames into the running load. The 146 frames after it leave
        // room for a whole second run, whose callback would raise the count to 2.
        rt.Runtime.RunFrames(3);
        rt.Config.Load();
        rt.Runtime.RunFrames(LoadSteps * 2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void While_the_map_editor_plays_step_4_reads_the_prop_table_and_steps_5_and_6_are_passed_over()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        new GameObject("MapEditor").AddComponent<MapEditorManager>();
        int completedAt = -1;
        rt.Config.LoadComplete += () => completedAt = rt.Runtime.Time.FrameCount;
        rt.Config.Load();
        rt.Runtime.RunFrames(4);
        Assert.NotNull(PropConfig.Current.items);
        Assert.Null(QDRuna.Economy.IAPConfig.Current);
        rt.Runtime.RunFrames(1);
        Assert.NotNull(QDRuna.Economy.KelDailyBonusConfig.Current.cycleBonus);
        rt.Runtime.RunFrames(LoadSteps);
        // Two steps fewer than in the normal load, so completion comes at frame 72 instead of 74.
        Assert.Equal(LoadSteps - 1, completedAt);
    }

    [Fact]
    public void Without_any_table_every_step_logs_and_the_load_still_completes()
    {
        using var rt = new ConfigRuntime();
        bool completed = false;
        rt.Config.LoadComplete += () => completed = true;
        using var log = new LogCapture("Config");
        rt.Config.Load();
        rt.Runtime.RunFrames(LoadSteps + 1);
        Assert.True(completed);
        Assert.Contains(log.Lines, l => l.Contains("[TaskConfig] Init TaskConfig is null"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("Loading step"));
    }
}
