using LStarnook.Internal;
using Platform.Phone;

namespace QDRuna.Sdk;

/// <summary>The arena requests through the platform SDK's arena class, looked up on first use (again while the phone lacks it).</summary>
public sealed class ArenaGP : IArena
{
    public const string JavaClassName = "com.games.gp.sdks.account.ArenaManager";

    JavaClass? java;

    JavaClass? Java => java ??= JavaClass.Find(JavaClassName);

    public bool getArenaList(string callbackname) => AndroidHelper.CallStatic(Java, "getArenaList", callbackname);

    public bool getArenarRival(string callbackname) => AndroidHelper.CallStatic(Java, "getArenaRival", callbackname);

    public bool submitArenaResult(string rival_uid, string is_win, string my_srore, string rival_score, string callback)
        => AndroidHelper.CallStatic(Java, "submitArenaResult", rival_uid, is_win, my_srore, rival_score, callback);
}
