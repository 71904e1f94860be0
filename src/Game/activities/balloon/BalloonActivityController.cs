using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// The balloon race (type 25): every special piece made in a counted level that ends in a win earns a balloon,
/// taken in when the map next shows. The first phase collects towards the base target; reaching it draws the base
/// reward, paid and shown at the next automatic show, after which the player races simulated opponents until the
/// time is up. The close cutscene pays the band of the final rank, shown when the cutscene ends. The race starts
/// only once the game server has named its opponents.
/// </summary>
public sealed partial class BalloonActivityController : ActivityController
{
    public const string TreasureBoxPath = "Assets/Art/AbResources/Activity/DailyEventBalloon/TreasureBox.prefab";
    public const string LocalMailId = "Localmail_Balloon";

    readonly BalloonActivityUserModel _userModel = new();
    readonly Func<BalloonActivityConfig> _tables;
    int _bombsGotInLevel;
    bool _identityRequestOpen;
    bool _risePopupAsked;

    /// <summary>A race over <paramref name="config"/>, the loaded tables by default.</summary>
    public BalloonActivityController(Func<BalloonActivityConfig>? config = null)
    {
        _tables = config ?? (() => BalloonActivityConfig.Current);
        _userModel.Config = _tables;
        _userModel.EventConfig = GetConfig;
        _userModel.LastDayPassCount = () => Environment.User?.DailyPassLevelCount?.DailyPassLevelCount ?? 0;
        PresentAwards = ShowTreasureBox;
    }

    public BalloonActivityUserModel UserModel => _userModel;

    /// <summary>Balloons of the latest counted level until the map's victory animation has taken them.</summary>
    public int BombsGotInLevel => _bombsGotInLevel;

    /// <summary>Asks the game server for opponent identities; the second argument runs when the request fails.</summary>
    public Action<int, Action> RequestIdentities { get; set; } = (count, failed) =>
    {
        if (GameServerHelper.Instance is { } server) server.GetEventCRobotsInfo(count, users => ActivityManager.Instance?.GetController<BalloonActivityController>(ActivityType.DailyEvent_Balloon_A)?.OnGetEventCRobotsInfoResult(users), failed);
        else failed();
    };

    /// <summary>Opens the race's main popup; the argument tells that it opened by itself.</summary>
    public Action<bool> ShowMainPopup { get; set; } = isAutoShow => PopupPanelManager.Current?.ShowBalloonActivityMainUI(isAutoShow);

    /// <summary>The special pieces the running level made for the events.</summary>
    public Func<int> LevelBombCount { get; set; } = () => LevelController.Current?.levelLog?.bombGenerateCountForEventC ?? 0;

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => ["dailyeventballoon.ab", FB_HEAD_PORTRAIT_AB_NAME, "c102.ab"];
    public override ActivityType GetActivityType() => ActivityType.DailyEvent_Balloon_A;
    public override string GetActivityName() => "热气球活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    /// <summary>The race has no entry button: the fire balloon on the map and the play-button decoration stand for one.</summary>
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => BalloonActivityLvBtnDeco.Instance;
    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => false;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    protected override void OnInited()
    {
        _bombsGotInLevel = 0;
        DestroyTreasureBox();
        ClearDelayInfos();
    }

    /// <summary>Nothing happens when a race starts: its start cutscene and popup come with the map's shows.</summary>
    protected override void OnStarted() { }

    // ---- opponents ----

    /// <summary>Ranks, then asks for the opponents' identities unless the race is closed or has them.</summary>
    protected override void OnUserModelDeserialized()
    {
        _userModel.RefreshRankList();
        _identityRequestOpen = false;
        CheckRequestIdentities();
    }

    /// <summary>Asks once at a time; a failed request is asked again at the next entry to the map.</summary>
    void CheckRequestIdentities()
    {
        if (_userModel.isClosed || _userModel.hasGotNPCHeadIconsAndNames || _identityRequestOpen) return;
        _identityRequestOpen = true;
        RequestIdentities(_userModel.IdentityRequestCount(), () => _identityRequestOpen = false);
    }

    /// <summary>The served identities, taken once; the race may start afterwards.</summary>
    public void OnGetEventCRobotsInfoResult(IReadOnlyList<QDJSONObject?> users)
    {
        _identityRequestOpen = false;
        if (_userModel.hasGotNPCHeadIconsAndNames) return;
        _userModel.SetNPCHeadIconsAndNames(users);
        UpdatePeriod();
        RefreshResidentElements();
    }

    /// <summary>The race neither starts nor counts down before its opponents are named.</summary>
    public override void UpdatePeriod()
    {
        if (_userModel.hasGotNPCHeadIconsAndNames) base.UpdatePeriod();
    }

    // ---- levels and the map ----

    protected override void OnLevelWined(LevelStatus levelStatus) => CheckBombsAfterLevel(levelStatus);

    public override void OnLevelCompleted(LevelStatus levelStatus) => CheckBombsAfterLevel(levelStatus);

    /// <summary>A counted level's balloons replace the cache: the completion's final count stands over the win's.</summary>
    public void CheckBombsAfterLevel(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.bombCache = LevelBombCount();
    }

    protected override void OnReadyToShowMapScene(MapType mapType) => ClearDelayInfos();

    protected override void OnMapSceneShown(MapType mapType)
    {
        _risePopupAsked = false;
        _bombsGotInLevel = _userModel.bombCache;
        CheckBombCache();
        if (GetPeriod() == ActivityPeriod.Started) _userModel.RefreshRankList();
        if (_userModel.period == 1)
        {
            if (_userModel.hasGotBaseAwards) _userModel.period = 2;
            else _userModel.periodOneAwardsCache = _tables().GetBaseAwards();
        }
        CheckRequestIdentities();
    }

