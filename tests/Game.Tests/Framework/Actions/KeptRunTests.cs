/*
 * Checks that an action built once can be started again with its earlier run object and behave
 * like a newly built one. Callers change the values of the inner actions, have the enclosing
 * action retake its duration, then pass the previous run to RunAction, which returns that same
 * object if it can be reused and a new one if not. The tests compare kept and fresh runs frame by
 * frame, list cases where reuse must be refused, and use reflection to guard the run types
 * themselves.
 */
using System.Numerics;
using System.Reflection;
using Platform;
using QDRuna.Actions;

namespace Game.Tests.Framework.Actions;

public class KeptRunTests
{
    /// <summary>The moves the map's creatures keep: a bee's eased flight and hover, a pedestrian's walk, a ground animal's walk under a speed.</summary>
    public enum Shape { Flight, Walk, GroundWalk }

    /// <summary>
    /// Kept and fresh actions both come from here, so a difference between them can only stem from
    /// reuse. The speed matters to the ground walk alone.
    /// </summary>
    static QDAction Build(Shape shape, QDMoveTo move, QDDelayTime hover, Action end, float speed) => shape switch
    {
        Shape.Flight => new QDSequence(new QDEaseSineInOut(move), hover, new QDCallFunc(end)),
        Shape.Walk => new QDSequence(move, new QDCallFunc(end)),
        _ => new QDSpeed(new QDSequence(move, new QDCallFunc(end)), speed),
    };

    /// <summary>A move built once and only given its values before each start, as a creature keeps it.</summary>
    sealed class KeptMove
    {
        /// <summary>
        /// The inner actions are held on to because Set changes them inside the already built tree.
        /// </summary>
        readonly QDMoveTo move;
        readonly QDDelayTime hover = new(0);
        public readonly QDAction Action;
        /// <summary>
        /// Counts completed runs over the whole life of the object, not per start.
        /// </summary>
        public int Ends;

        public KeptMove(Shape shape)
        {
            // Duration and end point are placeholders, so Set has to be called before the first
            // start.
            move = new QDMoveTo(0, Vector3.Zero, shape != Shape.Flight);
            Action = Build(shape, move, hover, () => Ends++, 1);
        }

        /// <summary>
        /// Call this before each start, and only between runs. The inner durations must be written
        /// before RetakeDuration, since enclosing actions hold totals of their own that would
        /// otherwise stay at the old values.
        /// </summary>
        public QDAction Set(float duration, Vector3 end, float speed)
        {
            (move.Duration, move.EndPosition, hover.Duration) = (duration, end, duration);
            // A speed action is not a finite-time action here, so the retake goes to the sequence
            // inside it.
            if (Action is QDSpeed timed)
            {
                timed.Speed = speed;
                timed.InnerAction.RetakeDuration();
            }
            else ((QDFiniteTimeAction)Action).RetakeDuration();
            return Action;
        }
    }

    static GameObject At(Vector3 position)
    {
        var go = new GameObject("creature");
        go.Transform.LocalPosition = position;
        return go;
    }

    static int Running(GameObject target) => ActionRuntime.Manager.NumberOfRunningActionsInTarget(target);

