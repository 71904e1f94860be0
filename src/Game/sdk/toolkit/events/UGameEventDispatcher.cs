namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's event dispatcher: handlers listen to a tag, and an event reaches the handlers of its tag. The
/// lists may change while an event is being dispatched: such additions and removals wait until the outermost
/// dispatch ends, so a handler removed meanwhile still hears this event and one added first hears the next. A
/// handler's exception goes on to the caller after the waiting changes are applied.
/// </summary>
public static class UGameEventDispatcher
{
    sealed class State
    {
        public readonly Dictionary<string, List<OnEvent?>> events = new(StringComparer.Ordinal);
        public readonly List<(string Tag, OnEvent Handler)> cacheadd = [];
        public readonly List<(string Tag, OnEvent Handler)> cacheRemove = [];
        public readonly object lockObj = new();
        /// <summary>How many dispatches are running (a handler may dispatch again).</summary>
        public int depth;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public static bool isDispatching => state.Value.depth > 0;

    public static void addListener(string tag, OnEvent evt)
    {
        var s = state.Value;
        lock (s.lockObj)
        {
            if (s.depth > 0) s.cacheadd.Add((tag, evt));
            else Add(s, tag, evt);
        }
    }

    public static void removeListener(string tag, OnEvent evt)
    {
        var s = state.Value;
        lock (s.lockObj)
        {
            if (s.depth > 0) s.cacheRemove.Add((tag, evt));
            else Remove(s, tag, evt);
        }
    }

    /// <summary>Calls the handlers listening to the event's tag when it began, in the order they were added.</summary>
    public static void dispatcherEvent(object? sender, UGameEvent? evt)
    {
        if (evt == null) return;
        var s = state.Value;
        lock (s.lockObj)
        {
            s.depth++;
            try
            {
                if (s.events.TryGetValue(evt._TAG ?? "", out var handlers))
                {
                    int count = handlers.Count;
                    for (int i = 0; i < count && i < handlers.Count; i++) handlers[i]?.Invoke(sender, evt);
                }
            }
            finally
            {
                if (--s.depth == 0) ApplyWaitingChanges(s);
            }
        }
    }

    static void ApplyWaitingChanges(State s)
    {
        foreach (var (tag, handler) in s.cacheadd) Add(s, tag, handler);
        s.cacheadd.Clear();
        foreach (var (tag, handler) in s.cacheRemove) Remove(s, tag, handler);
        s.cacheRemove.Clear();
    }

    static void Add(State s, string tag, OnEvent handler)
    {
        if (!s.events.TryGetValue(tag, out var handlers)) s.events[tag] = handlers = [];
        if (!handlers.Contains(handler)) handlers.Add(handler);
    }

    static void Remove(State s, string tag, OnEvent handler)
    {
        if (s.events.TryGetValue(tag, out var handlers)) handlers.Remove(handler);
    }
}
