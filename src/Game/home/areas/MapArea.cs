using Platform;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// One area of the current map on the map manager's object: the open room (its unlock template, with decor,
/// characters and points) when the area is open or is the map's entrance and no earlier area misses assets,
/// otherwise the closed room (its lock template with the download badge). An open room parked in the game
/// manager's cache by an earlier visit is reused.
/// </summary>
public class MapArea : Behaviour
{
    public string MapType = "";
    AreaItem? _item;
    GameObject? _lockView;
    UIRotateLoading? _lockUIRotateLoading;
    GameObject? _unlockView;
    MapManager? _mapManager;

    public AreaItem? Item => _item;
    public GameObject? UnLockView => _unlockView;
    public GameObject? LockView => _lockView;
    public bool IsUnlock => _unlockView != null && !_unlockView.IsDestroyed;
    public bool IsActive => _item != null && _mapManager != null && _item.IsActive(_mapManager.User);
    public int Order => _item?.order ?? 0;

    static bool BundleLog => GameBaseInit.Instance is { BeAssetBundleLog: true };

    public void Init(AreaItem item, MapManager mapManager)
    {
        _item = item;
        _mapManager = mapManager;
        MapType = item.MapType;
        LoadResource(false);
    }

    bool MayOpen => _item != null && (IsActive || AreaConfig.Current.IsEntrance(_item)) && !AreaConfig.Current.IsFrontAssetsMissing(_item);

    /// <summary>(Re)builds the views: the open room when it may open and its assets are there, else the closed room.</summary>
    public void LoadResource(bool loadData)
    {
        if (IsUnlock || _item == null || _mapManager == null) return;
        if (BundleLog) QDDebug.LogError("Area LoadResource : item == " + _item.id);
        if (MayOpen) OpenView();
        if (!IsUnlock)
        {
            if (BundleLog) QDDebug.LogError("Area LoadResource : item == " + _item.id + "    未解锁，或已解锁但没有下载资源");
            if (_lockView == null) MakeLockView();
        }
        else
        {
            RemoveLockView();
            if (loadData) LoadData();
        }
        UpdateBadge();
    }

    void OpenView()
    {
        var path = _item!.UnlockResourcePath();
        var view = GameManager.Instance?.GetCashObject(path);
        if (view == null && !_item.HasUnlockMissingAsset())
        {
            if (BundleLog) QDDebug.LogError("Area _unlockView  " + path);
            view = AssetUtility.InstantiatePrefab(path);
        }
        if (view == null) return;
        view.Name = _item.UnlockResourceName();
        view.Transform.SetParent(_mapManager!.Transform, false);
        _unlockView = view;
    }

    void MakeLockView()
    {
        if (AssetUtility.InstantiatePrefab(_item!.LockResourcePath()) is not { } view) return;
        view.Name = _item.LockResourceName();
        view.Transform.SetParent(_mapManager!.Transform, false);
        _lockView = view;
        _lockUIRotateLoading = view.GetComponentInChildren<UIRotateLoading>(true);
        _lockUIRotateLoading?.InitAreaItem(_item);
        view.GetComponentInChildren<LockAreaClick>(true)?.InitAreaItem(_item);
    }

    /// <summary>The badge shows while the area is open, then follows the download state.</summary>
    void UpdateBadge()
    {
        if (_lockUIRotateLoading == null) return;
        _lockUIRotateLoading.GameObject.SetActive(IsActive);
        _lockUIRotateLoading.UpdateView();
    }

    /// <summary>Registers the open room's objects, points and characters with the map manager.</summary>
    public void LoadData()
    {
        if (IsUnlock) _mapManager?.LoadDataOfGameObject(_unlockView!, true);
    }

    /// <summary>At tear-down: tiles released, the closed room removed, the open room parked for the next load (or removed when bundles go on entering a level).</summary>
    public void CashGameObject()
    {
        if (_mapManager != null)
            foreach (var tiles in _mapManager.GameObject.GetComponentsInChildren<AreaShowThumbnailOrHD>(true)) tiles.DestoryAll();
        if (!IsUnlock)
        {
            RemoveLockView();
            return;
        }
        if (GameBaseInit.Instance is { removeABForEnterGame: true })
        {
            RemoveUnLockView();
            return;
        }
        if (GameManager.Instance is { } game && game.AddCashObject(_item!.UnlockResourcePath(), _unlockView!)) _unlockView = null;
    }

    public void RemoveUnLockView()
    {
        if (_unlockView == null) return;
        _unlockView.SetActive(false);
        Destroy(_unlockView);
        _unlockView = null;
        if (_item != null) AssetBundleManager.Instance?.UnloadAssetBundleByAsset(_item.UnlockResourcePath(), true, true);
    }

    public void RemoveLockView()
    {
        if (_lockView == null) return;
        _lockView.SetActive(false);
        Destroy(_lockView);
        _lockView = null;
        _lockUIRotateLoading = null;
        if (_item != null) AssetBundleManager.Instance?.UnloadAssetBundleByAsset(_item.LockResourcePath(), false, true);
    }

    /// <summary>The map editor's variant: only open rooms, a child of the manager's object of the unlock name taken first.</summary>
    public void InitEditor(AreaItem item, MapManager mapManager)
    {
        _item = item;
        _mapManager = mapManager;
        MapType = item.MapType;
        if (IsUnlock || !MayOpen) return;
        var view = mapManager.Transform.Find(item.UnlockResourceName())?.GameObject;
        if (view == null && !item.HasUnlockMissingAsset())
        {
            view = AssetUtility.InstantiatePrefab(item.UnlockResourcePath());
            view?.Transform.SetParent(mapManager.Transform, false);
        }
        if (view == null) return;
        view.Name = item.UnlockResourceName();
        _unlockView = view;
    }
}
