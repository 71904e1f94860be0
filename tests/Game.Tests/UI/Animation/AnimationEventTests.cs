/*
 * Checks the effects and sounds that animations set off. An effect is described by one text of
 * seven fields split by '|', which AnimationEventParam parses and AnimationEventEffects.Play or a
 * receiver component turns into a spawned object. The sound tests build a small controller from
 * JSON and read the fields of its AnimStateCheck behaviour. Time moves only through Frames, so
 * lifetimes and sound times can be counted in frames of 1/60 second.
 */
using System.Numerics;
using System.Text.Json;
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using QDRuna.UI;

namespace Game.Tests.UI.Animation;

/// <summary>Effects spawned by animation events, their parameter text, and the state sound's timing.</summary>
public sealed class AnimationEventTests : IDisposable
{
    const float Frame = 1f / 60f;
    const string Effect = "Role/WaveSparkle";

    /// <summary>
    /// Uses the content directory because the effects are loaded from it by path.
    /// </summary>
    readonly Runtime runtime = new(new RuntimeOptions { ContentDirectory = Platform.Storage.StoragePaths.FindContentDirectory()! });

    public void Dispose() => runtime.Dispose();

    void Frames(int count)
    {
        for (int i = 0; i < count; i++) runtime.Step(Frame);
    }

    /// <summary>
    /// Matches the start of the name, so an instance with a suffix still counts, and leaves out
    /// inactive objects, so an effect that has been switched off counts as gone.
    /// </summary>
    static GameObject[] Spawned() => [.. GameObject.FindObjectsOfType<Transform>().Select(t => t.GameObject).Where(g => g.Name.StartsWith("WaveSparkle", StringComparison.Ordinal) && g.ActiveInHierarchy)];

    /// <summary>
    /// The fields are the effect name, x, y, z, the follow flag, the time to exist and the play
    /// time. The name gains the "Effects/Particle/" prefix when it becomes a path, but is written
    /// back without it.
    /// </summary>
    [Fact]
    public void The_text_form_reads_seven_fields_in_the_invariant_culture_and_writes_them_back()
    {
        var param = new AnimationEventParam("Role/WaveSparkle|0|1.5|-0.25|False|2|0.3");
        Assert.True(param.IsValid);
        Assert.Equal("Effects/Particle/Role/WaveSparkle", param.EffectPath);
        Assert.Equal(new Vector3(0, 1.5f, -0.25f), param.Pos);
        Assert.False(param.isFllow);
        Assert.Equal((2f, 0.3f), (param.existTime, param.PlayTime));
        Assert.Equal("Role/WaveSparkle|0|1.5|-0.25|False|2|0.3", param.EventParam());
    }

    /// <summary>
    /// The cases are, in order: six fields, a decimal comma, a flag that is not a boolean, a number
    /// that is not finite, a path that climbs out of the effects folder, a rooted path and an empty
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Role/WaveSparkle|0|1.5|0|False|2")]
    [InlineData("Role/WaveSparkle|0|1,5|0|False|2|0")]
    [InlineData("Role/WaveSparkle|0|1.5|0|maybe|2|0")]
    [InlineData("Role/WaveSparkle|0|NaN|0|False|2|0")]
    [InlineData("../../Templates/Level/Grid/Grid|0|0|0|False|2|0")]
    [InlineData("/etc/passwd|0|0|0|False|2|0")]
    [InlineData("|0|0|0|False|2|0")]
    public void A_bad_parameter_text_logs_and_spawns_nothing(string text)
    {
        using var log = new LogCapture("Param is Error : " + text, thisThreadOnly: true);
        var animated = new GameObject("Animated");
        animated.AddComponent<AnimationEventPlayEffect>().PlayEffect(text);
        var param = new AnimationEventParam(text);
        Assert.False(param.IsValid);
        Assert.Equal("", param.EffectName);
        // The text is parsed twice, once inside PlayEffect and once by the constructor above, and
        // each parse logs one line.
        Assert.Equal(2, log.Lines.Count);
        Assert.Empty(Spawned());
    }

    [Fact]
    public void An_effect_left_behind_stays_at_its_point_and_is_removed_after_its_time()
    {
        var animated = new GameObject("Animated");
        animated.Transform.Position = new Vector3(2, 3, 0);
        animated.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var effect = AnimationEventEffects.Play(animated, Effect + "|0|1.5|0|False|0.5|0")!;
        Assert.Null(effect.Transform.Parent);
        // Taken before the object moves. The offset of 1.5 turned by 30 degrees is about (-0.75,
        // 1.30), so the effect belongs near (1.25, 4.30).
        var expected = animated.Transform.TransformPoint(new Vector3(0, 1.5f, 0));
        Assert.Equal(expected.X, effect.Transform.Position.X, 4);
        Assert.Equal(expected.Y, effect.Transform.Position.Y, 4);
        Assert.Equal(60f, effect.Transform.EulerAngles.Z, 2);
        animated.Transform.Position = new Vector3(-5, 0, 0);
        // 20 frames are 0.33 s, inside the 0.5 s lifetime, so the effect must still be at its
        // point; 40 frames are 0.67 s and it must be gone.
        Frames(20);
        Assert.Equal(expected.X, effect.Transform.Position.X, 4);
        Frames(20);
        Assert.Empty(Spawned());
    }

