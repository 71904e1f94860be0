using Platform;

namespace QDRuna.Home;

/// <summary>Runs a character's queued behaviours one at a time: the next starts on the first frame after the current one is done.</summary>
public sealed class BehaviourManager : Behaviour
{
    readonly Queue<IBehaviour> _behaviours = new();
    IBehaviour? _curBehaviour;

    public void Add(IBehaviour behaviour) => _behaviours.Enqueue(behaviour);

    /// <summary>Empties the queue and interrupts the current behaviour, which stays current until it is done.</summary>
    public void Clear()
    {
        _behaviours.Clear();
        _curBehaviour?.Interrupt();
    }

    /// <summary>Nothing queued and nothing running: false while the last behaviour still runs.</summary>
    public bool IsEmpty() => _behaviours.Count == 0 && CurBehaviourIsEmpty();

    public bool CurBehaviourIsEmpty() => _curBehaviour == null || _curBehaviour.IsDone();

    protected override void Update() => Step();

    public void Step()
    {
        if (!CurBehaviourIsEmpty() || _behaviours.Count == 0) return;
        _curBehaviour = _behaviours.Dequeue();
        _curBehaviour.Execute();
    }
}
