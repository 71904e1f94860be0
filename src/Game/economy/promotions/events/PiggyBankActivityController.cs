using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// The piggy bank sale: while it runs the bank of this run fills with coins and can be bought once; its promotion
/// pops it once when the bank is full. It plays no cutscene and may close once bought or when its time is up.
/// </summary>
public sealed class PiggyBankActivityController : ActivityController
{
    readonly PiggyBankActivityUserModel _userModel = new();

    public PiggyBankActivityUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => false;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.PiggyBank;
    public override string GetActivityName() => "存钱罐";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetStartCutscenePath(MapType mapType) => null;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool CheckBlockMapSceneAutoShow(MapType mapType) => IsNeedPlayStartCutscene();
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0 || _userModel.giftPurchaseState > 0;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && GameManager.IsCheat));

    /// <summary>A run starts with the first bank row whose pack can still be bought.</summary>
    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
        RefreshBankType();
        RefreshResidentElements();
    }

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    void RefreshBankType()
    {
        foreach (var row in PiggyBankActivityConfig.Instance?.GetPiggyBankItems().Values ?? [])
        {
            if (!row.CanBuy()) continue;
            _userModel.bankType = row.bankType;
            return;
        }
    }

    /// <summary>The promotion popped the full bank: it is marked opened and the map elements follow.</summary>
    public void SetPromotionOpen()
    {
        _userModel.SetOpen();
        RefreshResidentElements();
    }
}
