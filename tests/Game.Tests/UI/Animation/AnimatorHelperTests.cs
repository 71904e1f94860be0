/*
 * Checks the callbacks that report the end of an animator state. AnimatorExtend registers a
 * callback while starting a state, AnimatorOverCallMgr holds it under a key made from the
 * animator, and an AnimatorOverCall component on the object takes part in delivering it.
 * AnimatorStateController is a separate route with Start and Complete events. All animators in a
 * test share one controller data object, so preparing one of them could disturb another, which one
 * test checks.
 */
using System.Text.Json;
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using QDRuna.UI;

namespace Game.Tests.UI.Animation;

/// <summary>End callbacks of animator states, the clip events they leave alone, and the state controller's reports.</summary>
public sealed class AnimatorHelperTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly FrameworkRuntime fw = new();
    /// <summary>
    /// One object for all animators of a test, so their clips are the same instances.
    /// </summary>
    readonly AnimatorControllerData shared = Controller();

    public void Dispose() => fw.Dispose();

    /// <summary>Two held states of half a second; "A" calls "Ping" half-way.</summary>
    static AnimatorControllerData Controller()
    {
        const string json = """
            { "clips": {
                "A": { "length": 0.5, "curves": [{ "path": "", "property": "localScale.z", "keys": [[0, 1], [0.5, 1]] }],
                       "events": [{ "time": 0.25, "function": "Ping", "string": "a" }] },
                "B": { "length": 0.5, "curves": [{ "path": "", "property": "localScale.z", "keys": [[0, 1], [0.5, 1]] }] } },
              "layers": [{ "name": "Base Layer", "default": "B", "states": [{ "name": "A", "clip": "A" }, { "name": "B", "clip": "B" }] }] }
            """;
        using var doc = JsonDocument.Parse(json);
        return AnimatorJson.Read("Helpers", doc.RootElement);
    }

    /// <summary>
    /// Receives the clip's own event by its method name, which shows whether that event still fires
    /// beside the end callbacks.
    /// </summary>
    sealed class PingCounter : Behaviour
    {
        public int pings;
        public void Ping(string text) => pings++;
    }

    Animator NewAnimator(string name = "Animated")
    {
        var go = new GameObject(name);
        go.AddComponent<PingCounter>();
        var animator = go.AddComponent<Animator>();
        animator.RuntimeController = shared;
        return animator;
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++) fw.Runtime.Step(Frame);
    }

    /// <summary>
    /// With no such state there is no clip end to wait for, so the callback runs inside the call:
    /// both counters are 1 although no frame has run. The log switch must be on for the messages to
    /// appear.
    /// </summary>
    [Fact]
    public void A_missing_state_calls_back_before_play_returns_and_logs_with_the_switch_on()
    {
        fw.EnableLog();
        using var log = new LogCapture("没有：", thisThreadOnly: true);
        var animator = NewAnimator();
        int played = 0, faded = 0;
        AnimatorExtend.Play(animator, "Nope", () => played++);
        AnimatorExtend.CrossFade(animator, "Gone", 0.1f, () => faded++);
        Assert.Equal((1, 1), (played, faded));
        Assert.Contains(log.Lines, l => l.Contains("没有：NopeState"));
        Assert.Contains(log.Lines, l => l.Contains("没有：Gone State名字"));
    }

    [Fact]
    public void One_registration_serves_one_clip_end_and_the_same_callback_is_held_once()
    {
        var animator = NewAnimator();
        int ends = 0;
        // Kept in a variable because the same delegate must be passed twice; two separate lambdas
        // would count as different callbacks.
        Action call = () => ends++;
        AnimatorExtend.Play(animator, "A", call);
        AnimatorExtend.Play(animator, "A", call);
        Frames(40);
        Assert.Equal(1, ends);
        // Plays on without registering. The end of "B" must not call back, since the registration
        // was used up by the end of "A".
        animator.Play("B");
        Frames(40);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_shared_clip_keeps_its_own_events_after_an_animator_using_it_was_prepared()
    {
        var prepared = NewAnimator("Prepared");
        var other = NewAnimator("Other");
        int ends = 0;
        AnimatorExtend.Play(prepared, "A", () => ends++);
        other.Play("A");
        Frames(40);
        Assert.Equal(1, ends);
        Assert.Equal(1, prepared.GetComponent<PingCounter>()!.pings);
        Assert.Equal(1, other.GetComponent<PingCounter>()!.pings);
        // Ping is still the one event on the shared clip, so the end marker was not written into
        // the data that the other animator uses.
        Assert.Single(shared.Clips.First(c => c.Name == "A").Events);
    }

    /// <summary>
    /// A fade with a null callback replaces the wait for "A", so first stays 0 even though the clip
    /// of "B" ends. The later registration must still work, which gives (0, 1).
    /// </summary>
    [Fact]
    public void After_a_fade_without_callback_the_waiting_callback_is_dropped_and_the_next_registration_gets_its_end_callback()
    {
        var animator = NewAnimator();
        int first = 0, second = 0;
        AnimatorExtend.Play(animator, "A", () => first++);
        AnimatorExtend.CrossFade(animator, "B", 0, null);
        Frames(40);
        Assert.Equal(0, first);
        AnimatorExtend.Play(animator, "A", () => second++);
        Frames(40);
        Assert.Equal((0, 1), (first, second));
    }

    /// <summary>
    /// The callback receives the layer index and the state's name hash, here 0 and the hash of "A".
    /// It is then added and removed before "B" plays, so the list stays at one entry.
    /// </summary>
    [Fact]
    public void A_state_callback_hears_each_layer_with_its_state_at_the_clip_end_until_removed()
    {
        var animator = NewAnimator();
        var heard = new List<(int, int)>();
        Action<int, int> call = (layer, hash) => heard.Add((layer, hash));
        AnimatorExtend.Play(animator, "A", null);
        AnimatorExtend.AddOverCall(animator, call);
        Frames(40);
        Assert.Equal([(0, Animator.StringToHash("A"))], heard);
        AnimatorExtend.AddOverCall(animator, call);
        AnimatorExtend.RemoveOverCall(animator, call);
        animator.Play("B");
        Frames(40);
        Assert.Single(heard);
    }

    [Fact]
    public void A_removed_marker_drops_the_waiting_callbacks()
    {
        var animator = NewAnimator();
        int ends = 0;
        AnimatorExtend.Play(animator, "A", () => ends++);
        // The key is taken while the animator is intact, and the entry is checked first, so its
        // absence later is due to the destroyed marker.
        var key = AnimatorOverCallMgr.KeyOf(animator);
        Assert.True(AnimatorOverCallMgr.Instance!.callManager.ContainsKey(key));
        EngineObject.Destroy(animator.GetComponent<AnimatorOverCall>()!);
        Frames(40);
        Assert.False(AnimatorOverCallMgr.Instance.callManager.ContainsKey(key));
        Assert.Equal(0, ends);
    }

    /// <summary>
    /// No frame runs after the fade starts, so the animator still names "A" as current while the
    /// helper already answers with the target "B".
    /// </summary>
    [Fact]
    public void The_effective_state_is_the_one_faded_to_during_a_fade()
    {
        var animator = NewAnimator();
        animator.Play("A");
        Frames(2);
        animator.CrossFade("B", 0.5f);
        Assert.True(AnimatorExtension.GetEffectiveAnimatorStateInfo(animator, 0).IsName("B"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
    }

    [Fact]
    public void The_controller_reports_start_at_once_and_completion_once_to_a_handler_that_joins_late()
    {
        var animator = NewAnimator();
        var controller = animator.GameObject.AddComponent<AnimatorStateController>();
        int started = 0, completed = 0;
        controller.Start += () => started++;
        controller.Play("A", 0);
        Assert.Equal(1, started);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        Frames(40);
        // The clip has ended, but with no Complete handler the controller does not mark itself
        // complete. It holds the report until a handler joins, then gives it once; a new Play arms
        // it again.
        Assert.False(controller.isComplete);
        controller.Complete += () => completed++;
        Frames(2);
        Assert.Equal(1, completed);
        Frames(10);
        Assert.Equal(1, completed);
        controller.Play("A", 0);
        Frames(40);
        Assert.Equal(2, completed);
    }
}
