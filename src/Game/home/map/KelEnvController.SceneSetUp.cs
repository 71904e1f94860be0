using QDRuna.Economy;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Putting the home scene into service once its map has loaded: the UI roots, the status of the map, the map's
/// canvas and music, the map manager started, the social data asked for and the map-entry queue filled.
/// </summary>
public sealed partial class KelEnvController
{
    public const string CommunityRefreshPlayerInfo = "Community_RefreshPlayerInfo";
    public const string CommunityResetRefreshPlayerRanks = "Community_ResetRefreshPlayerRanaks";
    public const string CommunityResetRefreshTeamRanks = "Community_ResetRefreshTeanRanaks";

    /// <summary>The map whose entrance a newly activated task opened, "" when none; the world map plays its opening and clears it.</summary>
    public string newOpenMap = "";

    /// <summary>Hides the home scene (false), or shows it and puts it into service (true).</summary>
    public void InitScene(bool value)
    {
        uiRoot?.SetActive(value);
        uiOverlayRoot?.SetActive(value);
        if (!value) return;
        Status = IsEditor ? KelEnvStatus.Normal : StatusOfMap(GameManager.Instance?.User?.CurrentMap ?? MapType.House);
        DevTools.FPSHelper.Instance?.StartEventRecord(nameof(SceneType.MapScene));
        if (uiRoot?.GetComponent<Platform.UI.Widgets.Canvas>() is { } canvas && UIManager.Instance != null) SceneCanvas.Attach(canvas);
        BubbleExtension.SetBubbleParent(UIManager.Instance?.GetHolderByType(UIHolderType.HUD), uiRoot?.GetComponent<Platform.UI.Widgets.Canvas>());
        if (UIManager.Instance is { } ui) ui.BackKeyScene = new MapBackKeyScene();
        SoundManager.Instance?.PlayMapBGM(GameManager.Instance?.User?.CurrentMap ?? MapType.House);
        if (_mapManager is { IsDestroyed: false } map)
        {
            map.Transform.SetParent(null, true);
            map.Init();
        }
        EventManager.ExecuteEvent(InitFinishedEvent);
        MaintenanceWatcher.Instance?.UpdateState();
        foreach (var action in IsEditor ? EditorOrderActions() : HomeOrderActions()) OrderActionManager.RegisterAction(action);
    }

    static KelEnvStatus StatusOfMap(MapType map) => map switch
    {
        MapType.BeachParty => KelEnvStatus.BeachPartyMap,
        MapType.Halloween => KelEnvStatus.HalloweenMap,
        _ when AreaConfig.IsTimeLimitedDecorMap(map) => KelEnvStatus.TimeLimitedDecorMap,
        _ => KelEnvStatus.Normal,
    };

    /// <summary>
    /// The map editor's order actions in registration order (registering keys each by its type and replaces an
    /// earlier one, so every set-up renews them all).
    /// </summary>
    public static IEnumerable<IOrderAction?> EditorOrderActions()
    {
        yield return new OrderActionLevelChestAward();
        yield return new OrderActionChapterUnlock();
        yield return new OrderActionVideoFreeCoin();
        yield return new OrderActionFacebookConnectAward();
        yield return new OrderActionPurchaseNotice();
        yield return ActivityManager.Instance;
        yield return new OrderActionUnlockProp();
        yield return new OrderActionTaskUpdateShow();
        yield return new OrderActionEvaluationBox();
        yield return new OrderActionVersonUpdateMailBox();
        yield return new OrderActionDailyBonus();
        yield return new OrderActionDeepLinkAward();
        yield return PromotionManager.Instance;
        yield return CrossMapTaskManager.Instance;
        yield return new OrderActionUnlockPropUnlimited();
        yield return new OrderActionEditSkin();
        yield return SpringTreeController.Instance;
    }

    /// <summary>The home's order actions in registration order.</summary>
    public static IEnumerable<IOrderAction?> HomeOrderActions()
    {
        yield return new OrderActionRefrashScenesWindow();
        yield return new OrderActionQuitSaveWindow();
        yield return new OrderActionArchiveDetection();
        yield return new OrderActionMissionOrders();
        yield return new OrderActionCollegeUnlock();
        yield return new OrderActionCollegeLevelUp();
        yield return new OrderActionUnlockProp();
        yield return new OrderActionNewChessboard();
        yield return new OrderActionEvaluationBox();
        yield return PromotionManager.Instance;
        yield return ActivityManager.Instance;
        yield return new OrderActionChristmasOverCutscene();
        yield return new OrderActionMissionEditorTip();
        yield return new OrderActionTutorialMapEditor();
        yield return new OrderActionLevelChestAward();
        yield return new OrderActionChapterUnlock();
        yield return new OrderActionVideoFreeCoin();
        yield return new OrderActionAutoPopGift();
        yield return new OrderActionFacebookConnectAward();
        yield return new OrderActionPurchaseNotice();
        yield return new OrderActionTaskUpdateShow();
        yield return new OrderActionDailyBonus();
        yield return new OrderActionDeepLinkAward();
        yield return CrossMapTaskManager.Instance;
        yield return new OrderActionUnlockPropUnlimited();
        yield return new OrderActionEditSkin();
        yield return SpringTreeController.Instance;
        yield return new OrderActionLackEnergy();
        yield return new OrderActionAutoStartGame();
        yield return new OrderActionMainArrow();
    }

    /// <summary>
    /// The first map load has finished. Behind the launch scene the map scene becomes the active scene and stays
    /// hidden until the game manager enters it; loaded on its own it is set up at once and asks for the friends.
    /// Both ask for the favourite friend and the server's function switches; only the direct road refreshes the club data.
    /// </summary>
    public void OnMapLoadFinished()
    {
        bool behindLauncher = GameManager.Instance?.isLauncherScene == true && !MapEditorManager.BeMapEditorPlay;
        var server = GameServerHelper.Instance;
        if (behindLauncher)
        {
            var scenes = Runtime.Current.Scenes;
            if (scenes.GetSceneByName(SceneNames.Of(SceneType.MapScene)) is { } scene) scenes.SetActiveScene(scene);
            InitScene(false);
        }
        else
        {
            InitScene(true);
            if (IsEditor) UIManager.Instance?.HideUILoadingOverlay();
            server?.GetFriendList(false);
        }
        server?.GetFavoriteFriend();
        server?.GetFunctionStatus();
        if (behindLauncher || IsEditor) return;
        EventManager.ExecuteEvent(CommunityRefreshPlayerInfo, true);
        EventManager.ExecuteEvent(CommunityResetRefreshPlayerRanks);
        EventManager.ExecuteEvent(CommunityResetRefreshTeamRanks);
    }

    /// <summary>A newly activated task that opens a map's entrance makes that map the newly opened one.</summary>
    public void OnNewTaskEvent(string task)
    {
        foreach (var entrance in AreaConfig.Current.mapEntrance.Values)
        {
            if (entrance.activeTask != task) continue;
            newOpenMap = entrance.MapType;
            return;
        }
    }
}