    /// <summary>Takes the waiting balloons in; reaching the base target in the first phase draws the base reward.</summary>
    public void CheckBombCache()
    {
        if (_userModel.bombCache != 0) _userModel.OnBombCountChanged();
        if (_userModel.period != 0 || _userModel.bombCount < _tables().baseAwawrdBombCount) return;
        _userModel.period = 1;
        _userModel.periodOneAwardsCache = _tables().GetBaseAwards();
    }

    /// <summary>The fire balloon celebrates the level's balloons on the House and Island maps; they are cleared on any map.</summary>
    public override void CheckNoBlockMapSceneAutoShow(MapType mapType)
    {
        if (_bombsGotInLevel >= 1 && mapType is MapType.House or MapType.Island) FireBalloon.instance?.PlayVictoryAnim();
        _bombsGotInLevel = 0;
    }

    /// <summary>
    /// The start cutscene; on the active main map the pending base reward, or the main popup for a player who rose
    /// in the ranked phase (once per map arrival: the map asks again before the popup has recorded the shown rank);
    /// then the close cutscene, at whose start the ranked phase pays the final rank's band.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (Environment.IsActiveMainMapScene)
        {
            if (_userModel.period == 1 && CheckAwardsCache()) return true;
            if (_userModel.period == 2 && _userModel.bombCache == 0 && _userModel.timeLeft > 0 && _userModel.GetSelfRankNum() < _userModel.lastShownRank
                && !_risePopupAsked)
            {
                _risePopupAsked = true;
                ShowMainPopup(true);
                return true;
            }
        }
        if (!TryPlayCloseCutscene()) return false;
        if (_userModel.period == 2) PayRankAwards();
        return true;
    }

    void PayRankAwards()
    {
        _userModel.RefreshRankList();
        _userModel.periodTwoAwardsCache = _tables().GetRankAwards(_userModel.GetSelfRankNum());
        AddAwardsToUser(_userModel.periodTwoAwardsCache);
        FireBalloon.instance?.SetSpineSkin(FireBalloonSkin(_userModel.GetSelfRankNum()));
    }

    /// <summary>Pays and shows the drawn base reward once; true when it paid.</summary>
    public bool CheckAwardsCache()
    {
        if (_userModel.hasGotBaseAwards || _userModel.periodOneAwardsCache is not { Count: > 0 } awards) return false;
        AddAwardsToUser(awards);
        ShowOpenGiftView(awards);
        return true;
    }

    /// <summary>Open while time is left, while the base reward is pending, and while the level's balloons wait for their animation.</summary>
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0 && _userModel.period != 1 && _bombsGotInLevel < 1;

    public override bool IsEverythingFinished()
        => _userModel.isCloseCutsceneFinished && (_userModel.period != 2 || _userModel.periodTwoAwardsCache is not { Count: > 0 });

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        var map = Environment.User?.CurrentMap ?? MapType.House;
        if (cutscenePath == GetStartCutscenePath(map))
        {
            if (GetPeriod() == ActivityPeriod.Started) ShowMainPopup(true);
        }
        else if (cutscenePath == GetCloseCutscenePath(map) && _userModel.hasGotRankAwards && _userModel.periodTwoAwardsCache is { } awards)
            ShowOpenGiftView(awards);
    }

    public override string? GetStartCutscenePath(MapType mapType)
    {
        var paths = _tables().staticItem;
        return mapType switch
        {
            MapType.House => paths.beginCutscenePath_House,
            MapType.Island => paths.beginCutscenePath_Island,
            MapType.Downtown => paths.beginCutscenePath_Downtown,
            _ => null,
        };
    }

    /// <summary>The close for a player still collecting, or the close after the base target, by map.</summary>
    public override string? GetCloseCutscenePath(MapType mapType)
    {
        var paths = _tables().staticItem;
        bool collecting = _userModel.period == 0;
        return mapType switch
        {
            MapType.House => collecting ? paths.perion0EndCutscenePath_House : paths.perion2EndCutscenePath_House,
            MapType.Island => collecting ? paths.perion0EndCutscenePath_Island : paths.perion2EndCutscenePath_Island,
            MapType.Downtown => collecting ? paths.perion0EndCutscenePath_Downtown : paths.perion2EndCutscenePath_Downtown,
            _ => null,
        };
    }

    // ---- the mail after the race ----

    /// <summary>
    /// On a later local game day after the latest closed race, its mail is added once; the stored state and a
    /// running controller of the same run both remember it was sent.
    /// </summary>
    public static void DelayOption()
    {
        if (ActivityManager.Instance is not { } manager || manager.GetLastCloseConfigAndUserData(ActivityType.DailyEvent_Balloon_A) is not [var config, var data]) return;
        if (!data.GetBool("hasSentMail") && TimeManager.IsCrossDayLocal(data.GetLong("lastRefreshTime"), false))
        {
            Social.MailManager.current?.AddLocalMail(LocalMailId);
            data.Add("hasSentMail", true);
        }
        if (manager.GetController<BalloonActivityController>(ActivityType.DailyEvent_Balloon_A) is { } running
            && running.GetConfig().Id == config.GetInt(ActivityConfigDataModel.IdKey))
            running._userModel.hasSentMail = data.GetBool("hasSentMail");
    }
}
