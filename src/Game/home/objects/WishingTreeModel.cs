using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The visits other players paid to the player's homes, per wishing tree: the total and the visits not yet shown
/// on the tree. Saved in the local record only ("visitsInfo") and merged from the game server's visits reply.
/// </summary>
public sealed class WishingTreeModel : IDataModel
{
    public const string MainKey = "visitsInfo";
    public const string WISHING_TREE_TAPS_COUNT_CHANGE_EVENT = "WISHING_TREE_TAPS_COUNT_CHANGE_EVENT";

    static readonly Dictionary<WishTreeType, string> unlockTasks = new()
    {
        [WishTreeType.House] = "T_BedroomCleanWishtree",
        [WishTreeType.Island] = "T_IMEntranceExamineSandCastle",
        [WishTreeType.Downtown] = "T_DMayorsOfficeP1NewWelcomeSign",
    };

    Dictionary<WishTreeType, int>? _visitInfoDic;
    Dictionary<WishTreeType, int>? _visitInfoAddDic;

    public Dictionary<WishTreeType, int> visitInfoDic => _visitInfoDic ??= [];
    public Dictionary<WishTreeType, int> visitInfoAddDic => _visitInfoAddDic ??= [];

    public string GetMainKey() => MainKey;

    public DataModelPriority GetPriority() => DataModelPriority.Middle;

    public void SetUserModel(UserModel user)
    {
    }

    public QDJSONObject? SerializeToJson(UserDataSerializeType type)
    {
        if (type != UserDataSerializeType.Local) return null;
        var list = QDJSONObject.CreateList();
        foreach (var (tree, visits) in visitInfoDic)
        {
            var entry = QDJSONObject.CreateDict();
            entry.Add("type", (int)tree);
            entry.Add("visits", visits);
            entry.Add("visitsAdd", visitInfoAddDic.GetValueOrDefault(tree));
            list.Add(entry);
        }
        return list;
    }

    /// <summary>Replaces both maps from the local save; the server's full-data override never touches them.</summary>
    public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
    {
        if (type == UserDataDeserializeType.ServerOverride || jsonData is not { isList: true }) return;
        Reset();
        foreach (var entry in jsonData.list!)
        {
            if (entry is not { isDict: true }) continue;
            var tree = (WishTreeType)entry.GetInt("type");
            visitInfoDic[tree] = entry.GetInt("visits");
            visitInfoAddDic[tree] = entry.GetInt("visitsAdd");
        }
    }

    public void Reset()
    {
        visitInfoDic.Clear();
        visitInfoAddDic.Clear();
    }

    public void ChangeUID() => Reset();

    /// <summary>
    /// Merges the server's "visitsInfo" list. Unseen new visits stay unseen and are added to; when the reply brings
    /// none, the growth of the total counts as new. Entries of unknown tree types are dropped, values that are no
    /// number read as 0 and no count goes below 0. The change event fires for every type with visits to show.
    /// </summary>
    public void GetVisitsInfoResult(QDJSONObject? data)
    {
        if (data?.Get("visitsInfo")?.list is not { } entries) return;
        foreach (var entry in entries)
        {
            if (entry is not { isDict: true }) continue;
            var tree = (WishTreeType)entry.GetInt("type");
            if (!IsTreeType(tree))
            {
                QDDebug.LogWarningFormat("WishingTreeModel: visits of unknown tree type {0} ignored", entry.Get("type"));
                continue;
            }
            int visits = Math.Max(0, entry.GetInt("visits"));
            int added = Math.Max(0, entry.GetInt("visitsAdd"));
            if (visitInfoAddDic.TryGetValue(tree, out int unseen)) added += unseen;
            if (added == 0) added = Math.Max(0, visits - visitInfoDic.GetValueOrDefault(tree));
            visitInfoDic[tree] = visits;
            visitInfoAddDic[tree] = added;
            if (added > 0) EventManager.ExecuteEvent(WISHING_TREE_TAPS_COUNT_CHANGE_EVENT, visits);
        }
    }

    public int GetVisitsNum(WishTreeType type) => visitInfoDic.GetValueOrDefault(type);

    public int GetVisitsAddNum(WishTreeType type) => visitInfoAddDic.GetValueOrDefault(type);

    public bool HasNewVisitorWishingTree(WishTreeType type) => visitInfoAddDic.TryGetValue(type, out int added) && added > 0;

    /// <summary>The visits the player has already seen on the tree.</summary>
    public int LastWishingTreeTapsCount(WishTreeType type)
        => visitInfoDic.TryGetValue(type, out int total) ? total - GetVisitsAddNum(type) : 0;

    public void ResetWishingTreeLastVisibleCount(WishTreeType type)
    {
        if (visitInfoAddDic.ContainsKey(type)) visitInfoAddDic[type] = 0;
    }

    public static bool IsTreeType(WishTreeType type) => unlockTasks.ContainsKey(type);

    /// <summary>The tree of the player's current map; none on the event maps or without a player.</summary>
    public static WishTreeType GetCurrentTreeType() => TreeTypeOf(GameManager.Instance?.User?.CurrentMap);

    public static WishTreeType TreeTypeOf(MapType? map) => map switch
    {
        MapType.House => WishTreeType.House,
        MapType.Island => WishTreeType.Island,
        MapType.Downtown => WishTreeType.Downtown,
        _ => WishTreeType.InVaild,
    };

    public static string GetUnlockTask(WishTreeType type) => unlockTasks.GetValueOrDefault(type, "");

    public static bool IsUnlock(WishTreeType type) => IsUnlock(GameManager.Instance?.User, type);

    public static bool IsUnlock(UserModel? user, WishTreeType type) => user != null && user.IsActive(GetUnlockTask(type));

    public static WishingTreeConfig? GetWishingTreeConfig(WishTreeType type) => type switch
    {
        WishTreeType.House => HouseWishTreeConfig.Current,
        WishTreeType.Island => IslandWishTreeConfig.Current,
        WishTreeType.Downtown => DowntownWishTreeConfig.Current,
        _ => null,
    };
}
