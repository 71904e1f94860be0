using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The flower-planting event (type 10): every level start draws one of five flower groups; a counted win whose
/// flower target was met (also while the remaining moves play out) plants the next stage of that group's flower,
/// at most 200 stages a server game day, and counts one flower for the home button's "+N". A finished flower is
/// presented and paid by the main window on the map.
/// </summary>
public sealed class FlowerPlantingActivityController : ActivityController
{
    public const string RES_NAME = "ui.ab";
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_FlowerPlantingStart";
    public const int MaxCakeCountOneDay = 200;
    public const string MaxCountAlertKey = "FlowerPlanting_Limit";
    public const string PlayAnimFinishEvent = "playAnimFinish";
    const float AddFlowerTipDelay = 0.5f;

    readonly FlowerPlantingActivityUserMode _userModel;
    readonly Func<FlowerPlantingConfig> _table;
    readonly Func<bool> _flowersCollected;

    /// <summary>When cheat access is on and the value is 1 to 5, the next level start takes this group; cleared at every level start.</summary>
    public int cakeGroupForCheat;

    /// <summary>The card's added-flower tip is running.</summary>
    public bool addBombCountAni;

    /// <summary>Opens the main window; the game's window by default.</summary>
    public Action ShowMainWindow { get; set; } = () => FlowerPlantingActivityMainUI.ShowWindow(WindowName.None, null);

    /// <summary>The home window's flower button while it shows this event; it plays the added-flower tip.</summary>
    public FlowerPlantingMainCardBtn? Card { get; set; }

    /// <summary>Shows the daily-limit alert; the popup manager's OK alert by default.</summary>
    public Action ShowLimitAlert { get; set; } = ShowGameLimitAlert;

    /// <summary>Grants and shows a payout; the close action runs when the reward window has closed.</summary>
    public Action<List<SystemAwardItem>, Action> PresentAwards { get; set; } = ShowGameAwards;

    public Action<float, Action> Delay { get; set; } = (seconds, action) => Timers.Inst.Add(seconds, 1, _ => action());

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    /// <summary>
    /// An event over <paramref name="config"/> (the live tables by default) that reads whether the running level's
    /// flower target is met from <paramref name="flowersCollected"/> (the level log by default).
    /// </summary>
    public FlowerPlantingActivityController(Func<FlowerPlantingConfig>? config = null, Func<bool>? flowersCollected = null)
    {
        _table = config ?? (() => FlowerPlantingConfig.Current);
        _flowersCollected = flowersCollected ?? (() => LevelController.Current?.levelLog?.FlowerPlantingEventCollectCompeleted() == true);
        _userModel = new FlowerPlantingActivityUserMode(_table);
    }

    public FlowerPlantingActivityUserMode UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    /// <summary>The event shows a card on the main window instead of a map entry.</summary>
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.FlowerPlanting;
    public override string GetActivityName() => "花盆活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    /// <summary>The event has no close cutscene.</summary>
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0 && !_userModel.lastLevelCakeGot;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    /// <summary>No level counts once the day's stages have reached the limit.</summary>
    public override bool IsCanGetAwardsInLevel(LevelStatus? levelStatus)
        => _userModel.cakesCountOneDay < MaxCakeCountOneDay && base.IsCanGetAwardsInLevel(levelStatus);

    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => _userModel.lastLevelCakeGot && base.IsNeedShowLevelAwardsUI(levelStatus);

