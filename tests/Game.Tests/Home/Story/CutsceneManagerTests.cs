/*
 * Exercises the home map's cutscene manager through CutsceneRuntime, which supplies the manager,
 * the home status and the templates. The constructor registers the templates and listens to the
 * start, finish, cancel and dialogue events, and the handlers append each event to one list, so
 * tests can assert the order across events as well as their occurrence. A typical test plays
 * cutscenes with different start types, ends them by running frames, Stop, Skip or Cancel, and
 * then checks the slots, the home status and that list. The event handlers are registered outside
 * the runtime, so Dispose has to remove them itself.
 */
using Game.Tests.Framework;
using Platform;
using Platform.Cutscenes;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Home.Story;

/// <summary>The home map's cutscene player: blocking and feedback slots, the home status, lookups and the finish and cancel handling.</summary>
public sealed class CutsceneManagerTests : IDisposable
{
    readonly CutsceneRuntime rt = new();
    /// <summary>
    /// Events in arrival order, shared by all the handlers, so an expected list pins down how they
    /// interleave.
    /// </summary>
    readonly List<string> bus = [];

    public CutsceneManagerTests()
    {
        // Names the tests can play; the missing-template test relies on "Nope" not being here.
        foreach (var name in new[] { "Ev", "Tk", "Pt", "Other", "Fb1", "Fb2", "Any", "T_EntranceKeyFour" }) rt.Template(name);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnStart);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnFinish);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneCancelEvent, OnCancel);
        EventManager.RegisterEvent(CutsceneManager.DialogueShowEvent, OnShow);
        EventManager.RegisterEvent(CutsceneManager.MyCutsceneCancel, OnMyCancel);
    }

    public void Dispose()
    {
        // Each removal mirrors a registration in the constructor, with the same event, type
        // arguments and handler, and runs before the runtime is disposed.
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnStart);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnFinish);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneCancelEvent, OnCancel);
        EventManager.UnregisterEvent(CutsceneManager.DialogueShowEvent, OnShow);
        EventManager.UnregisterEvent(CutsceneManager.MyCutsceneCancel, OnMyCancel);
        rt.Dispose();
    }

    /// <summary>
    /// Records the status at the moment of the event, which shows that the manager sets Cutscene
    /// before announcing a start and gives the status back before announcing a finish or cancel.
    /// </summary>
    void OnStart(Cutscene c, CutsceneStartType t) => bus.Add($"start {c.Name} {t} {rt.Home.Status}");
    void OnFinish(Cutscene c, CutsceneStartType t) => bus.Add($"finish {c.Name} {t} {rt.Home.Status}");
    void OnCancel(Cutscene c, CutsceneStartType t) => bus.Add($"cancel {c.Name} {t} {rt.Home.Status}");
    void OnShow() => bus.Add("show");
    void OnMyCancel() => bus.Add("my cancel");

    CutsceneManager M => rt.Manager;

    [Fact]
    public void A_task_cutscene_over_an_event_one_finishes_the_event_first_and_takes_the_status_again()
    {
        var ev = M.Play("Ev", CutsceneStartType.Event);
        Assert.Equal(KelEnvStatus.Cutscene, rt.Home.Status);
        var tk = M.Play("Tk", CutsceneStartType.Task);
        // Playing Tk first finishes Ev, which returns the status to Normal, and only then takes it
        // again for itself. Each blocking start is preceded by its dialogue "show".
        Assert.Equal(["show", "start Ev Event Cutscene", "finish Ev Event Normal", "show", "start Tk Task Cutscene"], bus);
        Assert.Same(tk, M.Get(CutsceneStartType.Block));
        Assert.False(M.Has("Ev", false));
        // Long enough for a default template to reach its end by itself, so this finish comes from
        // playback and not from a call.
        rt.Frames(21);
        Assert.Equal("finish Tk Task Normal", bus[^1]);
        Assert.Equal(KelEnvStatus.Normal, rt.Home.Status);
        Assert.False(M.CheckCutsceneType());
        Assert.NotNull(ev);
    }

    [Theory]
    [InlineData(KelEnvStatus.Normal, KelEnvStatus.Normal)]
    [InlineData(KelEnvStatus.BeachPartyMap, KelEnvStatus.BeachPartyMap)]
    [InlineData(KelEnvStatus.HalloweenMap, KelEnvStatus.HalloweenMap)]
    [InlineData(KelEnvStatus.TimeLimitedDecorMap, KelEnvStatus.TimeLimitedDecorMap)]
    [InlineData(KelEnvStatus.Task, KelEnvStatus.Normal)]
    public void The_status_goes_back_to_an_event_maps_own_status_or_to_normal(KelEnvStatus before, KelEnvStatus after)
    {
        // Only the event maps' own statuses are remembered; Task goes back to Normal.
        rt.Home.Status = before;
        M.Play("Ev", CutsceneStartType.Event)!.Skip();
        Assert.Equal(after, rt.Home.Status);
        // Set again because the first round may have changed it: the Task row is at Normal by now.
        // The second round covers a cancel, the first a skip.
        rt.Home.Status = before;
        M.Play("Tk", CutsceneStartType.Task)!.Cancel();
        Assert.Equal(after, rt.Home.Status);
    }

    [Fact]
    public void Point_and_other_cutscenes_leave_the_blocking_one_and_the_status_alone_and_lookups_follow_the_start_types()
    {
        var tk = M.Play("Tk", CutsceneStartType.Task);
        var pt = M.Play("Pt", CutsceneStartType.Point);
        var other = M.Play("Other", CutsceneStartType.OtherNoBlock);
        Assert.Equal(KelEnvStatus.Cutscene, rt.Home.Status);
        Assert.Same(tk, M.Get(CutsceneStartType.Block));
        Assert.Same(pt, M.Get(CutsceneStartType.Point));
        Assert.Same(other, M.Get(CutsceneStartType.OtherNoBlock));
        // Both running cutscenes match the combined flags, and the blocking one is the answer.
        Assert.Same(tk, M.Get(CutsceneStartType.Task | CutsceneStartType.Point));
        Assert.Null(M.Get(CutsceneStartType.Feedback));
        // Lookup by name ignores case, and with true it also accepts a name with a folder in
        // front.
        Assert.Same(tk, M.Get("tK", false));
        Assert.Same(pt, M.Get("cutscenes/PT", true));
        Assert.Equal(3, bus.Count(b => b.StartsWith("start")));

        tk!.Stop();
        Assert.Equal(KelEnvStatus.Normal, rt.Home.Status);
        Assert.Null(M.Get(CutsceneStartType.Block));
        // A cutscene started with None answers for any start type asked here, but only after a
        // dedicated one: Pt keeps the Point lookup until it stops, and then Any takes over.
        var any = M.Play("Any", CutsceneStartType.None);
        Assert.Same(pt, M.Get(CutsceneStartType.Point));
        pt!.Stop();
        Assert.Same(any, M.Get(CutsceneStartType.Point));
        Assert.Same(any, M.Get(CutsceneStartType.Block));
    }

    [Fact]
    public void A_second_feedback_cutscene_skips_the_first_and_never_blocks()
    {
        // Kept by the test because the manager reports through it that the first cutscene was cut
        // short by the second.
        var firstInfo = new CutsceneInfo();
        M.Play("Fb1", CutsceneStartType.Feedback, cutscenInfo: firstInfo);
        var second = M.Play("Fb2", CutsceneStartType.Feedback);
        Assert.True(firstInfo.skip);
        // Every status is Normal and there is no "show", so feedback cutscenes neither take the
        // home status nor bring up the dialogue frame.
        Assert.Equal(["start Fb1 Feedback Normal", "finish Fb1 Feedback Normal", "start Fb2 Feedback Normal"], bus);
        Assert.Same(second, M.Get(CutsceneStartType.Feedback));
        Assert.Null(M.Get(CutsceneStartType.Block));
        M.StopAllCutScene();
        Assert.False(M.CheckCutsceneType());
        Assert.Null(M.Get(CutsceneStartType.Feedback));
    }

    [Fact]
    public void The_coin_cutscene_pays_on_every_finish_and_not_on_a_cancel()
    {
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        int start = user.Cash;
        M.Play("T_EntranceKeyFour", CutsceneStartType.Task);
        rt.Frames(21);
        // The first play ran to its end; this one uses the full asset path and is skipped. Both
        // must pay, so the coin count is added twice.
        M.Play("Assets/Art/AbResources/Cutscence/T_EntranceKeyFour", CutsceneStartType.Task)!.Skip();
        Assert.Equal(start + 2 * user.cutsceneCoinNum, user.Cash);

        M.Play("T_EntranceKeyFour", CutsceneStartType.Task)!.Cancel();
        Assert.Equal(start + 2 * user.cutsceneCoinNum, user.Cash);
        // Sorted before comparing, so the test fixes that both events come last but not which of
        // them comes first.
        Assert.Equal(["cancel T_EntranceKeyFour Task Normal", "my cancel"], bus.TakeLast(2).Order());
    }

    [Fact]
    public void A_stop_runs_the_finish_callback_and_reports_a_task_build_and_a_cancel_reports_neither()
    {
        LStarnook.Internal.ServiceRoad.UseEditorStubs = true;
        var logs = new Game.Tests.Sdk.Tracking.GameLogRecorder();
        var task = new TaskItem("T_EntranceCleanPath") { intID = 4 };
        int finished = 0;
        // The build report counts skins from one, so skinIndex 2 is logged as skinid 3; taskid 4
        // is the task's intID.
        var info = new CutsceneInfo { taskItem = task, skinId = "Gate", skinIndex = 2, finishAC = () => finished++ };
        M.Play("Tk", CutsceneStartType.Task, cutscenInfo: info);
        rt.Frames(5);
        // Five frames in, the cutscene is still running, so this is a real skip: the callback runs
        // once, and both info.skip and the log's skip are set.
        M.Get(CutsceneStartType.Block)!.Skip();
        Assert.Equal(1, finished);
        Assert.True(info.skip);
        Assert.Equal("""{"areaid":0,"taskid":4,"skinid":3,"skip":1,"build":0}""", logs.Single("buildtask"));

        // Shares the counter with the first info, so a callback run by the cancel would make it 2.
        var cancelled = new CutsceneInfo { taskItem = task, finishAC = () => finished++ };
        M.Play("Tk", CutsceneStartType.Task, cutscenInfo: cancelled)!.Cancel();
        Assert.Equal(1, finished);
        Assert.Single(logs.Logs, l => l.name == "buildtask");
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData("../content/Cutscenes/Tk")]
    [InlineData("/etc/passwd")]
    [InlineData("Cutscenes\\Tk")]
    public void A_missing_or_unsafe_template_answers_none_with_its_log(string name)
    {
        using var log = new LogCapture("[CutsceneManager] Play cutscene is not exist! cutscenName : " + name);
        // A running task cutscene shows that the failed play still clears the blocking slot: Tk
        // ends and the status returns to Normal although nothing replaces it.
        var tk = M.Play("Tk", CutsceneStartType.Task)!;
        Assert.Null(M.Play(name, CutsceneStartType.Event));
        Assert.Single(log.Lines);
        Assert.True(tk.IsInactive);
        Assert.Null(M.Get(CutsceneStartType.Block));
        Assert.Equal(KelEnvStatus.Normal, rt.Home.Status);
        // An empty name also answers null; it comes after the log count, so whether it logs is
        // left open.
        Assert.Null(M.Play("", CutsceneStartType.Task));
    }

    [Fact]
    public void Ignoring_the_camera_track_switches_off_the_steps_on_the_map_camera_only()
    {
        rt.Template("Cam", 2, """
            [{ "name": "Camera", "actor": "MapCamera", "tracks": [{ "items": [{ "kind": "transform", "time": 0, "duration": 1, "fields": { "position": [5, 5, 0] } }] }] },
             { "name": "Prop", "actor": "Prop", "tracks": [{ "items": [{ "kind": "transform", "time": 0, "duration": 1, "fields": { "position": [3, 0, 0] } }] }] }]
            """);
        // Carries the name the template's first group gives as its actor, and the map manager
        // below holds its camera. That is how the manager can tell this group from the Prop one.
        var rig = new GameObject("MapCamera");
        new GameObject("Lens").Transform.SetParent(rig.Transform, false);
        var camera = rig.AddComponent<MapCamera>();
        new GameObject("Prop");
        new GameObject("Map").AddComponent<MapManager>().mapCamera = camera;

        var kept = M.Play("Cam", CutsceneStartType.Point, ignoreCamTrack: false)!;
        var ignoring = M.Play("Cam", CutsceneStartType.Point, ignoreCamTrack: true)!;
        Assert.All(kept.Items, i => Assert.True(i.Enabled));
        // Items follow the template's order, camera first and prop second, so only the camera step
        // is off.
        Assert.Equal([false, true], ignoring.Items.Select(i => i.Enabled));
    }

    [Fact]
    public void The_cutscene_conditions_follow_the_manager_and_the_named_cutscene()
    {
        var playing = new GameObject("If playing").AddComponent<CutsceneConditionPlay>();
        playing.cutsceneId = "tk";
        var idle = new GameObject("If idle").AddComponent<CutsceneConditionPlay>();
        idle.cutsceneId = "Tk";
        // Turns the condition round: it holds while the named cutscene is not playing. The other
        // one is given "tk" to show that case does not matter.
        idle.play = false;
        Assert.Equal((false, true), (playing.IsSatisfy(), idle.IsSatisfy()));
        var tk = M.Play("Tk", CutsceneStartType.Task)!;
        Assert.Equal((true, false), (playing.IsSatisfy(), idle.IsSatisfy()));
        tk.Stop();
        // Nothing is playing now, yet the turned condition fails too, because without a manager no
        // answer counts as satisfied.
        EngineObject.DestroyImmediate(M.GameObject);
        Assert.False(idle.IsSatisfy());
        Assert.False(new GameObject("Any").AddComponent<CutsceneCondition>().IsSatisfy());
    }

    [Fact]
    public void The_picture_overlay_runs_its_callback_once_per_tap_setting()
    {
        var overlay = AssetUtility.InstantiatePrefab(CutscenePictureCompare.TemplatePath);
        // Falls back to a bare component when the prefab is not available, so the callback rules
        // are tested either way.
        var compare = overlay?.GetComponent<CutscenePictureCompare>() ?? new GameObject("Overlay").AddComponent<CutscenePictureCompare>();
        Assert.Same(compare, CutscenePictureCompare.Instance);
        int ended = 0;
        // Arms one callback. The first tap uses it up, so the second finds nothing to run.
        compare.SetInit(() => ended++);
        compare.OnClickToSkip();
        compare.OnClickToSkip();
        Assert.Equal(1, ended);
        EngineObject.DestroyImmediate(compare.GameObject);
        Assert.Null(CutscenePictureCompare.Instance);
    }

    [Fact]
    public void With_a_dialogue_panel_a_finish_brings_its_letterbox_down_and_a_cancel_always_does()
    {
        var hides = new List<string>();
        // Notes the status at each hide, so the entries count the hides and also show the status
        // was already back to Normal.
        void OnHide() => hides.Add(rt.Home.Status.ToString());
        EventManager.RegisterEvent(CutsceneManager.DialogueHideEvent, OnHide);
        // This handler belongs to the test alone and Dispose does not know it, so it has to be
        // removed even when an assertion throws.
        try
        {
            M.Play("Pt", CutsceneStartType.Point)!.Stop();
            M.Play("Tk", CutsceneStartType.Task)!.Stop();
            Assert.Empty(hides);
            M.Play("Tk", CutsceneStartType.Task)!.Cancel();
            Assert.Equal(["Normal"], hides);

            var windows = new GameObject("FairyUIManager").AddComponent<QDRuna.UI.FairyUIManager>();
            // Lists the dialogue panel as open without building it, which is enough to make a
            // finish send the hide.
            windows.AddPanelInCurrPanelSort(nameof(QDRuna.UI.PanelName.DialoguePanel));
            M.Play("Tk", CutsceneStartType.Task)!.Stop();
            // Adds no entry even with the panel listed: the two are the earlier cancel and the Tk
            // stop, so a feedback finish leaves the letterbox alone.
            M.Play("Fb1", CutsceneStartType.Feedback)!.Stop();
            Assert.Equal(["Normal", "Normal"], hides);
        }
        finally { EventManager.UnregisterEvent(CutsceneManager.DialogueHideEvent, OnHide); }
    }

    [Fact]
    public void A_cancel_hands_the_cutscenes_characters_back_idle()
    {
        rt.Template("Walk", 2, """
            [{ "name": "C1", "actor": "C1", "character": true, "tracks": [{ "items": [{ "kind": "transform", "time": 0, "duration": 1, "fields": { "position": [2, 0, 0] } }] }] }]
            """);
        // The object's name matches the template's actor, so the cutscene moves this role.
        var role = new GameObject("C1").AddComponent<MapRoleObject>();
        role.GameObject.SetActive(true);
        var cutscene = M.Play("Walk", CutsceneStartType.Task)!;
        // Puts the role in its mid-cutscene condition by hand, each value different from the one
        // expected after the cancel, so the final check cannot pass on untouched fields.
        role.roleState = RoleState.CutsceenType;
        role.cutsceenType = true;
        role.walkFusionTime = 0.5f;
        rt.Frames(3);
        cutscene.Cancel();
        Assert.Equal((RoleState.Idle, true, false, 0.1f), (role.roleState, role.isCutsceenFinishTag, role.cutsceenType, role.walkFusionTime));
        // The step was carrying the role towards x = 2 for three frames, so a position of zero
        // means the cancel also put it back where it began.
        Assert.Equal(System.Numerics.Vector3.Zero, role.Transform.Position);
    }
}
