using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The piggy bank sale: while it runs every counted win drops the level's coin reward times the bank's multiple
/// into the bank of this run, which can be bought once it holds its unlock grade. It plays no cutscene, opens to
/// the player by itself on the main map or through its promotion, and may close early only once bought.
/// </summary>
public sealed class PiggyBankActivityController : ActivityController
{
    public const string TitleKey = "ui.piggyBankActivity_title";
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_PiggyBankStart";

    readonly PiggyBankActivityUserModel _userModel = new();
    readonly Func<int> _levelCoins;
    readonly Action _showWindow;

    /// <summary>
    /// A bank that reads a won level's coin reward through <paramref name="levelCoins"/> (the running level's log by
    /// default) and opens its window through <paramref name="showWindow"/> (the game's bank window by default).
    /// </summary>
    public PiggyBankActivityController(Func<int>? levelCoins = null, Action? showWindow = null)
    {
        _levelCoins = levelCoins ?? (() => LevelController.Current?.levelLog?.piggySaveMoneyCoins ?? 0);
        _showWindow = showWindow ?? (() => PiggyBankActivityWindow.ShowWindow(null));
    }

    public PiggyBankActivityUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => false;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.PiggyBank;
    public override string GetActivityName() => LangConfig.Current.GetLangByKey(TitleKey);
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => PiggyBankActivityEntry.Instance;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && GameManager.IsCheat));

    /// <summary>A run marks its opening cutscene seen, counts its start and takes the first bank whose pack can be bought.</summary>
    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
        ActivityManager.Instance?.AddActivityStartTimes(ActivityType.PiggyBank);
        CheckUnlockCharacters();
        RefreshResidentElements();
        RefreshBankType();
    }

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    /// <summary>
    /// The first bank in table order whose pack can still be bought; with one-time packs a bought bank moves the
    /// next run to the next row. When none can be bought the bank type stays as it is.
    /// </summary>
    public void RefreshBankType()
    {
        foreach (var row in PiggyBankActivityConfig.Instance?.GetPiggyBankItems().Values ?? [])
        {
            if (!row.CanBuy()) continue;
            _userModel.bankType = row.bankType;
            return;
        }
    }

    /// <summary>A won level that counted for the bank drops its coin reward times the multiple in.</summary>
    public override void OnLevelCompleted(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.AddCoins(_levelCoins());
    }

    /// <summary>The start cutscene when one is due; else the first opening of a started bank on the main map.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (!GetIsCanAutoShowMainUI()) return false;
        _userModel.period = 1;
        RefreshResidentElements();
        _showWindow();
        PiggyBankActivityEntry.Instance?.UpdateView(true);
        if (Tracker.IsInstantiated) Tracker.Instance?.TrackShowPage(TrackGotSource.PiggyBankActivity);
        return true;
    }

    /// <summary>
    /// While time is left only a bought bank may close; once time is up it closes, unless its entry still plays an
    /// animation on the map and the bank is unbought.
    /// </summary>
    public override bool GetIsCanClose()
    {
        bool bought = _userModel.giftPurchaseState > 0;
        if (_userModel.timeLeft > 0) return bought;
        if (GetIsCanShowMapEntry() && GetEntry() is { isPlayingAnim: true }) return bought;
        return true;
    }

    /// <summary>The main map shows, the bank runs past its (skipped) opening cutscene and has never been opened to the player.</summary>
    public bool GetIsCanAutoShowMainUI()
        => Environment.IsActiveMainMapScene && GetPeriod() == ActivityPeriod.Started && _userModel.isOpenCutsceneFinished && _userModel.period == 0;

    /// <summary>The promotion popped the full bank: it is marked opened and the map elements follow.</summary>
    public void SetPromotionOpen()
    {
        _userModel.SetOpen();
        RefreshResidentElements();
    }
}
