using System.Collections;
using Platform.Routines;

namespace Platform;

/// <summary>
/// A scripted component. Callbacks run in the usual order: Awake and OnEnable when the object becomes active,
/// Start before its first Update (in the frame after it was enabled), then FixedUpdate, Update and LateUpdate
/// each frame while enabled and active; OnDisable and OnDestroy at the end.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    internal bool started;
    internal bool startQueued;
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;
    internal readonly int executionOrder;
    internal BehaviourHooks hooks;

    protected Behaviour()
    {
        hooks = BehaviourHooks.For(GetType());
        executionOrder = hooks.ExecutionOrder;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (!GameObjectOrNull?.ActiveInHierarchy ?? true) return;
            if (value) Lifecycle.Activate(this); else Lifecycle.Disable(this);
        }
    }

    /// <summary>Sets the flag without callbacks; only for components still being put together.</summary>
    internal void SetEnabledQuietly(bool value) => enabled = value;

    internal GameObject? GameObjectOrNull => IsAttached ? GameObject : null;
    internal bool IsAttached { get; private set; }
    internal override void Attach(GameObject owner) { base.Attach(owner); IsAttached = true; }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    protected internal override void OnAwake() => Awake();
    protected internal override void OnDestroyed() => OnDestroy();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFixedUpdate() => FixedUpdate();

    // ---- routines ----

    /// <summary>Starts a routine owned by this behaviour; it runs to its first yield inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>
    /// Calls a method on this behaviour after a delay in scaled seconds, then every <paramref name="repeatRate"/>
    /// seconds when positive; stopping the answered routine cancels the repetition.
    /// </summary>
    public Routine Invoke(Action action, float delay, float repeatRate = 0f) => StartRoutine(InvokeRoutine(action, delay, repeatRate));

    static IEnumerator InvokeRoutine(Action action, float delay, float repeatRate)
    {
        yield return new WaitForSeconds(delay);
        action();
        while (repeatRate > 0)
        {
            yield return new WaitForSeconds(repeatRate);
            action();
        }
    }
}

/// <summary>Fixes the place of a behaviour type in the per-frame order: lower values run first (default 0).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
