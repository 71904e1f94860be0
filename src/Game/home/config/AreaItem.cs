using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One area of a home map: its map, place in the opening order, opening and finishing tasks, characters and completion icon.</summary>
public sealed class AreaItem(string id, QDJSONObject row)
{
    public const string PENDING_EDITING = "PendingEditing";

    public readonly string id = id;
    public readonly int intID = row.GetInt("intId");
    /// <summary>The task whose activation opens the area; empty: always open; "PendingEditing": never.</summary>
    public readonly string activeTask = row.GetString("active", "") ?? "";
    public readonly int order = row.GetInt("order");
    public readonly List<string> finishTasks = ConfigRows.Texts(row.Get("finish"));
    public readonly List<string> charactors = ConfigRows.Texts(row.Get("charactorInfo"));
    public readonly string MapType = row.GetString("mapType", "") ?? "";
    public readonly string areaCompleteIcon = row.GetString("areaCompleteIcon", "") ?? "";

    /// <summary>The area's position in the sorted list of all areas.</summary>
    public int listIndex;

    public static string GetAreaName(string areaId) => LangConfig.Current.GetLangByKey(string.Format("Name.{0}", areaId));

    public static string GetAreaDes1(string areaId) => LangConfig.Current.GetLangByKey(string.Format("area.desc.{0}", areaId));

    public static string GetAreaDes2(string areaId) => LangConfig.Current.GetLangByKey(string.Format("area.desc1.{0}", areaId));

    public string GetAreaCompleteIconPath(string areaId) => string.Format("Assets/Art/AbResources/KelUI/TaskIcons/{0}/{1}.png", areaId, areaCompleteIcon);

    public static string GetAreaIconPath(string areaId) => string.Format("Assets/Art/AbResources/KelUI/TaskIcons/{0}/{1}Icon.png", areaId, areaId);

    /// <summary>Open for the user once its opening task has left <see cref="TaskStatus.Unactive"/>; with none always; "PendingEditing" never; every other area while the map editor plays.</summary>
    public bool IsActive(UserModel user)
    {
        if (activeTask == PENDING_EDITING) return false;
        if (activeTask.Length == 0 || MapEditorManager.BeMapEditorPlay) return true;
        return user.GetTaskInfo(activeTask).Status != TaskStatus.Unactive;
    }

    /// <summary>Every finishing task is finished (true for an area without any).</summary>
    public bool IsFinished(UserModel user) => finishTasks.All(task => user.GetTaskInfo(task).Status == TaskStatus.Finish);

    public string LockResourceName() => id + "Lock";

    public string LockResourcePath() => $"Assets/Art/AbResources/KelEnv/Areas/{id}Lock.prefab";

    public string UnlockResourceName() => id + "Prefab";

    public string UnlockResourcePath() => $"Assets/Art/AbResources/KelEnv/Areas/{id}Prefab/{id}Prefab.prefab";

    /// <summary>The bundles the area needs besides its unlock template; none when every bundle ships with the game.</summary>
    public List<string> UnLockOtherResourceAbNames()
    {
        if (GameBaseInit.Instance is { hasAllBundle: true }) return [];
        return RoomAbInfo.roomAbs.TryGetValue(id, out var bundles) ? [.. bundles] : [];
    }

    List<string> UnlockAssets() => [UnlockResourcePath()];

    /// <summary>
    /// The extra bundles the bundle manifest knows: a name the manifest lacks can never be downloaded, and
    /// counting it as missing would keep the area waiting for ever.
    /// </summary>
    List<string> KnownOtherBundles(AssetBundleManager bundles)
        => [.. UnLockOtherResourceAbNames().Where(name => bundles.HasAssetInfo(true, name))];

    /// <summary>The unlock template or an extra bundle is missing; before the manifests are read no asset is known to lie in a bundle.</summary>
    public bool HasUnlockMissingAsset()
    {
        if (AssetBundleManager.Instance is not { isDependenciesRead: true } bundles) return false;
        if (bundles.HasMissingAssets(false, UnlockAssets())) return true;
        var others = KnownOtherBundles(bundles);
        return others.Count > 0 && bundles.HasMissingAssets(true, others);
    }

    /// <summary>Asks for the missing unlock template and the area's missing extra bundles; true when something was queued.</summary>
    public bool DownLoadMissingAsset()
    {
        if (AssetBundleManager.Instance is not { } bundles || !HasUnlockMissingAsset()) return false;
        bool queued = bundles.DownloadMissingAssets(false, UnlockAssets());
        var others = KnownOtherBundles(bundles);
        if (others.Count > 0) queued |= bundles.DownloadMissingAssets(true, others);
        return queued;
    }

    /// <summary>Moves the same missing assets to the front of the download order.</summary>
    public void SetMissingAssetsHighestPriority()
    {
        if (AssetBundleManager.Instance is not { } bundles || !HasUnlockMissingAsset()) return;
        bundles.SetMissingAssetsHighestPriority(false, UnlockAssets());
        var others = KnownOtherBundles(bundles);
        if (others.Count > 0) bundles.SetMissingAssetsHighestPriority(true, others);
    }

    public override string ToString()
        => $"[AreaItem] ToString id = {id}, activeTask = {activeTask}, finishTasks.Count = {finishTasks.Count}, order = {order}, listIndex = {listIndex}";
}
