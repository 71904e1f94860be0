using Platform;

namespace Engine.Tests.Core;

/// <summary>Writes every callback as "name.Callback" into the test's journal; hooks let a test act inside a callback.</summary>
public class Probe : Behaviour
{
    public Action<Probe>? OnAwakeDo, OnEnableDo, OnStartDo, OnUpdateDo, OnLateUpdateDo, OnDisableDo, OnDestroyDo;

    /// <summary>The object's name, and the probe type when it is a subclass (two probes on one object).</summary>
    string Label => GetType() == typeof(Probe) ? Name : $"{Name}:{GetType().Name}";

    void Write(string callback) => CoreTest.CurrentJournal.Add($"{Label}.{callback}");

    protected override void Awake() { Write("Awake"); OnAwakeDo?.Invoke(this); }
    protected override void OnEnable() { Write("OnEnable"); OnEnableDo?.Invoke(this); }
    protected override void Start() { Write("Start"); OnStartDo?.Invoke(this); }
    protected override void Update() { Write("Update"); OnUpdateDo?.Invoke(this); }
    protected override void LateUpdate() { Write("LateUpdate"); OnLateUpdateDo?.Invoke(this); }
    protected override void OnDisable() { Write("OnDisable"); OnDisableDo?.Invoke(this); }
    protected override void OnDestroy() { Write("OnDestroy"); OnDestroyDo?.Invoke(this); }
}

public static class ProbeFactory
{
    /// <summary>An object with a probe whose hooks are set before it wakes: it is built inactive, then activated.</summary>
    public static Probe Spawn(string name, Action<Probe>? setup = null, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent != null) go.Transform.SetParent(parent, false);
        var probe = go.AddComponent<Probe>();
        setup?.Invoke(probe);
        go.SetActive(active);
        return probe;
    }
}
