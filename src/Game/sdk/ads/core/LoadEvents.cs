/*
 * Decodes the platform's JSON messages into EventData and passes them to the subscribers of four
 * static events. Each message method picks one handler from the shared Handlers object; load
 * results go out as parsed, while show, close and play results also carry the position that
 * __InternalHelper.getPos finds for the channel and unit. Without a subscriber the message is not
 * even parsed. Subscribing goes through Combine, which replaces the handler field atomically.
 */
using System.Text.Json.Nodes;
using LAdModule.Basic;
using Platform;

namespace LAdModule.Core;

/// <summary>
/// The receiver "__dynamic_event__" of the platform's ad messages, turned into four module events. Handlers may
/// be added and removed from any thread.
/// </summary>
public sealed class LoadEvents : Behaviour
{
    public const string ObjectName = "__dynamic_event__";

    static readonly QDRuna.RuntimeScoped<Handlers> handlers = new(() => new Handlers());

    sealed class Handlers
    {
        public Action<bool, EventData>? loadResult;
        public Action<int, EventData>? show;
        public Action<int, EventData>? close;
        public Action<bool, int, EventData>? playResult;
    }

    public static event Action<bool, EventData>? LoadResultEvent
    {
        // Passed by reference because Combine has to swap the field itself, not a copy of the
        // delegate.
        add => Combine(ref handlers.Value.loadResult, value, true);
        remove => Combine(ref handlers.Value.loadResult, value, false);
    }

    public static event Action<int, EventData>? ShowEvent
    {
        add => Combine(ref handlers.Value.show, value, true);
        remove => Combine(ref handlers.Value.show, value, false);
    }

    public static event Action<int, EventData>? CloseEvent
    {
        add => Combine(ref handlers.Value.close, value, true);
        remove => Combine(ref handlers.Value.close, value, false);
    }

    public static event Action<bool, int, EventData>? PlayResultEvent
    {
        add => Combine(ref handlers.Value.playResult, value, true);
        remove => Combine(ref handlers.Value.playResult, value, false);
    }

    /// <summary>
    /// Adds or removes a handler without a lock. If two threads add A and B at once, the one whose
    /// swap comes second finds the field changed, and repeats with the new value, so both stay.
    /// Removing the last handler leaves null.
    /// </summary>
    static void Combine<T>(ref T? field, T? value, bool add) where T : Delegate
    {
        T? seen, next;
        do
        {
            // Both the new delegate and the swap must start from this one read; reading the field
            // again between them could lose another thread's change.
            seen = field;
            next = (T?)(add ? Delegate.Combine(seen, value) : Delegate.Remove(seen, value));
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref field, next, seen), seen));
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    /// <summary>
    /// Delegates are immutable, so a handler added or removed during the call does not change who
    /// gets this message.
    /// </summary>
    public void onLoadSuccess(string data) => handlers.Value.loadResult?.Invoke(true, parse(data));
    public void onLoadFail(string data) => handlers.Value.loadResult?.Invoke(false, parse(data));
    public void onStartShow(string data) => Raise(handlers.Value.show, data);
    public void onClose(string data) => Raise(handlers.Value.close, data);

    public void onPlaySuccess(string data) => RaisePlay(true, data);
    public void onPlayFail(string data) => RaisePlay(false, data);

    static void Raise(Action<int, EventData>? handler, string data)
    {
        if (handler == null) return;
        var e = parse(data);
        // For a message without a usable "revert", channel and unit are null when they reach
        // getPos.
        handler(__InternalHelper.getPos(e.channel, e.unit), e);
    }

    static void RaisePlay(bool success, string data)
    {
        // The handler is read once into a local, so a removal on another thread cannot make it
        // null before the call.
        if (handlers.Value.playResult is not { } handler) return;
        var e = parse(data);
        handler(success, __InternalHelper.getPos(e.channel, e.unit), e);
    }

    /// <summary>The message {revert, code, msg}; an empty or undecodable text gives only code 0.</summary>
    public static EventData parse(string? data)
    {
        var e = new EventData();
        if (JsonExtension.ParseObject(data) is not { } json) return e;
        e.code = JsonExtension.optInt(json, "code", 0);
        e.message = JsonExtension.optString(json, "msg", "");
        // Without "revert", type and poolType keep their initial value 0; a "revert" that lacks
        // "unitType" or "pool" gives -1 for it. For example
        // {"revert":{"channel":"net","unit":"u1","unitType":1},"code":3} gives type 1, poolType
        // -1, code 3 and an empty message.
        if (JsonExtension.optJson(json, "revert") is { } revert)
        {
            e.channel = JsonExtension.optString(revert, "channel", "");
            e.unit = JsonExtension.optString(revert, "unit", "");
            e.type = (Items.AdType)JsonExtension.optInt(revert, "unitType", -1);
            e.poolType = (Items.AdType)JsonExtension.optInt(revert, "pool", -1);
        }
        return e;
    }
}
