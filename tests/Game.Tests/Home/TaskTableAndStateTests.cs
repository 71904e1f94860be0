/*
 * Checks how the task table is loaded and grouped, how a task changes status and opens others, and
 * how tasks are saved, read back and merged when the table has changed. Each test starts on the
 * default five-row table, and the table tests replace it through WriteTable, which also reloads
 * TaskConfig.Current. Status tests create a user first and then attach listeners with Record, so
 * the list holds just what the tested call fires. TaskUpdateShow keeps its star count in static
 * state, so tests that read it call ClearData beforehand.
 */
using System.Buffers.Binary;
using QDRuna;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

public sealed class TaskTableAndStateTests : IDisposable
{
    readonly TaskTableRuntime rt = new();

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// The active argument is raw JSON, so ids come with their own quotes, while pre is a bare id
    /// and its key is left out when empty. Group("B", "\"A\"", "A") gives "active": ["A"] and
    /// "groupPre": "A".
    /// </summary>
    static (string, string) Group(string id, string active, string pre = "")
        => (id, TaskTableRuntime.Row($"\"active\": [{active}]" + (pre.Length > 0 ? $", \"groupPre\": \"{pre}\"" : "")));

    /// <summary>
    /// The group must follow the groupPre links, not the row order: even with C written first, A
    /// gets index 0, B 1 and C 2. Solo has neither a predecessor nor a successor and so belongs to
    /// no group.
    /// </summary>
    [Theory]
    [InlineData("ABC")]
    [InlineData("CBA")]
    [InlineData("BCA")]
    [InlineData("CAB")]
    public void AChainFormsOneGroupInAnyRowOrder(string order)
    {
        var rows = new Dictionary<char, (string, string)> { ['A'] = Group("A", ""), ['B'] = Group("B", "\"A\"", "A"), ['C'] = Group("C", "\"B\"", "B") };
        rt.WriteTable([.. order.Select(c => rows[c]), Group("Solo", "")]);
        var table = TaskConfig.Current;
        Assert.Equal(["A", "B", "C"], table.GetGroups("A"));
        Assert.Equal([0, 1, 2], new[] { "A", "B", "C" }.Select(id => table.GetItem(id)!.groupIndex));
        Assert.True(table.IsGroupFirst("A") && table.IsGroupLast("C") && !table.IsGroupLast("B"));
        Assert.False(table.IsInGroup("Solo"));
    }

    /// <summary>
    /// B names A as its predecessor, so the group is still found under A though A has no row. The
    /// members count from 1, keeping 0 for the missing head, so B is not first, and C is not
    /// reported as last.
    /// </summary>
    [Fact]
    public void AChainWithoutItsHeadLeavesIndexZeroEmpty()
    {
        rt.WriteTable(Group("C", "\"B\"", "B"), Group("B", "\"A\"", "A"));
        var table = TaskConfig.Current;
        Assert.Equal(["B", "C"], table.GetGroups("A"));
        Assert.Equal((1, 2), (table.GetItem("B")!.groupIndex, table.GetItem("C")!.groupIndex));
        Assert.False(table.IsGroupFirst("B") || table.IsGroupLast("C"));
    }

    [Fact]
    public void RemovedAndIllFormedRowsDoNotExistAndASecondSuccessorIsLeftOut()
    {
        // The capture has to be open before WriteTable, because the messages are written while the
        // table loads.
        using var log = new Game.Tests.Framework.LogCapture("[TaskConfig]");
        rt.WriteTable(
            Group("A", ""), Group("B", "", "A"), Group("B2", "", "A"),
            Group("Pending", "\"PendingEditing\", \"A\""), Group("Old", "\"Obsolete\""), Group("Later", "\"A\", \"Obsolete\""),
            ("NoLists", TaskTableRuntime.Row("\"active\": []", withLists: false)),
            ("OneBuilder", "{\"active\": [], \"buildCharactors\": \"C1\", \"unLockCharactor\": [], \"unLockFunFact\": [], \"localMailWhenFinish\": []}"));
        var table = TaskConfig.Current;
        // Pending and Old are dropped for the marker at the head of their active list. Later
        // stays, since its marker comes second and is treated like an ordinary id, as the lookup
        // under "Obsolete" shows. NoLists is dropped for its missing list keys.
        Assert.Equal(["A", "B", "B2", "Later", "OneBuilder"], table.items.Keys);
        // B comes before B2 in the table and takes the place after A; B2 remains a task but stands
        // outside the group.
        Assert.Equal(["A", "B"], table.GetGroups("A"));
        Assert.False(table.IsInGroup("B2"));
        Assert.Equal(["Later"], table.GetEffectItems("A"));
        Assert.Equal(["Later"], table.GetEffectItems("Obsolete"));
        // A plain string where a list is expected is read as a list with one entry.
        Assert.Equal(["C1"], table.GetItem("OneBuilder")!.buildCharactors);
        Assert.Contains(log.Lines, l => l.Contains("more than one groupPre = A"));
        Assert.Contains(log.Lines, l => l.Contains("NoLists"));
    }

