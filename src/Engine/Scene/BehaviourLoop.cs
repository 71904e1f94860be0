/*
 * Drives Start, Update, LateUpdate and FixedUpdate for enabled behaviours. Lifecycle registers a
 * behaviour when it is enabled and queues its Start if that has not run; RunStarts sets the
 * started flag, without which the lists skip it. Each BehaviourList keeps a behaviour's position
 * in a slot field on the behaviour itself, so removal needs no search once it is merged. Run
 * merges waiting additions before it iterates, and Compact closes the holes that removals leave.
 */
namespace Platform;

/// <summary>The per-frame lists of behaviours, in execution order then registration order.</summary>
internal sealed class BehaviourLoop
{
    readonly BehaviourList update = new(BehaviourList.Kind.Update);
    readonly BehaviourList late = new(BehaviourList.Kind.LateUpdate);
    readonly BehaviourList fixedList = new(BehaviourList.Kind.FixedUpdate);
    List<Behaviour> starts = [], startsRunning = [];

    public void Register(Behaviour b)
    {
        if (b.hooks.Update) update.Add(b);
        if (b.hooks.LateUpdate) late.Add(b);
        if (b.hooks.FixedUpdate) fixedList.Add(b);
    }

    public void Unregister(Behaviour b)
    {
        update.Remove(b);
        late.Remove(b);
        fixedList.Remove(b);
    }

    public void QueueStart(Behaviour b)
    {
        b.startQueued = true;
        starts.Add(b);
    }

    /// <summary>Starts what was enabled before this frame; behaviours enabled meanwhile start next frame.</summary>
    public void RunStarts()
    {
        if (starts.Count == 0) return;
        (starts, startsRunning) = (startsRunning, starts);
        // The swap put an empty list in place for new entries, so a Start that enables other
        // behaviours does not lengthen this one.
        for (int i = 0; i < startsRunning.Count; i++)
        {
            var b = startsRunning[i];
            // Cleared even if the behaviour is skipped below, so one disabled before its Start can
            // be queued again when next enabled.
            b.startQueued = false;
            if (b.started || !b.IsActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is not run again.
            b.started = true;
            Lifecycle.Guard(b, static c => ((Behaviour)c).InvokeStart());
        }
        startsRunning.Clear();
    }

    public void RunUpdate() => update.Run();
    public void RunLateUpdate() => late.Run();
    public void RunFixedUpdate() => fixedList.Run();

    public void Compact()
    {
        update.Compact();
        late.Compact();
        fixedList.Compact();
    }

    public int UpdateCount => update.Count;
}

/// <summary>
/// One per-frame list. Removal leaves a hole filled at the end of the frame; additions join at the
/// next run, so the list never changes under an iteration.
/// </summary>
internal sealed class BehaviourList(BehaviourList.Kind kind)
{
    public enum Kind { Update, LateUpdate, FixedUpdate }

    /// <summary>
    /// Slot values: -1 is not in the list, Pending is waiting in adds, and 0 or more is the index
    /// in items.
    /// </summary>
    const int Pending = -2;
    readonly List<Behaviour?> items = [];
    readonly List<Behaviour> adds = [];
    bool holes;
    bool running;

    /// <summary>
    /// Includes holes not yet compacted, but not the waiting additions.
    /// </summary>
    public int Count => items.Count;

    ref int Slot(Behaviour b)
    {
        switch (kind)
        {
            case Kind.Update: return ref b.updateSlot;
            case Kind.LateUpdate: return ref b.lateSlot;
            default: return ref b.fixedSlot;
        }
    }

    public void Add(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot != -1) return;
        slot = Pending;
        adds.Add(b);
    }

    public void Remove(Behaviour b)
    {
        ref int slot = ref Slot(b);
        // A slot of -1 matches neither branch, so removing twice, or from a list never joined,
        // does nothing.
        if (slot == Pending) adds.Remove(b);
        else if (slot >= 0) { items[slot] = null; holes = true; }
        slot = -1;
    }

    public void Run()
    {
        if (adds.Count > 0) MergeAdds();
        running = true;
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var b = items[i];
            // This == is EngineObject's, so a destroyed behaviour is skipped just like a hole.
            if (b == null || !b.started) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Update: b.InvokeUpdate(); break;
                    case Kind.LateUpdate: b.InvokeLateUpdate(); break;
                    default: b.InvokeFixedUpdate(); break;
                }
            }
            catch (Exception e) { Log.Error($"[{b.GetType().Name}] {b.Name}: {e}"); }
        }
        running = false;
    }

    void MergeAdds()
    {
        bool ordered = true;
        int lastOrder = LastOrder();
        foreach (var b in adds)
        {
            // Comparing neighbours is enough because items is already in order. With a last order
            // of 0, adding 5 keeps the order, but adding -10 after it forces a sort.
            if (b.executionOrder < lastOrder) ordered = false;
            lastOrder = b.executionOrder;
            items.Add(b);
        }
        adds.Clear();
        if (!ordered) SortByOrder();
        Reindex();
    }

    /// <summary>The order of the last behaviour still in the list (holes skipped).</summary>
    int LastOrder()
    {
        for (int i = items.Count - 1; i >= 0; i--)
            if (items[i] is { } b) return b.executionOrder;
        // Lets the first addition to an empty list count as in order, whatever its value.
        return int.MinValue;
    }

    void SortByOrder()
    {
        // The index breaks ties, so behaviours of equal order keep their registration order.
        var sorted = items.Where(b => b != null).Select((b, i) => (b: b!, i)).OrderBy(x => x.b.executionOrder).ThenBy(x => x.i).Select(x => (Behaviour?)x.b).ToList();
        items.Clear();
        items.AddRange(sorted);
        holes = false;
    }

    public void Compact()
    {
        // Compacting during a run would shift later behaviours under the loop index.
        if (!holes || running) return;
        items.RemoveAll(static b => b == null);
        holes = false;
        Reindex();
    }

    void Reindex()
    {
        // Must follow each change of positions, or Remove would clear another behaviour's entry.
        for (int i = 0; i < items.Count; i++) if (items[i] is { } b) Slot(b) = i;
    }
}
