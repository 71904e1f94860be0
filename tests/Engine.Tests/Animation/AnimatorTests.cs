/*
 * Tests the animator from its JSON asset to its effects: state changes, blends, clip events, state
 * behaviours, controller swaps and name hashes. The constructor writes a sample controller and
 * registers its behaviour kind, Spawn builds an object that uses it, and the tests then advance
 * the runtime by fixed steps and compare states, poses and recorded calls. StepReceiver and
 * CountingBehaviour are the recorders: the first notes clip events with their frame, the second
 * notes the callbacks of the Wave state. Expected frame numbers follow from the step length and
 * the clip times, so changing either means working them out again.
 */
using Engine.Tests.Core;
using Platform;
using Platform.Animation;

namespace Engine.Tests.Animation;

/// <summary>
/// The animator finds these methods by the function names in the clips' events, so they must match
/// the "OnStep" and "OnWaveEnd" of the JSON. The frame number in each entry lets a test check when
/// an event fired as well as that it fired.
/// </summary>
public class StepReceiver : Behaviour
{
    public readonly List<string> Calls = [];
    void OnStep(string foot) => Calls.Add($"step {foot} @{Time.FrameCount}");
    void OnWaveEnd() => Calls.Add($"wave end @{Time.FrameCount}");
}

/// <summary>
/// Made by the factory registered as "Counting". Its label comes from the asset's "fields" through
/// Configure, so "hand" in a recorded call also shows that the fields were passed on.
/// </summary>
public class CountingBehaviour : StateMachineBehaviour
{
    public readonly List<string> Calls = [];
    string label = "";

    public override void Configure(DataRecord fields) => label = fields.String("label");
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) => Calls.Add($"{label} enter {state.Name}");
    /// <summary>
    /// Carries no label or state name, because the test counts these entries and does not compare
    /// them in order.
    /// </summary>
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layerIndex) => Calls.Add("update");
    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) => Calls.Add($"{label} exit {state.Name}");
}

public class AnimatorTests : CoreTest
{
    /// <summary>
    /// An eighth of a second is exact in binary floating point, so summed steps land exactly on
    /// event times such as 0.25, 0.5 and 1 s, and an event is not pushed to a neighbouring frame by
    /// rounding.
    /// </summary>
    const float Step = 0.125f;

    /// <summary>
    /// The slopes in the keys match the straight line between them, so values are easy to work out:
    /// Idle gives y = t, Walk gives x = 2t and Wave turns Hand by 90 degrees a second. Walk runs at
    /// speed 2, so its 0.5 s clip takes 0.25 s. Wave needs both the trigger and State equal to 2.
    /// The Face layer names no default and has no clip.
    /// </summary>
    const string Character = """
        {
          "parameters": [
            { "name": "Walk", "type": "Bool" }, { "name": "State", "type": "Int" },
            { "name": "ChangeState", "type": "Trigger" }, { "name": "fast", "type": "Bool", "default": true }
          ],
          "clips": {
            "Idle": { "length": 1, "loop": true,
                      "curves": [{ "path": "", "property": "localPosition.y", "keys": [[0, 0, 0, 1], [1, 1, 1, 0]] }],
                      "events": [{ "time": 0.5, "function": "OnStep", "string": "idle" }] },
            "Walk": { "length": 0.5, "loop": true,
                      "curves": [{ "path": "", "property": "localPosition.x", "keys": [[0, 0, 0, 2], [0.5, 1, 2, 0]] }],
                      "events": [{ "time": 0.25, "function": "OnStep", "string": "left" }] },
            "Wave": { "length": 1,
                      "curves": [{ "path": "Hand", "property": "localEulerAngles.z", "keys": [[0, 0, 0, 90], [1, 90, 90, 0]] }],
                      "events": [{ "time": 1, "function": "OnWaveEnd" }] }
          },
          "layers": [
            { "name": "Base Layer", "default": "Idle",
              "states": [
                { "name": "Idle", "clip": "Idle" },
                { "name": "Walk", "clip": "Walk", "speed": 2 },
                { "name": "Wave", "clip": "Wave", "behaviours": [{ "kind": "Counting", "fields": { "label": "hand" } }] }
              ],
              "transitions": [
                { "from": "Idle", "to": "Walk", "conditions": [{ "parameter": "Walk", "mode": "If" }], "duration": 0.25 },
                { "from": "Walk", "to": "Idle", "conditions": [{ "parameter": "Walk", "mode": "IfNot" }] },
                { "from": "Any", "to": "Wave", "conditions": [{ "parameter": "ChangeState", "mode": "If" },
                                                              { "parameter": "State", "mode": "Equals", "threshold": 2 }] },
                { "from": "Wave", "to": "Idle", "hasExitTime": true, "exitTime": 1 }
              ] },
            { "name": "Face", "states": [{ "name": "Blink" }] }
          ]
        }
        """;

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before every one of them.
    /// </summary>
    public AnimatorTests()
    {
        // The file name without its extension is what Spawn sets as ControllerName.
        WriteContent("Animators/character.json", Character);
        StateMachineBehaviours.Register("Counting", () => new CountingBehaviour());
    }

