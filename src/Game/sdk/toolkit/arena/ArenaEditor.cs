using Platform;
using UCommonModule;

namespace QDRuna.Sdk;

/// <summary>
/// The desktop stub of the arena requests: each goes to the desktop test hook under its arena tag for the store
/// "GP", and the hook's answer reaches the result object as "OnResult". Without a hook for the tag it answers false.
/// </summary>
public sealed class ArenaEditor : IArena
{
    const string Store = "GP";

    public bool getArenaList(string callbackname) => Ask("342ArenaList", [], callbackname);

    public bool getArenarRival(string callbackname) => Ask("342ArenaRival", [], callbackname);

    public bool submitArenaResult(string rival_uid, string is_win, string my_srore, string rival_score, string callback)
        => Ask("342ArenaSubPK", new()
        {
            ["rival_uid"] = rival_uid,
            ["is_win"] = is_win,
            ["my_srore"] = my_srore,
            ["rival_score"] = rival_score,
        }, callback);

    static bool Ask(string tag, Dictionary<string, string> datas, string callbackname)
        => TestHelper.invoke(tag, Store, datas, answer => GameObject.Find(callbackname)?.SendMessage("OnResult", answer ?? ""));
}
