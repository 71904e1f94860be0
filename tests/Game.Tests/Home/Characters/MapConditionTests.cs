/*
 * Checks the conditions that decide from a user's saved progress whether something on the map
 * applies. Most tests put one condition component on a fresh GameObject, set its fields, and ask
 * IsSatisfy with the shared user before or after changing that user's data. ConditionListener
 * combines the conditions on its object, and VisiableByTask reacts to a finished task by showing
 * its object again. Tests that involve the current map or task visibility also set the user on
 * GameManager, as those components are not handed one directly.
 */
using Game.Tests.Data;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home.Characters;

/// <summary>The user-model conditions of the map: comparisons, level, task, skin and decoration-house facts, and the task-driven visibility.</summary>
public sealed class MapConditionTests : IDisposable
{
    /// <summary>
    /// Declared before the user because field initializers run in textual order, so the runtime
    /// exists when NewUser is called. xUnit builds a new instance for every case, so changes to the
    /// user do not leak between tests.
    /// </summary>
    readonly HomeDataRuntime rt = new();
    readonly UserModel user = HomeDataRuntime.NewUser(false);

    public void Dispose() => rt.Dispose();

    static T On<T>(GameObject go) where T : Behaviour, new() => go.AddComponent<T>();

    /// <summary>
    /// The rows fit a comparison with the last passed level: at level 10 not yet passed that is 9,
    /// and 9 &gt;= 10 fails; passing level 10, or standing at 11, makes it 10.
    /// </summary>
    [Theory]
    [InlineData(10, false, false)]
    [InlineData(10, true, true)]
    [InlineData(11, false, true)]
    public void Level_ten_with_greater_equal_holds_only_once_level_ten_is_passed(int statusLevel, bool passed, bool holds)
    {
        user.LevelStatus.Reset(statusLevel);
        user.LevelStatus.IsPass = passed;
        var condition = On<UserModelConditionLevel>(new GameObject("c"));
        condition.level = 10;
        condition.compareType = CompareType.GreaterEqual;
        Assert.Equal(holds, condition.IsSatisfy(user));
        // Without a user the condition fails, even in the rows where it holds for the real one.
        Assert.False(condition.IsSatisfy(null));
    }

    /// <summary>
    /// The values 6 and -1 are cast in from outside the named kinds. They are tried with equal,
    /// smaller and greater user values, so an unknown kind cannot pass by falling through to some
    /// real comparison.
    /// </summary>
    [Theory]
    [InlineData(3, CompareType.Equal, 3, true)]
    [InlineData(3, CompareType.NotEqual, 3, false)]
    [InlineData(2, CompareType.Less, 3, true)]
    [InlineData(3, CompareType.LessEqual, 3, true)]
    [InlineData(3, CompareType.Greater, 2, true)]
    [InlineData(2, CompareType.GreaterEqual, 3, false)]
    [InlineData(3, (CompareType)6, 3, false)]
    [InlineData(2, (CompareType)6, 3, false)]
    [InlineData(3, (CompareType)(-1), 2, false)]
    public void Comparisons_put_the_users_value_left_and_unknown_kinds_never_match(int userValue, CompareType type, int value, bool holds)
        => Assert.Equal(holds, UserModelCondition.Compare(userValue, type, value));

    /// <summary>
    /// The user has no entry for this task id, and the missing entry reads as Unactive, so that is
    /// the one status that matches.
    /// </summary>
    [Theory]
    [InlineData(TaskStatus.Unactive, true)]
    [InlineData(TaskStatus.Active, false)]
    [InlineData(TaskStatus.Build, false)]
    [InlineData(TaskStatus.Finish, false)]
    public void A_task_without_a_record_counts_as_unactive(TaskStatus asked, bool holds)
    {
        var condition = On<UserModelConditionTask>(new GameObject("c"));
        condition.task = "T_NoSuchTask";
        condition.status = asked;
        Assert.Equal(holds, condition.IsSatisfy(user));
    }

