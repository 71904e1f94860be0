using Platform;
using Platform.Cutscenes;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;

namespace QDRuna.Economy;

/// <summary>
/// Runs the player's spring trees for the whole game: one water per won level while a tree is open with time
/// left, watering, the spring bundles, the planting and harvest cutscenes as the map's queued action, the
/// harvest's rewards, and the close of the trees (with a consolation mail when one expired) once none is open.
/// This file holds the state, the water and the trees; the bundles, cutscenes, harvest and close follow.
/// </summary>
public sealed partial class SpringTreeController : MSingleton<SpringTreeController>, IOrderAction
{
    public const string ObjectName = "SpringTreeController";
    public const string LOCAL_MAIL_ID = "Localmail_Promotion_SpringSale";

    bool _enterGame;
    bool _isDownloadingRes;
    bool _isResReady;
    bool _listeningDownloads;

    public static SpringTreeController? instance => Instance;

    /// <summary>The game (or a test) this controller reads its clock, user, bundles, scene and screens from.</summary>
    public SpringTreeEnvironment Environment { get; set; } = SpringTreeEnvironment.Game;

    /// <summary>The current player's trees; asked of the user model each time, so that a change of player never writes to the old one.</summary>
    public SpringTreeDataModel? treeDataModel => Environment.User?.GetDataModel<SpringTreeDataModel>();

    /// <summary>Some tree is still open (not harvested, not expired).</summary>
    public bool isOpen => treeDataModel?.trees.Exists(t => t.IsOpen) == true;

    public bool showEntry => IsResReady && isOpen;

    /// <summary>The spring bundles are present; becoming ready on the main map with a tree open tells the change.</summary>
    public bool IsResReady
    {
        get => _isResReady;
        set
        {
            if (_isResReady == value) return;
            _isResReady = value;
            if (value && _enterGame && Environment.IsActiveMainMapScene && isOpen)
                EventManager.ExecuteEvent(SpringSaleActivityEventName.SPRING_TREE_STATE_CHANGED);
        }
    }

    /// <summary>The map has been entered at least once.</summary>
    public bool EnterGame => _enterGame;