    [Theory]
    [InlineData(Shape.Flight, 1.3f, 1f / 60)]
    [InlineData(Shape.Flight, 0f, 1f / 60)]
    [InlineData(Shape.Flight, 1f / 3, 0.02f)]
    [InlineData(Shape.Walk, 2.7f, 0.02f)]
    [InlineData(Shape.Walk, 0.05f, 1f / 60)]
    [InlineData(Shape.GroundWalk, 1.7f, 1f / 60)]
    public void A_kept_move_begun_again_moves_frame_by_frame_as_a_freshly_built_one(Shape shape, float duration, float dt)
    {
        using var rt = new ActionRuntime();
        var kept = new KeptMove(shape);
        var creature = At(new Vector3(1, 2, 0));
        // The first run uses other values and is played to its end, so anything left over from it
        // would show up in the second.
        var first = creature.RunAction(kept.Set(0.4f, new Vector3(-3, 1, 0), 1), null);
        rt.Frames(60, dt);
        Assert.Equal(0, Running(creature));

        int freshEnds = 0;
        var end = new Vector3(4.25f, -1.5f, 0.5f);
        // The fresh twin starts where the kept creature came to rest, and both are started before
        // the next frame, so their positions can be compared exactly.
        var fresh = At(creature.Transform.LocalPosition);
        var freshAction = Build(shape, new QDMoveTo(duration, end, shape != Shape.Flight), new QDDelayTime(duration), () => freshEnds++, 2);
        fresh.RunAction(freshAction);
        var again = creature.RunAction(kept.Set(duration, end, 2), first);

        Assert.Same(first, again);
        // The ground walk is skipped here because its speed wrapper has no duration to compare.
        if (freshAction is QDFiniteTimeAction timed) Assert.Equal(timed.Duration, ((QDFiniteTimeAction)kept.Action).Duration);
        // The limit of 400 frames keeps a run that fails to end from looping forever; the check
        // after the loop then reports it.
        for (int frame = 0; frame < 400 && Running(fresh) > 0; frame++)
        {
            rt.Frame(dt);
            Assert.Equal(fresh.Transform.LocalPosition, creature.Transform.LocalPosition);
            Assert.Equal(Running(fresh), Running(creature));
        }
        Assert.Equal(0, Running(fresh));
        // The kept action has ended twice, counting its first run, and the fresh one once.
        Assert.Equal((1, 2), (freshEnds, kept.Ends));
    }

    [Fact]
    public void A_kept_sequence_begun_again_plays_its_parts_as_its_first_run_did()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var target = new GameObject("t");
        var sequence = new QDSequence(new ProbeAction("a", 0.1f, journal), new ProbeAction("b", 0.1f, journal));
        var run = target.RunAction(sequence, null);
        rt.Frames(5, 0.05f);
        // Copied to a list because the journal is cleared before the second run.
        var first = journal.Entries.ToList();

