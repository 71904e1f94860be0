using QDRuna.App;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>What an area asks of the asset bundles: its unlocked form's bundles raised and downloaded, and whether it is open for a player.</summary>
public static class AreaItemDownloads
{
    const string TasksKey = "tasks";

    static List<string> UnlockAssets(AreaItem area) => [area.UnlockResourcePath()];

    public static void SetMissingAssetsHighestPriority(this AreaItem area)
        => AssetBundleManager.Instance?.SetMissingAssetsHighestPriority(false, UnlockAssets(area));

    public static bool DownLoadMissingAsset(this AreaItem area)
        => AssetBundleManager.Instance?.DownloadMissingAssets(false, UnlockAssets(area)) ?? false;

    /// <summary>
    /// Open when the area has no activating task or the player's record of that task has a non-zero status;
    /// never for the task "PendingEditing".
    /// </summary>
    public static bool IsActive(this AreaItem area, UserModel user)
    {
        if (area.activeTask == AreaItem.PENDING_EDITING) return false;
        if (string.IsNullOrEmpty(area.activeTask)) return true;
        return user.GetKeptRecord(TasksKey)?.Get(area.activeTask)?.GetInt("status") is > 0 or < 0;
    }
}
