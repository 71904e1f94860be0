using QDRuna.Data;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The black cat sale (type 33) that runs beside the Halloween event: it keeps the black cat and the gift-pack
/// resources downloaded while it runs and has no entry, level effect or start cutscene. A bought sale completes
/// it; a completed sale closes with the black cat's cutscene on the house map (waiting elsewhere), a sale closed
/// by time skips it.
/// </summary>
public sealed class HalloweenBlackCatController : ActivityController
{
    public const string CloseCutscenePath = "Assets/Art/AbResources/Activity/BlackCatSale/Cutscenes/E_Seasonal_Halloween_BlackCat_Intro.prefab";

    readonly HalloweenBlackCatUserModel _userModel = new();

    public override bool ContainsMapEntry() => false;
    public override bool ContainsLvBtnDeco() => false;
    public override string[] GetDownloadResNames() => ["c106.ab", "c106_model.ab", "halloween_gift.ab"];
    public override ActivityType GetActivityType() => ActivityType.Feature_Halloween_Blackcat;
    public override string GetActivityName() => "万圣节黑猫促销";
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => false;
    public override string? GetStartCutscenePath(MapType mapType) => null;
    public override string? GetCloseCutscenePath(MapType mapType) => mapType == MapType.House ? CloseCutscenePath : null;
    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    public override bool IsNeedPlayCloseCutscene() => base.IsNeedPlayCloseCutscene() && Environment.User?.CurrentMap == MapType.House;

    /// <summary>The sale has no start cutscene: it is normal as soon as it starts.</summary>
    protected override void OnStarted() => _userModel.isOpenCutsceneTriggered = _userModel.isOpenCutsceneFinished = true;

    public override bool CheckBlockMapSceneAutoShow(MapType mapType) => Environment.IsActiveMainMapScene && TryPlayCloseCutscene();

    /// <summary>A sale that was never bought closes without its cutscene.</summary>
    protected override void OnClosed(bool byServer)
    {
        if (!_userModel.isCompleted) _userModel.isCloseCutsceneTriggered = _userModel.isCloseCutsceneFinished = true;
    }

    public void SetComplete() => _userModel.isCompleted = true;
}
