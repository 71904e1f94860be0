/*
 * Checks cutscenes from their JSON templates through playing, holding, skipping, cancelling and
 * replaying. The constructor writes one shared template and creates the hero it animates; Load
 * makes a cutscene from it and turns its events into short texts in a shared list. Tests then step
 * time in quarter seconds and compare that list, the poses of the prop and hero, and the running
 * time. Pausing items stop the clock until the test continues them, so the number of frames run
 * matters only between holds. Where items do not hold, as in a skip or replay, the same events
 * must still come in the same order.
 */
using System.Numerics;
using Engine.Tests.Core;
using Platform;
using Platform.Cutscenes;

namespace Engine.Tests.Cutscenes;

/// <summary>
/// The template attaches this to the prop by its full type name, and the "execute" item calls it.
/// Counting the runs lets a test show that skipping neither misses nor repeats the call.
/// </summary>
public class CashEvent : Behaviour, ICutsceneExecutable
{
    public int Runs;
    public void Execute() => Runs++;
}

/// <summary>
/// Records the callbacks in order, so a test can tell a skip, which gives "skipped" and then
/// "stopped", from a normal end with "stopped" alone and from a cancel with neither.
/// </summary>
public class RecordingInfo : ICutsceneInfo
{
    public readonly List<string> Calls = [];
    public void MarkSkipped() => Calls.Add("skipped");
    public void OnStopped(Cutscene cutscene, float playedSeconds) => Calls.Add($"stopped {cutscene.Name}");
}

/// <summary>A game-side kind: holds the cutscene until the test lets it go.</summary>
public class LetterStep : PausingEvent
{
    /// <summary>
    /// Static, so entries stay after a test ends; a reader has to pick out the steps of its own
    /// cutscene.
    /// </summary>
    public static readonly List<LetterStep> Live = [];
    protected override void OnTrigger() => Live.Add(this);
}

public class CutsceneTests : CoreTest
{
    /// <summary>
    /// A quarter is exact in binary floating point, so summed frame times land exactly on item
    /// times and the running time can be compared without a tolerance.
    /// </summary>
    const float Step = 0.25f;

    // Prop slides right over the first second and is switched off at 2 s; the hero walks a path from 1 s to 2 s;
    // a dialogue line at 0.5 s holds until continued, a dialogue end at 1.5 s waits for a click, a signal at 2.5 s,
    // the prop's cash event runs at 2.75 s.
    const string Intro = """
        {
          "duration": 3,
          "flags": { "resetMapCameraDefaultOrthographic": true },
          "settings": { "mapPointIds": ["p1", "p2"] },
          "objects": [{ "name": "Prop", "components": [{ "type": "Engine.Tests.Cutscenes.CashEvent" }] }],
          "groups": [
            { "name": "Prop", "actor": "Prop", "tracks": [{ "name": "Moves", "items": [
                { "kind": "transform", "time": 0, "duration": 1, "revert": "Revert", "fields": { "position": [4, 0, 0] } },
                { "kind": "activation", "time": 2, "fields": { "active": false } },
                { "kind": "execute", "time": 2.75 } ] }] },
            { "name": "Hero", "actor": "Hero", "character": true, "tracks": [{ "name": "Walk", "items": [
                { "kind": "path", "time": 1, "duration": 1, "fields": { "points": [[0, 0, 0], [2, 0, 0]], "kind": "Linear" } },
                { "kind": "transform", "time": 2.5, "enabled": false, "fields": { "position": [9, 9, 9] } } ] }] },
            { "name": "Director", "tracks": [
                { "name": "Dialogue", "items": [
                    { "kind": "dialogue", "time": 0.5, "fields": { "id": "intro_1" } },
                    { "kind": "dialogueEnd", "time": 1.5, "fields": { "waitClick": true, "closeDialogue": true } } ] },
                { "name": "Signals", "items": [{ "kind": "signal", "time": 2.5, "fields": { "name": "boom", "power": 3 } }] } ] }
          ]
        }
        """;

    readonly Transform hero;
    readonly List<string> notices = [];

    /// <summary>
    /// The hero lives in the scene and not among the template's own objects, so the track group
    /// reaches it by its actor name. It must exist before a cutscene plays.
    /// </summary>
    public CutsceneTests()
    {
        WriteContent("Cutscenes/T_Intro.json", Intro);
        hero = new GameObject("Hero").Transform;
    }

