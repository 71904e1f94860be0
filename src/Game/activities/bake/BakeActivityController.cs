using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The bake event (type 31): every level start draws one of five cake groups; a counted win whose oven filled (also
/// while the remaining moves play out) bakes the next cake of that group's set, at most 200 a local game day. A
/// completed set pays the group's reward; the exchange popup on the map presents each baked cake.
/// </summary>
public sealed partial class BakeActivityController : ActivityController
{
    public const string RES_NAME = "dailyeventbakingevent.ab";
    public const int MaxCakeCountOneDay = 200;
    public const string MaxCountAlertKey = "HappyCooking_Limit";

    readonly BakeActivityUserModel _userModel;
    readonly Func<BakeActivityConfig> _table;
    readonly Func<bool> _ovenFull;
    readonly List<PropertyViewDelayInfo<int>> _coinHolds = [];
    readonly List<PropertyViewDelayInfo<EnergyStruct>> _livesHolds = [];

    /// <summary>Opens the exchange popup (automatic flag); the popup manager's by default.</summary>
    public Action<bool> ShowExchangePopup { get; set; } = auto => PopupPanelManager.Current?.ShowBakeActivityMainUI(auto);

    /// <summary>Opens the intro popup (automatic flag); the popup manager's by default.</summary>
    public Action<bool> ShowIntroPopup { get; set; } = auto => PopupPanelManager.Current?.ShowBakeActivityIntroUI(auto);

    /// <summary>Shows the daily-limit alert; false when no popup manager can show it.</summary>
    public Func<bool> ShowLimitAlert { get; set; } = ShowGameLimitAlert;

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    /// <summary>The device clock in UTC seconds, for the day's count.</summary>
    public Func<long> LocalNow { get; set; } = () => TimeManager.GetLocalTimerForLong;

    /// <summary>
    /// An event over <paramref name="config"/> (the live tables by default) that reads whether the running level's
    /// oven is full from <paramref name="ovenFull"/> (the level log by default).
    /// </summary>
    public BakeActivityController(Func<BakeActivityConfig>? config = null, Func<bool>? ovenFull = null)
    {
        _table = config ?? (() => BakeActivityConfig.Current);
        _ovenFull = ovenFull ?? (() => LevelController.Current?.levelLog?.BakingEventCollectCompeleted() == true);
        _userModel = new BakeActivityUserModel(_table);
    }

    public BakeActivityUserModel UserModel => _userModel;

    /// <summary>Counter holds not yet released, coins and lives together.</summary>
    public int HeldCounterChanges => _coinHolds.Count + _livesHolds.Count;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => BakeActivityLvBtnDeco.Instance;
    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.HappyCooking;
    public override string GetActivityName() => "烘焙活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override bool GetIsMapItemsReady() => true;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    /// <summary>Time up, the event still waits until no baked cake waits for the exchange popup.</summary>
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0 && !_userModel.lastLevelCakeGot;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    /// <summary>No level counts once the day's cakes have reached the limit.</summary>
    public override bool IsCanGetAwardsInLevel(LevelStatus? levelStatus)
        => _userModel.cakesCountOneDay < MaxCakeCountOneDay && base.IsCanGetAwardsInLevel(levelStatus);

    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => _userModel.lastLevelCakeGot && base.IsNeedShowLevelAwardsUI(levelStatus);

    public override string? GetStartCutscenePath(MapType mapType) => CutsceneOf(mapType, start: true);

    public override string? GetCloseCutscenePath(MapType mapType) => CutsceneOf(mapType, start: false);

    string? CutsceneOf(MapType mapType, bool start)
    {
        var item = _table().staticItem;
        string? path = mapType switch
        {
            MapType.House => start ? item.beginCutscene_House : item.endCutscene_House,
            MapType.Island => start ? item.beginCutscene_Island : item.endCutscene_Island,
            MapType.Downtown => start ? item.beginCutscene_Downtown : item.endCutscene_Downtown,
            _ => null,
        };
        return string.IsNullOrEmpty(path) ? null : path;
    }

    /// <summary>"A1" for the first cake of group 1 up to "E3": the group's letter and the cake's place.</summary>
    public static string GetCakeSkin(int group, int cake) => (char)(group + 64) + cake.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The level's drawn group has a cake to bake; a group without a row has none, and the level places no pieces.</summary>
    public bool LevelBakesACake => _userModel.lastLevelCake > 0;

    public string GetLevelCakeSkin() => GetCakeSkin(_userModel.lastLevelCakeGroup, _userModel.lastLevelCake);

    protected override void OnReadyToShowMapScene(MapType mapType) => ClearDelayInfos();

    /// <summary>Pays a reward the exchange popup did not present, then draws the level's group and cake.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (_userModel.lastLevelCakeGot && _userModel.awardsCache is { Count: > 0 }) AddAwardsToUser();
        ClearDelayInfos();
        var table = _table();
        int group = table.GetRandCakeGroup(_userModel);
        _userModel.StartLevelPiece(table, group);
        if (_userModel.lastLevelCake == 0) QDDebug.LogError("[BakeActivityController] group " + group + " has no cakes; this level bakes nothing.");
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.levelPassedCount += 1;
        _userModel.FinishLevelPiece(_ovenFull());
    }

    /// <summary>An oven filled while the remaining moves played out still bakes the cake, once.</summary>
    public override void OnLevelCompleted(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus) && !_userModel.lastLevelCakeGot) _userModel.FinishLevelPiece(_ovenFull());
    }

    /// <summary>A set completed by the last level's cake has its reward ready for the exchange popup.</summary>
    protected override void OnMapSceneShown(MapType mapType)
    {
        _userModel.CacheCompletedAwards(_table());
    }

    /// <summary>
    /// In order: the start cutscene; the exchange popup while a baked cake waits; the close cutscene or the intro
    /// once a game day; the daily-limit alert once a day.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (Environment.IsActiveMainMapScene && _userModel.lastLevelCakeGot)
        {
            ShowExchangePopup(true);
            return true;
        }
        if (TryPlayCloseCutscene() || CheckAutoShowIntroUI()) return true;
        if (!Environment.IsActiveMainMapScene || _userModel.cakesCountOneDay < MaxCakeCountOneDay || _userModel.hasAlertedMaxCakeCount) return false;
        return ShowMaxCakeCountAlert();
    }

    /// <summary>On the active main map, once a game day while time is left, the intro popup opens by itself.</summary>
    public bool CheckAutoShowIntroUI()
    {
        if (!Environment.IsActiveMainMapScene || _userModel.timeLeft <= 0) return false;
        if (!TimeManager.IsCrossDay(_userModel.lastRefreshTime, _userModel.lastAutoShowMainUITime, false)) return false;
        ShowIntroPopup(true);
        _userModel.lastAutoShowMainUITime = _userModel.lastRefreshTime;
        return true;
    }

    /// <summary>The daily-limit alert; marked shown only when it could be shown.</summary>
    public bool ShowMaxCakeCountAlert()
    {
        if (!ShowLimitAlert()) return false;
        _userModel.hasAlertedMaxCakeCount = true;
        return true;
    }

    static bool ShowGameLimitAlert()
    {
        if (PopupPanelManager.Current is not { } popups) return false;
        popups.ShowAlert(PopupPanelType.Alert_BakeActivityMaxCakeCount,
            new AlertInfo { content = LangConfig.Current.GetLangByKey(MaxCountAlertKey) }, AlertType.OK);
        return true;
    }

    /// <summary>
    /// Grants the cached reward of the last level's group and counts the payout; lives and coins hold the top
    /// bar's counters back until the gift view's items fly in (or <see cref="ClearDelayInfos"/>). Nothing without
    /// a cached reward or a player.
    /// </summary>
    public void AddAwardsToUser()
    {
        if (_userModel.awardsCache is not { Count: > 0 } awards || Environment.User is not { } user) return;
        var bar = UserInfo.Current;
        foreach (var item in awards)
        {
            user.GetAward(item, TrackGotSource.BakeActivity);
            HoldCounter(bar, item);
        }
        _userModel.AddRewardCount(_userModel.lastLevelCakeGroup, 1);
    }

    void HoldCounter(UserInfo? bar, SystemAwardItem item)
    {
        switch (item.type)
        {
            case SysteItemType.Energy when bar?.energyPropertyView is { } lives:
                _livesHolds.Add(lives.AddDelayInfo(float.MaxValue, new EnergyStruct(item.num, 0), true));
                break;
            case SysteItemType.UnlimitEnergy when bar?.energyPropertyView is { } lives:
                _livesHolds.Add(lives.AddDelayInfo(float.MaxValue, new EnergyStruct(0, item.num), true));
                break;
            case SysteItemType.Diamond when bar?.goldPropertyView is { } coins:
                _coinHolds.Add(coins.AddDelayInfo(float.MaxValue, item.num, true));
                break;
        }
    }

    /// <summary>Releases every counter hold the event registered.</summary>
    public void ClearDelayInfos()
    {
        var bar = UserInfo.Current;
        foreach (var hold in _coinHolds) bar?.goldPropertyView?.RemoveDelayInfo(hold);
        foreach (var hold in _livesHolds) bar?.energyPropertyView?.RemoveDelayInfo(hold);
        _coinHolds.Clear();
        _livesHolds.Clear();
    }

    /// <summary>After the base tick, the day's cakes start over on a later local game day.</summary>
    public override bool Refresh(double delta)
    {
        bool ticked = base.Refresh(delta);
        if (ticked && TimeManager.IsCrossDay(LocalNow(), _userModel.lastResetDailyCakesCountTime, false))
        {
            _userModel.lastResetDailyCakesCountTime = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            _userModel.cakesCountOneDay = 0;
            _userModel.hasAlertedMaxCakeCount = false;
        }
        return ticked;
    }

    /// <summary>Nothing happens when a bake run starts: its start cutscene and intro come with the map's shows.</summary>
    protected override void OnStarted() { }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (Environment.User is { } user && cutscenePath == GetStartCutscenePath(user.CurrentMap)) CheckAutoShowIntroUI();
    }
}
