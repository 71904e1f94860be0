using Platform;
using Platform.Cutscenes;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The board game's event (type 35): it owns the dice record, picks the roll policy at the start (never the
/// previous event's), grants the daily login roll on the map and a roll per counted level win up to the daily cap,
/// and keeps the event open while rolls are left or a roll is under way. On every return to the map it opens the
/// board by itself while a roll is left or unfinished (after its opening cutscene, the daily-cap notice or a card's
/// cutscene), and it keeps its object on the home map from the start to the end of its close cutscene.
/// </summary>
public sealed class BoardGameActivityController : DiceGameActivityController
{
    public const string RES_NAME = "boardgameactivity.ab";
    public const string CutscenePathFormat = "Assets/Art/AbResources/Activity/BoardGame/Cutscenes/{0}.prefab";
    public const string MaxPassLevelNoticeKey = "Boardgame_AnticheatPopup";
    public const int StartCutsceneType = 0;
    public const int CloseCutsceneType = 1;

    readonly BoardGameActivityUserModel _userModel;

    /// <summary>An event whose record follows <paramref name="config"/>, by default the board game's tables.</summary>
    public BoardGameActivityController(DiceGameConfig? config = null) => _userModel = new BoardGameActivityUserModel(config);

    /// <summary>A card's cutscene type the map is to play; -1 for none.</summary>
    public int AutoPlayCutsceneType = -1;

    /// <summary>Whether the board already opened by itself since the player last came to the map.</summary>
    bool _mainUIAutoShownThisEntry;

    /// <summary>The open board's rules (set by <see cref="BoardGameActivityMainUI"/>), asked whether it is idle before the event may close; none while closed.</summary>
    public DiceBoard? OpenBoard { get; set; }

    public BoardGameActivityUserModel UserModel => _userModel;
    public override DiceGameUserModel DiceRecord => _userModel;

    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.BoardGame;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => BoardGameActivityLvBtnDeco.Instance;

    /// <summary>The board opens by itself on the map and from its map object; it has no button among the event buttons.</summary>
    public override ActivityEntry? GetEntry() => null;

    /// <summary>
    /// From the start until the close cutscene has finished the event keeps its object on the home map (not on
    /// event maps); outside that span the object goes.
    /// </summary>
    public override void UpdateMapItemsStatus(KelEnvStatus status)
    {
        bool wanted = ActivityManager.IsStarted2Closed(GetPeriod()) && !_userModel.isCloseCutsceneFinished;
        var current = BoardGameActivityMapController.Current;
        if (!wanted)
        {
            if (current != null) EngineObject.Destroy(current.GameObject);
            return;
        }
        var map = Environment.User?.CurrentMap ?? MapType.House;
        if (current != null || AreaConfig.IsActivityMap(map)) return;
        BoardGameActivityMapController.Place(map);
    }

    public override bool GetIsMapItemsReady() => BoardGameActivityMapController.Current != null;
    protected override void OnStarted()
    {
        ChoosePolicy();
        if (DiceBoardDevOverrides.Policy is { } policy) _userModel.Policy = policy;
    }

    public override bool Refresh(double delta)
    {
        if (!base.Refresh(delta)) return false;
        GrantDailyLoginRoll(TimeManager.GetLocalTimerForLong);
        return true;
    }

    /// <summary>The daily login roll on the device's local day.</summary>
    public void GrantDailyLoginRoll(long nowSeconds)
        => GrantDailyLoginRoll(nowSeconds, _userModel.LastDailyLoginAwardTime != 0 && TimeManager.IsCrossDayLocal(_userModel.LastDailyLoginAwardTime, false));

    /// <summary>
    /// On a normal map: the opening cutscene when due; else the daily-cap notice once; else a card's cutscene the
    /// board asked for; else, with no roll left or under way, the close cutscene when due; otherwise the board
    /// opens by itself.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (!AreaConfig.IsNormalMap(mapType)) return false;
        if (TryPlayStartCutscene()) return true;
        if (_userModel.PassLevelMaxNotice)
        {
            _userModel.PassLevelMaxNotice = false;
            PopupPanelManager.Current?.ShowAlert(PopupPanelType.BoardGameActivityMaxPassLevelAwardCount,
                new AlertInfo { content = LangConfig.Current.GetLangByKey(MaxPassLevelNoticeKey) }, AlertType.OK);
            return true;
        }
        if (AutoPlayCutsceneType > 0)
        {
            var name = BoardGameActivityConfig.Current.GetCutscene(AutoPlayCutsceneType, mapType, Environment.User);
            if (name.Length > 0 && PlayCutscene(string.Format(CutscenePathFormat, name), CutsceneStartType.Event) != null) return true;
            QDDebug.LogError("[BoardGameActivityController] AutoPlayCutsceneType = " + AutoPlayCutsceneType + ", mapType = " + mapType);
            AutoPlayCutsceneType = -1;
        }
        else if (_userModel.Step == BoardGameActivtyStep.None && !_userModel.HasRoll) return TryPlayCloseCutscene();
        if (_mainUIAutoShownThisEntry) return false;
        _mainUIAutoShownThisEntry = true;
        PopupPanelManager.Current?.ShowBoardGameActivityMainUI(true);
        return true;
    }

    /// <summary>Each return to the map opens the board by itself once; once the player closed it, the next event may show.</summary>
    public override void OnReadyToEnterMapScene(MapType mapType, bool changeScene)
    {
        base.OnReadyToEnterMapScene(mapType, changeScene);
        _mainUIAutoShownThisEntry = false;
    }

    /// <summary>Closes once time is up and nothing of a roll is left: no step, no queued roll, the board closed or idle.</summary>
    public override bool GetIsCanClose()
        => GetPeriod() >= ActivityPeriod.TimeUp && _userModel.Step == BoardGameActivtyStep.None && !_userModel.HasRoll
           && (OpenBoard == null || OpenBoard.IsIdel);

    /// <summary>After a card's cutscene the board opens again by itself.</summary>
    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (AutoPlayCutsceneType <= 0) return;
        AutoPlayCutsceneType = -1;
        PopupPanelManager.Current?.ShowBoardGameActivityMainUI(true);
    }

    public override string? GetStartCutscenePath(MapType mapType) => CutscenePath(StartCutsceneType, mapType);
    public override string? GetCloseCutscenePath(MapType mapType) => CutscenePath(CloseCutsceneType, mapType);

    /// <summary>The table's cutscene of that kind for the map; empty (no cutscene) when none applies.</summary>
    string CutscenePath(int type, MapType mapType)
    {
        var name = BoardGameActivityConfig.Current.GetCutscene(type, mapType, Environment.User);
        return name.Length > 0 ? string.Format(CutscenePathFormat, name) : "";
    }
}