    /// <summary>
    /// Makes a new cutscene on every call but appends to the one shared list, so a test that loads
    /// twice has to clear the list in between.
    /// </summary>
    Cutscene Load(RecordingInfo? info = null)
    {
        var cutscene = CutsceneAssets.Load("T_Intro")!;
        cutscene.Info = info;
        cutscene.Finished += c => notices.Add("finished");
        cutscene.Cancelled += c => notices.Add("cancelled");
        cutscene.DialogueLine += (_, line) => notices.Add($"line {line.Id}");
        cutscene.DialogueEnded += (_, end) => notices.Add($"dialogue end {end.CloseDialogue}");
        cutscene.Signaled += (_, name, actor, data) => notices.Add($"signal {name} {data.Int("power")}");
        return cutscene;
    }

    /// <summary>
    /// The prop is created by the template as a child of the cutscene, so it is looked up there,
    /// which also works while it is switched off.
    /// </summary>
    static Transform Prop(Cutscene c) => c.Transform.Find("Prop")!;

    /// <summary>
    /// Both items fall due within the first frame of a third of a second. The signal at 0.25 ends
    /// the cutscene, by Stop or by Cancel, so the move at 0.3 must not run; if it ran after the
    /// end, nothing would put the hero back from x = 5.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cutscene_ended_from_a_handler_runs_nothing_more_that_frame(bool cancel)
    {
        WriteContent("Cutscenes/T_Abort.json", """
            {
              "duration": 2,
              "groups": [
                { "name": "Hero", "actor": "Hero", "tracks": [{ "name": "Moves", "items": [
                    { "kind": "transform", "time": 0.3, "duration": 0, "revert": "Revert", "fields": { "position": [5, 0, 0] } } ] }] },
                { "name": "Director", "tracks": [{ "name": "Signals", "items": [{ "kind": "signal", "time": 0.25, "fields": { "name": "abort" } }] }] }
              ]
            }
            """);
        var cutscene = CutsceneAssets.Load("T_Abort")!;
        cutscene.Signaled += (c, _, _, _) => { if (cancel) c.Cancel(); else c.Stop(); };
        cutscene.Play();

        Runtime.RunFrames(1, 1f / 3f);
        // A second frame shows that the move is not picked up late either.
        Runtime.RunFrames(1, 1f / 3f);

        Assert.True(cutscene.IsInactive);
        Assert.Equal(0f, hero.Position.X);
    }

    [Fact]
    public void Templates_load_as_new_instances_with_their_path_flags_and_groups()
    {
        var a = CutsceneAssets.Load("T_Intro")!;
        // The short name and the long asset path lead to the same template, and the result reports
        // both forms whichever one was asked for.
        var b = CutsceneAssets.Load("Assets/Art/AbResources/Cutscence/T_Intro")!;
        Assert.NotSame(a, b);
        Assert.Equal(("T_Intro", "Cutscenes/T_Intro", "Assets/Art/AbResources/Cutscence/T_Intro"), (b.Name, b.Path, b.AssetPath));
        Assert.True(a.ResetMapCameraDefaultOrthographic);
        // A flag the template does not mention reads as false.
        Assert.False(a.ClearCloseupCacheCharactorID);
        Assert.Equal(["p1", "p2"], a.Settings.Strings("mapPointIds"));
        Assert.Equal(["Prop", "Hero", "Director"], a.TrackGroups.Select(g => g.Name));
        Assert.True(a.TrackGroups[1].IsCharacter);
        // Three for the prop, two for the hero and three for the director; the hero's switched-off
        // item is counted too.
        Assert.Equal(8, a.Items.Count());
        Assert.Equal(3f, a.Duration);
        Assert.True(a.IsInactive);
    }

    /// <summary>A map asks which characters a template plays with before it makes the cutscene.</summary>
    [Fact]
    public void A_templates_character_actors_are_read_without_making_the_cutscene()
    {
        // Only groups marked as characters are listed, so Prop is left out although it is an actor
        // as well.
        Assert.Equal(["Hero"], CutsceneAssets.CharacterActors("Assets/Art/AbResources/Cutscence/T_Intro"));
        Assert.Null(GameObject.Find("T_Intro"));
        Assert.Empty(CutsceneAssets.CharacterActors("Nope"));
        Assert.Empty(CutsceneAssets.CharacterActors(""));
    }