    protected override void Awake()
    {
        GameObject.Name = ObjectName;
        EventManager.RegisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnFinishedEnterMapScene);
        EventManager.RegisterEvent<LevelStatus>(LevelController.EVENT_LEVEL_WIN, OnLevelWined);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneCompleted);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStart);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnFinishedEnterMapScene);
        EventManager.UnregisterEvent<LevelStatus>(LevelController.EVENT_LEVEL_WIN, OnLevelWined);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneCompleted);
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStart);
        StopListeningDownloads();
        base.OnDestroy();
    }

    public IOrderActionType CurrOrderActionType() => IOrderActionType.SpringTreeController;

    protected override void Update() => Tick(Time.UnscaledDeltaTimeAsDouble);

    /// <summary>Once the map was entered and the bundles are ready, every tree counts the frame's time down.</summary>
    public void Tick(double unscaledDeltaTime)
    {
        if (!_enterGame || !_isResReady || !isOpen || treeDataModel is not { } model) return;
        long now = Environment.UtcNow;
        foreach (var tree in model.trees.ToArray()) tree.UpdateRemainDuration(unscaledDeltaTime, now);
    }

    /// <summary>The longest lifetime left among the trees not harvested; 0 without one.</summary>
    public double RemainDuration()
    {
        if (treeDataModel is not { } model) return 0;
        double longest = 0;
        foreach (var tree in model.trees)
            if (tree.status != SpringTreeStatus.GotAward && tree.remainDuration > longest) longest = tree.remainDuration;
        return longest;
    }

    /// <summary>A won level pays one water while some tree is open and has time left.</summary>
    public bool CanGetRewardWhenPassLevel() => treeDataModel is { trees.Count: > 0 } && isOpen && RemainDuration() > 0;

    public void OnLevelWined(LevelStatus status)
    {
        if (CanGetRewardWhenPassLevel()) AddWater(1);
    }

    public void AddWater(int count)
    {
        if (count <= 0 || treeDataModel is not { } model) return;
        model.waterCount += count;
        MarkDirty();
    }

    public void UseWater(int count)
    {
        if (count <= 0 || treeDataModel is not { } model) return;
        model.waterCount = Math.Max(0, model.waterCount - count);
        MarkDirty();
    }

    public void ClearWater()
    {
        if (treeDataModel is not { } model) return;
        model.waterCount = 0;
        MarkDirty();
    }

    /// <summary>The tree can take water now: open, ready, with time left, growing, and water in stock.</summary>
    public bool CanWaterTree(SpringTreeType treeType)
        => isOpen && _isResReady && RemainDuration() > 0 && treeDataModel is { } model && model.waterCount > 0
           && model.GetTree(treeType)?.status is SpringTreeStatus.Seed or SpringTreeStatus.Germinant or SpringTreeStatus.HasBranch;

    /// <summary>Pours water from the stock on a tree; nothing changes unless the answer is <see cref="WaterTreeResult.Success"/>.</summary>
    public WaterTreeResult WaterTree(SpringTreeType treeType, int waterCount)
    {
        if (!isOpen || !_isResReady || RemainDuration() <= 0 || treeDataModel is not { } model) return WaterTreeResult.Fail;
        if (model.GetTree(treeType) is not { } tree) return WaterTreeResult.TreeNotExist;
        switch (tree.status)
        {
            case SpringTreeStatus.WaitForPlayPlantCutscene: return WaterTreeResult.Fail;
            case SpringTreeStatus.Luxuriant: return WaterTreeResult.TreeAlreadyLuxuriant;
            case SpringTreeStatus.GotAward: return WaterTreeResult.TreeAlreadyGotReward;
            case SpringTreeStatus.Expired: return WaterTreeResult.TreeExpired;
        }
        if (waterCount <= 0) return WaterTreeResult.Fail;
        if (model.waterCount < waterCount) return WaterTreeResult.WaterNotEnough;
        tree.waterCount += waterCount;
        tree.lastWateringTimestamp = Environment.UtcNow;
        UseWater(waterCount);
        return WaterTreeResult.Success;
    }

    /// <summary>A tree obtained at <paramref name="timestamp"/>; one of the same type is replaced. None without a model or a type.</summary>
    public SpringTreeInfo? AddNewTree(SpringTreeType treeType, long timestamp)
    {
        if (treeDataModel is not { } model)
        {
            QDDebug.LogError("[SpringSale] 获得新树失败，treeDataModel=null");
            return null;
        }
        if (treeType == SpringTreeType.Undefined)
        {
            QDDebug.LogError("[SpringSale] 获得新树失败，treeType=Undefined");
            return null;
        }
        if (model.GetTree(treeType) is { } old)
        {
            EventManager.ExecuteEvent(SpringSaleActivityEventName.SPRING_TREE_REMOVE_TREE, treeType);
            model.trees.Remove(old);
        }
        var tree = new SpringTreeInfo(treeType, timestamp) { activityId = model.lastActivityId };
        model.trees.Add(tree);
        MarkDirty();
        EventManager.ExecuteEvent(SpringSaleActivityEventName.SPRING_TREE_ADD_NEW_TREE, treeType);
        EventManager.ExecuteEvent(SpringSaleActivityEventName.SPRING_TREE_STATE_CHANGED);
        return tree;
    }

    public void OnActivityStart(ActivityType type)
    {
        if (type == ActivityType.Feature_Spring_Sale && treeDataModel is { } model) model.lastActivityId = Environment.SpringSaleConfigId;
    }

    public void OnActivityClosed(ActivityType type)
    {
        if (type == ActivityType.Feature_Spring_Sale) EventManager.ExecuteEvent(SpringSaleActivityEventName.SPRING_TREE_STATE_CHANGED);
    }

    public void OnFinishedEnterMapScene(bool changeScene)
    {
        _enterGame = true;
        if (!_isResReady && isOpen) TryDownloadMissingRes();
    }

    void MarkDirty() => Environment.User?.MarkUserDataSyncIsDirty();
}