    /// <summary>
    /// The offset is local to the parent, so moving the object to x 4 puts the effect at 4 + 0.5 =
    /// 4.5.
    /// </summary>
    [Fact]
    public void A_following_effect_moves_with_its_object()
    {
        var animated = new GameObject("Animated");
        var effect = AnimationEventEffects.Play(animated, Effect + "|0.5|1|0|True|2|0")!;
        Assert.Same(animated.Transform, effect.Transform.Parent);
        animated.Transform.Position = new Vector3(4, 0, 0);
        Assert.Equal(4.5f, effect.Transform.Position.X, 4);
    }

    /// <summary>
    /// SendMessage reaches both components, yet one effect may appear. The second object shows that
    /// AnimationEventItem does spawn when it is alone; no frames run, so the first effect is still
    /// there and the total is 2.
    /// </summary>
    [Fact]
    public void An_object_with_both_receivers_spawns_one_effect_per_event()
    {
        var animated = new GameObject("Animated");
        animated.AddComponent<AnimationEventItem>();
        animated.AddComponent<AnimationEventPlayEffect>();
        animated.SendMessage("PlayEffect", Effect + "|0|1|0|True|2|0");
        Assert.Single(Spawned());
        var alone = new GameObject("Alone");
        alone.AddComponent<AnimationEventItem>().PlayEffect(Effect + "|0|1|0|True|2|0");
        Assert.Equal(2, Spawned().Length);
    }

    /// <summary>
    /// Builds an animator that rests in "Rest", so "Wave" is entered when a test asks for it. The
    /// behaviour kinds are registered before the JSON that names them is read. The curves hold a
    /// constant 1 and change nothing visible.
    /// </summary>
    static Animator SoundAnimator(float sfxTime)
    {
        AnimStateBehaviours.Register();
        string json = $$"""
            { "clips": { "Wave": { "length": 1, "loop": true, "curves": [{ "path": "", "property": "localScale.z", "keys": [[0, 1], [1, 1]] }] },
                         "Rest": { "length": 1, "loop": true, "curves": [{ "path": "", "property": "localScale.z", "keys": [[0, 1], [1, 1]] }] } },
              "layers": [{ "name": "Base Layer", "default": "Rest", "states": [
                { "name": "Wave", "clip": "Wave", "behaviours": [{ "kind": "AnimStateCheck", "fields": { "sfxTime": {{sfxTime}}, "sfxName": "Pop" } }] },
                { "name": "Rest", "clip": "Rest", "behaviours": [{ "kind": "StateMachineListener" }] }] }] }
            """;
        using var doc = JsonDocument.Parse(json);
        var animator = new GameObject("Waver").AddComponent<Animator>();
        animator.RuntimeController = AnimatorJson.Read("Waver", doc.RootElement);
        return animator;
    }

    [Fact]
    public void A_state_sound_at_time_zero_plays_in_the_states_first_frame()
    {
        var animator = SoundAnimator(0);
        animator.Play("Wave");
        Frames(1);
        var check = Assert.Single(animator.GetBehaviours<AnimStateCheck>());
        Assert.Equal(("Pop", true), (check.sfxName, check._sfxPlayed));
    }

    /// <summary>
    /// One frame plus ten make 11/60 = 0.183 s, below the 0.25 s sound time; five more make 16/60 =
    /// 0.267 s, past it.
    /// </summary>
    [Fact]
    public void A_state_sound_waits_for_its_time_counting_each_frame_once_and_plays_again_on_the_next_visit()
    {
        var animator = SoundAnimator(0.25f);
        animator.Play("Wave");
        Frames(1);
        var check = Assert.Single(animator.GetBehaviours<AnimStateCheck>());
        for (int i = 0; i < 10; i++)
        {
            Frames(1);
            // An extra update with no elapsed time must not add to the counted time, or _time
            // would run ahead of the 11 frames.
            animator.Update(0);
        }
        Assert.Equal(11 * (double)Frame, check._time, 6);
        Assert.False(check._sfxPlayed);
        Frames(5);
        Assert.True(check._sfxPlayed);
        // Leaving and entering again must clear the played flag. One frame into the new visit is
        // still before 0.25 s, so the flag reads false.
        animator.Play("Rest");
        Frames(1);
        animator.Play("Wave");
        Frames(1);
        Assert.False(check._sfxPlayed);
    }
}
