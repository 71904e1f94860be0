using LStarnook.Internal;
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The arena calls: the arenas, a rival, and a match result. Each callback gets the reply text; a request that no
/// implementation takes answers the empty text at once.
/// </summary>
public static class ArenaAPI
{
    static readonly ServiceImplementation<IArena> impl = new(() => new ArenaEditor(), () => new ArenaGP());

    public static IArena Impl => impl.Value;

    public static void getArenaList(Action<string>? callback) => Send("getArenaList", callback, Impl.getArenaList);

    public static void getArenarRival(Action<string>? callback) => Send("getArenaRival", callback, Impl.getArenarRival);

    public static void submitArenaResult(string rival_uid, string is_win, string my_srore, string rival_score, Action<string>? callback)
        => Send("submitArenaResult", callback, name => Impl.submitArenaResult(rival_uid, is_win, my_srore, rival_score, name));

    /// <summary>A refused request's result object is removed, since nothing will answer it.</summary>
    static void Send(string tag, Action<string>? callback, Func<string, bool> request)
    {
        var name = UTools_StringCallback.newInstance(tag, callback);
        if (request(name)) return;
        if (name.Length > 0 && GameObject.Find(name) is { } receiver) EngineObject.DestroyImmediate(receiver);
        callback?.Invoke("");
    }
}