    /// <summary>Draws the level's group (the cheat group under cheat access) and the stage it would plant.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        var table = _table();
        int group = CheatAccess() && cakeGroupForCheat is >= 1 and <= CakeGroupTable.GROUP_COUNT ? cakeGroupForCheat : table.GetRandCakeGroup(_userModel);
        cakeGroupForCheat = 0;
        _userModel.StartLevelPiece(table, group);
        if (_userModel.lastLevelCake == 0) QDDebug.LogError("[FlowerPlantingActivityController] group " + group + " has no stages; this level plants nothing.");
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.levelPassedCount += 1;
        PlantIfCollected();
    }

    /// <summary>Flowers collected while the remaining moves played out still plant the stage, once.</summary>
    public override void OnLevelCompleted(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus) && !_userModel.lastLevelCakeGot) PlantIfCollected();
    }

    /// <summary>Plants the level's stage when its flower target is met; the home button shows it as one more flower.</summary>
    void PlantIfCollected()
    {
        _userModel.FinishLevelPiece(_flowersCollected());
        if (_userModel.lastLevelCakeGot) _userModel.lastFlowersInMainBtn += 1;
    }

    /// <summary>A flower finished by the last level has its awards ready for the main window.</summary>
    protected override void OnMapSceneShown(MapType mapType)
    {
        _userModel.CacheCompletedAwards(_table());
    }

    /// <summary>
    /// In order: the start cutscene; the main window for a finished flower; the close cutscene; the card's
    /// added-flower tip; the daily-limit alert once a day.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (Environment.IsActiveMainMapScene && _userModel.CheckCanGetAward(_userModel.lastLevelCakeGroup))
        {
            ShowMainWindow();
            return true;
        }
        if (TryPlayCloseCutscene()) return true;
        if (_userModel.lastFlowersInMainBtn >= 1)
        {
            if (!addBombCountAni)
            {
                addBombCountAni = true;
                Delay(AddFlowerTipDelay, PlayAddFlowerTip);
            }
            return true;
        }
        if (addBombCountAni) return true;
        if (!Environment.IsActiveMainMapScene || _userModel.cakesCountOneDay < MaxCakeCountOneDay || _userModel.hasAlertedMaxCakeCount) return false;
        QDDebug.Log("弹出每日限制提示");
        ShowMaxCakeCountAlert();
        return true;
    }

    /// <summary>The home button pops up the waiting flowers; without the button they count as shown at once.</summary>
    void PlayAddFlowerTip()
    {
        if (Card is { } card) card.AddFlowerCount(EndAddFlowerTip);
        else EndAddFlowerTip();
    }

    /// <summary>The card's tip has shown the waiting flowers; they are no longer waiting.</summary>
    void EndAddFlowerTip()
    {
        _userModel.lastFlowersInMainBtn = 0;
        addBombCountAni = false;
    }

    public void ShowMaxCakeCountAlert()
    {
        _userModel.hasAlertedMaxCakeCount = true;
        ShowLimitAlert();
    }

    static void ShowGameLimitAlert()
        => PopupPanelManager.Current?.ShowAlert(PopupPanelType.Alert_BakeActivityMaxCakeCount,
            new AlertInfo { content = LangConfig.Current.GetLangByKey(MaxCountAlertKey) }, AlertType.OK);

    /// <summary>
    /// Pays the flower the main window presents (<see cref="FlowerPlantingActivityUserMode.playFlowerAnimIndex"/>):
    /// grants its awards, shows them and counts the payout; <paramref name="overCall"/> runs when the reward window
    /// has closed. Nothing without awards to pay or a player.
    /// </summary>
    public void AddAwardsToUser2(Action? overCall)
    {
        int group = _userModel.playFlowerAnimIndex;
        if (_userModel.CheckCanGetAward(group)) _userModel.awardsCache = _table().GetAwards(group);
        if (_userModel.awardsCache is not { } awards || Environment.User is not { } user) return;
        if (awards.Count > 0)
        {
            user.GetAward(awards);
            PresentAwards(awards, () =>
            {
                EventManager.ExecuteEvent(PlayAnimFinishEvent);
                overCall?.Invoke();
            });
        }
        _userModel.AddRewardCount(group, 1);
    }

    static void ShowGameAwards(List<SystemAwardItem> awards, Action closed)
        => GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, awards, null), closed, "", true, WindowName.UserInfoWindow, true);

    /// <summary>After the base tick, the day's stages start over on a later server game day.</summary>
    public override bool Refresh(double delta)
    {
        bool ticked = base.Refresh(delta);
        if (ticked && EventDayClock.ServerDayPassed(Environment, _userModel.lastResetDailyCakesCountTime))
        {
            _userModel.lastResetDailyCakesCountTime = ServerNow;
            _userModel.cakesCountOneDay = 0;
            _userModel.hasAlertedMaxCakeCount = false;
        }
        return ticked;
    }

    /// <summary>Only the first flower period the player takes part in plays the start cutscene.</summary>
    protected override void OnStarted()
    {
        var manager = ActivityManager.Instance;
        if ((manager?.GetActivityStartTimes(ActivityType.FlowerPlanting) ?? 0) > 0)
        {
            _userModel.isOpenCutsceneTriggered = true;
            _userModel.isOpenCutsceneFinished = true;
        }
        manager?.AddActivityStartTimes(ActivityType.FlowerPlanting);
        RefreshResidentElements();
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == StartCutscenePath) CheckAutoShowIntroUI();
    }

    /// <summary>On the active main map, once a game day while time is left, the main window opens by itself.</summary>
    public bool CheckAutoShowIntroUI()
    {
        if (!Environment.IsActiveMainMapScene || _userModel.timeLeft <= 0) return false;
        if (!TimeManager.IsCrossDay(_userModel.lastRefreshTime, _userModel.lastAutoShowMainUITime, false)) return false;
        ShowMainWindow();
        _userModel.lastAutoShowMainUITime = _userModel.lastRefreshTime;
        return true;
    }

    /// <summary>The event has no close cutscene: it counts as played, so the run can end.</summary>
    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        RefreshResidentElements();
    }
}