    [Fact]
    public void Missing_and_unreadable_templates_give_null_with_a_log_line()
    {
        Assert.Null(CutsceneAssets.Load("Nope"));
        Assert.Null(CutsceneAssets.Load(""));
        // One unknown item kind refuses the whole template, and no half-built object stays in the
        // scene.
        WriteContent("Cutscenes/Bad.json", """{ "groups": [{ "name": "G", "tracks": [{ "items": [{ "kind": "Reflect.Me" }] }] }] }""");
        Assert.Null(CutsceneAssets.Load("Bad"));
        Assert.Contains(LogLines, l => l.Contains("unknown item kind 'Reflect.Me'"));
        Assert.Null(GameObject.Find("Bad"));
        // A name that climbs out of the content folder also gives null.
        Assert.Null(CutsceneAssets.Load("../outside"));
    }

    [Fact]
    public void Playing_runs_the_items_on_time_holds_at_pausing_items_and_finishes_once()
    {
        var info = new RecordingInfo();
        var cutscene = Load(info);
        cutscene.Play();
        Runtime.RunFrames(2, Step); // 0.5 s: the line holds
        // Half-way through a one-second move to x = 4.
        Assert.Equal(2f, Prop(cutscene).LocalPosition.X, 4);
        Assert.Equal(["line intro_1"], notices);
        Assert.True(cutscene.IsHeld);
        // Four more frames pass while the line holds, and the clock stays at 0.5.
        Runtime.RunFrames(4, Step);
        Assert.Equal(0.5f, cutscene.RunningTime);

        var line = (DialogueLineEvent)cutscene.Items.First(i => i is DialogueLineEvent);
        line.Continue();
        Runtime.RunFrames(4, Step); // to 1.5 s: the prop arrived, the hero is half-way, the dialogue end waits for a click
        Assert.Equal(4f, Prop(cutscene).LocalPosition.X, 4);
        Assert.Equal(1f, hero.Position.X, 4);
        Assert.Equal("dialogue end True", notices[^1]);
        ((DialogueEndEvent)cutscene.Items.First(i => i is DialogueEndEvent)).Continue();
        // Six quarter-second frames go from 1.5 s to the full duration of 3 s.
        Runtime.RunFrames(6, Step);

        Assert.Equal(["line intro_1", "dialogue end True", "signal boom 3", "finished"], notices);
        Assert.Equal(["stopped T_Intro"], info.Calls);
        Assert.True(cutscene.IsInactive);
        Assert.False(Prop(cutscene).GameObject.ActiveSelf);          // kept: activation finalises by default
        Assert.Equal(0f, Prop(cutscene).LocalPosition.X);            // put back: the move asked to revert
        Assert.Equal(2f, hero.Position.X, 4);
        Assert.NotEqual(9f, hero.Position.Y);                        // the switched-off item never ran
        // The prop was switched off at 2 s, so this also shows that the item at 2.75 s runs on an
        // inactive actor.
        Assert.Equal(1, Prop(cutscene).GetComponent<CashEvent>()!.Runs);

        // Stopping a cutscene that has already ended raises no second notice.
        cutscene.Stop();
        Assert.Single(notices, n => n == "finished");
    }

    [Fact]
    public void Skip_marks_the_info_runs_the_rest_at_once_ignoring_holds_and_finishes_normally()
    {
        var info = new RecordingInfo();
        var cutscene = Load(info);
        cutscene.Play();
        Runtime.RunFrames(3, Step); // held by the line at 0.5 s
        // All the remaining work happens inside this call, as no frame is run before the checks.
        // The line that was holding is not raised again, and the dialogue end fires without
        // waiting for a click.
        cutscene.Skip();
        Assert.Equal(["skipped", "stopped T_Intro"], info.Calls);
        Assert.Equal(["line intro_1", "dialogue end True", "signal boom 3", "finished"], notices);
        Assert.Equal(2f, hero.Position.X, 4);
        Assert.False(Prop(cutscene).GameObject.ActiveSelf);
        Assert.Equal(1, Prop(cutscene).GetComponent<CashEvent>()!.Runs);
        Assert.False(cutscene.IsSkipping);
        Assert.True(cutscene.IsInactive);
    }

