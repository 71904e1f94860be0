using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The spring sale (event type 40): it frames the spring trees and sells their three packs. It has no map entry,
/// no play-button decoration and no level rewards; on the main map it plays its start cutscene of the current
/// map, and once a game day it opens its pack window by itself in the map's turn.
/// </summary>
public sealed class SpringSaleActivityController : ActivityController
{
    readonly SpringSaleActivityUserModel _userModel = new();
    public const string AutoShowSource = "auto";

    bool _isNeedAutoShowActivityMainUI;

    public SpringSaleActivityUserModel UserModel => _userModel;

    /// <summary>A new game day on the main map marked the main window as due to show by itself.</summary>
    public bool IsNeedAutoShowActivityMainUI => _isNeedAutoShowActivityMainUI;

    public override bool ContainsMapEntry() => false;
    public override bool ContainsLvBtnDeco() => false;
    public override string[] GetDownloadResNames() => [.. SpringSaleActivityResource.AB_NAMES];
    public override ActivityType GetActivityType() => ActivityType.Feature_Spring_Sale;
    public override string GetActivityName() => "春季促销礼包促销活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => false;
    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    protected override void OnStarted()
    {
    }

    protected override void OnReadyToShowMapScene(MapType mapType) => _isNeedAutoShowActivityMainUI = false;

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
    }

    public void SetComplete() => _userModel.isCompleted = true;

    /// <summary>The start cutscene of the map from the start-cutscene table; none when the map has none.</summary>
    public override string? GetStartCutscenePath(MapType mapType)
        => SpringSaleActivityResource.CutscenePath(SpringSaleCutsceneConf.Instance.GetStartCutsceneName(mapType));

    /// <summary>
    /// Only on the main map, in the map's turn: true when the start cutscene began or the pack window, due today,
    /// opened by itself. The window waits for this turn so it never lands over another greeting of the arrival.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
        => Environment.IsMainMapScene && (TryPlayStartCutscene() || CheckAutoShowMainUI());

    /// <summary>Opens the pack window once a game day when it is due; the day counts as shown only when the window could open.</summary>
    bool CheckAutoShowMainUI()
    {
        if (!_isNeedAutoShowActivityMainUI || GetPeriod() != ActivityPeriod.Started
            || !TimeManager.IsCrossDay(_userModel.lastRefreshTime, _userModel.lastAutoShowMainUITime, false)) return false;
        if (!SpringSaleActivityMainUI.Open(AutoShowSource, true)) return false;
        _userModel.lastAutoShowMainUITime = _userModel.lastRefreshTime;
        return true;
    }

    /// <summary>While started on the main map, a game day between the last automatic showing and now makes the pack window due.</summary>
    public override bool Refresh(double delta)
    {
        if (!base.Refresh(delta)) return false;
        if (Environment.IsMainMapScene && !_isNeedAutoShowActivityMainUI && GetPeriod() == ActivityPeriod.Started
            && TimeManager.IsCrossDay(_userModel.lastRefreshTime, _userModel.lastAutoShowMainUITime, false))
            _isNeedAutoShowActivityMainUI = true;
        return true;
    }
}
