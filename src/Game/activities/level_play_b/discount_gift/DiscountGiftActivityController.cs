using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The discount-gift sale: two packs (932 and 933) offered together, opened by its promotion at a map check. It
/// plays no cutscene and may close once its time is up or both packs are bought.
/// </summary>
public sealed class DiscountGiftActivityController : ActivityController
{
    readonly DiscountGiftActivityUserModel _userModel = new();

    public DiscountGiftActivityUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.DiscountGift;
    public override string GetActivityName() => "优惠放送";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => DiscountGiftActivityEntry.Instance;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetStartCutscenePath(MapType mapType) => null;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool CheckBlockMapSceneAutoShow(MapType mapType) => IsNeedPlayStartCutscene();

    /// <summary>Both packs bought closes it at once; time up closes it once its entry is not animating.</summary>
    public override bool GetIsCanClose()
    {
        if (_userModel.gift1PurchaseState == 1 && _userModel.gift2PurchaseState == 1) return true;
        return _userModel.timeLeft <= 0 && (!GetIsCanShowMapEntry() || GetEntry() is not { isPlayingAnim: true });
    }

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && GameManager.IsCheat));

    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
        ActivityManager.Instance?.AddActivityStartTimes(ActivityType.DiscountGift);
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        CheckUnlockCharacters();
        RefreshResidentElements();
    }

    /// <summary>The promotion presented the offer: it is marked opened and the map elements follow.</summary>
    public void SetPromotionOpen()
    {
        _userModel.SetOpen();
        RefreshResidentElements();
    }
}
