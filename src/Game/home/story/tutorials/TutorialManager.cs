using System.Collections;
using Platform;
using Platform.Cutscenes;
using Platform.Routines;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Plays the map tutorials by name and knows the one on screen. It turns map and window events into keyed events:
/// the first trigger of a key whose conditions hold plays its cutscene and tutorial, and every tutorial id of the
/// key is recorded as completed. Triggers and ids are the objects under the two holders, found once at creation.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public const string TutorialStartEvent = "TutorialManagerTutorialStartEvent";
    public const string TutorialFinishEvent = "TutorialManagerTutorialFinishEvent";
    public const string TemplateFolder = "Tutorials/";
    public const string CompletedHousePrefix = "Completed_house";
    /// <summary>The decoration event's feedback box hid; a decoration task finished (with its index).</summary>
    public const string DecorFeedbackHideEvent = "TimeLimitedDecorFeedback_Box_Hide_event";
    public const string DecorTaskFinishedEvent = "TimeLimitedDecor_Task_Finished_Event";

    public GameObject? tutorialIdsHolder;
    public GameObject? tutorialTriggersHolder;

    Tutorial? _tutorial;
    string _lastTutorialId = "";
    readonly Dictionary<string, List<TutorialTrigger>> _tutorialTriggers = [];
    readonly Dictionary<string, List<TutorialId>> _tutorialIds = [];

    public static TutorialManager? Current => SingleObject.Get<TutorialManager>();

    /// <summary>The tutorial on screen, or none.</summary>
    public Tutorial? Tutorial => _tutorial is { IsDestroyed: false } ? _tutorial : null;

    public string LastTutorialId => _lastTutorialId;

    /// <summary>The holders' names under the manager when the scene sets none.</summary>
    public const string IdsHolderName = "TutorialIds", TriggersHolderName = "TutorialTriggers";

    protected override void Awake()
    {
        tutorialIdsHolder ??= Transform.Find(IdsHolderName)?.GameObject;
        tutorialTriggersHolder ??= Transform.Find(TriggersHolderName)?.GameObject;
        foreach (var id in Found<TutorialId>(tutorialIdsHolder))
            if (id.completeEventInfo.eventType != TutorialManagerTiggerEventType.None) ListOf(_tutorialIds, id.completeEventInfo.Key).Add(id);
        foreach (var trigger in Found<TutorialTrigger>(tutorialTriggersHolder))
            if (trigger.triggerEventInfo.eventType != TutorialManagerTiggerEventType.None) ListOf(_tutorialTriggers, trigger.triggerEventInfo.Key).Add(trigger);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinished);
        EventManager.RegisterEvent(KelEnvController.InitFinishedEvent, OnInitFinished);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnStatusUpdate);
        EventManager.RegisterEvent<string>(PopupPanel.UI_VIEW_SHOW_FINISHED, OnViewShowFinished);
        EventManager.RegisterEvent<string>(PopupPanel.UI_VIEW_SHOW_START, OnViewShowStart);
        EventManager.RegisterEvent(KelEnvController.MapChangeFinishedEvent, OnMapChangeFinished);
        EventManager.RegisterEvent(DecorFeedbackHideEvent, OnDecorFeedbackHide);
        EventManager.RegisterEvent<int>(DecorTaskFinishedEvent, OnDecorTaskFinished);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinished);
        EventManager.UnregisterEvent(KelEnvController.InitFinishedEvent, OnInitFinished);
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnStatusUpdate);
        EventManager.UnregisterEvent<string>(PopupPanel.UI_VIEW_SHOW_FINISHED, OnViewShowFinished);
        EventManager.UnregisterEvent<string>(PopupPanel.UI_VIEW_SHOW_START, OnViewShowStart);
        EventManager.UnregisterEvent(KelEnvController.MapChangeFinishedEvent, OnMapChangeFinished);
        EventManager.UnregisterEvent(DecorFeedbackHideEvent, OnDecorFeedbackHide);
        EventManager.UnregisterEvent<int>(DecorTaskFinishedEvent, OnDecorTaskFinished);
    }

    static IEnumerable<T> Found<T>(GameObject? holder) where T : class
        => holder == null ? [] : holder.GetComponentsInChildren<T>();

    static List<T> ListOf<T>(Dictionary<string, List<T>> lists, string key)
    {
        if (!lists.TryGetValue(key, out var list)) lists[key] = list = [];
        return list;
    }

    void OnCutsceneFinished(Cutscene cutscene, CutsceneStartType startType)
    {
        var name = cutscene.GameObject.Name;
        UpdateTutorialIds(TutorialManagerTiggerEventType.CutsceneFinished, name);
        if (name.StartsWith(CompletedHousePrefix, StringComparison.Ordinal)) UpdateTutorialIds(TutorialManagerTiggerEventType.TimeLimtedDecorComplete, "");
    }

    void OnInitFinished() => UpdateTutorialIds(TutorialManagerTiggerEventType.KelEnvControllerInitFinish, "");

    void OnStatusUpdate(KelEnvStatus status) => UpdateTutorialIds(TutorialManagerTiggerEventType.KelEvnControllerUpdated, status.ToString());

    void OnViewShowFinished(string name) => UpdateTutorialIds(TutorialManagerTiggerEventType.UIViewShowDone, name);

    void OnViewShowStart(string name) => UpdateTutorialIds(TutorialManagerTiggerEventType.UIViewShowStart, name);

    void OnMapChangeFinished()
    {
        var map = GameManager.Instance?.User?.CurrentMap ?? MapType.House;
        UpdateTutorialIds(TutorialManagerTiggerEventType.MapChangeFinished, map.ToString());
        if (AreaConfig.IsTimeLimitedDecorMap(map)) UpdateTutorialIds(TutorialManagerTiggerEventType.EnterTimeLimitedDecorMap, "");
        UpdateTutorialIds(TutorialManagerTiggerEventType.EnterMapNoParam, "");
    }

    void OnDecorFeedbackHide() => UpdateTutorialIds(TutorialManagerTiggerEventType.TimeLimitedDecorFeedbackHide, "");

    void OnDecorTaskFinished(int index) => UpdateTutorialIds(TutorialManagerTiggerEventType.TimeLimitedDecorTaskFinished, index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Raises one event: the first trigger of its key that can fire fires, then every id of the key is recorded.</summary>
    public void UpdateTutorialIds(TutorialManagerTiggerEventType type, string? stringParam)
    {
        var key = TutorialManagerEventInfo.KeyOf(type, stringParam);
        if (_tutorialTriggers.TryGetValue(key, out var triggers))
            foreach (var trigger in triggers.ToList())
                if (!trigger.IsDestroyed && trigger.TryTrigger()) break;
        if (_tutorialIds.TryGetValue(key, out var ids))
            foreach (var id in ids.ToList())
                if (!id.IsDestroyed) id.TryComplete();
    }

    /// <summary>
    /// Loads the template "Tutorials/{name}" and plays it; a tutorial already on screen is stopped first. None for an
    /// empty name, the pass-all switch, a missing template or one without a tutorial (that object is destroyed).
    /// </summary>
    public Tutorial? Play(string? name)
    {
        if (string.IsNullOrEmpty(name) || GameBaseInit.Instance is { bePassAllTutorial: true }) return null;
        if (!Platform.Storage.StoragePaths.IsSafeRelative(name))
        {
            QDDebug.LogError("[TutorialManager] refused tutorial name " + name);
            return null;
        }
        var go = AssetUtility.InstantiatePrefab(TemplateFolder + name, true, true, true);
        if (go == null) return null;
        go.Name = name;
        if (go.GetComponent<Tutorial>() is not { } tutorial)
        {
            QDDebug.LogError("[TutorialManager] the template has no tutorial: " + name);
            Destroy(go);
            return null;
        }
        if (Tutorial is { } playing) playing.Stop();
        go.Transform.SetParent(Transform, false);
        tutorial.Play();
        if (KelEnvController.Current is { Status: not KelEnvStatus.Cutscene } home)
        {
            if (home.mapCamera != null) home.mapCamera.Operable = false;
            MapManager.Current?.SetPause(true);
        }
        return tutorial;
    }

    /// <summary>The scene is changing: the tutorial on screen gives its element back and goes, not counted as done.</summary>
    public void CancelTutorial()
    {
        if (Tutorial is not { } tutorial) return;
        _tutorial = null;
        tutorial.Cancel();
        FairyUIManager.SetShieldPupop(false);
    }

    public bool StartATutorial(Tutorial tutorial)
    {
        FairyUIManager.SetShieldPupop(true);
        QDDebug.Log("[TutorialManager] the tutorial shields taps on empty areas");
        _tutorial = tutorial;
        var name = tutorial.GameObject.Name;
        EventManager.ExecuteEvent(TutorialStartEvent, name);
        UpdateTutorialIds(TutorialManagerTiggerEventType.TutorialStart, name);
        return true;
    }

    /// <summary>
    /// Removes a stopped tutorial, gives the map back its camera and its life when no tutorial is left, tells the
    /// bus and plays its follow-up, at once or after its delay in real seconds.
    /// </summary>
    public bool FinishATutorial(Tutorial tutorial)
    {
        if (Tutorial == null || ReferenceEquals(_tutorial, tutorial))
        {
            FairyUIManager.SetShieldPupop(false);
            QDDebug.Log("[TutorialManager] the tutorial releases the tap shield on empty areas");
        }
        var name = tutorial.IsDestroyed ? "" : tutorial.GameObject.Name;
        var next = tutorial.IsDestroyed ? "" : tutorial.readyTutorialName;
        int delay = tutorial.IsDestroyed ? 0 : tutorial.readyTutorialDelayTime;
        if (ReferenceEquals(_tutorial, tutorial))
        {
            _lastTutorialId = name;
            _tutorial = null;
        }
        if (!tutorial.IsDestroyed) Destroy(tutorial.GameObject);
        if (Tutorial == null) KelEnvController.Current?.UpdateOperable();
        EventManager.ExecuteEvent(TutorialFinishEvent, name);
        UpdateTutorialIds(TutorialManagerTiggerEventType.TutorialFinishd, name);
        if (string.IsNullOrEmpty(next)) return false;
        if (delay > 0)
        {
            StartRoutine(PlayLater(next, delay));
            return false;
        }
        return Play(next) != null;
    }

    IEnumerator PlayLater(string name, int seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Play(name);
    }
}
