using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// An event that only carries a store feature promotion or a seasonal sale: it adds nothing to the map or to
/// levels, never waits for a cutscene (its cutscene flags are set when it starts and closes) and may close as soon
/// as its time is up.
/// </summary>
public abstract class FeaturePromotionController<TModel> : ActivityController where TModel : ActivityUserModel, new()
{
    protected readonly TModel _userModel = new();

    public override bool ContainsMapEntry() => false;
    public override bool ContainsLvBtnDeco() => false;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override string? GetStartCutscenePath(MapType mapType) => null;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => false;
    public override bool CheckBlockMapSceneAutoShow(MapType mapType) => false;
    public override ActivityUserModel GetUserModel() => _userModel;
    public override bool GetIsMapItemsReady() => true;
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0;
    public override bool IsEverythingFinished() => _userModel.timeLeft <= 0;

    protected void MarkOpenCutscene()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
    }

    protected void MarkCloseCutscene()
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
    }
}