    /// <summary>
    /// The constructor has already loaded the default table, so this is the second load. The
    /// lookups by id, by integer id, by group and by effect must each forget the old rows, and they
    /// answer null, not an empty list, for an unknown key.
    /// </summary>
    [Fact]
    public void ASecondInitLeavesNothingOfTheFirstBehind()
    {
        rt.WriteTable(Group("X", ""), Group("Y", "\"X\"", "X"));
        var table = TaskConfig.Current;
        Assert.Null(table.GetItem("A"));
        Assert.Null(table.GetItemByIntId(1001));
        Assert.Null(table.GetGroups("A"));
        Assert.Null(table.GetEffectItems("A"));
        Assert.Equal(["X", "Y"], table.GetGroups("X"));
    }

    [Fact]
    public void TheCutscenePathsCarryTheAreaFolder()
    {
        var item = new TaskItem("T") { areaId = "Entrance", sBuildCutsceneId = "S", eBuildCutsceneId = "" };
        Assert.Equal("Assets/Art/AbResources/Cutscence/Entrance/S.prefab", item.GetStartBuildCutsceneIdPath());
        // An empty id still yields a path, so the result alone does not tell whether a cutscene is
        // set.
        Assert.Equal("Assets/Art/AbResources/Cutscence/Entrance/.prefab", item.GetEndBuildCutsceneIdPath());
    }

