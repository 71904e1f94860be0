using Platform;
using QDRuna;

namespace WDE;

/// <summary>
/// The root of an authored drama: a tree of events placed as scene objects below it. First-level events start
/// after their delays as soon as the drama's objects are active; an event's own child events wait for it to finish.
/// </summary>
public class WDrama : Behaviour
{
    public readonly List<WEvent> mAllEvents = [];
    public readonly List<WEvent> mChildEvents = [];
    readonly Dictionary<string, object> objs = [];
    string m_identity = "";
    /// <summary>While set, move events do nothing.</summary>
    public bool isFinished;
    bool gathered;

    public string identity { get => m_identity; set => m_identity = value; }

    protected override void Awake() => m_identity = GameObject.Name;

    protected override void Start() => GatherEvents();

    protected override void Update() => OnUpdate();

    public virtual void OnUpdate() { }

    /// <summary>Collects the first-level events, once; a drama that is itself an event gathers nothing.</summary>
    public void GatherEvents()
    {
        if (gathered) return;
        gathered = true;
        if (GameObject.GetComponent<WEvent>() != null)
        {
            QDDebug.LogError("Drama can't have Event too:" + GameObject.Name);
            return;
        }
        mAllEvents.Clear();
        mChildEvents.Clear();
        Gather(Transform, mChildEvents);
    }

    /// <summary>Active children in order: one carrying an event gives its first event (when enabled) and is not descended into.</summary>
    static void Gather(Transform parent, List<WEvent> into)
    {
        foreach (var child in parent.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            var ev = child.GameObject.GetComponent<WEvent>();
            if (ev == null) Gather(child, into);
            else if (ev.Enabled) into.Add(ev);
        }
    }

    public bool IsFinish() => mChildEvents.TrueForAll(e => e.IsAllFinish());

    public void RegisterEvent(WEvent ev)
    {
        if (!mAllEvents.Contains(ev)) mAllEvents.Add(ev);
    }

    public void UnRegisterEvent(WEvent ev) => mAllEvents.Remove(ev);

    public void RegisterObject(string id, object obj) => objs[id] = obj;

    public void UnRegisterObject(string id) => objs.Remove(id);

    public object? GetRunaObject(string name) => objs.GetValueOrDefault(name);

    public void ReleaseResource()
    {
        for (int i = mAllEvents.Count - 1; i >= 0; i--) mAllEvents[i].ReleaseResource();
        mAllEvents.Clear();
        objs.Clear();
    }
}
