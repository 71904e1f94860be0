using System.Collections;
using Platform;
using Platform.Routines;

namespace QDRuna;

/// <summary>One managed routine: its id, its state holder and the wrapper that the manager runs over it.</summary>
public sealed class CoroutineCtrl
{
    sealed class Counter
    {
        public int next;
    }

    static readonly RuntimeScoped<Counter> counter = new(() => new Counter());

    readonly CoroutineItem _item;
    readonly Behaviour _mono;
    readonly IEnumerator? _routine;
    Routine? _running;

    public int ID { get; private set; }

    public CoroutineCtrl(Behaviour mono, IEnumerator? routine)
    {
        ID = counter.Value.next++;
        _mono = mono;
        _routine = routine;
        _item = new GameObject("CoroutineItem").AddComponent<CoroutineItem>();
    }

    public CoroutineState State => _item.State;

    public void Start()
    {
        _item.State = CoroutineState.RUNNING;
        _running = _mono.StartRoutine(_item.Body(_routine));
    }

    public void Pause() => _item.State = CoroutineState.PASUED;

    public void Stop() => _item.State = CoroutineState.STOP;

    /// <summary>Resumes a paused routine: the state turns to running, and a wrapper that already ended is started again.</summary>
    public void Continue()
    {
        bool wasPaused = _item.State == CoroutineState.PASUED;
        _item.State = CoroutineState.RUNNING;
        if (wasPaused && (_running == null || _running.IsDone)) Start();
    }

    /// <summary>Stops the running wrapper and starts a new one over the same routine, which goes on from where it stood.</summary>
    public void ResetStart()
    {
        _running?.Stop();
        Start();
    }

    /// <summary>Takes a new id from the counter.</summary>
    public void ResetData() => ID = counter.Value.next++;
}
