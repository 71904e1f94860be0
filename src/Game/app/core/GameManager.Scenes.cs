using Platform;
using Platform.Rendering;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// Scene changes: every change goes through <see cref="ChangeScene"/>, either straight (clean-up, save, popups
/// and UI reset, then the scene named after the type) or behind the loading panel, which covers the screen
/// first and hands over to the loading scene. The entries record why the scene changes and tidy the scene left.
/// </summary>
public sealed partial class GameManager
{
    bool _hasLoadingScene;
    long _currSceneTimeStart;
    long _currSceneTimeCount;

    /// <summary>A change through the loading screen is under way.</summary>
    public bool HasLoadingScene => _hasLoadingScene;

    public bool isLauncherScene => _currSceneType == SceneType.LauncherScene;
    public bool isLevelEditorScene => _currSceneType == SceneType.LevelEditorScene;

    /// <summary>The map scene without a loading screen over it.</summary>
    public bool IsActiveMapScene => isMapScene && !_hasLoadingScene;

    /// <summary>The map scene shows a normal (home, non-event) map; the loading screen is not considered.</summary>
    public bool IsMainMapScene => isMapScene && User?.IsInNormalMap() == true;

    /// <summary>The map scene shows a normal map and no loading screen is up.</summary>
    public bool IsActiveMainMapScene => IsMainMapScene && !_hasLoadingScene;

    /// <summary>
    /// The one scene change. A type whose scene the build has no builder for is refused with a log line and
    /// the current scene stays.
    /// </summary>
    public bool ChangeScene(SceneType type, bool loading)
    {
        if (!CanChangeScene(type, loading)) return false;
        var scenes = Runtime.Current.Scenes;
        var sceneName = SceneNames.Of(type);
        CurrSceneType = type;
        if (!loading)
        {
            LoadLevelBefore(false);
            scenes.LoadScene(sceneName);
            return true;
        }
        _hasLoadingScene = true;
        ShowLoadingPanel();
        NewLoadingPanel.Instance?.SetFinishAction(ChangeSceneLoadingShowFinished);
        if (NewLoadingPanel.Instance == null) ChangeSceneLoadingShowFinished();
        return true;
    }

