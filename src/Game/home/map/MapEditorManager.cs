using System.Collections;
using Platform;
using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The launcher of the map-editor scene, in which designers run the home map without the launch scene. Its
/// presence is the map-editor mode that many parts of the game consult through <see cref="BeMapEditorPlay"/>.
/// It runs the game manager's start in its editor form, lets the map's object pools fill and then starts the
/// editor's home environment; when the game manager had launched before, it starts that environment at once.
/// </summary>
public sealed class MapEditorManager : Behaviour
{
    public const int TARGET_FRAME_RATE = 60;

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public MapEditorManager? instance;
    }

    /// <summary>A cutscene chosen in the scene for <see cref="SetPlayCutscene"/>.</summary>
    public Cutscene? playCutscene;

    public static MapEditorManager? instance => live.Value.instance;

    /// <summary>True exactly while a map-editor manager exists.</summary>
    public static bool BeMapEditorPlay => instance != null;

    /// <summary>The launch sequence has reached its end.</summary>
    public bool Launched { get; private set; }

    protected override void Awake()
    {
        live.Value.instance = this;
        UIManager.Instance?.CreateUIHierarchy();
        if (GameManager.Instance is { isLaunched: true }) LaunchActionFinished();
        else StartRoutine(StartLauchAction());
    }

    protected override void OnDestroy()
    {
        if (GameManager.Instance is { } manager) manager.LaunchComplete -= GameManagerLaunchFinished;
        if (ReferenceEquals(live.Value.instance, this)) live.Value.instance = null;
    }

    IEnumerator StartLauchAction()
    {
        UIManager.Instance?.ShowUILoadingOverlay();
        if (GameBaseInit.Instance is { } init) Time.TargetFrameRate = init.targetFrameRate;
        yield return null;
        GameManagerLaunch();
    }

    public void GameManagerLaunch()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.LaunchComplete += GameManagerLaunchFinished;
        manager.LaunchEditor();
    }

    public void GameManagerLaunchFinished()
    {
        if (GameManager.Instance is { } manager) manager.LaunchComplete -= GameManagerLaunchFinished;
        MaintenanceWatcher.Instance?.UpdateState();
        StartRoutine(DownloadResouce());
    }

    /// <summary>Nothing is downloaded in the editor: the necessary bundles count as present.</summary>
    IEnumerator DownloadResouce()
    {
        if (GameManager.Instance is { } manager) manager.HasDownloadNecessaryAssetBundle = true;
        yield return LoadMapSceneSync();
    }

    /// <summary>Waits, without a time limit, until the map's pools have filled exactly.</summary>
    IEnumerator LoadMapSceneSync()
    {
        GameObjectPoolManager.instance?.OnSceneLoad(PoolPlace.Map, null);
        while (GameObjectPoolManager.instance is { } pools && pools.preloadProgress != 1f) yield return null;
        LaunchActionFinished();
    }

    public void LoadMapScene() => StartRoutine(LoadMapSceneSync());

    public void LaunchActionFinished()
    {
        KelEnvEditor.Current?.LoadMapEditor();
        Launcher.active = true;
        UIManager.Instance?.HideUILoadingOverlay();
        SoundManager.Instance?.PlayOpeningMelody();
        GameManager.Instance?.MarkSyncUserData();
        GameServerHelper.Instance?.GetVisitInfo();
        GameServerHelper.Instance?.GetFrequentlyUpdateData();
        MaintenanceWatcher.Instance?.Init();
        SoundManager.Instance?.OnSceneSwitched(SceneType.MapScene);
        Launched = true;
    }

    /// <summary>The scene control that enters the map scene as the game does after the launch.</summary>
    public IEnumerator PlayFadeAnim()
    {
        GameManager.Instance?.ChangeResolution();
        GameManager.Instance?.GotoMapScene(TrackChangeMapActionType.Invalid);
        EventManager.ExecuteEvent(KelEnvController.BeforeEnterMapAnimEvent, true);
        EventManager.ExecuteEvent(KelEnvController.AfterEnterMapAnimEvent, true);
        yield break;
    }

    public void SetPlayCutscene() => playCutscene?.Play();
}
