using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using Platform.Rendering;
using QDRuna;
using QDRuna.Home;

namespace Game.Tests.Home.Story;

/// <summary>
/// The game's own cutscene steps on a fixed 0.1 s step: the character walks and animations, the curve flight, the
/// item binding, the fades, the keep marker, the letterbox bars, the screen mask and the held-item behaviour.
/// </summary>
public sealed class CutsceneStepsTests : IDisposable
{
    readonly CutsceneRuntime rt = new();

    public CutsceneStepsTests()
    {
        rt.Content("Resources/GameConfig/ObjectConfig.json",
            """{ "ObjectConfig": { "C1": { "active": [], "show": [], "hide": [], "clickPoint": [], "areaId": "Hall" } } }""");
        MapObjectConfig.Current.Init(false);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>A map character that records the animations it is asked to play.</summary>
    public sealed class RecordingRole : MapRoleObject
    {
        public readonly List<(string Name, bool Loop, float Cross)> played = [];

        public override void PlayAnim(string animName, bool loop, float crossTime)
        {
            played.Add((animName, loop, crossTime));
            base.PlayAnim(animName, loop, crossTime);
        }
    }

    RecordingRole Role(string id = "C1")
    {
        var go = new GameObject(id);
        go.AddComponent<Animator>();
        return go.AddComponent<RecordingRole>();
    }

    static string Group(string actor, string items, bool character = true)
        => $$"""[{ "name": "{{actor}}", "actor": "{{actor}}", "character": {{(character ? "true" : "false")}}, "tracks": [{ "name": "T", "items": [{{items}}] }] }]""";

    Cutscene Play(string name, CutsceneStartType type = CutsceneStartType.Task) => rt.Manager.Play(name, type)!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walk_reached_while_skipping_ends_at_its_place_only_with_skip_to_end_and_stays_the_cutscenes(bool toEnd)
    {
        var role = Role();
        rt.Template("Walk", 3f, Group("C1", $$"""{ "kind": "setDestination", "time": 1, "fields": { "position": [2, -1, 0], "rotation": [0, 0, 0], "clickSkipToEnd": {{(toEnd ? "true" : "false")}} } }"""));
        var cutscene = Play("Walk");
        rt.Frames(3);
        role.roleState = RoleState.CutsceenType;
        bool stateAtEnd = false;
        cutscene.Finished += _ => stateAtEnd = role.roleState == RoleState.CutsceenType || !toEnd;

        cutscene.Skip();

        Assert.Equal(toEnd ? new Vector3(2, -1, 0) : Vector3.Zero, role.Transform.Position);
        Assert.True(stateAtEnd);
    }

    [Fact]
    public void A_walk_running_when_the_cutscene_is_skipped_is_put_at_its_end_pose()
    {
        var role = Role();
        rt.Template("Walk", 3f, Group("C1", """{ "kind": "setDestination", "time": 0.2, "fields": { "position": [3, 0, 0], "rotation": [0, 0, 90] } }"""));
        var cutscene = Play("Walk");
        rt.Frames(4);
        Assert.Equal(RoleState.Move, role.roleState);
        Assert.Equal(Vector3.Zero, role.Transform.Position);

        cutscene.Skip();
        Assert.Equal(new Vector3(3, 0, 0), role.Transform.Position);
        Assert.Equal(90f, EulerMath.ToEuler(role.Rotation).Z, 2);
    }

    [Fact]
    public void A_walk_with_speed_minus_one_resets_the_speed_factor_to_one()
    {
        rt.Content("Resources/GameConfig/CharactorMoveAnimConfig.json",
            """{ "CharactorMoveAnimConfig": { "1": { "id": "C1", "defaultSpeed": 100, "walkSpeed": 150, "walkAnim": "Walk", "runSpeed": 300, "runAnim": "Run" } } }""");
        CharactorMoveAnimConfig.Current.Init();
        var role = Role();
        role.SetCurrCharactorMoveAnimConfigItem("Walk", -1, 0.2f, "");
        role.SetSpeedForCutscene(2.5f, false);
        Assert.Equal(2.5f, role.CurrSpeedF);
        rt.Template("Walk", 2f, Group("C1", """{ "kind": "setDestination", "time": 0.1, "fields": { "position": [1, 0, 0], "moveSpeed": -1 } }"""));
        Play("Walk");
        rt.Frames(3);
        Assert.Equal(1f, role.CurrSpeedF);
    }

    [Fact]
    public void A_holding_walk_keeps_the_cutscene_still_until_the_character_arrives()
    {
        var role = Role();
        rt.Template("Hold", 2f, Group("C1", """{ "kind": "setDestinationAuto", "time": 0.3, "fields": { "position": [4, 0, 0] } }"""));
        var cutscene = Play("Hold");
        rt.Frames(10);
        Assert.True(cutscene.IsHeld);
        Assert.InRange(cutscene.RunningTime, 0.29f, 0.31f);
        Assert.Equal(RoleState.Move, role.roleState);

        role.Step();
        Assert.False(cutscene.IsHeld);
        rt.Frames(5);
        Assert.True(cutscene.RunningTime > 0.7f);
    }

    [Fact]
    public void A_holding_walk_skipped_puts_the_actor_at_its_place()
    {
        var role = Role();
        rt.Template("Hold", 2f, Group("C1", """{ "kind": "setDestinationAuto", "time": 0.3, "fields": { "position": [4, 1, 0] } }"""));
        var cutscene = Play("Hold");
        rt.Frames(5);
        var auto = cutscene.Items.OfType<SetDestinationAutomaticallyEvent>().Single();
        Assert.True(auto.isRunning);
        cutscene.Skip();
        Assert.False(auto.isRunning);
        Assert.Equal(new Vector3(4, 1, 0), role.Transform.Position);
    }

    [Theory]
    [InlineData("Sweep_Idle", true)]
    [InlineData("Wave", false)]
    public void A_cross_fade_on_a_character_goes_through_its_animation_call_looping_only_idle_states(string state, bool loop)
    {
        var role = Role();
        role.waitAnimList.Add("Wave");
        rt.Template("Fade", 1f, Group("C1", $$"""{ "kind": "crossFade", "time": 0.1, "fields": { "state": "{{state}}", "duration": 0.3 } }"""));
        Play("Fade");
        rt.Frames(3);
        Assert.Equal((state, loop, 0.3f), role.played[^1]);
        Assert.Empty(role.waitAnimList);
    }

    [Fact]
    public void Character_steps_on_an_actor_without_a_character_leave_it_alone()
    {
        var thing = new GameObject("Thing");
        thing.Transform.Position = new Vector3(1, 1, 0);
        rt.Template("Plain", 1f, Group("Thing", """
            { "kind": "setDestination", "time": 0.1, "fields": { "position": [5, 5, 0] } },
            { "kind": "crossFade", "time": 0.1, "fields": { "state": "Idle" } },
            { "kind": "buildFinish", "time": 0.1, "fields": { "pointName": "P" } },
            { "kind": "changeSpeed", "time": 0.1, "fields": { "speed": 3 } },
            { "kind": "playAnimation", "time": 0.1, "fields": { "state": "Wave" } }
            """, character: false));
        var cutscene = Play("Plain");
        rt.Frames(12);
        Assert.True(cutscene.IsDestroyed || cutscene.IsInactive);
        Assert.Equal(new Vector3(1, 1, 0), thing.Transform.Position);
    }

    [Fact]
    public void The_build_finish_step_sends_its_character_to_the_point_once_the_cutscene_ends_and_its_reverse_only_logs()
    {
        var role = Role();
        rt.Template("Built", 1f, Group("C1", """{ "kind": "buildFinish", "time": 0.1, "fields": { "pointName": "P1" } }"""));
        var cutscene = Play("Built");
        rt.Frames(3);
        Assert.Equal(RoleState.BuildFinish, role.roleState);
        Assert.False(role.buildFinishMoveDown);
        cutscene.Replay();
        rt.Frames(12);
        Assert.True(role.buildFinishMoveDown);
    }

    [Fact]
    public void A_curve_flight_without_an_actor_does_nothing_and_its_end_moves_nothing()
    {
        rt.Template("Fly", 1f, Group("Nobody", """{ "kind": "curve", "time": 0.1, "duration": 0.5, "fields": { "curve": "ItemFlyCurve1", "position": [3, 3, 0] } }""", character: false));
        var cutscene = Play("Fly");
        rt.Frames(12);
        var curve = cutscene.Items.OfType<SetCurve>().Single();
        Assert.Null(curve.actor);
        Assert.Null(curve._currCurveTemplate);
    }

    [Fact]
    public void A_curve_that_cannot_be_made_puts_the_actor_at_its_end()
    {
        var thing = new GameObject("Bird");
        rt.Template("Fly", 2f, Group("Bird", """{ "kind": "curve", "time": 0.1, "duration": 1, "fields": { "curve": "NoSuchCurve", "position": [3, 2, 0] } }""", character: false));
        Play("Fly");
        rt.Frames(2);
        Assert.Equal(new Vector3(3, 2, 0), thing.Transform.Position);
    }

    [Fact]
    public void A_path_into_the_cutscene_overlay_loads_its_template_under_its_parent()
    {
        rt.Content("Templates/Art/AbResources/Cutscence/LetterCard.json", """{ "name": "LetterCard", "position": [7, 0, 0] }""");
        var ui = new GameObject("CutsceneUI");
        var letters = new GameObject("Letters");
        letters.Transform.SetParent(ui.Transform, false);
        var loaded = new List<GameObject>();
        Action<GameObject> onLoaded = loaded.Add;
        EventManager.RegisterEvent(TransformItem.TransformItemLoadedGO, onLoaded);

        var found = new TransformItem().TryLoadGameObject("CutsceneUI/Letters/LetterCard");

        EventManager.UnregisterEvent(TransformItem.TransformItemLoadedGO, onLoaded);
        Assert.NotNull(found);
        Assert.Same(letters.Transform, found!.Transform.Parent);
        Assert.Equal("LetterCard", found.Name);
        Assert.Equal(new Vector3(7, 0, 0), found.Transform.LocalPosition);
        Assert.Equal([found], loaded);
        Assert.Same(found, new TransformItem().TryLoadGameObject("CutsceneUI/Letters/LetterCard"));
    }

    [Fact]
    public void A_path_inside_a_character_loads_that_character_first()
    {
        rt.Content("Templates/Art/AbResources/KelEnv/Charactors/C12.json", """{ "name": "C12", "children": [{ "name": "Figure" }] }""");
        var env = new GameObject("KelEnv");
        new GameObject("Charactors").Transform.SetParent(env.Transform, false);
        var item = new TransformItem();

        item.CheckLackCharactor("Cutscene/KelEnv/Charactors/C12/Figure");

        Assert.NotNull(GameObject.Find("/KelEnv/Charactors/C12/Figure"));
    }

    [Theory]
    [InlineData("../Secret")]
    [InlineData("CutsceneUI/..\\up")]
    public void A_template_path_leaving_the_content_folder_is_refused(string path)
        => Assert.Null(new TransformItem().TryLoadGameObject(path));

    [Fact]
    public void A_fade_reaches_every_sprite_of_the_hierarchy()
    {
        var root = new GameObject("Tree");
        var leaves = new List<SpriteRenderer>();
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject("Leaf" + i);
            child.Transform.SetParent(i == 2 ? root.Transform.GetChild(0) : root.Transform, false);
            leaves.Add(child.AddComponent<SpriteRenderer>());
        }
        TransparentUtil.SetTransparent(root, 0.25f);
        Assert.All(leaves, l => Assert.Equal(0.25f, l.Color.A));
        var reverts = TransparentUtil.GetReverts(leaves.Select(l => l.GameObject));
        Assert.Equal(["SetColor", "SetActive", "SetColor", "SetActive", "SetColor", "SetActive"], reverts.Select(r => r.Member));
    }

