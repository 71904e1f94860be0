using System.Collections;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Loading, changing and unloading the home map: which map may be entered, the map template handed to its map
/// manager, the progress of the loading shown on the loading screens, and the events of an in-scene change.
/// </summary>
public sealed partial class KelEnvController
{
    public const string MapTemplateFormat = "Assets/Art/AbResources/KelEnv/Default/{0}Default/KelEnv.prefab";
    /// <summary>The share of a scene-change loading bar that belongs to the scene change; the map's loading fills the rest.</summary>
    public const float SceneChangeProgressShare = 0.6f;

    MapManager? _mapManager;
    float _loadMapProcess;
    bool _mapLoaded;

    /// <summary>The map manager of the loaded map template, or none.</summary>
    public MapManager? LoadedMapManager => _mapManager;

    /// <summary>The progress of the map being loaded (above 1 once it has loaded), or none while no map manager exists.</summary>
    public float? MapLoadProgress => _mapLoaded ? LevelMapScene.LoadedProgress : _mapManager != null ? _loadMapProcess : null;

    public static string MapTemplatePath(MapType map) => string.Format(MapTemplateFormat, map);

    /// <summary>
    /// The map-load routine: frees unused assets, chooses the map (falling back from one that may not be entered),
    /// places its template and runs its map manager's loading to the end.
    /// </summary>
    public IEnumerator LoadMap(bool isInit, Action? onLoadedCallback, KelEnvStatus faildStatus)
    {
        yield return null;
        Runtime.Current.Resources.UnloadUnusedAssets();
        yield return null;
        _mapLoaded = false;
        var manager = GameManager.Instance;
        var user = manager?.User;
        if (user != null) ChooseMap(isInit && manager!.LastSceneType == SceneType.LauncherScene, user, faildStatus);
        var existing = IsEditor ? ExistingEditorMap() : null;
        if ((existing ?? InstantiateMap(user)) is not { } root)
        {
            MapTemplateMissing(onLoadedCallback);
            yield break;
        }
        if (existing == null)
        {
            root.Name = "KelEnv";
            if (isInit) root.Transform.SetParent(Transform, false);
            else SoundManager.Instance?.PlayMapBGM(user?.CurrentMap ?? MapType.House);
        }
        var map = root.GetComponent<MapManager>()!;
        _mapManager = map;
        if (((IsVisitAction ? _visitUserModel : null) ?? user) is { } shown) map.User = shown;
        map.mapCamera = mapCamera;
        yield return IsEditor ? map.LoadResouceEditor(SetProcess, () => MapLoaded(onLoadedCallback)) : map.LoadResouce(SetProcess, () => MapLoaded(onLoadedCallback));
    }

    void MapLoaded(Action? onLoadedCallback)
    {
        _mapLoaded = true;
        onLoadedCallback?.Invoke();
    }

    /// <summary>
    /// The map to load: on a fresh start the last map when it may be entered, else House; an event map whose
    /// event is over and a map that may not be entered fall back, and the fall-back applies the failure status.
    /// </summary>
    void ChooseMap(bool freshStart, UserModel user, KelEnvStatus faildStatus)
    {
        if (freshStart) user.CurrentMap = CanEnterMap(user.LastMap.ToString(), false, null) ? user.LastMap : MapType.House;
        var map = user.CurrentMap;
        if (map == MapType.BeachParty)
        {
            if (EventRuns(ActivityType.BranchLevelEvent)) return;
            foreach (var area in AreaConfig.Current.items.Where(a => a.MapType == nameof(MapType.BeachParty)))
                GameManager.Instance?.RemoveCachedObject(area.UnlockResourcePath());
            FallBack(user);
        }
        else if (map == MapType.Halloween)
        {
            if (EventRuns(ActivityType.Halloween_Event_A)) return;
            FallBack(user);
        }
        else if (AreaConfig.IsTimeLimitedDecorMap(map))
        {
            // A house is entered while its event runs or once it is complete.
            if (QDRuna.Activities.TimeLimitedDecorHouseUserDataModel.Of(user)?.CanEnterHouseScene(map.ToString()) == true) return;
            FallBack(user);
        }
        else
        {
            if (CanEnterMap(user.LastMap.ToString(), false, null)) return;
            user.CurrentMap = user.CurrentTopMap();
        }
        if (faildStatus != KelEnvStatus.None) Status = faildStatus;
    }