    (Animator Animator, StepReceiver Receiver, Transform Hand) Spawn(string name = "C1")
    {
        var go = new GameObject(name);
        // Kept inactive while it is put together, so the controller name, the receiver and the
        // child are in place when the animator is first enabled.
        go.SetActive(false);
        var animator = go.AddComponent<Animator>();
        animator.ControllerName = "character";
        var receiver = go.AddComponent<StepReceiver>();
        // Wave's curve has the path "Hand", so the child must carry this name to be turned.
        var hand = new GameObject("Hand").Transform;
        hand.SetParent(go.Transform, false);
        go.SetActive(true);
        return (animator, receiver, hand);
    }

    [Fact]
    public void Clip_events_call_methods_by_name_with_their_text_and_each_pass_signals_the_clip_end()
    {
        var (animator, receiver, _) = Spawn();
        var ends = new List<string>();
        animator.ClipEnded += (_, layer, state) => ends.Add($"{layer}:{state.Name} @{Runtime.Time.FrameCount}");
        Runtime.RunFrames(17, Step); // 17 × 0.125 = 2.125 s of Idle
        // The event sits at 0.5 s, which is frame 4, and comes again one pass of 8 frames later,
        // at frame 12. The next would be frame 20, beyond the run.
        Assert.Equal(["step idle @4", "step idle @12"], receiver.Calls);
        Assert.Equal(["0:Idle @8", "0:Idle @16"], ends);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle") && info.IsName("Base Layer.Idle"));
        // Normalized time keeps counting whole passes, here two and an eighth, while the pose uses
        // the part within the pass: y = 0.125.
        Assert.Equal(2.125f, info.NormalizedTime, 4);
        Assert.Equal(0.125f, animator.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_bool_starts_a_blended_transition_and_triggers_are_used_up_by_the_transition_they_start()
    {
        var (animator, receiver, hand) = Spawn();
        Runtime.RunFrames(1, Step);
        animator.SetBool("Walk", true);
        // The blend lasts 0.25 s, or two frames. This frame starts it and the next one completes
        // it.
        Runtime.RunFrames(1, Step);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
        Runtime.RunFrames(1, Step);
        Assert.False(animator.IsInTransition(0));
        var walk = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(walk.IsName("Walk"));
        Assert.Equal(0.25f, walk.Length, 4);      // a 0.5 s clip at speed 2
        Assert.Equal(1f, walk.NormalizedTime, 4);  // 0.25 s of blend at speed 2
        // At speed 2 the event at 0.25 s of the clip is due after 0.125 s, which is the blend's
        // first frame.
        Assert.Contains("step left @2", receiver.Calls); // the blended-to state runs its events too

        animator.SetInteger("State", 2);
        animator.SetTrigger("ChangeState");
        Runtime.RunFrames(1, Step);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        // State stays 2, so the used-up trigger is what keeps the Any transition from starting
        // Wave again later.
        Assert.False(animator.GetBool("ChangeState"));
        Runtime.RunFrames(3, Step); // the entering update ran the first step: 0.5 s
        Assert.Equal(45f, hand.LocalEulerAngles.Z, 2);
        Runtime.RunFrames(4, Step);
        Assert.Contains("wave end @11", receiver.Calls); // the wave clip holds its end at 1 s
        Runtime.RunFrames(3, Step); // exit time reached: back to Idle, and Walk is still set, so on to Walk
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));

        var counting = Assert.Single(animator.GetBehaviours<CountingBehaviour>());
        Assert.Equal("hand enter Wave", counting.Calls[0]);
        Assert.Equal("hand exit Wave", counting.Calls[^1]);
        // A lower bound, since the 1 s clip spans 8 frames of 0.125 s.
        Assert.True(counting.Calls.Count(c => c == "update") >= 8);
    }

