using System.Runtime.CompilerServices;

namespace Platform.Phone;

/// <summary>
/// The phone side of one runtime: the registry of simulated Java classes, and the queue of messages they send
/// to the game. A message names a scene object, one of its methods and a text, like the phone's engine message;
/// it is delivered on the main thread no earlier than the frame after it was posted (and after its delay), in
/// posting order, by <c>GameObject.Find(name).SendMessage(method, text)</c>. Messages may be posted from any
/// thread. A message whose object does not exist is dropped with a log line.
/// </summary>
public sealed class PhoneBridge : IFrameSystem
{
    static readonly ConditionalWeakTable<Runtime, PhoneBridge> bridges = new();

    readonly Runtime runtime;
    readonly object gate = new();
    readonly List<PhoneMessage> queue = [];
    /// <summary>The messages a frame delivers, taken from the queue; kept from frame to frame, empty between.</summary>
    readonly List<PhoneMessage> due = [];

    public JavaClassRegistry Classes { get; } = new();

    PhoneBridge(Runtime runtime) => this.runtime = runtime;

    public static PhoneBridge For(Runtime runtime) => bridges.GetValue(runtime, static r =>
    {
        var bridge = new PhoneBridge(r);
        r.AddLateSystem(bridge);
        return bridge;
    });

    public static PhoneBridge Current => For(Runtime.Current);

    public int PendingCount { get { lock (gate) return queue.Count; } }

    /// <summary>Sends <paramref name="text"/> to <paramref name="method"/> of the object named <paramref name="objectName"/>.</summary>
    /// <param name="delaySeconds">Real seconds to wait beyond the next frame.</param>
    /// <param name="delivered">Told on the main thread whether a receiver took the message.</param>
    public void Post(string objectName, string method, string text, float delaySeconds = 0f, Action<bool>? delivered = null)
    {
        var message = new PhoneMessage(objectName, method, text ?? "", runtime.Time.FrameCount + 1,
            runtime.Time.UnscaledTimeAsDouble + Math.Max(0f, delaySeconds), delivered);
        lock (gate) queue.Add(message);
    }

    public void Tick(TimeState time)
    {
        TakeDue(time);
        try
        {
            for (int i = 0; i < due.Count; i++) Deliver(due[i]);
        }
        finally { due.Clear(); }
    }

    void TakeDue(TimeState time)
    {
        lock (gate)
        {
            int kept = 0;
            for (int i = 0; i < queue.Count; i++)
            {
                var message = queue[i];
                if (message.FirstFrame <= time.FrameCount && message.DueTime <= time.UnscaledTimeAsDouble + TimeState.Tolerance) due.Add(message);
                else queue[kept++] = message;
            }
            queue.RemoveRange(kept, queue.Count - kept);
        }
    }

    static void Deliver(PhoneMessage message)
    {
        var target = GameObject.Find(message.ObjectName);
        bool taken = false;
        if (target == null) Log.Warning($"[Phone] No object '{message.ObjectName}' for {message.Method}.");
        else taken = target.SendMessage(message.Method, message.Text);
        message.Delivered?.Invoke(taken);
    }
}

/// <summary>One queued message to a named scene object.</summary>
internal sealed record PhoneMessage(string ObjectName, string Method, string Text, int FirstFrame, double DueTime, Action<bool>? Delivered);
