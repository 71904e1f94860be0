namespace Platform.UI;

/// <summary>
/// The handlers of one event of one object, with or without the event context, called in the order they were
/// added (<see cref="AddFirst"/> puts one before the others). <see cref="Set(Action)"/> replaces every handler;
/// adding the same handler twice keeps one.
/// </summary>
public sealed class EventListener(GObject? owner, string type)
{
    readonly List<Delegate> handlers = [];

    public GObject? Owner { get; } = owner;
    public string Type { get; } = type;
    public bool IsEmpty => handlers.Count == 0;

    public void Add(Action handler) => AddDelegate(handler);
    public void Add(Action<EventContext> handler) => AddDelegate(handler);

    /// <summary>Adds the handler before every other, or moves it there.</summary>
    public void AddFirst(Action handler)
    {
        handlers.Remove(handler);
        handlers.Insert(0, handler);
    }

    public void Remove(Action handler) => handlers.Remove(handler);
    public void Remove(Action<EventContext> handler) => handlers.Remove(handler);
    public void Clear() => handlers.Clear();

    public void Set(Action? handler)
    {
        handlers.Clear();
        if (handler != null) handlers.Add(handler);
    }

    public void Set(Action<EventContext>? handler)
    {
        handlers.Clear();
        if (handler != null) handlers.Add(handler);
    }

    void AddDelegate(Delegate handler)
    {
        if (!handlers.Contains(handler)) handlers.Add(handler);
    }

    /// <summary>Calls the handlers with a fresh context that carries <paramref name="data"/>; answers whether any ran.</summary>
    public bool Call(object? data = null)
    {
        if (handlers.Count == 0) return false;
        Invoke(new EventContext { Sender = Owner, Initiator = Owner, Type = Type, Data = data });
        return true;
    }

    internal void Invoke(EventContext context)
    {
        if (handlers.Count == 0) return;
        context.Sender = Owner;
        context.Type = Type;
        foreach (var handler in handlers.ToArray())
        {
            try
            {
                if (handler is Action<EventContext> withContext) withContext(context);
                else ((Action)handler)();
            }
            catch (Exception e)
            {
                Log.Error($"[UI] A handler of {Type} on {Owner?.Name ?? "the stage"} failed: {e}");
            }
        }
    }
}