    [Fact]
    public void Play_takes_effect_at_the_next_update_and_a_missing_state_does_nothing()
    {
        var (animator, _, _) = Spawn();
        Runtime.RunFrames(2, Step);
        animator.Play("Wave", 0, 0.5f);
        // Play has only noted the request; the current state changes in the update below.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // A zero-length update applies the request without moving time on, so the start point of
        // 0.5 can be checked as it was given.
        animator.Update(0);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        animator.Play("Dance");
        animator.CrossFade("Dance", 0.2f);
        animator.SetBool("nope", true);
        animator.Update(0);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.Contains(LogLines, l => l.Contains("no state 'Dance'"));
        // Play and CrossFade both asked for the missing state, yet one log line is expected, so
        // the message is not repeated for the same name.
        Assert.Single(LogLines, l => l.Contains("no state 'Dance'"));

        // The hash of the short name and that of the name with its layer both find the state. The
        // lookup stays within the given layer, so Walk is not found in layer 1.
        Assert.True(animator.HasState(0, Animator.StringToHash("Walk")));
        Assert.True(animator.HasState(0, Animator.StringToHash("Base Layer.Walk")));
        Assert.False(animator.HasState(1, Animator.StringToHash("Walk")));
        Assert.Equal(2, animator.LayerCount);
        Assert.Equal("Face", animator.GetLayerName(1));
        Assert.True(animator.GetBool("fast"));
    }

    [Fact]
    public void A_state_asked_for_before_the_first_enable_is_there_and_plays_once_the_object_shows()
    {
        var go = new GameObject("Hidden");
        go.SetActive(false);
        var animator = go.AddComponent<Animator>();
        animator.ControllerName = "character";
        animator.Play("Wave", -1, 0f);
        // Without the ChangeState trigger this value cannot start Wave by itself, so Wave below
        // must come from the early Play. It also shows that enabling does not reset a parameter
        // set beforehand.
        animator.SetInteger("State", 2);
        Assert.DoesNotContain(LogLines, l => l.Contains("[Animator]"));

        go.SetActive(true);
        Runtime.RunFrames(1, Step);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.Equal(2, animator.GetInteger("State"));
    }

