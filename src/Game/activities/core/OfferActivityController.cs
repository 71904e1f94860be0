using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// A timed sale event that sells one pack and opens to the player through its promotion: no cutscene (its flags are
/// set when it starts and closes), counted main and bonus levels, and a close once its time is up or its pack can
/// no longer be bought.
/// </summary>
public abstract class OfferActivityController<TModel> : ActivityController where TModel : OfferActivityUserModel, new()
{
    protected readonly TModel _userModel = new();

    public TModel UserModel => _userModel;

    /// <summary>The pack the event sells.</summary>
    protected abstract int PackId { get; }

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => false;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override ActivityUserModel GetUserModel() => _userModel;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetStartCutscenePath(MapType mapType) => null;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool CheckBlockMapSceneAutoShow(MapType mapType) => IsNeedPlayStartCutscene();

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && GameManager.IsCheat));

    /// <summary>While time is left only once the pack can no longer be bought; afterwards at once.</summary>
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0 || !PackCanBuy();

    protected bool PackCanBuy() => Economy.IAPConfig.Current?.GetIAPItemByID(PackId)?.CanBuy() == true;

    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
        RefreshResidentElements();
    }

    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        RefreshResidentElements();
    }

    /// <summary>The promotion popped the offer: it is marked opened and the map elements follow.</summary>
    public void SetPromotionOpen()
    {
        _userModel.SetOpen();
        RefreshResidentElements();
    }

    /// <summary>Whether the map may open the offer by itself: the main map shows, the event runs past its start and has never popped.</summary>
    public bool GetIsCanAutoShowMainUI()
        => Environment.IsActiveMainMapScene && GetPeriod() == ActivityPeriod.Started && _userModel.isOpenCutsceneFinished && _userModel.period == 0;
}