    /// <summary>
    /// Whether a change to <paramref name="type"/> can start: its scene (and the loading scene) must have a
    /// builder, and no other change through the loading screen may be under way; a refusal is logged.
    /// </summary>
    bool CanChangeScene(SceneType type, bool loading)
    {
        var scenes = Runtime.Current.Scenes;
        if (!scenes.IsRegistered(SceneNames.Of(type)) || (loading && !scenes.IsRegistered(SceneNames.LoadingScene)))
        {
            Log.Error($"[GameManager] The scene '{SceneNames.Of(type)}' cannot be loaded; the game stays on {_currSceneType}.");
            return false;
        }
        if (_hasLoadingScene)
        {
            Log.Warning($"[GameManager] A change to {_currSceneType} is under way; the change to {type} is refused.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Shows the loading panel through the window manager, which lives beside the game manager so that the
    /// panel outlives the scenes it covers.
    /// </summary>
    static void ShowLoadingPanel()
    {
        var windows = WindowManager();
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.Common);
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.UI);
        windows.ShowPanel(PanelName.NewLoadingPanel, PackageName.UI);
    }

    /// <summary>The window manager, made beside the game manager on first use so that its panels outlive the scenes.</summary>
    public static FairyUIManager WindowManager()
    {
        if (FairyUIManager.Instance is { } windows) return windows;
        var holder = new GameObject(nameof(FairyUIManager));
        DontDestroyOnLoad(holder);
        // The toolkit windows' rewards fly to the top bar and the home window through it.
        holder.AddComponent<PropsFlightManager>();
        return holder.AddComponent<FairyUIManager>();
    }

    /// <summary>The loading panel covers the screen: tidy up and hand over to the loading scene.</summary>
    void ChangeSceneLoadingShowFinished()
    {
        if (Runtime.Current.IsQuitting) return;
        LoadLevelBefore(false);
        Runtime.Current.Scenes.LoadScene(SceneNames.LoadingScene);
    }

    /// <summary>Clears the loading flag; the loading panel calls it when it has gone.</summary>
    public void OnLoadingSceneFinish() => _hasLoadingScene = false;

    /// <summary>
    /// The clean-up before a scene loads: scene time, the save (not on the way out of the launch scene), the map
    /// tutorial on screen (which gives back the element it lifted) and the home window's widgets (parked until the
    /// map shows them again), popups, the windows of the scene left and the UI hierarchy.
    /// </summary>
    public void LoadLevelBefore(bool launcherScene)
    {
        SetSceneTimeStatus(-1);
        if (!launcherScene) SaveData();
        TutorialManager.Current?.CancelTutorial();
        MainWindow.Instance?.InitUIPos();
        PopupPanelManager.Current?.Reset();
        FairyUIManager.Instance?.ForgetLeftScene();
        UIManager.Instance?.ResetUIHierarchy();
    }

    /// <summary>
    /// The clean-up of the scene being left: the tutor forgets the scene's targets; leaving a level copies its passed flag into the last-passed flag
    /// and, for a passed main level, moves the player's status on to the next level.
    /// The queued map actions are dropped; the next map fills them again. Leaving the map also drops the record of
    /// the task last built there: its tick-off belongs to that visit, and a later visit's task lists open as they stand.
    /// </summary>
    public void ExitScene()
    {
        if (isMapScene)
        {
            TutorManager.UnRegist("map");
            User?.TaskLastAndNewState.ClearTaskLastAndNewState();
        }
        if (isLevelScene) TutorManager.UnRegist("level");
        if (isLevelScene && _currLevelStatus is { } status)
        {
            status.IsLastPass = status.IsPass;
            if (status.IsPass && status.IsMainLevel) status.Reset(status.Level + 1);
            _currLevelStatus = null;
        }
        if (isMapScene && User is { } user) KelEnvController.Current?.LeaveMapTrack(user.CurrentMap.ToString());
        OrderActionManager.ClearActions();
    }

    /// <summary>
    /// Enters the map; -1 keeps the recorded reason. From the launch scene, whose launcher has loaded the map scene
    /// beside it, the map scene takes over at once and the launch scene is unloaded; without that map scene the
    /// change goes through the loading screen like any other.
    /// </summary>
    public bool GotoMapScene(TrackChangeMapActionType actionType)
    {
        if (!CanChangeScene(SceneType.MapScene, true)) return false;
        if (actionType != TrackChangeMapActionType.Invalid) MapChangeActionType = actionType;
        // A level test-played from the editor goes back to the editor.
        if (LevelEditor.LevelEditorController.testLevelConf != null) return GotoLevelEditorScene(0);
        ExitScene();
        intoMapCount++;
        var scenes = Runtime.Current.Scenes;
        if (isLauncherScene && scenes.GetSceneByName(SceneNames.LevelMapScene) is { } map && scenes.GetSceneByName(SceneNames.Of(SceneType.LauncherScene)) != null)
        {
            EnterMapFromLauncher(scenes, map);
            return true;
        }
        return ChangeScene(SceneType.MapScene, true);
    }

    /// <summary>
    /// Tells the player that newly downloaded areas are ready: the download window in its finished state, whose
    /// button reloads the map scene fresh so that they appear.
    /// </summary>
    public void ReloadingMapSceneWithAlert() => DownloadWindow.Open(window => window.ShowLoadLoadFinish());

    void EnterMapFromLauncher(Platform.Scenes.SceneManager scenes, Platform.Scenes.Scene map)
    {
        CurrSceneType = SceneType.MapScene;
        SoundManager.Instance?.OnSceneSwitched(SceneType.MapScene);
        LoadLevelBefore(true);
        var launcher = SceneNames.Of(SceneType.LauncherScene);
        foreach (var root in scenes.GetSceneByName(launcher)!.RootObjects.ToArray())
            if (root.Tag == "MainCamera") root.SetActive(false);
        scenes.SetActiveScene(map);
        LevelMapScene.AddFullScreenFadeIn();
        KelEnvController.Current?.InitScene(true);
        var unload = scenes.UnloadSceneAsync(launcher);
        StartRoutine(UnloadUnusedAssetsAfter(unload));
    }

    static System.Collections.IEnumerator UnloadUnusedAssetsAfter(Platform.Scenes.AsyncOperation unload)
    {
        while (!unload.IsDone) yield return null;
        Runtime.Current.Resources.UnloadUnusedAssets();
    }

    /// <summary>
    /// Enters the level scene for <paramref name="level"/>, then asks for the local data and the tutorials to be
    /// uploaded. The map's windows (its HUD among them) close first, whichever start box led here.
    /// </summary>
    public bool GotoLevelScene(int level)
    {
        if (!CanChangeScene(SceneType.LevelScene, true)) return false;
        Platform.UI.GRoot.Inst.CloseAllWindows();
        MapChangeActionType = TrackChangeMapActionType.Level;
        ExitScene();
        if (MapLoaderCache.IsInstantiated) MapLoaderCache.Instance?.ClearMapObj();
        _currLevelStatus = GetLevelStatus(level);
        return ChangeScene(SceneType.LevelScene, true);
    }

    /// <summary>Back to the launch scene, without a loading screen.</summary>
    public bool GotoLauncherScene()
    {
        if (!CanChangeScene(SceneType.LauncherScene, false)) return false;
        MapChangeActionType = TrackChangeMapActionType.Login;
        ExitScene();
        return ChangeScene(SceneType.LauncherScene, false);
    }

    /// <summary>
    /// The status of <paramref name="level"/>: the player's main status when it is that level, else an event's
    /// status for it, else a new status in the group Other.
    /// </summary>
    public LevelStatus? GetLevelStatus(int level)
    {
        if (_user == null) return null;
        if (LevelEditor.LevelEditorController.testLevelConf != null) return new LevelStatus(_user, level, LevelGroupType.Other);
        if (_user.LevelStatus.Level == level) return _user.LevelStatus;
        if (Level.BonusDataManager.Instance.BonusLevelStatus is { } bonus && bonus.Level == level) return bonus;
        if (ActivityManager.Instance?.GetLevelStatus(level) is { } eventStatus) return eventStatus;
        return new LevelStatus(_user, level, LevelGroupType.Other);
    }

    public void SetCurrLevelStatus(int level) => _currLevelStatus = GetLevelStatus(level);

    /// <summary>The scene-time measure in whole UTC seconds: negative restarts, 0 pauses, positive resumes.</summary>
    public void SetSceneTimeStatus(int value)
    {
        long now = (long)Utils.TimeUtil.GetUTCTimestamp();
        if (value < 0)
        {
            _currSceneTimeStart = now;
            _currSceneTimeCount = 0;
            return;
        }
        if (_currSceneTimeStart > 0) _currSceneTimeCount += now - _currSceneTimeStart;
        _currSceneTimeStart = value > 0 ? now : 0;
    }

    /// <summary>Seconds counted in the current scene.</summary>
    public long CurrSceneTimeCount
    {
        get
        {
            if (_currSceneTimeStart > 0) SetSceneTimeStatus(1);
            return _currSceneTimeCount;
        }
    }
}
