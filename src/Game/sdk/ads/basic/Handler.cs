using Platform;
using QDRuna;

namespace LAdModule.Basic;

/// <summary>
/// The ad module's main-thread queue: any thread may queue an action; the handler object ("Handler__VYRADLIB",
/// surviving scene loads) runs one queued action per frame, in queue order.
/// </summary>
public sealed class Handler : Behaviour
{
    const string ObjectName = "Handler__VYRADLIB";

    sealed class State
    {
        public readonly Queue<Action> executeOnMainThreadQueue = new();
        public Handler? _instance;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public static Handler Instance
    {
        get
        {
            var s = state.Value;
            lock (s.executeOnMainThreadQueue)
            {
                if (s._instance == null || s._instance.IsDestroyed)
                    s._instance = new GameObject(ObjectName).AddComponent<Handler>();
                return s._instance;
            }
        }
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Core.DataHelper.Flush();
    }

    protected override void OnApplicationQuit() => Core.DataHelper.Flush();

    /// <summary>Makes sure the handler exists; nothing more.</summary>
    public void init() => _ = GameObject;

    public static void ExecuteOnMainThread(Action action)
    {
        var queue = state.Value.executeOnMainThreadQueue;
        lock (queue) queue.Enqueue(action);
    }

    public static int Pending
    {
        get
        {
            var queue = state.Value.executeOnMainThreadQueue;
            lock (queue) return queue.Count;
        }
    }

    protected override void Update()
    {
        Action? next;
        var queue = state.Value.executeOnMainThreadQueue;
        lock (queue)
        {
            if (!queue.TryDequeue(out next)) return;
        }
        next();
    }
}
