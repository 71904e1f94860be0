using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The level-bonus turntable (type 4): a one-shot event. A counted win keeps the level and picks its wheel; the
/// level-end reward step then shows the wheel popup once for that level number, and once the popup has hidden
/// the event is completed, which lets the framework close it.
/// </summary>
public sealed class TurntableBonusActivityController : ActivityController
{
    readonly TurntableBonusActivityUserModel _userModel;
    readonly List<SystemAwardItem> currAwards = [];

    public TurntableBonusActivityController(TurntableBonusActivityConfig? config = null) => _userModel = new TurntableBonusActivityUserModel(config);

    public TurntableBonusActivityUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => [];
    public override ActivityType GetActivityType() => ActivityType.TurntableBonus;
    public override string GetActivityName() => "幸运大转盘";
    public override ActivityUserModel GetUserModel() => _userModel;
    /// <summary>The bonus wheel has no button among the map's event buttons.</summary>
    public override ActivityEntry? GetEntry() => null;
    /// <summary>The bonus wheel decorates no play button.</summary>
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    protected override void OnInited() => currAwards.Clear();
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelStatus != null && levelStatus.IsMainOrBonusLevel;
    protected override void OnReadyToShowMapScene(MapType mapType) => currAwards.Clear();

    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
        RefreshResidentElements();
    }

    /// <summary>A counted level's start forgets the last win, so a lost or abandoned level shows no wheel.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.currentWinLevel = 0;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.UpdateWinLevel(levelStatus.Level);
    }

    /// <summary>The wheel never opens on the map by itself.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType) => false;

    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        RefreshResidentElements();
    }

    public override string? GetStartCutscenePath(MapType mapType) => null;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    public bool CanShowInLevel() => _userModel.CanShowInLevel();

    public void SetShowInLevel() => _userModel.SetShowInLevel();

    public void SetComplete() => _userModel.isCompleted = true;
}