    [Fact]
    public void A_skin_counts_as_unlocked_through_its_group_and_a_skin_test_creates_the_missing_record()
    {
        var unlocked = On<UserModelConditionSkin>(new GameObject("c"));
        (unlocked.id, unlocked.index, unlocked.status) = ("Sofa", 2, SkinStatusType.Unlock);
        var locked = On<UserModelConditionSkin>(new GameObject("d"));
        (locked.id, locked.index, locked.status) = ("Sofa", 2, SkinStatusType.Lock);
        // No Sofa record exists yet. Asking the conditions creates one, so IsSatisfy is not a pure
        // read here: it adds to the user's data.
        Assert.False(user.GetAllSkinStatuss().ContainsKey("Sofa"));
        Assert.True(unlocked.IsSatisfy(user));
        Assert.False(locked.IsSatisfy(user));
        Assert.True(user.GetAllSkinStatuss().ContainsKey("Sofa"));
        // The new record lists no unlocked skins, so index 2 counted as unlocked through its group
        // and not through an entry of its own.
        Assert.Empty(user.GetSkinStatus("Sofa", false)!.UnlockSkins);

        (unlocked.id, unlocked.index) = ("Gate", 0);
        Assert.False(unlocked.IsSatisfy(user));
        user.GetSkinStatus("Gate", true)!.UnlockSkin(0, QDRuna.Economy.TrackGotSource.none, false);
        Assert.True(unlocked.IsSatisfy(user));
        // Unlocking is not owning: the same skin that satisfies Unlock fails Own.
        unlocked.status = SkinStatusType.Own;
        Assert.False(unlocked.IsSatisfy(user));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_decoration_house_count_is_false_on_the_house_map(bool completed)
    {
        GameManager.Instance!.User = user;
        user.CurrentMap = MapType.House;
        var condition = On<UserModelConditionTimeLimitedRoomFinshedTaskCount>(new GameObject("c"));
        (condition.completed, condition.count) = (completed, 0);
        // False for both values of completed, even with a count of 0, because House is not a
        // decoration house.
        Assert.False(condition.IsSatisfy(user));
        var anyHouse = On<UserModelConditionTimeLimitedRoomCompleted>(new GameObject("d"));
        anyHouse.completed = completed;
        // With no house completed, asking for completed = false holds and asking for true does
        // not.
        Assert.Equal(!completed, anyHouse.IsSatisfy(user));
    }

    [Fact]
    public void The_video_ads_condition_closes_its_listener_and_a_listener_without_conditions_holds()
    {
        var empty = new GameObject("empty").AddComponent<ConditionListener>();
        Assert.True(empty.IsSatisfy(user));
        Assert.True(empty.IsSatisfy(null));

        var go = new GameObject("ads");
        // A new user has not completed tutorial 7, so this condition holds by itself. The
        // listener's false therefore comes from the video ads condition, and one failing condition
        // is enough.
        On<UserModelConditionTutorialId>(go).id = 7;
        go.AddComponent<UserModelConditionLevelVideoAds>();
        var listener = go.AddComponent<ConditionListener>();
        Assert.False(listener.IsSatisfy(user));
    }

    [Fact]
    public void A_tutorial_id_condition_follows_the_completed_ids()
    {
        var condition = On<UserModelConditionTutorialId>(new GameObject("c"));
        condition.id = 4;
        // completed is false by default, so the condition holds while the id is missing from the
        // user's completed ids; setting it to true reverses the test.
        Assert.True(condition.IsSatisfy(user));
        user.AddCompletedTutorialId(4);
        Assert.False(condition.IsSatisfy(user));
        condition.completed = true;
        Assert.True(condition.IsSatisfy(user));
    }

    [Fact]
    public void An_object_shown_by_a_task_reappears_when_the_task_finishes_and_an_empty_task_always_shows()
    {
        GameManager.Instance!.User = user;
        var free = new GameObject("free");
        // The object is inactive while the component is added and its task set, so activation
        // finds the final activeTask.
        free.SetActive(false);
        free.AddComponent<VisiableByTask>();
        free.SetActive(true);
        Assert.True(free.ActiveSelf);

        var gated = new GameObject("gated");
        gated.SetActive(false);
        gated.AddComponent<VisiableByTask>().activeTask = "T_EntranceA";
        gated.SetActive(true);
        Assert.False(gated.ActiveSelf);
        // The status is written before the event is sent. The event carries only the task id, so a
        // handler that looks the task up must already find Finish.
        user.GetTaskInfo("T_EntranceA").Status = TaskStatus.Finish;
        EventManager.ExecuteEvent(TaskInfo.FinishTaskEvent, "T_EntranceA");
        // The object was inactive when the event was sent, so hiding it must not end its reaction
        // to the event.
        Assert.True(gated.ActiveSelf);
    }
}
