/*
 * Pins down how tweens keep time, loop, nest in sequences and end. A tween shows its start value
 * in the first frame after it is made, so after n frames it has run n − 1 steps, and the expected
 * values below rest on that. Tweens are registered with Tweening, which can kill them by target,
 * and are advanced by the Runtime that CoreTest supplies. A completion callback runs when a tween
 * finishes or is killed with completion, but not when it is simply killed or loses its target.
 */
using System.Numerics;
using Engine.Tests.Core;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTests : CoreTest
{
    /// <summary>
    /// A quarter second is exact in binary, so sums of steps meet 0.5 s and 1 s exactly and ends
    /// fall on known frames.
    /// </summary>
    const float Step = 0.25f;

    Transform NewTransform(string name = "Icon") => new GameObject(name).Transform;

    /// <summary>
    /// OutQuad at 0.5 is 1 − 0.5² = 0.75. The Back and Elastic eases leave the range 0 to 1 on
    /// purpose, and each Out form mirrors its In form: OutBack gives 1 − (−0.0876975) = 1.0876975.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    public void Eases_follow_the_standard_equations_at_sample_points(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
        // The ends need their own check because some formulas miss them: 1 − 2^(−10t) gives about
        // 0.99902 at t = 1, so OutExpo has to treat the end as a special case.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void A_move_shows_its_start_in_its_first_frame_then_runs_its_duration_and_completes_once()
    {
        var icon = NewTransform();
        int completed = 0;
        icon.TweenMove(new Vector3(8, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        var xs = new List<float>();
        // Eight units in 1 s is 2 a frame after the first. The sixth frame is one past the end, to
        // show that the value stays and the callback does not run again.
        for (int i = 0; i < 6; i++)
        {
            Runtime.Step(Step);
            xs.Add(icon.Position.X);
        }
        Assert.Equal([0f, 2f, 4f, 6f, 8f, 8f], xs);
        Assert.Equal(1, completed);
        Assert.False(Tweening.IsTweening(icon));
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_eases_are_found_by_name()
    {
        var icon = NewTransform();
        icon.TweenLocalMoveY(10f, 1f);
        var named = NewTransform("Named");
        named.TweenLocalMoveX(10f, 1f).SetEase("OutBack");
        // An unknown name is logged and leaves the default ease in place, so z reaches 7.5 just as
        // the plain tween does. The x and z tweens share a transform but write only their own
        // axis.
        named.TweenLocalMoveZ(10f, 1f).SetEase("NoSuchEase");
        Runtime.RunFrames(3, Step);
        Assert.Equal(7.5f, icon.LocalPosition.Y, 4);
        Assert.Equal(10.876975f, named.LocalPosition.X, 4);
        Assert.Equal(7.5f, named.LocalPosition.Z, 4);
        Assert.Contains(LogLines, l => l.Contains("NoSuchEase"));
    }

    [Fact]
    public void A_delay_holds_the_start_which_is_taken_when_the_delay_ends()
    {
        var icon = NewTransform();
        icon.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Runtime.RunFrames(2, Step);
        // Two frames have run 0.25 s of the 0.5 s delay. The third ends it and reads the start, 2;
        // two more frames cover half of the remaining 8 units, giving 6.
        icon.LocalPosition = new Vector3(2, 0, 0); // moved during the delay
        Runtime.RunFrames(1, Step);
        Assert.Equal(2f, icon.LocalPosition.X, 4);
        Runtime.RunFrames(2, Step);
        Assert.Equal(6f, icon.LocalPosition.X, 4);
    }

    [Fact]
    public void Restart_and_endless_yoyo_loops_and_kill_without_completing()
    {
        var restart = NewTransform("Restart");
        bool restartDone = false;
        restart.TweenLocalMoveX(4f, 0.5f).SetEase(Ease.Linear).SetLoops(2).OnComplete(() => restartDone = true);
        var yoyo = NewTransform("Yoyo");
        bool yoyoDone = false;
        var endless = yoyo.TweenLocalMoveX(4f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => yoyoDone = true);

        var seen = new List<(float, float)>();
        for (int i = 0; i < 6; i++)
        {
            Runtime.Step(Step);
            seen.Add((restart.LocalPosition.X, yoyo.LocalPosition.X));
        }
        // At 0.5 s the restarting tween already shows the start of its second cycle, 0, and never
        // the 4 it reached. Only the end of its last cycle stays on 4, while the yoyo turns round
        // there.
        Assert.Equal([(0f, 0f), (2f, 2f), (0f, 4f), (2f, 2f), (4f, 0f), (4f, 2f)], seen);
        Assert.True(restartDone);
        Assert.Equal(2, endless.CompletedLoops);

        // Kill returns how many tweens it ended, and the object stays where it was, at 2.
        Assert.Equal(1, Tweening.Kill(yoyo));
        Runtime.RunFrames(4, Step);
        Assert.Equal(2f, yoyo.LocalPosition.X);
        Assert.False(yoyoDone);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_runs_the_callback()
    {
        var icon = NewTransform();
        bool done = false;
        icon.TweenScale(3f, 1f).OnComplete(() => done = true);
        Runtime.RunFrames(2, Step);
        // Only a quarter of the second has run, so both the final scale and the callback must come
        // from the kill itself.
        Tweening.Kill(icon, complete: true);
        Assert.Equal(new Vector3(3), icon.LocalScale);
        Assert.True(done);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_time_scale_is_zero()
    {
        var scaled = NewTransform("Scaled");
        var unscaled = NewTransform("Unscaled");
        scaled.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) makes the tween follow unscaled time, so three frames still take it 0.5
        // s along while the other stays at its start.
        unscaled.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Runtime.Time.TimeScale = 0;
        Runtime.RunFrames(3, Step);
        Assert.Equal(0f, scaled.LocalPosition.X);
        Assert.Equal(0.5f, unscaled.LocalPosition.X, 4);
    }

    [Fact]
    public void A_from_tween_jumps_to_the_given_value_and_returns()
    {
        var icon = NewTransform();
        icon.LocalScale = new Vector3(2);
        // From swaps the ends: the given 0 is applied at once, before any frame runs, and the
        // scale held at that moment, 2, becomes the end.
        icon.TweenScale(0f, 0.5f).SetEase(Ease.Linear).From();
        Assert.Equal(Vector3.Zero, icon.LocalScale);
        Runtime.RunFrames(2, Step);
        Assert.Equal(new Vector3(1), icon.LocalScale);
        Runtime.RunFrames(1, Step);
        Assert.Equal(new Vector3(2), icon.LocalScale);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_dies_without_completing()
    {
        var icon = NewTransform();
        bool done = false;
        icon.TweenMove(Vector3.One, 1f).OnComplete(() => done = true);
        Runtime.RunFrames(1, Step);
        // The six frames that follow would be enough to finish the move, so the missing callback
        // shows that the tween died.
        EngineObject.DestroyImmediate(icon.GameObject);
        Runtime.RunFrames(6, Step);
        Assert.False(done);
        Assert.False(Tweening.IsTweening(icon));
    }

    [Fact]
    public void A_sequence_whose_nested_tween_loses_its_target_dies_without_completing()
    {
        var kept = NewTransform("Kept");
        var lost = NewTransform("Lost");
        bool done = false;
        var sequence = Tweening.Sequence()
            .Append(kept.TweenLocalMoveX(1f, 0.5f))
            .Append(lost.TweenLocalMoveX(1f, 0.5f))
            .OnComplete(() => done = true);
        Runtime.RunFrames(2, Step);
        // The object is destroyed 0.25 s in, while the first tween is still running and before the
        // lost one has had its turn. The whole sequence is killed rather than skipping the gap.
        EngineObject.DestroyImmediate(lost.GameObject);
        Runtime.RunFrames(8, Step);

        Assert.False(done);
        Assert.True(sequence.IsKilled);
    }

    [Fact]
    public void A_tween_ends_on_time_after_ten_hours_of_frames()
    {
        var icon = NewTransform();
        bool done = false;
        // 36,000 s at 50 frames a second is 1,800,000 frames, and the one that shows the start
        // makes one more. A float total would be too coarse: near 36,000 its steps are 1/256 s, so
        // adding 0.02 would really add 0.0195.
        icon.TweenLocalMoveX(1f, 36_000f).SetEase(Ease.Linear).OnComplete(() => done = true);
        Runtime.RunFrames(1, 1.0 / 50);
        for (int i = 0; i < 1_800_000 - 1; i++) Runtime.RunFrames(1, 1.0 / 50);
        Assert.False(done);
        Runtime.RunFrames(1, 1.0 / 50);
        Assert.True(done);
    }

    [Fact]
    public void Sequences_append_join_insert_wait_and_call_back_on_their_timeline()
    {
        var a = NewTransform("A");
        var b = NewTransform("B");
        var calls = new List<string>();
        // Join starts with the tween appended before it and lasts longer, so the next append waits
        // until 1.0 s. The callback is due there, the interval runs to 1.5 s, and a's second move
        // to 1.75 s. Insert uses an absolute time, so b drops between 0.25 and 0.5 s.
        Tweening.Sequence()
            .Append(a.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Join(b.TweenLocalMoveX(2f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add($"call {Runtime.Time.FrameCount}"))
            .AppendInterval(0.5f)
            .Append(a.TweenLocalMoveY(1f, 0.25f).SetEase(Ease.Linear).OnComplete(() => calls.Add($"a done {Runtime.Time.FrameCount}")))
            .Insert(0.25f, b.TweenLocalMoveY(-1f, 0.25f).SetEase(Ease.Linear))
            .OnComplete(() => calls.Add($"sequence done {Runtime.Time.FrameCount}"));
        Assert.False(Tweening.IsTweening(a)); // nested tweens do not run on their own

        Runtime.RunFrames(3, Step); // 0.5 s into the timeline
        Assert.Equal((1f, 1f, -1f), (a.LocalPosition.X, b.LocalPosition.X, b.LocalPosition.Y));
        Runtime.RunFrames(2, Step); // 1.0 s: b's move ends, the callback runs
        Assert.Equal(["call 5"], calls);
        Runtime.RunFrames(3, Step); // 1.75 s: the interval passed and a moved up
        Assert.Equal(1f, a.LocalPosition.Y, 4);
        // Frame n shows (n − 1) · 0.25 s, so 1.0 s is frame 5 and 1.75 s is frame 8. In that last
        // frame the nested callback runs before the sequence's own.
        Assert.Equal(["call 5", "a done 8", "sequence done 8"], calls);
    }

    [Fact]
    public void A_restarting_sequence_begins_each_cycle_from_its_first_tween()
    {
        var icon = NewTransform();
        // The second tween takes its start, 1, from where the first one ends. The tweens meet
        // again at 0, so the trace stays continuous from one cycle into the next.
        Tweening.Sequence()
            .Append(icon.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(icon.TweenLocalMoveX(0f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3, LoopType.Restart);

        var trace = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            Runtime.RunFrames(1, Step);
            // Rounding removes small float errors so that the list can be compared exactly.
            trace.Add(MathF.Round(icon.LocalPosition.X, 3));
        }
        // Up over half a second, down over the next, three times; later tweens never show before their turn.
        Assert.Equal([0f, 0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 0.5f], trace);
    }

    [Fact]
    public void Punches_swing_and_come_back_and_shakes_return_to_the_start()
    {
        var offsets = OffsetTween.Punch(new Vector3(1, 0, 0), 0.5f, vibrato: 8, elasticity: 0);
        // Each outward swing is weaker than the last, 1 and then 0.5. With no elasticity the swing
        // back stops at the rest position instead of passing it.
        Assert.Equal([1f, 0f, 0.5f, 0f], offsets.Select(o => o.X));
        var icon = NewTransform();
        icon.LocalScale = Vector3.One;
        icon.TweenPunchScale(new Vector3(0.5f), 0.5f, vibrato: 8, elasticity: 0).SetEase(Ease.Linear);
        Runtime.RunFrames(2, Step); // a quarter of a second: 2.5 of 5 key spans -> between the second and third key
        // For a punch of 0.5 the second and third offsets are 0 and 0.25; halfway between them is
        // 0.125 on top of the scale of 1.
        Assert.Equal(1.125f, icon.LocalScale.X, 4);
        Runtime.RunFrames(1, Step);
        Assert.Equal(Vector3.One, icon.LocalScale);

        var shaken = NewTransform("Shaken");
        shaken.LocalPosition = new Vector3(3, 3, 0);
        shaken.TweenShakePosition(0.5f, new Vector3(0.4f, 0.4f, 0));
        Runtime.RunFrames(2, Step);
        Assert.NotEqual(new Vector3(3, 3, 0), shaken.LocalPosition);
        // The limit applies to the length of the offset, not to each axis, with a small allowance
        // for rounding. The end must be exact, or repeated shakes would make the object drift.
        Assert.True(Vector3.Distance(shaken.LocalPosition, new Vector3(3, 3, 0)) <= 0.4f + 1e-4f);
        Runtime.RunFrames(1, Step);
        Assert.Equal(new Vector3(3, 3, 0), shaken.LocalPosition);
    }

    [Fact]
    public void Fades_and_colours_act_on_anything_tintable()
    {
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.TweenFade(0f, 0.5f).SetEase(Ease.Linear);
        // The delay ends in the same frame as the fade, so the colour tween starts from white at
        // alpha 0. One frame later it is halfway to opaque red: (1, 0.5, 0.5, 0.5).
        sprite.TweenColor(Color.Red, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        Runtime.RunFrames(2, Step);
        Assert.Equal(0.5f, sprite.Color.A, 4);
        Runtime.RunFrames(2, Step); // the fade ended at 0 as the colour tween took its start from it
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), sprite.Color);
    }

    [Fact]
    public void Rotations_turn_the_short_way_and_curve_eases_shape_the_progress()
    {
        var wheel = NewTransform();
        wheel.LocalEulerAngles = new Vector3(0, 0, 350);
        // From 350° to 30° is 40° forwards, so halfway is 370°, read as 10°. The long way round
        // would show 190°.
        wheel.TweenLocalRotate(new Vector3(0, 0, 30), 1f).SetEase(Ease.Linear);
        var curved = NewTransform("Curved");
        // The curve maps time to progress and may pass 1: at half time it gives 1.0, so x is
        // already at 10.
        curved.TweenLocalMoveX(10f, 1f).SetEase(AnimationCurve.Linear(0, 0, 1, 2));
        Runtime.RunFrames(3, Step);
        Assert.Equal(10f, wheel.LocalEulerAngles.Z, 2);
        Assert.Equal(10f, curved.LocalPosition.X, 4);
    }

    [Fact]
    public void Init_restores_the_default_ease()
    {
        // The default ease is static and shared by all tests, and a tween takes it on creation.
        // Init puts it back to OutQuad, which other tests here rely on.
        Tweening.DefaultEase = Ease.Linear;
        Assert.Equal(Ease.Linear, NewTransform().TweenScale(2f, 1f).Ease);
        Tweening.Init();
        Assert.Equal(Ease.OutQuad, NewTransform().TweenScale(2f, 1f).Ease);
    }
}