    static bool EventRuns(ActivityType type)
        => ActivityManager.IsStarted2TimeUp(ActivityManager.Instance?.GetPeriod(type) ?? ActivityPeriod.Closed);

    void FallBack(UserModel user)
    {
        user.CurrentMap = user.CurrentTopMap();
        if (!CanEnterMap(user.CurrentMap.ToString(), false, null)) user.CurrentMap = MapType.House;
    }

    /// <summary>The current map's template, else the House template (the player moves to House); none when both are missing.</summary>
    /// <summary>The map the editor scene already holds, used as it stands.</summary>
    static GameObject? ExistingEditorMap() => GameObject.Find("KelEnv") is { } map && map.GetComponent<MapManager>() != null ? map : null;

    GameObject? InstantiateMap(UserModel? user)
    {
        var map = user?.CurrentMap ?? MapType.House;
        if (InstantiateTemplate(map) is { } root) return root;
        if (map == MapType.House) return null;
        if (user != null) user.CurrentMap = MapType.House;
        return InstantiateTemplate(MapType.House);
    }

    static GameObject? InstantiateTemplate(MapType map)
    {
        var root = AssetUtility.InstantiatePrefab(MapTemplatePath(map), true, true, true);
        if (root?.GetComponent<MapManager>() != null) return root;
        Log.Error(string.Format("[KelEnvController] LoadMap: {0}.Default.prefab加载失败！", map));
        if (root != null) Destroy(root);
        return null;
    }

    /// <summary>
    /// Without a map template the game goes back to the launch scene; when it cannot (the map loads behind the
    /// launch scene, or a scene change is under way) the scene finishes with an empty map so that loading never hangs.
    /// </summary>
    void MapTemplateMissing(Action? onLoadedCallback)
    {
        if (GameManager.Instance is { isLauncherScene: false, HasLoadingScene: false } manager && manager.GotoLauncherScene()) return;
        var empty = new GameObject("KelEnv");
        empty.Transform.SetParent(Transform, false);
        _mapManager = empty.AddComponent<MapManager>();
        _mapManager.mapCamera = mapCamera;
        SetProcess(LevelMapScene.LoadedProgress);
        MapLoaded(onLoadedCallback);
    }

    // ---- map change ----

    /// <summary>Changes to the map named by a <see cref="MapType"/> member, behind a loading screen that is already up.</summary>
    public void ChangeMap(string mapName, Action? callBack, KelEnvStatus successStatus, KelEnvStatus faildStatus)
    {
        if (!Enum.GetNames<MapType>().Contains(mapName))
        {
            Log.Error($"[KelEnvController] ChangeMap: '{mapName}' names no map; the map stays.");
            return;
        }
        var mapType = Enum.Parse<MapType>(mapName);
        if (GameManager.Instance is { } manager) manager.MapChangeActionType = TrackChangeMapActionType.MapChange;
        GotoMap(callBack, mapType, successStatus, faildStatus);
    }

    /// <summary>Shows the map-switch loading screen, then changes the map once it covers the screen.</summary>
    public void GotoMapWithLoadingAnim(Action? callBack, MapType mapType, KelEnvStatus successStatus, KelEnvStatus faildStatus)
    {
        if (LoadingTips.Instance is not { } tips)
        {
            GotoMap(callBack, mapType, successStatus, faildStatus);
            return;
        }
        tips.Show(true, () => GotoMap(callBack, mapType, successStatus, faildStatus), LoadingAnimBase.LoadingAnimType.MapSwitchAnim);
    }

    /// <summary>The in-scene map change: the old map unloaded, the new one loaded while the progress pump follows it.</summary>
    public void GotoMap(Action? callBack, MapType mapType, KelEnvStatus successStatus, KelEnvStatus faildStatus)
    {
        if (successStatus != KelEnvStatus.None) Status = successStatus;
        EventManager.ExecuteEvent(MapChangeStartEvent);
        _loadMapProcess = 0;
        _mapLoaded = false;
        StartRoutine(OnProcess(callBack));
        UnLoadMap(mapType);
        if (GameManager.Instance?.User is { } user) user.CurrentMap = mapType;
        StartRoutine(LoadMap(false, null, faildStatus));
    }

