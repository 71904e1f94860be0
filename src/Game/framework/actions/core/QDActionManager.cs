using System.Diagnostics;
using System.Text;
using Platform;

namespace QDRuna.Actions;

/// <summary>
/// The scene component that steps every running action state once per frame, grouped by target, on the
/// engine's scaled frame time. Removals and starts made by the states themselves during the pass (callbacks)
/// keep the pass consistent: a state removed during its own step is neither tested nor stopped, a target
/// that loses all its states during its own pass is dropped at the end of that pass, and a target first
/// added during a pass is stepped from the next frame on. The entries of targets that lost all their states are
/// kept for the next targets, so creatures that start a move every few seconds make none.
/// </summary>
public sealed partial class QDActionManager : MSingleton<QDActionManager>
{
    internal const string DestroyedError = "QDActionManager     OnDestory  ";

    /// <summary>The running states of one target.</summary>
    public sealed class HashElement
    {
        public int ActionIndex;
        public List<QDActionState?>? ActionStates;
        public QDActionState? CurrentActionState;
        public bool CurrentActionSalvaged;
        public bool Paused;
        public GameObject? Target;
    }

    readonly Dictionary<GameObject, HashElement> targets = new(ReferenceEqualityComparer.Instance);
    bool currentTargetSalvaged;
    HashElement? currentTarget;
    bool targetsAvailable;
    /// <summary>The snapshot of the table's keys that the per-frame pass walks; reused every frame, emptied after it.</summary>
    readonly List<GameObject> tmpKeysArray = new(128);
    /// <summary>A separate snapshot for <see cref="RemoveAllActions"/>, which a callback may call in the middle of a pass.</summary>
    readonly List<GameObject> removalKeys = new(128);
    /// <summary>Entries dropped with their emptied lists, handed to the next new targets; at most <see cref="SpareLimit"/>.</summary>
    readonly Stack<HashElement> spareElements = new();
    const int SpareLimit = 64;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Update() => StepAll(Time.DeltaTimeAsDouble);

    protected override void OnDestroy()
    {
        RemoveAllActions();
        base.OnDestroy();
        Log.Error(DestroyedError + Test1());
    }

    // ---- the per-frame pass ----

    void StepAll(double dt)
    {
        if (!targetsAvailable) return;
        int count = targets.Count;
        tmpKeysArray.Clear();
        foreach (var key in targets.Keys) tmpKeysArray.Add(key);

        for (int index = 0; index < count; index++)
        {
            var key = tmpKeysArray[index];
            if (!targets.TryGetValue(key, out var element)) continue;
            currentTarget = element;
            if (key == null)
            {
                DeleteHashElement(element);
                continue;
            }
            currentTargetSalvaged = false;
            if (!element.Paused) StepStates(element, dt);

            bool deleted = false;
            if (currentTargetSalvaged && element.ActionStates!.Count == 0)
            {
                DeleteHashElement(element);
                deleted = true;
            }
            if (!deleted && key == null) DeleteHashElement(element);
        }
        currentTarget = null;
        tmpKeysArray.Clear();
    }

    void StepStates(HashElement element, double dt)
    {
        var states = element.ActionStates!;
        for (element.ActionIndex = 0; element.ActionIndex < states.Count; element.ActionIndex++)
        {
            var state = states[element.ActionIndex];
            element.CurrentActionState = state;
            if (state != null) StepState(element, state, dt);
            element.CurrentActionState = null;
        }
    }

    void StepState(HashElement element, QDActionState state, double dt)
    {
        element.CurrentActionSalvaged = false;
        try
        {
            state.Step(dt);
        }
        catch (Exception error)
        {
            // A failing state would fail again every frame and hold up every target after it: drop it.
            Log.Error($"QDActionManager: {state.Action.GetType().Name} on {state.OriginalTarget.Name} failed and was removed: {error}");
            if (!element.CurrentActionSalvaged) RemoveAction(state);
            return;
        }
        if (!element.CurrentActionSalvaged && state.IsDone)
        {
            state.Stop();
            element.CurrentActionState = null;
            RemoveAction(state);
        }
    }

