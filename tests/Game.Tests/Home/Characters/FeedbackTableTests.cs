/*
 * Checks the tables that decide how characters and objects react: ClickFeedbackConfig for taps,
 * TalkConfig for chatter and FeedbackConfig for cutscenes after levels and tasks. Each test writes
 * rows as JSON, runs Init on the shared table and asks it questions for a user with two known
 * tasks, tA and tB. Several answers are cached, so the tests separate changing a value from
 * announcing the change, which is what makes a table work its answer out again. Random choices
 * come from a generator seeded in the constructor.
 */
using Game.Tests.Activities;
using Game.Tests.App;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna;
using QDRuna.Data;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home.Characters;

/// <summary>Which cutscenes answer a tap, which talk an object says, and the feedback cutscenes by count and follow-up.</summary>
public sealed class FeedbackTableTests : IDisposable
{
    readonly ConfigRuntime rt = new();
    readonly UserModel user;

    public FeedbackTableTests()
    {
        // The areas matter later: tB lies in Garden, and the follow-up path is built from that
        // name.
        rt.WriteTable("TaskConfig", "{\"TaskConfig\":{\"tA\":" + TaskTableRuntime.Row("\"intID\": 1, \"active\": [], \"star\": 1, \"areaId\": \"Hall\"")
            + ",\"tB\":" + TaskTableRuntime.Row("\"intID\": 2, \"active\": [], \"star\": 1, \"areaId\": \"Garden\"") + "}}");
        TaskConfig.Current.Init(false);
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        // A fixed seed makes the random picks the same on each run.
        SharedRandom.InitState(7);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>A task status set as the task flow sets it: the change is announced.</summary>
    void SetTask(string task, TaskStatus status)
    {
        user.GetTaskInfo(task).Status = status;
        // Setting the status alone leaves cached answers standing. This call tells the tables that
        // a task has changed.
        ModelBinder.OnPropChanged(nameof(ModelPropKey.UserTask), task);
    }

    /// <summary>
    /// The active and maps arguments are JSON text, so names come already quoted. When active is
    /// given, the unactive list gets one empty entry to stand beside it.
    /// </summary>
    static string Tap(string id, string obj, string active = "", string maps = "") =>
        $"\"{id}\":{{\"obj\":\"{obj}\",\"clickCount\":[0],\"active\":[{active}],\"unactive\":[{(active.Length > 0 ? "\"\"" : "")}],"
        + $"\"cutscene\":[\"CS_{id}\"],\"unlockMaps\":[{maps}],\"actions\":[]}}";

    void WriteTaps(params string[] rows)
    {
        rt.WriteTable("ClickFeedbackConfig", "{\"ClickFeedbackConfig\":{" + string.Join(",", rows) + "}}");
        ClickFeedbackConfig.Current.Init();
    }

    List<string> Taps(string obj, UserModel? who = null)
    {
        var items = new List<ClickFeedbackItem>();
        // Asks for click count 1, which rows with a clickCount of 0 answer.
        ClickFeedbackConfig.Current.GetItems(ref items, obj, 1, who ?? user);
        return [.. items.Select(item => item.id)];
    }

    [Fact]
    public void A_row_without_task_lists_maps_or_event_answers_on_every_map()
    {
        // The "island" row lists a map that does not hold here, so only the free row answers.
        WriteTaps(Tap("free", "Sofa"), Tap("island", "Sofa", maps: "\"Island\""));
        Assert.Equal(["free"], Taps("Sofa"));
        Assert.Empty(Taps("Lamp"));
    }

    [Fact]
    public void Results_are_kept_until_a_task_changes_and_then_worked_out_again()
    {
        var other = UserModel.Create(true, null, UserDataDeserializeType.Local);
        other.GetTaskInfo("tA").Status = TaskStatus.Finish;
        WriteTaps(Tap("done", "Sofa", "\"tA\""));
        Assert.Empty(Taps("Sofa"));
        // The other user has finished tA, yet gets the empty answer kept from the first user's
        // question. The kept result goes by the object and not by the user, until a task change is
        // announced.
        Assert.Empty(Taps("Sofa", other));

        SetTask("tA", TaskStatus.Finish);
        Assert.Equal(["done"], Taps("Sofa"));
    }

    [Fact]
    public void Three_rows_come_in_the_three_rotations_of_table_order()
    {
        // Three rows have six possible orders, but only the three that keep the table's cycle may
        // appear. Sixty draws leave room for each of them to turn up.
        WriteTaps(Tap("a", "Sofa"), Tap("b", "Sofa"), Tap("c", "Sofa"));
        var seen = Enumerable.Range(0, 60).Select(_ => string.Concat(Taps("Sofa"))).ToHashSet();
        Assert.Equal(["abc", "bca", "cab"], seen.Order());
    }

    sealed class RunningEvent(ActivityType type) : TestActivityController(type)
    {
        /// <summary>
        /// A start time, time left and ready resources together make the event count as running.
        /// </summary>
        public readonly ActivityUserModel model = new() { startTime = 1, timeLeft = 600 };
        public override ActivityUserModel GetUserModel() => model;
        public override bool IsResReady => true;
    }

    [Fact]
    public void A_row_of_an_event_answers_while_it_runs_and_stops_once_it_moves_past_started_and_closes()
    {
        var running = new RunningEvent(ActivityType.PiggyBank);
        ActivityManager.Instance!.AddController(running);
        // Tap has no parameter for an event, so the field is put in behind the empty map list.
        var row = Tap("piggy", "Tree").Replace("\"unlockMaps\":[]", "\"unlockMaps\":[],\"activeActivity\":\"PiggyBank\"");
        WriteTaps(row);
        Assert.Equal(["piggy"], Taps("Tree"));
        // Completing the event changes nothing yet, because the earlier answer is kept. The close
        // event drops it, and the next question finds no row.
        running.model.isCompleted = true;
        Assert.Equal(["piggy"], Taps("Tree"));
        EventManager.ExecuteEvent(ClickFeedbackConfig.EVT_ACTIVITY_CLOSE, ActivityType.PiggyBank);
        Assert.Empty(Taps("Tree"));
    }

    static void WriteTalks(ConfigRuntime rt, string rows)
    {
        rt.WriteTable("TalkConfig", "{\"TalkConfig\":{" + rows + "}}");
        TalkConfig.Current.Init();
    }

    [Fact]
    public void Rows_of_the_point_come_before_rows_for_any_point_and_two_candidates_never_repeat_the_last()
    {
        // For "Idle" at P1 both t1 and t2 fit, so "any" is not used although it has that action.
        // "Look" is found only in "any".
        WriteTalks(rt, """
            "t1":{"obj":"C1","delay":1500,"actions":["Idle"],"points":["P1"]},
            "t2":{"obj":"C1","actions":["Idle"],"points":["P1"]},
            "any":{"obj":"C1","actions":["Idle","Look"],"points":[]},
            "cat":{"obj":"C4","actions":["Idle"],"points":["P1"]}
            """);
        var talks = TalkConfig.Current;
        Assert.Equal(1.5f, talks.GetItem("t1")!.delay);
        Assert.Null(talks.GetTalkId("C1", "Sleep", "P1"));
        string last = talks.GetTalkId("C1", "Idle", "P1")!.id;
        for (int i = 0; i < 20; i++)
        {
            // Clearing this record makes each question count as the first at its point. Otherwise
            // the falling chance of talking could give null in place of a row.
            talks.TalkPointDic.Clear();
            string next = talks.GetTalkId("C1", "Idle", "P1")!.id;
            Assert.NotEqual(last, next);
            last = next;
        }
        talks.TalkPointDic.Clear();
        Assert.Equal("any", talks.GetTalkId("C1", "Look", "P1")!.id);
        talks.TalkPointDic.Clear();
        // With one candidate there is nothing to switch to, so the same row may come twice.
        Assert.Equal("any", talks.GetTalkId("C1", "Look", "P1")!.id);
    }

    [Fact]
    public void Asking_at_one_point_again_and_again_talks_at_a_tenth_of_the_chance_each_time_until_never()
    {
        WriteTalks(rt, "\"t\":{\"obj\":\"C1\",\"actions\":[\"Idle\"],\"points\":[]}");
        var talks = TalkConfig.Current;
        var chances = new List<int>();
        Assert.NotNull(talks.GetTalkId("C1", "Idle", "P1"));
        chances.Add(talks.TalkProbabilityDic["C1"]);
        for (int i = 0; i < 3; i++)
        {
            // The answer is not checked because it depends on chance here. Only the stored
            // percentage is certain.
            talks.GetTalkId("C1", "Idle", "P1");
            chances.Add(talks.TalkProbabilityDic["C1"]);
        }
        // The chance is divided by ten as a whole number: 100, 10, 1, and then 1 / 10 = 0, after
        // which no talk comes at this point. Asking at P2 brings a talk again.
        Assert.Equal([100, 10, 1, 0], chances);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Null(talks.GetTalkId("C1", "Idle", "P1")));
        Assert.NotNull(talks.GetTalkId("C1", "Idle", "P2"));
    }

    void WriteCounts(string table, string rows) => rt.WriteTable(table, "{\"" + table + "\":{" + rows + "}}");

    FeedbackConfig LoadFeedback()
    {
        FeedbackConfig.Current.Init(false);
        return FeedbackConfig.Current;
    }

    [Fact]
    public void Wins_in_a_row_choose_their_row_with_row_zero_for_any_count_it_lacks()
    {
        // The first win after a loss counts as 0, so the four wins ask for rows 0, 1, 2 and 3.
        // Rows 1 and 3 are missing and fall back to row 0, which gives W0, W0, W2, W0.
        WriteCounts(FeedbackConfig.LEVEL_WIN_TABLE, "\"0\":{\"cutscene\":[\"W0\"]},\"2\":{\"cutscene\":[\"W2\"]}");
        WriteCounts(FeedbackConfig.LEVEL_FAILED_TABLE, "\"3\":{\"cutscene\":[\"L3\"]}");
        var feedback = LoadFeedback();
        var game = GameManager.Instance!;
        game.GameResult = GameResult.Fail;
        // The loss table has only row 3 and no row 0 to fall back on, so the answer is empty.
        Assert.Equal("", feedback.GetEnterMapCutsceneId());
        var answers = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            game.GameResult = GameResult.Pass;
            answers.Add(feedback.GetEnterMapCutsceneId());
        }
        Assert.Equal(["W0", "W0", "W2", "W0"], answers);
        // Here the count is given by the caller, so no run of losses is needed to reach row 3.
        Assert.Equal("L3", feedback.GetEnterMapCutsceneId(GameResult.Fail, 3));
    }

    [Fact]
    public void A_count_key_that_is_no_number_is_skipped_and_of_1_and_01_the_first_is_kept()
    {
        WriteCounts(FeedbackConfig.ENTER_MAP_TABLE, "\"1\":{\"cutscene\":[\"first\"]},\"01\":{\"cutscene\":[\"second\"]},\"x\":{\"cutscene\":[\"bad\"]}");
        var feedback = LoadFeedback();
        // "1" and "01" both parse to the number 1, and the later row does not replace the earlier.
        // Count 2 then gives an empty id, as there is no row 0.
        Assert.Equal([1ul], feedback.enterMapCutsceneIds.Keys);
        Assert.Equal("first", FeedbackConfig.GetUlongCutsceneId(feedback.enterMapCutsceneIds, 1));
        Assert.Equal("", FeedbackConfig.GetUlongCutsceneId(feedback.enterMapCutsceneIds, 2));
    }

    [Fact]
    public void A_follow_up_of_a_task_is_the_template_path_in_its_area_and_of_another_cutscene_the_bare_id()
    {
        WriteCounts(FeedbackConfig.CUTSCENE_FINISH_TABLE, "\"tB\":{\"cutscene\":[\"FB_Garden\"]},\"CS_Meet\":{\"cutscene\":[\"FB_Chat\"]},\"CS_None\":{\"cutscene\":[]}");
        var feedback = LoadFeedback();
        // tB is a known task, so its area Garden becomes a folder in the path. "CS_Meet" is no
        // task and its follow-up stays a bare id. An empty cutscene list and a missing row both
        // give an empty id.
        Assert.Equal("Assets/Art/AbResources/Cutscence/Garden/FB_Garden", feedback.GetCutsceneFinishMapCutsceneId("tB"));
        Assert.Equal("FB_Chat", feedback.GetCutsceneFinishMapCutsceneId("CS_Meet"));
        Assert.Equal("", feedback.GetCutsceneFinishMapCutsceneId("CS_None"));
        Assert.Equal("", feedback.GetCutsceneFinishMapCutsceneId("CS_Other"));
    }

    [Fact]
    public void Feedback_waits_while_a_listed_task_builds_and_the_answer_is_kept_until_a_task_changes()
    {
        WriteCounts(FeedbackConfig.LIMIT_TABLE, "\"TaskBuild\":{\"stringKeys\":[\"tA\"]},\"Other\":{\"stringKeys\":[\"tB\"]}");
        var feedback = LoadFeedback();
        Assert.True(feedback.CanPlayFeedback());
        // tB is listed only under "Other", so building it does not hold feedback back.
        SetTask("tB", TaskStatus.Build);
        Assert.True(feedback.CanPlayFeedback());
        SetTask("tA", TaskStatus.Build);
        Assert.False(feedback.CanPlayFeedback());
        // Set directly, without SetTask, so nothing is announced and the kept answer stays false.
        // The same status set through SetTask then brings the new answer.
        user.GetTaskInfo("tA").Status = TaskStatus.Finish;
        Assert.False(feedback.CanPlayFeedback());
        SetTask("tA", TaskStatus.Finish);
        Assert.True(feedback.CanPlayFeedback());
    }
}
