/*
 * Drives the story-event trigger against three made-up tasks A, B and C and one-second cutscene
 * templates. A test fills the event table with Events, starts a task's scene with Build, steps
 * frames, then compares the announced ids and the started scenes, which the two event handlers
 * collect in order. The event table, task table, event registrations and current user are reached
 * through statics, so the constructor sets them up and Dispose takes the registrations and event
 * rows down again. The frame counts depend on the one-second length: nine frames leave a scene
 * running, twelve carry past its end.
 */
using Platform.Cutscenes;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home.Story;

/// <summary>
/// The story-event trigger: the one unplayed event a finished task completes is announced and plays after the
/// task's own cutscene; the condition listener over user-model and cutscene conditions.
/// </summary>
public sealed class StoryEventTests : IDisposable
{
    readonly CutsceneRuntime rt = new();
    readonly UserModel user;
    readonly EventCutsceneTrigger trigger;
    readonly List<string> announced = [];
    readonly List<string> started = [];

    public StoryEventTests()
    {
        // With two dollar signs only double braces are filled in, so the single ones stay JSON.
        // Row("1") yields intID 1 and sBuildCSID "CS_1" in area Hall, which matches the template
        // "Hall/CS_1" registered below.
        string Row(string id) => $$"""{"intID": {{id}}, "active": [], "star": 1, "buildTime": 0, "areaId": "Hall", "sBuildCSID": "CS_{{id}}", "eBuildCSID": "", "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []}""";
        rt.Content("Resources/GameConfig/TaskConfig.json", "{\"TaskConfig\": {\"A\": " + Row("1") + ", \"B\": " + Row("2") + ", \"C\": " + Row("3") + "}}");
        TaskConfig.Current.Init(false);
        // The second argument is the length in seconds. Every scene a test expects to start needs
        // its template here, so a new event id in a test needs a new name in this list.
        foreach (var name in new[] { "Hall/CS_1", "Hall/CS_2", "Hall/CS_3", "Hall/Ev_AB", "Hall/Ev_A", "Hall/Ev_B", "Hall/Ev_C", "Hall/Ev_C2" }) rt.Template(name, 1f);
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        trigger = rt.Manager.GameObject.AddComponent<EventCutsceneTrigger>();
        EventManager.RegisterEvent<string>(CutsceneManager.EventCutsceneTrigger, OnAnnounced);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnStart);
    }

    public void Dispose()
    {
        // Both handlers are instance methods, so leaving them registered would keep this instance
        // collecting events raised by later tests.
        EventManager.UnregisterEvent<string>(CutsceneManager.EventCutsceneTrigger, OnAnnounced);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnStart);
        // The rows live on EventConfig.Current, beyond the lifetime of this instance, and would
        // otherwise still be there for the next user of the table.
        EventConfig.Current.Items.Clear();
        rt.Dispose();
    }

    void OnAnnounced(string id) => announced.Add(id);
    void OnStart(Cutscene c, CutsceneStartType t) => started.Add($"{c.Name} {t}");

    static void Events(params (string id, string[] conditions)[] rows)
    {
        // Clearing first makes each call replace the table rather than add to it.
        EventConfig.Current.Items.Clear();
        // ("Ev_AB", ["A", "B"]) becomes a row with the JSON {"conditions": ["A","B"]}. Names are
        // quoted but not escaped, so they must not hold quotes or backslashes.
        foreach (var (id, conditions) in rows)
            EventConfig.Current.Items.Add(new EventConfigItem(id, QDJSON.Deserialize($$"""{"conditions": [{{string.Join(",", conditions.Select(c => $"\"{c}\""))}}]}""")!));
    }

    /// <summary>The build flow: the task's start-build cutscene plays and finishes the task as it stops.</summary>
    Cutscene Build(string task, int cs, CutsceneStartType type = CutsceneStartType.Task)
    {
        // The task name and the cutscene number are passed separately and nothing checks that they
        // belong together; callers pair A with 1, B with 2 and C with 3 as in the task table.
        var info = new CutsceneInfo { finishAC = () => user.GetTaskInfo(task).SetStatus(TaskStatus.Finish, true) };
        return rt.Manager.Play($"Assets/Art/AbResources/Cutscence/Hall/CS_{cs}", type, true, false, info)!;
    }

    [Fact]
    public void An_event_on_A_and_B_waits_for_both_and_plays_after_the_build_cutscene_of_B()
    {
        Events(("Ev_AB", ["A", "B"]));
        Build("A", 1);
        // Twelve frames take CS_1 past its end, so A is finished here and the empty list shows
        // that one of two conditions is not enough.
        rt.Frames(12);
        Assert.Empty(announced);
        Assert.Equal(["CS_1 Task"], started);

        Build("B", 2);
        // After nine frames CS_2 is still running and B unfinished. The three further frames cover
        // its end, the announcement and the start of the event scene.
        rt.Frames(9);
        Assert.Empty(announced);
        rt.Frames(3);
        Assert.Equal(["Ev_AB"], announced);
        Assert.Equal(["CS_1 Task", "CS_2 Task", "Ev_AB Event"], started);
        // The event scene has only just started, so the home must still be in its cutscene state.
        Assert.Equal(KelEnvStatus.Cutscene, rt.Home.Status);
        Assert.Equal("Assets/Art/AbResources/Cutscence/Hall/Ev_AB", trigger._eventCutscenePath);
    }

    /// <summary>
    /// A task whose finish plays one more scene of its own (a timed build's end-build scene, started the frame after
    /// its start scene stops) has the event's scene wait for it: the event plays after the task's last scene.
    /// </summary>
    [Fact]
    public void An_event_waits_for_the_end_scene_that_follows_the_tasks_start_scene()
    {
        Events(("Ev_A", ["A"]));
        var info = new CutsceneInfo
        {
            finishAC = () =>
            {
                // The task is finished first and CS_2 is only queued, so for a moment the event is
                // complete with no task scene running. An event started in that gap would come
                // before CS_2 or cut it short.
                user.GetTaskInfo("A").SetStatus(TaskStatus.Finish, true);
                Platform.UI.Timers.Inst.CallLater(_ => rt.Manager.Play("Assets/Art/AbResources/Cutscence/Hall/CS_2", CutsceneStartType.Task, true, false));
            },
        };
        // Running time is stored by scene name as each scene finishes, which tells a scene that
        // played out from one that was cut off.
        var played = new Dictionary<string, double>();
        void OnEnd(Cutscene c, CutsceneStartType t) => played[c.Name] = c.RunningTime;
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnEnd);
        try
        {
            rt.Manager.Play("Assets/Art/AbResources/Cutscence/Hall/CS_1", CutsceneStartType.Task, true, false, info);
            rt.Frames(40);
        }
        finally { EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnEnd); }
        Assert.Equal(["Ev_A"], announced);
        Assert.Equal(["CS_1 Task", "CS_2 Task", "Ev_A Event"], started);
        // The margin of 0.01 s allows for rounding in summed frame times. A scene that never
        // finished reads as 0 and fails as well.
        Assert.True(played.GetValueOrDefault("CS_2") >= 0.99, $"the end scene played {played.GetValueOrDefault("CS_2")} s of its 1 s");
    }

    /// <summary>
    /// A null second list means only Ev_C is in the table. With ["C", "C"] the event is announced;
    /// with two events both waiting for C alone, neither is.
    /// </summary>
    [Theory]
    [InlineData(new[] { "C", "C" }, null, "Ev_C")]
    [InlineData(new[] { "C" }, new[] { "C" }, null)]
    public void A_doubled_condition_counts_once_and_two_events_completed_at_once_both_stay_silent(string[] first, string[]? second, string? expected)
    {
        if (second == null) Events(("Ev_C", first));
        else Events(("Ev_C", first), ("Ev_C2", second));
        Build("C", 3);
        rt.Frames(14);
        Assert.Equal(expected == null ? [] : [expected], announced);
        // Two starts are CS_3 followed by Ev_C; a single start is CS_3 alone, so silence covers
        // playing as well as announcing.
        Assert.Equal(expected == null ? 1 : 2, started.Count);
    }

    [Fact]
    public void Two_events_in_a_row_each_play_once_after_their_own_task()
    {
        Events(("Ev_A", ["A"]), ("Ev_B", ["B"]));
        Build("A", 1);
        // B's scene starts before any frame has run, under the Point type, so both task scenes run
        // side by side and both tasks finish within the same fourteen frames.
        Build("B", 2, CutsceneStartType.Point);
        rt.Frames(14);
        Assert.Equal(["Ev_A", "Ev_B"], announced);
        // The announced list already proves one announcement each; these counts prove that neither
        // scene was started twice.
        Assert.Equal(1, started.Count(s => s == "Ev_A Event"));
        Assert.Equal(1, started.Count(s => s == "Ev_B Event"));
    }

    [Fact]
    public void A_played_event_or_a_task_without_a_row_or_a_name_leaving_the_folder_triggers_nothing()
    {
        // Ev_C is complete but marked as played below, and "../Ev_X" would be completed by A, but
        // its name climbs out of the folder.
        Events(("Ev_C", ["C"]), ("../Ev_X", ["A"]));
        user.SetEventIsPlayed("Ev_C");
        Build("C", 3);
        Build("A", 1, CutsceneStartType.Point);
        rt.Frames(14);
        // Called directly because Build can't produce this case: no task "NoRow" exists in the
        // task table. The single assertion below covers all three cases.
        trigger.OnComplete("NoRow");
        Assert.Empty(announced);
    }

    [Fact]
    public void A_cutscene_condition_closes_its_listener_while_the_named_cutscene_runs()
    {
        var go = new Platform.GameObject("listener");
        // With play set to false the condition holds while CS_1 is not running, so the listener is
        // satisfied before the scene, refused during it and satisfied again afterwards.
        var playing = go.AddComponent<CutsceneConditionPlay>();
        (playing.cutsceneId, playing.play) = ("CS_1", false);
        var listener = go.AddComponent<ConditionListener>();
        Assert.True(listener.IsSatisfy(user));
        rt.Manager.Play("Assets/Art/AbResources/Cutscence/Hall/CS_1", CutsceneStartType.Point);
        // No frame is stepped after Play, so the condition must see the scene from the moment it
        // starts.
        Assert.False(listener.IsSatisfy(user));
        rt.Frames(12);
        Assert.True(listener.IsSatisfy(user));
    }
}