    // ---- adding ----

    /// <summary>Starts the action on the target and appends the new state to the target's entry.</summary>
    public QDActionState? AddAction(QDAction? action, GameObject? target, bool paused) => AddAction(action, target, paused, null);

    /// <summary>
    /// Starts the action on the target and appends its run to the target's entry. A kept run of this action on this
    /// target that is neither in the entry nor being stepped is begun again in place of a new run, where its type can.
    /// </summary>
    public QDActionState? AddAction(QDAction? action, GameObject? target, bool paused, QDActionState? keptRun)
    {
        if (action == null || target is null)
        {
            Log.Error("QDActionManager: AddAction needs an action and a target.");
            return null;
        }
        if (!targets.TryGetValue(target, out var element))
        {
            element = TakeElement(target, paused);
            targets.Add(target, element);
            targetsAvailable = true;
        }
        ActionAllocWithHashElement(element);
        var state = IsIdleRunOf(keptRun, action, target, element) && keptRun!.BeginAgain() ? keptRun : action.StartAction(target);
        element.ActionStates!.Add(state);
        return state;
    }

    static bool IsIdleRunOf(QDActionState? run, QDAction action, GameObject target, HashElement element)
        => run != null && run.IsRunOf(action, target) && run != element.CurrentActionState && !element.ActionStates!.Contains(run);

    HashElement TakeElement(GameObject target, bool paused)
    {
        if (!spareElements.TryPop(out var element)) return new HashElement { Paused = paused, Target = target };
        (element.Target, element.Paused, element.ActionIndex) = (target, paused, 0);
        (element.CurrentActionState, element.CurrentActionSalvaged) = (null, false);
        return element;
    }

    static void ActionAllocWithHashElement(HashElement element) => element.ActionStates ??= new List<QDActionState?>(4);

    // ---- removing ----

    public void RemoveAllActions()
    {
        if (!targetsAvailable) return;
        removalKeys.Clear();
        removalKeys.AddRange(targets.Keys);
        for (int i = 0; i < removalKeys.Count; i++) RemoveAllActionsFromTarget(removalKeys[i]);
        removalKeys.Clear();
    }

    /// <summary>Drops every state of the target without stopping it.</summary>
    public void RemoveAllActionsFromTarget(GameObject? target)
    {
        if (target == null || !targets.TryGetValue(target, out var element)) return;
        var states = element.ActionStates;
        if (states != null)
        {
            if (element.CurrentActionState != null && states.Contains(element.CurrentActionState)) element.CurrentActionSalvaged = true;
            states.Clear();
        }
        if (currentTarget == element) currentTargetSalvaged = true;
        else DeleteHashElement(element);
    }

    /// <summary>Drops one state from the entry of the target it was started on, without stopping it.</summary>
    public void RemoveAction(QDActionState? state)
    {
        if (state == null || state.OriginalTarget == null) return;
        if (!targets.TryGetValue(state.OriginalTarget, out var element) || element.ActionStates == null) return;
        int index = element.ActionStates.IndexOf(state);
        if (index >= 0) RemoveActionAtIndex(index, element);
    }

    /// <summary>Drops the first state of the target whose action has the tag.</summary>
    public void RemoveAction(int tag, GameObject? target)
        => RemoveFirst(target, state => state.Action.Tag == tag);

    /// <summary>Drops the first state of the target that runs the action.</summary>
    public void RemoveAction(QDAction? action, GameObject? target)
    {
        if (action == null) return;
        RemoveFirst(target, state => ReferenceEquals(state.Action, action));
    }

