using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The level chest event (type 1): every counted win moves one step along a track whose chests open at 3, 6 and
/// 10 won levels. The start cutscene plays once ever; the window opens by itself on the map while a chest is due,
/// and it is the window that pays the chests.
/// </summary>
public sealed class PassLevelChestActivityController : ActivityController
{
    public const string StartCutscenePath = "Cutscenes/Activity_PassLevelChestCutscene";

    readonly PassLevelChestActivityUserModel _userModel;
    readonly Func<PassLevelChestActivityConfig> _chestConfig;
    readonly Func<bool> _showWindow;

    /// <summary>An event over <paramref name="config"/> (the live table by default) that opens its window through
    /// <paramref name="showWindow"/>, which answers whether a popup queue took it.</summary>
    public PassLevelChestActivityController(Func<PassLevelChestActivityConfig>? config = null, Func<bool>? showWindow = null)
    {
        _chestConfig = config ?? (() => PassLevelChestActivityConfig.Instance);
        _showWindow = showWindow ?? PassLevelChestActivityMainUI.Show;
        _userModel = new PassLevelChestActivityUserModel(() => _chestConfig().chestRewardDatas);
    }

    public PassLevelChestActivityUserModel UserModel => _userModel;

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    public override ActivityType GetActivityType() => ActivityType.PassLevelChest;
    public override string GetActivityName() => "限时过关活动";
    public override string[] GetDownloadResNames() => [];
    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    /// <summary>The event has no button in the map's column; its window opens by itself.</summary>
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override ActivityUserModel GetUserModel() => _userModel;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    /// <summary>The start cutscene plays once ever: once it has run to its end, it is never due again.</summary>
    public override bool IsNeedPlayStartCutscene() => !_chestConfig().beStartCutsceneTrigger && base.IsNeedPlayStartCutscene();

    protected override void OnStarted()
    {
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) AddFood();
    }

    /// <summary>Counts one won level while the track has room.</summary>
    public void AddFood()
    {
        if (_userModel.passLevelCount < _chestConfig().MaxPassLevelCount) _userModel.AddFood();
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == StartCutscenePath && GetPeriod() == ActivityPeriod.Started) _chestConfig().beStartCutsceneTrigger = true;
    }

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    /// <summary>Whether the map may open the window by itself: the main map shows, the event runs and a chest is due.</summary>
    public bool GetIsCanAutoShowMainUI()
        => Environment.IsActiveMainMapScene && GetPeriod() == ActivityPeriod.Started && !_userModel.isCloseCutsceneFinished
           && _userModel.CanGetReward();

    /// <summary>The start cutscene when due; else the window while a chest waits for it.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        return GetIsCanAutoShowMainUI() && _showWindow();
    }
}
