/*
 * Drives actions through a real runtime and records what they do, so that tests can compare exact
 * frame traces. A test creates an ActionRuntime, starts actions on game objects and steps frames
 * by hand. Runs of a ProbeAction write their updates and stops to a shared Journal in call order,
 * and Close compares that journal, or plain floats and vectors, with the expected values. The
 * runtime has to stay undisposed while the actions under test are stepped.
 */
using System.Globalization;
using Platform;
using QDRuna.Actions;

namespace Game.Tests.Framework.Actions;

/// <summary>A fresh runtime whose frames carry exactly the frame times a test gives (no clamping of long frames).</summary>
public sealed class ActionRuntime : IDisposable
{
    readonly FrameworkRuntime framework = new();

    /// <summary>
    /// Raises the frame time limit to 100 s, so a step such as Frame(5f) reaches the actions as the
    /// full 5 s.
    /// </summary>
    public ActionRuntime() => framework.Runtime.Time.MaximumDeltaTime = 100f;

    public Runtime Runtime => framework.Runtime;

    public void EnableLog() => framework.EnableLog();

    public void Frame(float dt) => Runtime.Step(dt);

    public void Frames(int count, float dt)
    {
        for (int i = 0; i < count; i++) Runtime.Step(dt);
    }

    public static QDActionManager Manager => QDActionManager.Instance!;

    public void Dispose() => framework.Dispose();
}

/// <summary>A shared journal of what probe runs saw, in order: "name:update(value)", "name:stop".</summary>
public sealed class Journal
{
    public readonly List<string> Entries = [];

    /// <summary>
    /// Half progress of a probe named a arrives as "a:u0.5", its stop as "a:stop"; UpdatesOf and
    /// Close.Journal find the number by that ":u" mark.
    /// </summary>
    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();

    /// <summary>The progress values one probe was updated with, in order.</summary>
    public List<float> UpdatesOf(string name) =>
        Entries.Where(e => e.StartsWith(name + ":u")).Select(e => float.Parse(e[(name.Length + 2)..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
}

/// <summary>A timed action that journals every update and stop of its runs.</summary>
public sealed class ProbeAction(string name, float duration, Journal journal) : QDFiniteTimeAction(duration)
{
    /// <summary>
    /// Counts runs over the probe's whole life: each StartAction adds one and nothing resets it.
    /// </summary>
    public int Starts { get; private set; }

    public override QDFiniteTimeActionState StartAction(GameObject target)
    {
        Starts++;
        return new ProbeState(this, target, name, journal);
    }

    public override QDFiniteTimeAction Reverse() => new QDReverseTime(this);

    sealed class ProbeState(ProbeAction action, GameObject target, string name, Journal journal) : QDFiniteTimeActionState(action, target)
    {
        /// <summary>
        /// The round-trip format and the invariant culture let the text parse back to the same
        /// float under any locale.
        /// </summary>
        public override void Update(float time) => journal.Add(name + ":u" + time.ToString("R", System.Globalization.CultureInfo.InvariantCulture));

        public override void Stop()
        {
            journal.Add(name + ":stop");
            base.Stop();
        }
    }
}

public static class Close
{
    /// <summary>Compares journals entry by entry, progress values within a tolerance.</summary>
    public static void Journal(IReadOnlyList<string> expected, IReadOnlyList<string> actual, float tolerance = 1e-5f)
    {
        string all = $"expected [{string.Join(", ", expected)}] but got [{string.Join(", ", actual)}]";
        Assert.True(expected.Count == actual.Count, all);
        for (int i = 0; i < expected.Count; i++)
        {
            var (e, a) = (expected[i], actual[i]);
            // For "a:u0.5" the split is 1, so the prefix "a:u" has to match exactly and only 0.5
            // is compared within the tolerance. Without ":u" the split is -1 and the whole entry
            // has to be equal. The prefix is tested first, so an actual "a:stop" is not parsed as
            // a number.
            int split = e.IndexOf(":u", StringComparison.Ordinal);
            bool same = split < 0
                ? e == a
                : a.StartsWith(e[..(split + 2)], StringComparison.Ordinal)
                  && MathF.Abs(float.Parse(e[(split + 2)..], CultureInfo.InvariantCulture) - float.Parse(a[(split + 2)..], CultureInfo.InvariantCulture)) <= tolerance;
            Assert.True(same, $"at {i}: " + all);
        }
    }

    public static void Equal(IReadOnlyList<float> expected, IReadOnlyList<float> actual, float tolerance = 1e-5f)
    {
        Assert.True(expected.Count == actual.Count, $"expected [{string.Join(", ", expected)}] but got [{string.Join(", ", actual)}]");
        for (int i = 0; i < expected.Count; i++)
            Assert.True(MathF.Abs(expected[i] - actual[i]) <= tolerance, $"at {i}: expected {expected[i]} but got {actual[i]} (all: [{string.Join(", ", actual)}])");
    }

    public static void Equal(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual, float tolerance = 1e-4f)
        => Assert.True((expected - actual).Length() <= tolerance, $"expected {expected} but got {actual}");
}
