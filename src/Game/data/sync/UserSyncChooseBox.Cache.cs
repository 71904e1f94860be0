using Platform;
using Platform.Storage;
using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>
/// The server-copy cache: the server's user copy waiting to be offered, and the level, coins and stars of the
/// copy the player last decided on (kept in the preferences), so the same copy is never offered twice.
/// </summary>
public partial class UserSyncChooseBox
{
    public const string ServerLevelKey = "UserSyncChooseBox_ServerLevel";
    public const string ServerGoldKey = "UserSyncChooseBox_ServerGold";
    public const string ServerStarKey = "UserSyncChooseBox_ServerStar";

    sealed class Cache
    {
        public QDJSONObject? serverJS;
        public int level = -1, gold = -1, star = -1;
    }

    static readonly RuntimeScoped<Cache> cache = new(() => new Cache());

    static Preferences Prefs => Runtime.Current.Preferences;

    /// <summary>The server copy waiting to be offered, or none.</summary>
    public static QDJSONObject? CacheServerJS => cache.Value.serverJS;

    public static int ServerLevel
    {
        get => Prefs.GetInt(ServerLevelKey, -1);
        set => Store(ServerLevelKey, value);
    }

    public static int ServerGold
    {
        get => Prefs.GetInt(ServerGoldKey, -1);
        set => Store(ServerGoldKey, value);
    }

    public static int ServerStar
    {
        get => Prefs.GetInt(ServerStarKey, -1);
        set => Store(ServerStarKey, value);
    }

    static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    /// <summary>Caches a downloaded server copy with its level, coins and stars; none clears the copy and keeps the numbers.</summary>
    public static void UpdateCacheServerJS(QDJSONObject? json)
    {
        var c = cache.Value;
        c.serverJS = json;
        if (json == null) return;
        c.level = json.Get("levelStatus") is { isDict: true } level ? level.GetInt("level", -1) : -1;
        c.gold = json.GetInt("cash", -1);
        c.star = json.Get("starInfo") is { isDict: true } stars ? stars.GetInt("base", -1) : -1;
    }

    /// <summary>True when the copy differs from the one last decided on and from the one already cached.</summary>
    public static bool CheckCanSync(int level, int gold, int star)
    {
        if (level == ServerLevel && gold == ServerGold && star == ServerStar) return false;
        var c = cache.Value;
        return level != c.level || gold != c.gold || star != c.star;
    }

    /// <summary>Forgets the cached copy and the decided one.</summary>
    public static void ResetData()
    {
        var c = cache.Value;
        c.serverJS = null;
        c.level = c.gold = c.star = -1;
        ServerLevel = ServerGold = ServerStar = -1;
    }
}
