using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The decoration house on its home map: locked tasks show their unfinished look, at most three tasks are offered
/// through their indicators (clean-up ones only until the clean-up is done, prerequisites unlocked, lowest priority
/// first), a tapped task is bought after the confirmation box (furniture) or the skin chooser (skin task), and the
/// bought furniture is revealed with its animation or cutscene and a feedback text on the house's progress.
/// </summary>
public sealed class TimeLimitedDecorMapController : Behaviour
{
    public const string TIMELIMITEDDECOR_TASK_FINISHED_EVENT = "TimeLimitedDecor_Task_Finished_Event";
    public const string TIMELIMTEDDECOR_TASKBOX_PATH = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/TimeLimitedDecorTaskPanel.prefab";
    public const string GotInspirationTutorial = "404.TimeLimitedDecorGuide_GotInspiration";
    public const string TutorialPurchaseTextKey = "Voriz_Obtain_Tutorial_7";
    /// <summary>What the character says after the tutorial's purchase when the next piece is already within reach.</summary>
    public const string TutorialNextPieceTextKey = "Voriz_Obtain_Tutorial_7_Next";
    const string Log = "[TimeLimitedDecorMapController]";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public TimeLimitedDecorMapController? instance; }

    TimeLimitedDecorHouseInfo? _currentHouseInfo;
    TimeLimitedDecorHouseUserDataModel? _houseUserModel;
    readonly Dictionary<string, List<MapEnviromentObject>> _furnitureDic = new(StringComparer.Ordinal);
    readonly Dictionary<string, TimeLimitedDecorMapIndicatorObject> _taskIndicatorDic = new(StringComparer.Ordinal);
    readonly Dictionary<string, MapIndicatorObject> _mapIndicatorDic = new(StringComparer.Ordinal);
    string _currentObjId = "";
    TimeLimitedMapAnimalArea[] _animalArea = [];

    public static TimeLimitedDecorMapController? Current => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The decor object of an id on the map: the map manager's, else one laid out below the controller.</summary>
    public Func<string, MapEnviromentObject?> FindDecor { get; set; }

    /// <summary>Whether a map tutorial runs now; the tutorial manager's by default.</summary>
    public Func<bool> TutorialRunning { get; set; } = () => TutorialManager.Current?.Tutorial != null;

    /// <summary>Opens the task confirmation: cancel, confirm, cancel hidden.</summary>
    public Action<Action, Action<bool>, bool> OpenTaskBox { get; set; } = (cancel, confirm, hideCancel)
        => PopupPanelManager.Current?.ShowTimeLimitedDecorFinishTaskBox(cancel, confirm, hideCancel);

    /// <summary>Opens the add-inspiration prompt.</summary>
    public Action OpenAddInspirationPrompt { get; set; } = TimeLimitedDecorActivityAddInspirationPromptUI.OpenView;

    public TimeLimitedDecorHouseInfo? HouseInfo => _currentHouseInfo;
    public string CurrentObjId => _currentObjId;
    public IReadOnlyDictionary<string, TimeLimitedDecorMapIndicatorObject> Indicators => _taskIndicatorDic;
    public IReadOnlyDictionary<string, List<MapEnviromentObject>> Furniture => _furnitureDic;

    public TimeLimitedDecorMapController()
        => FindDecor = id => MapManager.Current?.GetMapEnviromentObject(id)
            ?? GetComponentsInChildren<MapEnviromentObject>(true).FirstOrDefault(d => d.id == id);

    protected override void Awake()
    {
        holder.Value.instance = this;
        var user = GameManager.Instance?.User;
        _houseUserModel = TimeLimitedDecorHouseUserDataModel.Of(user);
        string map = user?.CurrentMap.ToString() ?? "";
        _currentHouseInfo = _houseUserModel?.GetHouseInfo(map);
        if (_currentHouseInfo == null) QDDebug.LogErrorFormat(Log + "当前地图{0}，在TimeLimitedDecorHouseUserDataModel里找不到对应的房间信息", map);
        if (GetComponent<TimeLimitedDecorFeedBackManager>() == null && TimeLimitedDecorFeedBackManager.Current == null)
            GameObject.AddComponent<TimeLimitedDecorFeedBackManager>();
        EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, BeforeEnterLoadingAnim);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChange);
        EventManager.RegisterEvent<string>(TutorialManager.TutorialStartEvent, OnTutorialStart);
        EventManager.RegisterEvent<bool>(TimeLimitedDecorActivityTaskFinishView.TIMELIMTEDDECOR_ACTIVITY_TASKFINISHBOX_VISIABLE_CHANGE, OnFinishTaskBoxChange);
    }

    protected override void OnDestroy()
    {
        if (holder.Value.instance == this) holder.Value.instance = null;
        EventManager.UnregisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, BeforeEnterLoadingAnim);
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChange);
        EventManager.UnregisterEvent<string>(TutorialManager.TutorialStartEvent, OnTutorialStart);
        EventManager.UnregisterEvent<bool>(TimeLimitedDecorActivityTaskFinishView.TIMELIMTEDDECOR_ACTIVITY_TASKFINISHBOX_VISIABLE_CHANGE, OnFinishTaskBoxChange);
    }

    /// <summary>Hands in the house to decorate (tests; the map's own house is taken when the controller is made).</summary>
    public void SetHouse(TimeLimitedDecorHouseUserDataModel? model, TimeLimitedDecorHouseInfo? house)
    {
        _houseUserModel = model;
        _currentHouseInfo = house;
    }

    /// <summary>Prepares the map before its entry animation.</summary>
    public void BeforeEnterLoadingAnim(bool changeScene)
    {
        RegisterHouseDecor();
        InitPurnitureDic();
        UpdateMapObjSkins();
        UpdateIndicatorView();
        UpdateViewPoint();
        _animalArea = [.. GetComponentsInChildren<TimeLimitedMapAnimalArea>(false)];
        UpdateAnimalAreas();
    }

    /// <summary>
    /// The house's decor objects stand in the map template itself, so the map manager learns them here; each then
    /// wears its look as the map's own objects do when the map loads (a bought piece its finished look).
    /// </summary>
    void RegisterHouseDecor()
    {
        if (MapManager.Current is not { } map) return;
        foreach (var decor in GetComponentsInChildren<MapEnviromentObject>(true))
        {
            if (map.GetMapEnviromentObject(decor.id) != null) continue;
            map.LoadDataOfGameObject(decor.GameObject, false);
            decor.RecoverSkin();
        }
    }

    public void InitPurnitureDic()
    {
        _furnitureDic.Clear();
        _taskIndicatorDic.Clear();
        _mapIndicatorDic.Clear();
        if (_currentHouseInfo == null) return;
        foreach (var task in _currentHouseInfo.allObjConfItems)
        {
            if (!StoreDecor(task)) continue;
            if (MapManager.Current?.Indicators.GetValueOrDefault(task.objectId) is { } editIndicator) _mapIndicatorDic[task.objectId] = editIndicator;
        }
        foreach (var indicator in GetComponentsInChildren<TimeLimitedDecorMapIndicatorObject>(false))
        {
            if (!_taskIndicatorDic.TryAdd(indicator.id, indicator))
            {
                QDDebug.LogError(Log + ": more than one indicatorObject = " + indicator.id);
                continue;
            }
            indicator.Reset();
        }
    }

    bool StoreDecor(TimeLimitedDecorActivityObjConfItem task)
    {
        List<string> ids;
        if (task.furnitureIds.Count > 0) ids = task.furnitureIds;
        else if (SkinConfig.Current.GetSkinItem(task.objectId) is { } skin) ids = skin.objs;
        else
        {
            QDDebug.LogError(Log + "The skin id is not exist! id : " + task.objectId);
            return false;
        }
        if (_furnitureDic.ContainsKey(task.objectId))
        {
            QDDebug.LogErrorFormat(Log + "The TimeLimitedDecor obj {0} repeat", task.objectId);
            return false;
        }
        _furnitureDic[task.objectId] = [.. ids.Select(FindDecor).OfType<MapEnviromentObject>()];
        return true;
    }

    IEnumerable<MapEnviromentObject> DecorOf(string objId) => _furnitureDic.GetValueOrDefault(objId) ?? [];

    bool IsSkinTask(string objId) => _currentHouseInfo?.GetObjConfItem(objId) is { furnitureIds.Count: 0 };

    /// <summary>Every task not yet bought wears its unfinished look.</summary>
    public void UpdateMapObjSkins()
    {
        if (_currentHouseInfo == null) return;
        foreach (var task in _currentHouseInfo.allObjConfItems)
        {
            bool unlocked = _currentHouseInfo.IsObjUnlocked(task.objectId);
            if (!_furnitureDic.ContainsKey(task.objectId))
            {
                if (!unlocked && FindDecor(task.objectId) is { } single) Wear(single, -1);
                else if (!unlocked) QDDebug.LogError(Log + "The skin id is not exist! id : " + task.objectId);
                continue;
            }
            if (unlocked) continue;
            foreach (var decor in DecorOf(task.objectId)) Wear(decor, -1);
        }
    }

    static void Wear(MapEnviromentObject decor, int index)
    {
        decor.SetSkin(index);
        decor.CurrSkin?.SetActive(true);
    }

    /// <summary>The tasks that may be offered now, lowest priority first, at most three.</summary>
    public List<string> OfferedTasks()
    {
        if (_currentHouseInfo is not { } house) return [];
        var candidates = house.allObjConfItems.Where(task =>
                _taskIndicatorDic.TryGetValue(task.objectId, out var indicator)
                && !house.IsObjUnlocked(task.objectId)
                && task.preObjIds.All(house.IsObjUnlocked)
                && (house.finishedCleanTask || indicator.IsCleanTask))
            .OrderBy(task => task.priority).Select(task => task.objectId).ToList();
        while (candidates.Count > 3) candidates.RemoveAt(candidates.Count - 1);
        return candidates;
    }

    public void UpdateIndicatorView()
    {
        var offered = OfferedTasks();
        foreach (var (id, indicator) in _taskIndicatorDic) indicator.SetActive(offered.Contains(id));
        foreach (var (id, decors) in _furnitureDic)
            foreach (var decor in decors) decor.IsLock = _currentHouseInfo?.IsObjUnlocked(id) != true;
    }

    /// <summary>The offered task bought most easily: fewer furniture ids first (a skin task before furniture), then the lower cost; the camera goes to its view point.</summary>
    public string GetCurrentMostCheapActiveTask()
    {
        if (_currentHouseInfo is not { } house) return "";
        var active = _taskIndicatorDic.Where(p => p.Value.IsActive).Select(p => p.Key).ToList();
        if (active.Count == 0) return "";
        var first = active.OrderBy(id => house.GetObjConfItem(id)?.furnitureIds.Count ?? 0).ThenBy(house.GetObjCost).First();
        _taskIndicatorDic[first].ViewPoint?.ViewToTarget();
        return first;
    }

    public TimeLimitedDecorMapIndicatorObject? GetMostCheatActiveTaskIndicator()
        => _taskIndicatorDic.GetValueOrDefault(GetCurrentMostCheapActiveTask());

    public int GetMostCheatActiveTaskCost()
    {
        string id = GetCurrentMostCheapActiveTask();
        return id.Length == 0 ? 0 : GetTaskCostNum(id);
    }

    /// <summary>The inspiration the player holds for the house's pieces.</summary>
    public int Inspiration => _houseUserModel?.inspiration ?? 0;

    public int GetTaskCostNum(string objId)
    {
        if (_currentHouseInfo == null || string.IsNullOrEmpty(objId)) return 0;
        return _currentHouseInfo.GetObjCost(objId);
    }

    public void UpdateViewPoint() => GetCurrentMostCheapActiveTask();

    public void UpdateAnimalAreas()
    {
        foreach (var area in _animalArea) area.UpdateActive(_currentHouseInfo);
    }

    /// <summary>Shows or hides every indicator's object; which ones are offered stays as it is.</summary>
    public void SetIndicatorVisiable(bool isActive)
    {
        foreach (var indicator in _taskIndicatorDic.Values) indicator.GameObject.SetActive(isActive);
    }

    public void OnKelEnvStatusChange(KelEnvStatus status)
    {
        if (status == KelEnvStatus.TimeLimitedDecorMap) SetIndicatorVisiable(true);
        else if (status == KelEnvStatus.Editer)
        {
            SetIndicatorVisiable(false);
            foreach (var (id, indicator) in _mapIndicatorDic) indicator.GameObject.SetActive(_currentHouseInfo?.IsObjUnlocked(id) == true);
        }
    }

    public void OnFinishTaskBoxChange(bool isVisable)
    {
        if (!isVisable) SetIndicatorVisiable(true);
    }

    public void FinishTask(string objID) => ShowGainFurnitureUI(objID, TutorialRunning());

    public void ShowGainFurnitureUI(string skinId, bool isTutorial)
    {
        _currentObjId = skinId;
        SetIndicatorVisiable(false);
        var task = _currentHouseInfo?.GetObjConfItem(skinId);
        bool skinTask = IsSkinTask(skinId);
        if (!skinTask)
        {
            _taskIndicatorDic.GetValueOrDefault(skinId)?.ViewPoint?.ViewToTarget();
            OpenTaskBox(OnCancleTaskCallback, OnFinishNonSkinsTaskCB, isTutorial);
        }
        else
        {
            EventManager.ExecuteEvent(SkinCustomizePanel.UpdateEditerSkinEvent, skinId, SkinCustomizePanelEntry.TimeLimitedDecorActivity, 0, !isTutorial);
            if (SkinCustomizePanel.Current is { } chooser)
            {
                chooser.cancelCallbcak = OnCancleTaskCallback;
                chooser.confirmCallback = OnConfirmTaskCallback;
            }
            if (KelEnvController.Current is { } home) home.Status = KelEnvStatus.Editer;
        }
        foreach (var decor in DecorOf(skinId))
        {
            Wear(decor, 0);
            if (!skinTask && decor.CurrSkin != null) MapObjectSeletedEffect.Selected(decor.CurrSkin);
        }
        if (!skinTask && task is { needPlaySmokeAnim: true }) PlayFurnitureShowAnim(skinId);
    }

    public void OnCancleTaskCallback()
    {
        UpdateIndicatorView();
        if (string.IsNullOrEmpty(_currentObjId))
        {
            QDDebug.LogError(Log + " _currentObjId 为空！");
            return;
        }
        if (!_furnitureDic.TryGetValue(_currentObjId, out var decors))
        {
            QDDebug.LogErrorFormat(Log + " _currentObjId:{0} 在 _furnitureDic 里不存在", _currentObjId);
            return;
        }
        bool skinTask = IsSkinTask(_currentObjId);
        foreach (var decor in decors)
        {
            Wear(decor, -1);
            if (!skinTask && decor.CurrSkin != null) MapObjectSeletedEffect.Cancel(decor.CurrSkin);
        }
    }

    public void OnFinishNonSkinsTaskCB(bool allowCancel) => OnConfirmTaskCallback(0, allowCancel);

    /// <summary>
    /// Buys the task; a purchase in the tutorial (cancel not allowed) has the character speak of the next piece once
    /// the house shows what the purchase left, before any word on the house's progress.
    /// </summary>
    public void OnConfirmTaskCallback(int index, bool allowCancel)
    {
        var result = _houseUserModel is { } model && _currentHouseInfo is { } house
            ? model.BuyHouseObj(house.houseId, _currentObjId) : BuyHouseObjResult.HouseNotExist;
        if (result == BuyHouseObjResult.Success)
        {
            UpdateAnimalAreas();
            UnLockFurniture(_currentObjId, index);
            if (!allowCancel) TriggerInspirtionTutorial();
            OnProgressUpdate();
        }
        else
        {
            if (!allowCancel) TriggerInspirtionTutorial();
            if (result == BuyHouseObjResult.InspirationNotEnough) OpenAddInspirationPrompt();
            else QDDebug.LogErrorFormat(Log + " FinishedTask {0} faild! the reason : {1}", _currentObjId, result);
            OnCancleTaskCallback();
        }
        UpdateIndicatorView();
    }

    /// <summary>
    /// The character's word on the next piece: while the cheapest piece the house offers costs more than the
    /// inspiration held, she sends the player to win levels and the add-inspiration prompt opens once she is done;
    /// when it is within reach (a free piece), she says so and the player stays in the house.
    /// </summary>
    public void TriggerInspirtionTutorial()
    {
        bool within = NextPieceWithinReach();
        EventManager.ExecuteEvent<string, bool, Action?>(TimeLimitedDecorFeedBackManager.TIMELIMITEDDECOR_PRGORESS_DISPLAY_EVENT,
            LangConfig.Current.GetLangByKey(within ? TutorialNextPieceTextKey : TutorialPurchaseTextKey), false, within ? null : () => OpenAddInspirationPrompt());
    }

    /// <summary>Whether the cheapest piece the house offers costs no more than the inspiration held.</summary>
    public bool NextPieceWithinReach()
        => _currentHouseInfo is { } house && OfferedTasks() is { Count: > 0 } offered
            && offered.Min(house.GetObjCost) <= (_houseUserModel?.inspiration ?? 0);

    public void FinishCleanTask(string objId)
    {
        if (_currentHouseInfo is { } house)
        {
            house.finishedCleanTask = true;
            _houseUserModel?.BuyHouseObj(house.houseId, objId);
        }
        UpdateAnimalAreas();
        UnLockFurniture(objId, 0);
        UpdateIndicatorView();
        if (!TutorialRunning()) OnProgressUpdate();
        PlayFurnitureShowAnim(objId);
    }

    public void UnLockFurniture(string objId, int index)
    {
        int count = _currentHouseInfo?.UnlockedObjCount() ?? 0;
        if (count < 1)
        {
            QDDebug.LogError(Log + "当前已解锁的任务未：" + count);
            count = 0;
        }
        EventManager.ExecuteEvent(TIMELIMITEDDECOR_TASK_FINISHED_EVENT, count);
        var task = _currentHouseInfo?.GetObjConfItem(objId);
        if (!IsSkinTask(objId))
        {
            foreach (var decor in DecorOf(objId))
            {
                Wear(decor, 0);
                if (task is { needPlaySmokeAnim: true } && decor.IsPlayingZuZhuangAnim) decor.CurrSkin?.SetActive(false);
                if (!string.IsNullOrEmpty(_currentObjId) && decor.CurrSkin != null) MapObjectSeletedEffect.Cancel(decor.CurrSkin);
            }
            if (task is not { needPlaySmokeAnim: true }) PlayFurnitureShowAnim(objId);
            return;
        }
        UnlockSkin(objId, index);
    }

    void UnlockSkin(string objId, int index)
    {
        var user = _houseUserModel?.User ?? GameManager.Instance?.User;
        if (user?.GetSkinStatus(objId, true) is not { } status)
        {
            QDDebug.LogError(Log + " ths skin status is not found! id : " + objId);
            return;
        }
        status.GotSkin(index, TrackGotSource.TimeLimitedDecorActivityMap, false);
        status.CurrSkin = index;
        foreach (var decor in DecorOf(objId)) Wear(decor, index);
        PlayFurnitureShowAnim(objId);
        if (user.GetSkinGroupStatus(objId, false) is not { } group) return;
        foreach (var skin in group.UnlockSkins.ToList())
            if (!status.IsOwnSkin(skin)) status.GotSkin(skin, TrackGotSource.TimeLimitedDecorActivityMap, false);
    }

    public void PlayFurnitureShowAnim(string skinId)
    {
        if (!_furnitureDic.TryGetValue(skinId, out var decors) || decors.Count == 0) return;
        if (_currentHouseInfo?.GetObjConfItem(skinId)?.finishCutscenePath is { } path)
        {
            CutsceneManager.Current?.Play(path, CutsceneStartType.OtherNoBlock, true, false);
            return;
        }
        foreach (var decor in decors) decor.PlayChangeSkinAnim(true, -1, 0);
    }

    /// <summary>A feedback text when the purchase moved the house into another band of progress.</summary>
    public void OnProgressUpdate()
    {
        if (_currentHouseInfo is not { } house) return;
        string text = TimeLimitedDecorActivityFeedbackConf.Current.GetFeedbackContent(house.GetProgress(true), house.GetProgress(false));
        if (!string.IsNullOrEmpty(text))
            EventManager.ExecuteEvent<string, bool, Action?>(TimeLimitedDecorFeedBackManager.TIMELIMITEDDECOR_PRGORESS_DISPLAY_EVENT, text, true, null);
    }

    /// <summary>The inspiration tutorial gives exactly the price of the cheapest offered task.</summary>
    public void OnTutorialStart(string tutorialID)
    {
        if (tutorialID != GotInspirationTutorial) return;
        int cost = GetMostCheatActiveTaskCost();
        if (cost <= 0) return;
        _houseUserModel?.AddInspiration(cost, AddInspirationSource.NewbieTask);
        ActivityManager.Instance?.GetController<TimeLimitedDecorActivityController>(ActivityType.TimeLimitedDecor)?.PlayAddInspiration(cost);
    }
}