    void RemoveFirst(GameObject? target, Func<QDActionState, bool> match)
    {
        if (targets.Count == 0 || target is null || !targets.TryGetValue(target, out var element) || element.ActionStates == null) return;
        var states = element.ActionStates;
        int count = states.Count;
        for (int i = 0; i < count; i++)
        {
            var state = states[i];
            if (state != null && match(state) && ReferenceEquals(state.OriginalTarget, target))
            {
                RemoveActionAtIndex(i, element);
                return;
            }
        }
    }

    void RemoveActionAtIndex(int index, HashElement element)
    {
        var states = element.ActionStates!;
        if (states[index] == element.CurrentActionState) element.CurrentActionSalvaged = true;
        states.RemoveAt(index);
        // The pass must not skip the state that moved into the freed slot.
        if (element.ActionIndex >= index) element.ActionIndex--;
        if (states.Count > 0) return;
        if (currentTarget == element) currentTargetSalvaged = true;
        else DeleteHashElement(element);
    }

    /// <summary>Drops the entry from the table and keeps it for a next target; an entry already dropped stays as it is.</summary>
    void DeleteHashElement(HashElement element)
    {
        element.ActionStates?.Clear();
        if (element.Target is null) return;
        targets.Remove(element.Target);
        element.Target = null;
        targetsAvailable = targets.Count > 0;
        if (spareElements.Count < SpareLimit) spareElements.Push(element);
    }

    // ---- queries ----

    public QDAction? GetAction(int tag, GameObject? target) => GetActionState(tag, target)?.Action;

    /// <summary>The first (earliest started) state of the target whose action has the tag.</summary>
    public QDActionState? GetActionState(int tag, GameObject? target)
    {
        if (targets.Count == 0 || target is null || !targets.TryGetValue(target, out var element) || element.ActionStates == null) return null;
        foreach (var state in element.ActionStates)
            if (state != null && state.Action.Tag == tag) return state;
        return null;
    }

    public int NumberOfRunningActionsInTarget(GameObject? target)
        => target is not null && targets.TryGetValue(target, out var element) ? element.ActionStates?.Count ?? 0 : 0;

    // ---- pausing ----

    public void PauseTarget(GameObject? target)
    {
        if (target is not null && targets.TryGetValue(target, out var element)) element.Paused = true;
    }

    public void ResumeTarget(GameObject? target)
    {
        if (target is not null && targets.TryGetValue(target, out var element)) element.Paused = false;
    }

    /// <summary>Pauses every running target and answers them, for a later <see cref="ResumeTargets"/>.</summary>
    public List<GameObject> PauseAllRunningActions()
    {
        var paused = new List<GameObject>();
        foreach (var element in targets.Values)
        {
            if (element.Paused) continue;
            element.Paused = true;
            paused.Add(element.Target!);
        }
        return paused;
    }

    public void ResumeTargets(List<GameObject> targetsToResume)
    {
        foreach (var target in targetsToResume) ResumeTarget(target);
    }

    // ---- timing without a visible target ----

    /// <summary>Runs actions (in a sequence when there are several) on the manager's own object: delays followed by callbacks.</summary>
    public static QDActionState? RunActions(params QDFiniteTimeAction[] actions)
    {
        var manager = Instance;
        return manager == null ? null : manager.GameObject.RunActions(actions);
    }

    public static void StopAction(QDActionState? state)
    {
        var manager = Instance;
        if (manager != null) manager.GameObject.StopAction(state);
    }

    /// <summary>The current call stack, one line per frame with its file, type, method and line.</summary>
    internal static string Test1()
    {
        var text = new StringBuilder();
        foreach (var frame in new StackTrace(true).GetFrames())
        {
            var method = frame.GetMethod();
            text.Append("\r\n FileName=").Append(frame.GetFileName())
                .Append(" fullname=").Append(method?.DeclaringType?.FullName)
                .Append(" function=").Append(method?.Name)
                .Append(" FileLineNumber=").Append(frame.GetFileLineNumber());
        }
        return text.ToString();
    }
}