    [Fact]
    public void Speed_zero_holds_the_pose_and_a_cross_fade_blends_the_values()
    {
        var (animator, _, _) = Spawn();
        Runtime.RunFrames(4, Step); // the first update enters Idle and runs it: 0.5 s
        animator.Speed = 0;
        Runtime.RunFrames(5, Step);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        animator.Speed = 1;
        // Three frames make 0.375 s, so Walk's weight is 0.375 / 0.5 = 0.75. At speed 2 its clip
        // has run 0.75 s, 0.25 s into the second pass, where x = 0.5; 0.75 × 0.5 gives 0.375. The
        // Walk parameter is still false, so after the blend the way back to Idle would be open;
        // the check must come before that.
        animator.CrossFadeInFixedTime("Walk", 0.5f);
        Runtime.RunFrames(3, Step); // a quarter second into a half-second blend
        Assert.True(animator.IsInTransition(0));
        // Walk (speed 2) at 0.75 s is a quarter into its second pass: x = 0.5, weighted 0.75 against the 0 it started from.
        Assert.Equal(0.375f, animator.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Clips_are_shared_by_animators_of_one_asset_so_edited_event_lists_hold_for_all()
    {
        var (first, firstReceiver, _) = Spawn("First");
        var (second, secondReceiver, _) = Spawn("Second");
        // The same object, not an equal copy, which is why the edit made through the first
        // animator shows in the second.
        Assert.Same(first.RuntimeController, second.RuntimeController);
        var idle = first.RuntimeController!.FindClip("Idle")!;
        idle.Events.Clear();
        // An event at the very end of a looping clip fires as the pass ends, at frame 8. The ninth
        // frame shows that it does not fire again at the start of the next pass.
        idle.AddEvent(new AnimationEvent(idle.Length, "OnStep", "over"));
        Runtime.RunFrames(9, Step);
        Assert.Equal(["step over @8"], firstReceiver.Calls);
        Assert.Equal(["step over @8"], secondReceiver.Calls);
    }

    [Fact]
    public void Swapping_the_controller_starts_its_layers_afresh()
    {
        var (animator, _, _) = Spawn();
        Runtime.RunFrames(3, Step);
        // The layer names no default state, so its one state, Sit, is expected to be entered.
        var other = AnimatorJson.Read("other", System.Text.Json.JsonDocument.Parse("""
            { "layers": [{ "name": "Base Layer", "states": [{ "name": "Sit" }] }] }
            """).RootElement);
        animator.RuntimeController = other;
        animator.Update(0);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Sit"));
        Assert.Equal(1, animator.LayerCount);
    }

    [Fact]
    public void A_broken_asset_logs_and_leaves_the_animator_idle()
    {
        // The state refers to a clip the asset does not define. The failure is expected as a log
        // line with no controller and no layers, and the two frames must run without an exception.
        WriteContent("Animators/broken.json", """{ "layers": [{ "states": [{ "name": "A", "clip": "Missing" }] }] }""");
        var go = new GameObject("Broken");
        go.SetActive(false);
        var animator = go.AddComponent<Animator>();
        animator.ControllerName = "broken";
        go.SetActive(true);
        Runtime.RunFrames(2);
        Assert.Null(animator.RuntimeController);
        Assert.Equal(0, animator.LayerCount);
        Assert.Contains(LogLines, l => l.Contains("unknown clip 'Missing'"));
    }

    /// <summary>The CRC-32 of the name's UTF-8 bytes, bit by bit from the encoder's bytes.</summary>
    static int Crc32OfUtf8(string name)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in System.Text.Encoding.UTF8.GetBytes(name))
        {
            // Mixes the byte into the low bits; the loop then shifts right once per bit and
            // applies the polynomial when the bit shifted out was 1.
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        // CRC-32 ends by inverting the bits. The cast is unchecked because a result with its top
        // bit set does not fit a positive int.
        return unchecked((int)~crc);
    }

    /// <summary>
    /// The cases cover plain ASCII, characters of three UTF-8 bytes, and an emoji that is two chars
    /// in the string but four bytes in UTF-8, so hashing the chars directly would fail.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Base Layer.Walk")]
    [InlineData("走路_idle")]
    [InlineData("emoji \U0001F600 wave")]
    public void A_name_hashes_to_the_crc32_of_its_utf8_bytes(string name)
    {
        Assert.Equal(Crc32OfUtf8(name), Animator.StringToHash(name));
        // The well-known check value of CRC-32, which ties the result to the standard and not just
        // to the helper above.
        Assert.Equal(unchecked((int)0xCBF43926), Animator.StringToHash("123456789"));
        // UTF8.GetBytes replaces a lone surrogate with the bytes of U+FFFD, so the animator's hash
        // must treat it the same way.
        Assert.Equal(Crc32OfUtf8("lone \uD800 surrogate"), Animator.StringToHash("lone \uD800 surrogate"));
    }
}
