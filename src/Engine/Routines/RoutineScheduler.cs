/*
 * Steps iterator-based routines for the behaviours that own them. Start takes a routine through
 * its first step, Resume steps those ready for the given phase, and StopAll calls Stop on an
 * owner's routines without removing them. Finished entries stay in the list until the EndOfFrame
 * pass of Resume drops them and lowers the per-owner counts, so positions hold still while
 * routines are being stepped.
 */
using System.Collections;

namespace Platform.Routines;

/// <summary>All running routines, resumed in the order they were started.</summary>
internal sealed class RoutineScheduler(Runtime runtime)
{
    readonly List<Routine> running = [];
    /// <summary>
    /// Compared by reference because EngineObject equality treats all destroyed objects as equal.
    /// Counts include finished routines not yet removed.
    /// </summary>
    readonly Dictionary<Behaviour, int> perOwner = new(ReferenceEqualityComparer.Instance);

    public int Count => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabledOrAwakening())
        {
            Log.Warning($"[Routine] {owner.GetType().Name} on {owner.Name} is inactive; the routine does not start.");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        perOwner[owner] = perOwner.GetValueOrDefault(owner) + 1;
        routine.Step(runtime.Time);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        if (!perOwner.ContainsKey(owner)) return;
        for (int i = 0; i < running.Count; i++)
            if (ReferenceEquals(running[i].Owner, owner)) running[i].Stop();
    }

    public void Resume(RoutinePhase phase)
    {
        if (running.Count == 0) return;
        var time = runtime.Time;
        // Fixed before the loop: a routine started by a step lands past this count and, having
        // just made its first step, waits for a later Resume.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsDone && r.Ready(phase, time)) r.Step(time);
        }
        if (phase == RoutinePhase.EndOfFrame) RemoveFinished();
    }

    void RemoveFinished()
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (!running[i].IsDone) continue;
            var owner = running[i].Owner;
            int left = perOwner[owner] - 1;
            // With two finished routines an owner goes from 2 to 1, then loses its key, which lets
            // StopAll return early.
            if (left == 0) perOwner.Remove(owner); else perOwner[owner] = left;
            running.RemoveAt(i);
        }
    }
}

internal static class RoutineOwnerChecks
{
    /// <summary>Routines may start from Awake or OnEnable too, while the object is becoming active.</summary>
    public static bool IsActiveAndEnabledOrAwakening(this Behaviour b) => !b.IsDestroyed && b.GameObject.ActiveInHierarchy;
}
