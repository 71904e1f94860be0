/*
 * Opens the Halloween pre-intro popup and checks which rows it shows for the level and task its
 * configuration names. Configure registers a controller with the ActivityManager, and Open then
 * shows the popup, so Configure has to come first. PopupStage supplies the popups and frames, and
 * is created before the manager is fetched.
 */
using Game.Tests.UI.Popups;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Activities;

public sealed class HalloweenPreIntroPopupTests : IDisposable
{
    const long Now = 2_000_000;
    readonly PopupStage stage = new();
    readonly ActivityManager manager;

    public HalloweenPreIntroPopupTests()
    {
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        manager = ActivityManager.Instance!;
        manager.Environment = new FakeEnvironment(new FakeServerClock(Now), new FakeBundles(), user);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The present lies after the preview begins, 100 earlier, and before the start, 1,000 later,
    /// so the event is in its preview. Level 0 and empty tasks stand for a configuration that names
    /// neither; the task key is then not set at all.
    /// </summary>
    void Configure(int level, string tasks)
    {
        var config = ActivityTestRuntime.Config(Now + 1000, Now + 90000, preview: Now - 100, level: level);
        config.Set("type", (int)ActivityType.Halloween_Event_A);
        if (tasks.Length > 0) config.Set("task", tasks);
        var controller = new TestActivityController(ActivityType.Halloween_Event_A) { Environment = manager.Environment };
        controller.Init();
        controller.SetConfigData(config);
        controller.SetUserModel(null, Now);
        manager.AddController(controller);
    }

    /// <summary>
    /// Two frames pass before looking, and Assert.Single fails if the popup is missing or was
    /// opened twice.
    /// </summary>
    HalloweenActivityPreIntroUI Open()
    {
        PopupPanelManager.Current!.ShowHalloweenActivityPreIntroUI();
        stage.Frames(2);
        return Assert.Single(stage.Popups.OfType<HalloweenActivityPreIntroUI>());
    }

    /// <summary>
    /// Expected texts come from the same language table as the popup's, so the tests do not depend
    /// on the wording.
    /// </summary>
    static string Lang(string key, params object[] args) => LangConfig.Current.GetLangByKey(key, args);

    [Fact]
    public void The_level_and_the_tasks_of_the_configuration_each_stand_in_their_row_with_the_check_marks_hidden()
    {
        Configure(12, "T_EntranceCleanPath");
        var popup = Open();
        Assert.True(popup.levelRow!.ActiveSelf);
        Assert.True(popup.taskRow!.ActiveSelf);
        Assert.False(popup.line!.ActiveSelf);
        Assert.Equal(Lang("PreOpenEvent_Pop_ContentLevel", 12), popup.levelText!.Value);
        // The task's name is looked up first and then placed into the row's text; the raw task id
        // must not appear there.
        Assert.Equal(Lang("PreOpenEvent_Pop_ContentTask", Lang("task.name.T_EntranceCleanPath")), popup.taskText!.Value);
        Assert.False(popup.levelCheckMark!.ActiveSelf);
        Assert.False(popup.taskCheckMark!.ActiveSelf);
    }

    /// <summary>
    /// The general line and the two rows exclude each other here: with neither named, both rows are
    /// hidden and the line shows.
    /// </summary>
    [Fact]
    public void A_configuration_that_names_neither_leaves_the_general_line_alone()
    {
        Configure(0, "");
        var popup = Open();
        Assert.False(popup.levelRow!.ActiveSelf);
        Assert.False(popup.taskRow!.ActiveSelf);
        Assert.True(popup.line!.ActiveSelf);
    }
}