    [Fact]
    public void Cancel_reverts_by_the_cancel_modes_and_raises_cancelled_only()
    {
        var info = new RecordingInfo();
        var cutscene = Load(info);
        cutscene.Play();
        Runtime.RunFrames(3, Step); // held by the line at 0.5 s
        // Jumps from the held line to 1.5 s, past the dialogue end, so nothing holds. The prop's
        // move ended at 1 s and therefore stands at its target.
        cutscene.SkipToNextDialogueEnd(pastIt: true);
        Assert.Equal(4f, Prop(cutscene).LocalPosition.X, 4);
        Runtime.RunFrames(3, Step); // past 2 s: the prop is switched off
        Assert.False(Prop(cutscene).GameObject.ActiveSelf);

        // Unlike a normal end, a cancel also undoes what would have been kept: the prop is
        // switched on again and the hero goes back to the start of his walk. The info object is
        // told nothing.
        cutscene.Cancel();
        Assert.Equal("cancelled", notices[^1]);
        Assert.DoesNotContain("finished", notices);
        Assert.Empty(info.Calls);
        Assert.True(Prop(cutscene).GameObject.ActiveSelf);
        Assert.Equal(0f, Prop(cutscene).LocalPosition.X);
        Assert.Equal(0f, hero.Position.X);
        cutscene.Cancel();
        Assert.Single(notices, n => n == "cancelled");
    }

    [Fact]
    public void Skipping_to_the_next_dialogue_end_lands_on_it_or_past_it()
    {
        var onIt = Load();
        onIt.Play();
        Runtime.RunFrames(3, Step);
        onIt.SkipToNextDialogueEnd(pastIt: false);
        Assert.Equal(1.5f, onIt.RunningTime);
        Assert.True(onIt.IsHeld, "landing on the dialogue end fires it, and it waits for a click");
        Assert.Equal("dialogue end True", notices[^1]);
        Assert.Equal(1f, hero.Position.X, 4); // the walk caught up to 1.5 s

        // The second half shares the hero and the notices with the first, so the old cutscene is
        // destroyed at once and both are reset before loading again.
        notices.Clear();
        EngineObject.DestroyImmediate(onIt.GameObject);
        hero.Position = Vector3.Zero;
        var past = Load();
        past.Play();
        Runtime.RunFrames(3, Step);
        past.SkipToNextDialogueEnd(pastIt: true);
        // Going past the dialogue end neither fires it nor holds. The clock stands at 1.5 s, and
        // the next frame brings it to 1.75.
        Assert.False(past.IsHeld);
        Assert.DoesNotContain("dialogue end True", notices);
        Runtime.RunFrames(1, Step);
        Assert.Equal(1.75f, past.RunningTime);
    }

    [Fact]
    public void Pause_and_resume_stop_time_and_a_registered_game_kind_holds_until_it_ends()
    {
        // Has to come before the load, because a template with an unregistered kind is refused.
        CutsceneItemKinds.Register("letter", () => new LetterStep());
        WriteContent("Cutscenes/Letter.json", """
            { "duration": 2, "groups": [{ "name": "Director", "tracks": [{ "name": "Letters", "items": [{ "kind": "letter", "time": 1 }] }] }] }
            """);
        var cutscene = CutsceneAssets.Load("Letter")!;
        cutscene.Play();
        Runtime.RunFrames(2, Step);
        cutscene.Pause();
        Runtime.RunFrames(4, Step);
        Assert.Equal(0.5f, cutscene.RunningTime);
        cutscene.Resume();
        // Four frames would carry the clock from 0.5 to 1.5 s, but the letter at 1 s holds it
        // there until EndEvent is called.
        Runtime.RunFrames(4, Step);
        var letter = Assert.Single(LetterStep.Live, l => l.Cutscene == cutscene);
        Assert.True(letter.IsRunning);
        Assert.Equal(1f, cutscene.RunningTime);
        letter.EndEvent();
        bool finished = false;
        cutscene.Finished += _ => finished = true;
        // The last four frames cover the second that is left, up to the duration of 2 s.
        Runtime.RunFrames(4, Step);
        Assert.True(finished);
    }

    [Fact]
    public void Replay_starts_over_from_the_reverted_start_without_holding()
    {
        var cutscene = Load();
        cutscene.Play();
        Runtime.RunFrames(2, Step);
        // Called while the line at 0.5 s holds. The prop is back at its start before another frame
        // runs.
        cutscene.Replay();
        Assert.True(cutscene.IsReplaying);
        Assert.Equal(0f, Prop(cutscene).LocalPosition.X);
        // Thirteen frames make 3.25 s, just over the duration, so the end is reached only if
        // neither the line nor the dialogue end holds this time. The line is still raised again,
        // which makes two.
        Runtime.RunFrames(13, Step);
        Assert.Equal("finished", notices[^1]);
        Assert.Equal(2, notices.Count(n => n == "line intro_1"));
        Assert.False(cutscene.IsReplaying);
    }
}