    /// <summary>
    /// The two events and the property binding write into one list, which lets a test check their
    /// order relative to each other.
    /// </summary>
    List<string> Record()
    {
        var order = new List<string>();
        EventManager.RegisterEvent<string>(TaskInfo.NewTaskEvent, id => order.Add("new " + id));
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, id => order.Add("finish " + id));
        ModelBinder.BindProp(nameof(ModelPropKey.UserTask), v => order.Add("task " + v));
        return order;
    }

    [Fact]
    public void FinishingATaskOpensItsWaitingTasksFirstAndTheGroupKeepsTheHeadsOrder()
    {
        var user = TaskTableRuntime.NewUser();
        var a = user.GetTaskInfo("A");
        Assert.Equal(TaskStatus.Active, a.Status);
        double headOrder = a.ActiveTime, counter = user.taskActivityIndex;
        var order = Record();

        // A has no build time, so setting it to Build finishes it at once, as the "finish A" entry
        // shows.
        a.SetStatus(TaskStatus.Build, true);

        Assert.Equal(["new B", "task B", "new D", "task D", "finish A", "task A"], order);
        // B follows A in the group and takes over its order number, so the group keeps its place.
        // D is outside the group and takes the next number, which is why the counter rises by one
        // and not by two.
        Assert.Equal(headOrder, user.GetTaskInfo("B").ActiveTime);
        Assert.Equal(counter + 1, user.GetTaskInfo("D").ActiveTime);
        Assert.Equal(counter + 1, user.taskActivityIndex);
    }

    [Fact]
    public void AGroupMemberWhoseHeadWasNeverActivatedTakesANewOrder()
    {
        var user = TaskTableRuntime.NewUser();
        var a = user.GetTaskInfo("A");
        a.Status = TaskStatus.Finish;
        // The private field is reached by name, so renaming it breaks this test at run time, not
        // at compile time. The value -1 marks a task that was never activated, leaving B no order
        // to take over.
        typeof(TaskInfo).GetField("_activeTime", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(a, -1.0);
        double counter = user.taskActivityIndex;

        user.GetTaskInfo("B").AmendmentActiveStatus(true);

        Assert.Equal(counter + 1, user.GetTaskInfo("B").ActiveTime);
    }

    /// <summary>
    /// One case switches the trigger off, the other uses a model that is not the current user's. B
    /// still reads as Active because A is finished, but no event fires, the counter stands still
    /// and D gets no order number.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithoutTriggerOrOnAVisitedModelNothingFires(bool current, bool trigger)
    {
        var user = TaskTableRuntime.NewUser(current);
        double counter = user.taskActivityIndex;
        var order = Record();

        user.GetTaskInfo("A").SetStatus(TaskStatus.Finish, trigger);

        Assert.Empty(order);
        Assert.Equal(TaskStatus.Active, user.GetTaskInfo("B").Status);
        Assert.Equal(counter, user.taskActivityIndex);
        Assert.Equal(-1, user.GetTaskInfo("D").ActiveTime);
    }

    [Fact]
    public void TheSaveFormNeverLowersAStatusAndPullsAFutureBuildStartBack()
    {
        var user = TaskTableRuntime.NewUser();
        var e = user.GetTaskInfo("E");
        Assert.Equal("{\"status\":0,\"starNum\":4,\"activeTime\":-1}", e.SerializeToJson().ToString());
        e.Status = TaskStatus.Finish;
        // The saved status 1 is below Finish, so Finish stays. The negative star count gives way
        // to the row's price of 4, the order number 7 is taken over, and a build start one hour
        // ahead is cut back to now.
        e.DeserializeFromJson(QDJSON.Deserialize($"{{\"status\": 1, \"starNum\": -3, \"activeTime\": 7, \"sBuildTime\": {rt.Now + 3600}}}")!);
        Assert.Equal((TaskStatus.Finish, 4, 7.0, rt.Now), (e.Status, e.starNum, e.ActiveTime, e.SBuildTime));

        var d = user.GetTaskInfo("D");
        d.DeserializeFromJson(QDJSON.Deserialize(d.SerializeToJson().ToString())!);
        Assert.Equal(TaskStatus.Unactive, d.Status);
    }

    [Fact]
    public void TheArchiveValueHoldsTheAreaLocalIdAndTheBuildStartOnlyWhileBuilding()
    {
        var user = TaskTableRuntime.NewUser();
        var e = user.GetTaskInfo("E");
        e.Status = TaskStatus.Build;
        typeof(TaskInfo).GetField("_activeTime", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(e, 5.0);
        e.SBuildTime = rt.Now;
        string value = e.SerializeToVBO();
        // The parts are id, status, order number and build start. The integer id 3012 is shortened
        // to 12, and reading the value back gives 12, not the full id.
        Assert.Equal($"12_2_5_{rt.Now}", value);

        var read = new TaskInfo();
        read.DeserializeFromVBO(value);
        Assert.Equal((12, TaskStatus.Build, 5.0, rt.Now), (read.IntID, read.Status, read.ActiveTime, read.SBuildTime));

        var three = new TaskInfo();
        // With three parts there is no build start, so it keeps its default of -1.
        three.DeserializeFromVBO("12_3_5");
        Assert.Equal((TaskStatus.Finish, -1L), (three.Status, three.SBuildTime));
        var untouched = new TaskInfo();
        untouched.DeserializeFromVBO("");
        Assert.Equal((0, TaskStatus.Unactive, -1.0, -1L), (untouched.IntID, untouched.Status, untouched.ActiveTime, untouched.SBuildTime));
    }

    [Fact]
    public void TheByteFormIsLittleEndianAndKeepsTheIntegerIdOnReading()
    {
        var user = TaskTableRuntime.NewUser();
        var e = user.GetTaskInfo("E");
        e.Status = TaskStatus.Build;
        e.SBuildTime = rt.Now;
        byte[] bytes = e.SerializeToBytes(1);

        // The fields lie at fixed offsets: id at 0 (4 bytes), status at 4 (1 byte), order number
        // at 5 (8 bytes) and build start at 13 (8 bytes). They end at 21, and the rest is zero.
        Assert.Equal(TaskInfo.ByteMaxValue, bytes.Length);
        Assert.Equal(3012, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        Assert.Equal(2, bytes[4]);
        Assert.Equal(e.ActiveTime, BinaryPrimitives.ReadDoubleLittleEndian(bytes.AsSpan(5)));
        Assert.Equal(rt.Now, BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(13)));
        Assert.All(bytes[21..], b => Assert.Equal(0, b));

        var read = new TaskInfo();
        // The reader already has id 7 and keeps it; the 3012 in the bytes is ignored.
        read.SetIntID(7);
        read.DeserializeFormByte(bytes);
        Assert.Equal((7, TaskStatus.Build, rt.Now), (read.IntID, read.Status, read.SBuildTime));
    }

    /// <summary>
    /// The floor applies to the sum, not to each task. Paying 3 and 2 gives (3 - 1) + (2 - 3) = 1,
    /// and paying 1 and 1 gives 0 - 2, which is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2)]
    [InlineData(3, 2, 1)]
    [InlineData(1, 1, 0)]
    public void MergeDataCountsPriceChangesBackWithAFloorOfZero(int paidForA, int paidForD, int expected)
    {
        // A's row costs 1 and D's costs 3.
        var user = TaskTableRuntime.NewUser();
        TaskUpdateShow.ClearData();
        var a = user.GetTaskInfo("A");
        a.Status = TaskStatus.Finish;
        a.starNum = paidForA;
        var d = user.GetTaskInfo("D");
        d.Status = TaskStatus.Build;
        d.starNum = paidForD;

        // The removed task was never paid for, so its 5 stars must not be counted.
        TaskUpdateShow.MergeData(user, [new TaskInfo { starNum = 5, Status = TaskStatus.Unactive }]);

        Assert.Equal(expected, TaskUpdateShow.starNum);
        // Both tasks now carry the row's price, so a later merge does not count the same
        // difference again.
        Assert.Equal((1, 3), (a.starNum, d.starNum));
        Assert.Equal(TaskStatus.Finish, d.Status);
        Assert.Equal(("D", 0), (user.TaskLastAndNewState.LastCompleteTask, user.TaskLastAndNewState.LastCompleteTaskUiIndex));
    }

    /// <summary>
    /// C is finished, so B before it in the group must be finished too. Of the two removed tasks
    /// only the one in Build was paid for, so 5 stars come back and the 9 of the other are left
    /// out.
    /// </summary>
    [Fact]
    public void MergeDataFinishesTheGroupBeforeItsFurthestFinishedMemberAndCountsRemovedTasks()
    {
        var user = TaskTableRuntime.NewUser();
        TaskUpdateShow.ClearData();
        user.GetTaskInfo("A").Status = TaskStatus.Finish;
        user.GetTaskInfo("B").Status = TaskStatus.Active;
        user.GetTaskInfo("C").Status = TaskStatus.Finish;

        TaskUpdateShow.MergeData(user, [new TaskInfo { starNum = 5, Status = TaskStatus.Build }, new TaskInfo { starNum = 9 }]);

        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo("B").Status);
        Assert.Equal(5, TaskUpdateShow.starNum);
        Assert.True(TaskUpdateShow.Show());
        TaskUpdateShow.ClearData();
        Assert.False(TaskUpdateShow.Show());
    }

    [Fact]
    public void LoadingPaidTasksWhosePriceChangedOrWhoseRowIsGoneCountsTheirStarsBack()
    {
        TaskUpdateShow.ClearData();
        var save = QDJSON.Deserialize("{\"tasks\": {\"A\": {\"status\": 3, \"starNum\": 4, \"activeTime\": 1}, \"Gone\": {\"status\": 2, \"starNum\": 2, \"activeTime\": 2}}, \"taskStarNum\": 3}")!;
        var user = UserModel.Create(true, save, UserDataDeserializeType.Local);
        // The 3 stars already waiting in the save are added to 4 - 1 = 3 for A and the 2 paid for
        // the missing task, which makes 8.
        Assert.Equal(3 + 3 + 2, TaskUpdateShow.starNum);
        Assert.Equal(1, user.GetTaskInfo("A").starNum);
        Assert.Equal(8, user.SerializeToJson(UserDataSerializeType.Local).GetInt("taskStarNum"));
        Assert.Null(user.Tasks.GetValueOrDefault("Gone"));

        TaskUpdateShow.ClearData();
        // Loading the same save into a model that is not the current user's must leave the static
        // count alone.
        UserModel.Create(false, save, UserDataDeserializeType.Local);
        Assert.Equal(0, TaskUpdateShow.starNum);
    }

    [Fact]
    public void TheLastTaskRecordListsTheTasksItOpenedAndResetsOnAServerCopyOrAnUnknownTask()
    {
        var user = TaskTableRuntime.NewUser();
        user.GetTaskInfo("A").SetStatus(TaskStatus.Finish, true);
        var record = user.TaskLastAndNewState;
        record.LastCompleteTask = "A";
        record.lastCompleteTaskNotNull = "A";
        Assert.Equal(["B", "D"], record.NewUnlockedTask);
        Assert.True(record.WillHasAnimation());

        var json = record.SerializeToJson();
        // The opened tasks are not part of the save; the copy below finds its two again from the
        // last task's id.
        Assert.Equal("{\"lastCompleteTask\":\"A\",\"lastCompleteTaskUiIndex\":-1,\"lastCompleteTaskNotNull\":\"A\"}", json.ToString());
        var copy = new TaskLastAndNewState(user);
        copy.DeserializeFromJson(json, UserDataDeserializeType.Local);
        Assert.Equal(("A", "A", 2), (copy.LastCompleteTask, copy.lastCompleteTaskNotNull, copy.NewUnlockedTask.Count));

        copy.DeserializeFromJson(json, UserDataDeserializeType.ServerOverride);
        Assert.Equal(("", "", 0), (copy.LastCompleteTask, copy.lastCompleteTaskNotNull, copy.NewUnlockedTask.Count));

        copy.DeserializeFromJson(QDJSON.Deserialize("{\"lastCompleteTask\": \"Gone\"}")!, UserDataDeserializeType.Local);
        Assert.Equal("", copy.LastCompleteTask);

        record.ClearTaskLastAndNewState();
        // Clearing empties the last task and its index but keeps lastCompleteTaskNotNull, which
        // still names A.
        Assert.Equal(("", "A", -1), (record.LastCompleteTask, record.lastCompleteTaskNotNull, record.LastCompleteTaskUiIndex));
    }
}