    [Fact]
    public void The_keep_step_fired_twice_marks_its_actor_once()
    {
        var thing = new GameObject("Keep");
        rt.Template("Keep", 1f, Group("Keep", """{ "kind": "dontDestroy", "time": 0.1 }, { "kind": "dontDestroy", "time": 0.2 }""", character: false));
        Play("Keep");
        rt.Frames(4);
        Assert.Single(thing.GetComponents<DontDestroyTransformItem>());
    }

    [Fact]
    public void The_bars_stay_down_while_only_a_feedback_cutscene_runs()
    {
        var bars = new GameObject("BlackBar");
        new GameObject("content").Transform.SetParent(bars.Transform, false);
        var bar = bars.AddComponent<BlackBar>();
        Assert.False(bar.IsShow);
        rt.Template("Fb");
        rt.Template("Tk");

        Play("Fb", CutsceneStartType.Feedback);
        bar.Show();
        Assert.False(bar.IsShow);
        Play("Tk");
        bar.Show();
        Assert.True(bar.IsShow);
    }

    [Fact]
    public void The_screen_mask_hides_in_the_first_frame_at_or_after_its_curves_last_key()
    {
        var screen = new GameObject("BlackScreen");
        var content = new GameObject("content");
        content.Transform.SetParent(screen.Transform, false);
        content.AddComponent<Platform.UI.Widgets.Image>();
        var mask = screen.AddComponent<BlackScreen>();
        mask._scaleInCurve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1.5f, 1));
        mask.ZoomIn();
        for (int i = 0; i < 14; i++) mask.Step(0.1);
        Assert.True(mask.IsShow);
        Assert.True(mask._image!.Color.A > 0.8f);
        mask.Step(0.1);
        Assert.False(mask.IsShow);
    }

    [Fact]
    public void A_held_item_entry_fires_once_per_entry_into_its_state()
    {
        var role = Role();
        var holder = new GameObject("HoldItems");
        var figure = new GameObject(RoleBase.FigureName);
        figure.Transform.SetParent(role.Transform, false);
        holder.Transform.SetParent(figure.Transform, false);
        var broom = new GameObject("Broom");
        broom.Transform.SetParent(holder.Transform, false);
        broom.SetActive(false);
        role.holdItems.Add(broom);
        var behaviour = new ContorllerRoleHoldItem { times = [0.5f], showOrHide = [true], items = ["Broom"] };
        var animator = role.GetComponent<Animator>()!;

        behaviour.OnStateEnter(animator, new AnimatorStateInfo(null, 0, 1, 1), 0);
        behaviour.OnStateUpdate(animator, new AnimatorStateInfo(null, 0.4f, 1, 1), 0);
        Assert.False(broom.ActiveSelf);
        behaviour.OnStateUpdate(animator, new AnimatorStateInfo(null, 0.5f, 1, 1), 0);
        Assert.True(broom.ActiveSelf);
        broom.SetActive(false);
        behaviour.OnStateUpdate(animator, new AnimatorStateInfo(null, 1.5f, 1, 1), 0);
        Assert.False(broom.ActiveSelf);

        behaviour.OnStateEnter(animator, new AnimatorStateInfo(null, 0, 1, 1), 0);
        behaviour.OnStateUpdate(animator, new AnimatorStateInfo(null, 0.6f, 1, 1), 0);
        Assert.True(broom.ActiveSelf);
    }

    [Fact]
    public void The_block_condition_cleared_holds_while_only_a_feedback_cutscene_plays()
    {
        rt.Template("Fb");
        rt.Template("Tk");
        var go = new GameObject("Condition");
        var playing = go.AddComponent<HasBlockCutscenePlaying>();
        var notPlaying = go.AddComponent<HasBlockCutscenePlaying>();
        notPlaying.play = false;

        Play("Fb", CutsceneStartType.Feedback);
        Assert.False(playing.IsSatisfy());
        Assert.True(notPlaying.IsSatisfy());
        Play("Tk");
        Assert.True(playing.IsSatisfy());
        Assert.False(notPlaying.IsSatisfy());
    }

    [Fact]
    public void A_send_event_step_fires_only_a_cutscene_event_and_never_holds_the_cutscene()
    {
        int refreshes = 0;
        void Refresh() => refreshes++;
        EventManager.RegisterEvent(MapWishingTree.RefreshCutsceneEvent, Refresh);
        using var log = new Game.Tests.Framework.LogCapture("[CutSceneSendEvent]", thisThreadOnly: true);
        try
        {
            string step(string time, string name) => $$"""{ "kind": "sendEvent", "time": {{time}}, "fields": { "event": "{{name}}" } }""";
            rt.Template("Send", 2f, $$"""[{ "name": "Director", "tracks": [{ "name": "T", "items": [{{step("0.2", MapWishingTree.RefreshCutsceneEvent)}}, {{step("0.4", "ShopOpen")}}, {{step("0.6", "CutSceneEvent_None")}}] }] }]""");
            var cutscene = Play("Send");
            rt.Frames(8);

            Assert.Equal(1, refreshes);
            Assert.Single(log.Lines);
            Assert.Contains("'ShopOpen'", log.Lines[0]);
            Assert.True(cutscene.IsPlaying);
        }
        finally
        {
            EventManager.UnregisterEvent(MapWishingTree.RefreshCutsceneEvent, Refresh);
        }
    }
}
