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
    /// <summary>The bonus wheel has no object on the map.</summary>
    public override void UpdateMapItemsStatus(KelEnvStatus status) { }
    public override bool GetIsMapItemsReady() => true;
    protected override void OnInited() => currAwards.Clear();
    /// <summary>The record's reader already bounded every field.</summary>
    protected override void OnUserModelDeserialized() { }
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelStatus != null && levelStatus.IsMainOrBonusLevel;
    protected override void OnReadyToShowMapScene(MapType mapType) => currAwards.Clear();
    /// <summary>Nothing shows on the map.</summary>
    protected override void OnMapSceneShown(MapType mapType) { }
    /// <summary>The bonus wheel has no preview.</summary>
    protected override void OnPreStarted() { }

    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
        RefreshResidentElements();
    }

    /// <summary>A level scene needs nothing of the bonus wheel.</summary>
    public override void OnEnteredLevelScene(LevelStatus levelStatus) { }

    /// <summary>A counted level's start forgets the last win, so a lost or abandoned level shows no wheel.</summary>
    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.currentWinLevel = 0;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.UpdateWinLevel(levelStatus.Level);
    }

    /// <summary>The wheel shows in the reward step, not at completion.</summary>
    public override void OnLevelCompleted(LevelStatus levelStatus) { }
    /// <summary>A lost level shows no wheel: its start cleared the win.</summary>
    public override void OnLevelFaild(LevelStatus levelStatus) { }
    /// <summary>An abandoned level shows no wheel: its start cleared the win.</summary>
    public override void OnLevelLeavedWithoutMove(LevelStatus levelStatus) { }
    /// <summary>Nothing shows on the map.</summary>
    public override void CheckNoBlockMapSceneAutoShow(MapType mapType) { }
    /// <summary>The wheel never opens on the map by itself.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType) => false;

    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        RefreshResidentElements();
    }

    /// <summary>A forced end leaves nothing to settle.</summary>
    public override void OnKilled() { }
    /// <summary>The bonus wheel plays no cutscene.</summary>
    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName) { }
    public override string? GetStartCutscenePath(MapType mapType) => null;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    /// <summary>A login changes nothing.</summary>
    public override void OnUserLogin(bool launch) { }

    public bool CanShowInLevel() => _userModel.CanShowInLevel();

    public void SetShowInLevel() => _userModel.SetShowInLevel();

    public void SetComplete() => _userModel.isCompleted = true;
}
