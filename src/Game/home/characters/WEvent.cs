using Platform;

namespace WDE;

/// <summary>
/// One step of a drama. It waits its delay, runs until it finishes, and then lets its child events (the events on
/// the scene objects below it) start, each after its own delay. Siblings run side by side.
/// </summary>
public abstract class WEvent : Behaviour
{
    public enum STATUS { FREEZE = 0, NOSTART = 1, RUNNING = 2, FINISH = 3 }

    /// <summary>A delay counts as waited within this much of its length.</summary>
    const double DelayTolerance = 1e-6;

    public float mDelayTime;
    public List<WEvent>? childrenEvent;
    public WDrama? mDrama;
    /// <summary>Seconds since the event last counted down its delay: once started, its running time.</summary>
    public double mTotalTime;
    public STATUS mStatus = STATUS.NOSTART;
    bool firstRunDone;

    protected override void Start() => FirstRun();

    /// <summary>Finds the drama, gathers the child events and freezes them; runs once.</summary>
    public void FirstRun()
    {
        if (firstRunDone) return;
        firstRunDone = true;
        mDrama ??= Transform.Parent?.GameObject.GetComponentInParent<WDrama>(true);
        var children = new List<WEvent>();
        Gather(Transform, children);
        childrenEvent = children.Count > 0 ? children : null;
        mTotalTime = 0;
        if (childrenEvent != null)
            foreach (var child in childrenEvent) child.mStatus = STATUS.FREEZE;
        OnStartImmediate();
        if (mStatus != STATUS.FREEZE) mStatus = STATUS.NOSTART;
    }

    /// <summary>Every enabled event of an active child is taken; a child is descended into only when it gave none.</summary>
    static void Gather(Transform parent, List<WEvent> into)
    {
        foreach (var child in parent.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            int before = into.Count;
            foreach (var ev in child.GameObject.GetComponents<WEvent>())
                if (ev.Enabled) into.Add(ev);
            if (into.Count == before) Gather(child, into);
        }
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame: the delay counts down, its surplus carrying into the running time, then the event runs.</summary>
    public void Step(float deltaTime)
    {
        if (mStatus == STATUS.FINISH) return;
        if (mStatus == STATUS.FREEZE)
        {
            GameObject.SetActive(false);
            return;
        }
        mTotalTime += deltaTime;
        if (mTotalTime < mDelayTime - DelayTolerance) return;
        mTotalTime = Math.Max(0, mTotalTime - mDelayTime);
        mDelayTime = 0;
        if (mStatus == STATUS.NOSTART)
        {
            mStatus = STATUS.RUNNING;
            OnStart();
        }
        OnUpdate(deltaTime);
    }

    public virtual void OnStartImmediate() { }

    public virtual void OnStart() => mDrama?.RegisterEvent(this);

    public virtual void OnUpdate(float deltaTime) { }

    /// <summary>Finishes the event and wakes its frozen child events.</summary>
    public virtual void OnFinish()
    {
        if (mStatus == STATUS.FINISH) return;
        mStatus = STATUS.FINISH;
        if (childrenEvent == null) return;
        foreach (var child in childrenEvent)
        {
            if (child.mStatus != STATUS.FREEZE) continue;
            child.mStatus = STATUS.NOSTART;
            child.GameObject.SetActive(true);
        }
    }

    public virtual bool IsFinish() => mStatus == STATUS.FINISH;

    public virtual void ReleaseResource() => mStatus = STATUS.FINISH;

    public abstract string GetEventType();

    public void SetDrama(WDrama? drama) => mDrama = drama;

    public void Reset()
    {
        mTotalTime = 0;
        mStatus = STATUS.NOSTART;
    }

    public void Finish() => OnFinish();

    public bool IsAllFinish() => IsFinish() && (childrenEvent?.TrueForAll(c => c.IsAllFinish()) ?? true);
}
