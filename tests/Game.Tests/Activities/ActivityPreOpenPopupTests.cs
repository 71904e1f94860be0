/*
 * Checks the popup that lists the start conditions of an announced event: which of its three
 * layouts is used, the order and wording of the rows, the check marks, and the cases in which it
 * closes by itself. Announced registers a controller with the shared ActivityManager, Open shows
 * the popup for that event type and runs the stage, and Rows and ActiveLayouts read back what is
 * displayed. The manager is a static instance, so the constructor gives it a fresh environment
 * with a fixed clock and a level 6 user. An event must be announced before its popup is opened,
 * because the popup is given only the event type.
 */
using Game.Tests.UI.Popups;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Activities;

public sealed class ActivityPreOpenPopupTests : IDisposable
{
    /// <summary>
    /// Small next to 1_700_000_000, so an event opening at that time still lies in the future,
    /// while Now - 1 has already passed.
    /// </summary>
    const long Now = 2_000_000;
    readonly PopupStage stage = new();
    readonly FakeServerClock clock = new(Now);
    readonly UserModel user;
    readonly ActivityManager manager;

    public ActivityPreOpenPopupTests()
    {
        // The zone is static and one test changes it, so it is set here before each test; the
        // expected hours and days depend on it.
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        // Level conditions are judged against this 6: a required 3 is met, a required 9 is not.
        user.LevelStatus.Reset(6);
        manager = ActivityManager.Instance!;
        manager.Environment = new FakeEnvironment(clock, new FakeBundles(), user);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>An announced event of the kind with the given start conditions (open time 0: none).</summary>
    TestActivityController Announced(ActivityType type, long open, int level, string tasks = "")
    {
        var config = ActivityTestRuntime.Config(open, Now + 90000, preview: Now - 100, level: level);
        // The type goes into the config as a number and must be the kind passed to the controller
        // below.
        config.Set("type", (int)type);
        if (tasks.Length > 0) config.Set("task", tasks);
        var controller = new TestActivityController(type) { Environment = manager.Environment };
        controller.Init();
        controller.SetConfigData(config);
        // The pre-start times are written after this call, onto the model that GetUserModel then
        // returns. startTime stays untouched, so the event counts as announced; a test that needs
        // a running event sets startTime and timeLeft itself.
        controller.SetUserModel(null, Now);
        (controller.GetUserModel().preStartTime, controller.GetUserModel().preStartTimeLeft) = (Now - 100, 5000);
        manager.AddController(controller);
        return controller;
    }

    /// <summary>
    /// Requires exactly one such popup on the stage after two frames. It therefore fails for an
    /// event whose popup closes at once, and a second call needs the first popup to have finished
    /// closing.
    /// </summary>
    ActivityPreOpenPopupDefault Open(ActivityType type)
    {
        ActivityPreOpenPopupDefault.CreateAndShow(type);
        stage.Frames(2);
        return Assert.Single(stage.Popups.OfType<ActivityPreOpenPopupDefault>());
    }

    static string Lang(string key, params object[] args) => LangConfig.Current.GetLangByKey(key, args);

    /// <summary>
    /// The count selects the layout to read, with everything other than 1 and 2 falling to the
    /// three-row one. It should match the number of conditions announced, otherwise the rows of an
    /// inactive layout are read.
    /// </summary>
    static (bool[] Checks, string[] Texts) Rows(ActivityPreOpenPopupDefault popup, int count)
    {
        var (checks, texts) = count switch
        {
            1 => (popup.oneConditionCheckmarks, popup.oneConditionTexts),
            2 => (popup.twoConditionCheckmarks, popup.twoConditionTexts),
            _ => (popup.threeConditionCheckmarks, popup.threeConditionTexts),
        };
        return ([.. checks!.Select(c => c.ActiveSelf)], [.. texts!.Select(t => t.Value)]);
    }

    /// <summary>
    /// Ordered one, two, three, so [false, true, false] means that only the two-condition layout is
    /// shown.
    /// </summary>
    static bool[] ActiveLayouts(ActivityPreOpenPopupDefault popup) =>
        [popup.oneConditionContainer!.ActiveSelf, popup.twoConditionContainer!.ActiveSelf, popup.threeConditionContainer!.ActiveSelf];

    [Fact]
    public void A_level_and_a_time_condition_fill_the_two_condition_layout_level_first_with_their_check_marks()
    {
        Announced(ActivityType.PassLevelChest, 1_700_000_000, 3);
        var popup = Open(ActivityType.PassLevelChest);
        Assert.Equal(2, popup.ConditionCount);
        Assert.Equal([false, true, false], ActiveLayouts(popup));
        var (checks, texts) = Rows(popup, 2);
        // 1_700_000_000 is 14 November 2023, 22:13:20 UTC; the parts go in as day, month, year,
        // hour and minute, and the seconds are dropped.
        Assert.Equal([Lang("PreOpenEvent_Pop_ContentLevel", 3), Lang("PreOpenEvent_Pop_ContentTime", "14", "11", "2023", "22", "13")], texts);
        // Level 6 meets the required 3, while the open time is far beyond Now.
        Assert.Equal([true, false], checks);
        Assert.False(popup.IsHiding());
    }

    [Fact]
    public void A_task_condition_alone_uses_the_one_condition_layout_with_the_task_names_joined_by_commas()
    {
        // Only the first of the two tasks is finished, which makes the unchecked row below prove
        // that one open task keeps the whole condition unmet.
        user.GetTaskInfo("T_EntranceCleanPath").SetStatus(QDRuna.Home.TaskStatus.Finish, true);
        Announced(ActivityType.PetGift, 0, 0, "T_EntranceCleanPath,T_EntranceFixGate");
        var popup = Open(ActivityType.PetGift);
        Assert.Equal([true, false, false], ActiveLayouts(popup));
        var (checks, texts) = Rows(popup, 1);
        // The separator is a bare comma without a space, the same as in the config string.
        string names = Lang("task.name.T_EntranceCleanPath") + "," + Lang("task.name.T_EntranceFixGate");
        Assert.Equal([Lang("PreOpenEvent_Pop_ContentTask", names)], texts);
        Assert.Equal([false], checks);
    }

    [Fact]
    public void Three_conditions_list_level_tasks_then_time()
    {
        Announced(ActivityType.PetGift, Now - 1, 9, "T_EntranceCleanPath");
        var popup = Open(ActivityType.PetGift);
        Assert.Equal([false, false, true], ActiveLayouts(popup));
        var (checks, texts) = Rows(popup, 3);
        // Only the beginning is compared for this unmet level, whereas the met level in the
        // two-condition test has to match in full.
        Assert.StartsWith(Lang("PreOpenEvent_Pop_ContentLevel", 9), texts[0]);
        Assert.Equal(Lang("PreOpenEvent_Pop_ContentTask", Lang("task.name.T_EntranceCleanPath")), texts[1]);
        // Level 6 is below 9 and the task is unfinished, but the open time Now - 1 has passed, so
        // just the last row is checked.
        Assert.Equal([false, false, true], checks);
    }

    [Theory]
    [InlineData(ActivityType.PassLevelChest)]
    [InlineData(ActivityType.PetGift)]
    public void Any_event_start_or_close_closes_the_popup(ActivityType firing)
    {
        Announced(ActivityType.PassLevelChest, Now + 600, 3);
        var popup = Open(ActivityType.PassLevelChest);
        // The popup belongs to PassLevelChest, yet the PetGift case must close it too: the popup
        // reacts to the event without comparing the type.
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_START, firing);
        // Closing may still be playing its hide step or may already have switched the object off,
        // so either state is accepted.
        Assert.True(popup.IsHiding() || !popup.GameObject.ActiveSelf);
        // Gives the hide step time to end, so that Open can find a single popup again below.
        stage.Frames(60);
        Assert.DoesNotContain(stage.Popups, p => p.GameObject.ActiveSelf);

        var again = Open(ActivityType.PassLevelChest);
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_CLOSE, firing);
        Assert.True(again.IsHiding() || !again.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_running_event_an_event_without_conditions_or_without_controller_closes_the_popup_at_once()
    {
        var running = Announced(ActivityType.PetGift, Now - 10, 0);
        // Started 10 seconds ago with 100 left, which makes this event running and no longer just
        // announced.
        running.GetUserModel().startTime = Now - 10;
        running.GetUserModel().timeLeft = 100;
        Announced(ActivityType.PiggyBank, 0, 0);
        // The three types stand for the three cases in turn: PetGift is running, PiggyBank has no
        // level, time or task condition, and DailyPack has no controller registered here.
        foreach (var type in new[] { ActivityType.PetGift, ActivityType.PiggyBank, ActivityType.DailyPack })
        {
            // Called directly because Open would fail when no popup is left.
            ActivityPreOpenPopupDefault.CreateAndShow(type);
            stage.Frames(60);
            Assert.DoesNotContain(stage.Popups, p => p.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Tapping_an_announced_entry_opens_the_popup_and_a_running_one_does_not()
    {
        Platform.UI.UIToolkit.For(stage.Runtime);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Game);
        Announced(ActivityType.PassLevelChest, Now + 600, 3);
        var running = Announced(ActivityType.PetGift, Now - 10, 0);
        (running.GetUserModel().startTime, running.GetUserModel().timeLeft) = (Now - 10, 100);

        // The running entry is tapped first, so the empty check cannot be disturbed by the popup
        // that the second tap opens.
        new TestActivityEntry(null, ActivityType.PetGift).OnClick();
        stage.Frames(2);
        Assert.Empty(stage.Popups.OfType<ActivityPreOpenPopupDefault>());
        new TestActivityEntry(null, ActivityType.PassLevelChest).OnClick();
        stage.Frames(2);
        Assert.Single(stage.Popups.OfType<ActivityPreOpenPopupDefault>());
    }

    [Fact]
    public void The_open_time_reads_in_local_time()
    {
        Assert.Equal(["14", "11", "2023", "22", "13"], ActivityPreOpenPopupDefault.OpenTimeParts(1_700_000_000));
        TimeUtil.LocalZone = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2");
        // Two hours later than 22:13 crosses midnight, so the day moves to 15 as well, and the
        // hour keeps its leading zero as "00".
        Assert.Equal(["15", "11", "2023", "00", "13"], ActivityPreOpenPopupDefault.OpenTimeParts(1_700_000_000));
    }
}