        journal.Clear();
        Assert.Same(run, target.RunAction(sequence, run));
        rt.Frames(5, 0.05f);
        Assert.Equal(first, journal.Entries);
    }

    /// <summary>Every duration of a sequence's nested pairs, depth first.</summary>
    static IEnumerable<float> Durations(QDFiniteTimeAction action)
    {
        yield return action.Duration;
        // Types other than sequences and eases count as leaves and contribute only their own
        // duration.
        IEnumerable<QDFiniteTimeAction> parts = action switch
        {
            QDSequence sequence => sequence.Actions,
            QDActionEase ease => [ease.InnerAction],
            _ => [],
        };
        foreach (var part in parts)
            foreach (var duration in Durations(part)) yield return duration;
    }

    [Theory]
    [InlineData(new[] { 0.7f })]
    [InlineData(new[] { 0.1f, 0.2f })]
    [InlineData(new[] { 0.1f, 0.2f, 0.3f, 1f / 3 })]
    [InlineData(new[] { 1e-3f, 7f, 0f, 0.35f, 2.5f })]
    public void Durations_retaken_from_changed_parts_equal_those_of_a_fresh_build_float_for_float(float[] durations)
    {
        // Every delay starts at 9.5, a value in none of the cases, so a total that was not retaken
        // stands out.
        var delays = durations.Select(_ => new QDDelayTime(9.5f)).ToArray();
        var kept = new QDEaseSineIn(new QDSequence(delays));
        for (int i = 0; i < delays.Length; i++) delays[i].Duration = durations[i];
        // One call on the outermost ease must bring all nested totals up to date. They are
        // compared exactly, so the sums have to be added in the same order as in a fresh build.
        kept.RetakeDuration();

        var fresh = new QDEaseSineIn(new QDSequence(durations.Select(d => new QDDelayTime(d)).ToArray()));
        Assert.Equal(Durations(fresh), Durations(kept));
    }

    [Fact]
    public void A_kept_run_still_running_being_stepped_or_made_elsewhere_is_not_begun_again()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var creature = At(Vector3.Zero);
        var move = new QDMoveTo(1, new Vector3(2, 0, 0), false);
        var running = creature.RunAction(move, null);
        // The first run has not finished, so the same action gets a second run beside it.
        Assert.NotSame(running, creature.RunAction(move, running));
        Assert.Equal(2, Running(creature));

        rt.Frames(60, 0.05f);
        var elsewhere = At(Vector3.Zero);
        // A finished run is tied to both its target and its action: another target or another
        // action gets a new one.
        Assert.NotSame(running, elsewhere.RunAction(move, running));
        Assert.NotSame(running, creature.RunAction(new QDMoveTo(1, Vector3.One, false), running));
        var probe = new ProbeAction("p", 1, journal);
        var probeRun = creature.RunAction(probe, null);
        rt.Frames(30, 0.05f);
        // The probe's run has finished on the same target, and still a new one is made.
        Assert.NotSame(probeRun, creature.RunAction(probe, probeRun));
        Assert.Equal(2, probe.Starts);

        // A call at the end of a walk that stops its walker and starts the walk again, while its own run is being
        // stepped, gets a new run.
        QDActionState? walkRun = null;
        QDSequence? walk = null;
        var runs = new List<QDActionState?>();
        var walker = At(Vector3.Zero);
        // The variable is declared earlier so that the callback can refer to the sequence that
        // contains it.
        walk = new QDSequence(new QDMoveTo(0.1f, new Vector3(1, 0, 0), false), new QDCallFunc(() =>
        {
            // Ends the chain after three runs, which would otherwise restart itself without end.
            if (runs.Count == 3) return;
            walker.StopAllActions();
            runs.Add(walkRun = walker.RunAction(walk, walkRun));
        }));
        runs.Add(walkRun = walker.RunAction(walk, null));
        rt.Frames(20, 0.05f);
        Assert.Equal(3, runs.Count);
        Assert.Equal(3, runs.Distinct().Count());
        Assert.Equal(0, Running(walker));
    }

    /// <summary>
    /// The first action is added before the second, so its callback in frame 2 stops y before y's
    /// turn and starts z within the same pass.
    /// </summary>
    [Fact]
    public void A_dropped_target_entry_handed_to_a_new_target_during_a_pass_keeps_the_pass_rules_and_its_pause()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var (x, y, z, w) = (new GameObject("x"), new GameObject("y"), new GameObject("z"), new GameObject("w"));
        // The callback captures the variable, not its value, so it sees the run assigned further
        // down.
        QDActionState? yRun = null;
        x.RunAction(new QDSequence(new QDDelayTime(0.05f), new QDCallFunc(() =>
        {
            x.StopAction(yRun);
            z.RunAction(new ProbeAction("z", 1, journal));
        })));
        yRun = y.RunAction(new ProbeAction("y", 1, journal));
        rt.Frame(0.05f);
        Assert.Equal(["y:u0"], journal.Entries);

        journal.Clear();
        rt.Frame(0.05f);
        // Neither y nor z is updated in this frame: y was stopped before its turn, and z, added
        // during the pass, waits for the next one.
        Assert.Empty(journal.Entries);
        Assert.Equal((0, 1), (Running(y), Running(z)));
        rt.Frame(0.05f);
        Assert.Equal(["z:u0"], journal.Entries);

        ActionRuntime.Manager.RemoveAllActionsFromTarget(z);
        // After z is removed, w is added paused and must stay silent until resumed, when it begins
        // with progress 0.
        ActionRuntime.Manager.AddAction(new ProbeAction("w", 1, journal), w, paused: true);
        journal.Clear();
        rt.Frames(3, 0.05f);
        Assert.Empty(journal.Entries);
        ActionRuntime.Manager.ResumeTarget(w);
        rt.Frame(0.05f);
        Assert.Equal(["w:u0"], journal.Entries);
    }

    /// <summary>
    /// A run type that takes BeginAgain from an intermediate base has only that base's state reset.
    /// A field of its own would carry its value from one run into the next, so such a type must
    /// override the method.
    /// </summary>
    [Fact]
    public void Every_run_type_that_inherits_beginning_again_declares_no_fields_it_would_leave_unread()
    {
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var root = typeof(QDActionState);
        Type DeclarerOfBeginAgain(Type type) => type.GetMethod("BeginAgain", Instance)!.DeclaringType!;
        // Types that use the root's version or declare their own override are left out.
        var inheriting = root.Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(root) && DeclarerOfBeginAgain(t) is var from && from != root && from != t)
            .ToList();

        // Guards against an empty list, with which the next check would pass without testing
        // anything.
        Assert.Contains(typeof(QDEaseSineInOutState), inheriting);
        // Private fields and the backing fields of auto-properties are included; inherited ones
        // are not. Selecting names makes a failure say which types are at fault.
        Assert.Empty(inheriting.Where(t => t.GetFields(Instance | BindingFlags.DeclaredOnly).Length > 0).Select(t => t.FullName));
    }
}
