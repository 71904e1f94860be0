using Platform;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

public sealed partial class MapManager
{
    /// <summary>
    /// Before building or changing map: false when an open area still misses its assets (the download box opens,
    /// or, when every missing area has meanwhile been downloaded, the map is reloaded to show them); else true.
    /// </summary>
    public bool AreaResouceIsOK()
    {
        var rows = AreaConfig.Current.items;
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            var row = rows[i];
            if (mapArea.TryGetValue(row.id, out var area))
            {
                if (!area.IsActive || area.IsUnlock) continue;
                if (AreaResourceIsDownloaded())
                {
                    GameManager.Instance?.ReloadingMapSceneWithAlert();
                    return false;
                }
                GameBaseInit.LogError("缺失资源   ==========  " + row.id);
            }
            else if (!row.IsActive(User) || !row.HasUnlockMissingAsset())
            {
                continue;
            }
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return false;
        }
        return true;
    }

    /// <summary>No open area still shows its lock view for want of its unlock assets.</summary>
    public bool AreaResourceIsDownloaded()
    {
        var rows = AreaConfig.Current.items;
        for (int i = rows.Count - 1; i >= 0; i--)
            if (mapArea.TryGetValue(rows[i].id, out var area) && area.IsActive && !area.IsUnlock && rows[i].HasUnlockMissingAsset()) return false;
        return true;
    }

    /// <summary>The last open area before the first closed one (rows of "TreeHouse" and unloaded areas skipped); empty when every row is open.</summary>
    public string GetAreaIDUnlocking()
    {
        var rows = AreaConfig.Current.items;
        if (rows.Count == 0) return "";
        string result = rows[0].id;
        int count = 0;
        foreach (var row in rows)
        {
            if (row.id == "TreeHouse" || !mapArea.TryGetValue(row.id, out var area)) continue;
            if (!area.IsActive) break;
            result = row.id;
            count++;
        }
        return count == rows.Count ? "" : result;
    }

    /// <summary>After a cutscene: each area whose open state changed releases its lock, animation and task-icon bundles.</summary>
    public void UnloadForMapAreaFinish()
    {
        bool changed = false;
        foreach (var row in AreaConfig.Current.items)
        {
            if (!mapArea.TryGetValue(row.id, out var area) || !mapAreaUnlockTags.TryGetValue(row.id, out bool was)) continue;
            if (area.IsActive == was) continue;
            mapAreaUnlockTags[row.id] = area.IsActive;
            changed = true;
            if (AssetBundleManager.Instance is { } bundles)
                foreach (var format in new[] { "d-{0}lock.ab", "d-{0}prefab_ani.ab", "d-{0}_taskicons.ab" })
                    bundles.UnloadAssetBundle(string.Format(format, row.id), false, true);
            if (BundleLog) Log.Error(string.Format("UnloadForMapAreaFinish 区域{0}   UnloadAll：{1} ", row.id, true));
        }
        if (!changed) return;
        Runtime.Current.Resources.UnloadUnusedAssets();
        GC.Collect();
    }

    MapAnimalArea? _bonusLevelMapAnimalArea;

    /// <summary>The animal area the bonus level uses, found by the current map's configured child path and then kept.</summary>
    public MapAnimalArea? bonusLevelMapAnimalArea
    {
        get
        {
            if (_bonusLevelMapAnimalArea != null && !_bonusLevelMapAnimalArea.IsDestroyed) return _bonusLevelMapAnimalArea;
            string map = (GameManager.Instance?.User ?? User).CurrentMap.ToString();
            if (!MapConfig.Current.BonusLevelMapAnimalArea.TryGetValue(map, out var path) || string.IsNullOrEmpty(path))
            {
                Log.Error("当前地图对应的BonusLevelMapAnimalArea不存在，map : " + map);
                return null;
            }
            if (Transform.Find(path)?.GameObject.GetComponent<MapAnimalArea>() is not { } area)
            {
                Log.Error("当前地图上找不到bonusAnimalPath ： " + path);
                return null;
            }
            return _bonusLevelMapAnimalArea = area;
        }
    }
}