    /// <summary>
    /// The progress pump of an in-scene change: it shows the map's progress on the loading panel until the map has
    /// loaded, starts the new map manager, announces the loaded map and uncovers it. Without a loading screen the
    /// same happens without the uncovering, so the callback and the events still come.
    /// </summary>
    public IEnumerator OnProcess(Action? callBack)
    {
        float shown = _loadMapProcess;
        while (shown < 1f)
        {
            if (_loadMapProcess != shown)
            {
                if (NewLoadingPanel.Instance is { } panel) panel.CurrValue = _loadMapProcess;
                shown = _loadMapProcess;
            }
            yield return null;
        }
        if (NewLoadingPanel.Instance is { } done) done.CurrValue = 1f;
        MapManager.Current?.Init();
        UpdateOperable();
        OnLoadingFinishedBeforeAnim(false);
        void Uncovered()
        {
            callBack?.Invoke();
            OnLoadingFinished(false);
        }
        if (LoadingTips.Instance is { } tips) tips.Hide(Uncovered);
        else Uncovered();
    }

    /// <summary>The map manager's loading progress: the last 40 % of a scene-change loading bar, else the in-scene progress.</summary>
    public void SetProcess(float progress)
    {
        if (GameManager.Instance?.HasLoadingScene == true)
        {
            if (NewLoadingPanel.Instance is { } panel) panel.CurrValue = SceneChangeProgressShare + progress * (1f - SceneChangeProgressShare);
        }
        else _loadMapProcess = progress;
    }

    /// <summary>Removes the loaded map: its caches emptied (its areas parked when an event map follows), its cutscenes stopped, its music faded.</summary>
    public void UnLoadMap(MapType nextMapType)
    {
        LeaveMapTrack((GameManager.Instance?.User?.CurrentMap ?? MapType.House).ToString());
        if (_mapManager != null && !_mapManager.IsDestroyed)
        {
            MapLoaderCache.Instance?.ClearMapObj();
            if (AreaConfig.IsActivityMap(nextMapType) && MapManager.Current is { } current)
                foreach (var area in current.mapArea.Values) area.CashGameObject();
            AreaShowHDCache.Instance?.Clear();
            CutsceneManager.Current?.StopAllCutScene();
            Destroy(_mapManager.GameObject);
            MapManager.Current = null;
        }
        _mapManager = null;
        SoundManager.Instance?.StopBGMusic();
    }

    // ---- map entry ----

    /// <summary>The map's entrance area is open for the player.</summary>
    public bool IsMapAreaUnlock(string mapType)
        => AreaConfig.Current.mapEntrance.TryGetValue(mapType, out var entrance)
            && GameManager.Instance?.User is { } user && entrance.IsActive(user);

    /// <summary>
    /// Whether the player may enter the map: its entrance is open and its assets are present. With
    /// <paramref name="popUpAlert"/> a missing download shows the download box and a locked map calls the lock tip.
    /// </summary>
    public bool CanEnterMap(string mapType, bool popUpAlert, Action? lockTipCallBack)
    {
        if (IsMapAreaUnlock(mapType))
        {
            bool missing = AreaConfig.Current.mapEntrance[mapType].HasUnlockMissingAsset();
            if (popUpAlert && missing)
            {
                PopupPanelManager.Current?.ShowResourcesDownloadBox();
                return false;
            }
            return !missing;
        }
        if (popUpAlert) lockTipCallBack?.Invoke();
        return false;
    }

    /// <summary>The player's current map is an event map.</summary>
    public bool IsActivityMap() => GameManager.Instance?.User?.IsInNormalMap() == false;

    /// <summary>The player's current map is a house of the time-limited decoration event.</summary>
    public bool IsTimeLimitedDecorMap() => GameManager.Instance?.User is { } user && AreaConfig.IsTimeLimitedDecorMap(user.CurrentMap);
}
