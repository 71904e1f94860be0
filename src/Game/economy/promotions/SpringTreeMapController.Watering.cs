using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>The watering cutscene and what the spring cutscenes do to the bubble, the characters and the task cutscenes.</summary>
public sealed partial class SpringTreeMapController
{
    /// <summary>
    /// Starts the watering cutscene of the periods the pour passes and turns the camera to the tree; the water
    /// itself is poured when the cutscene reaches its grow event. A pour with no cutscene only logs.
    /// </summary>
    public Cutscene? WaterTree(SpringTreeType treeType, int waterNum)
    {
        _currentTree = treeType;
        _waterNum = waterNum;
        var tree = treeDataModel?.GetTree(treeType);
        int water = tree?.waterCount ?? 0;
        var config = tree?.treeConfItem;
        int last = config?.GetPeriodByWaterNum(water) ?? 0;
        int now = config?.GetPeriodByWaterNum(water + waterNum) ?? 0;
        var map = GameManager.Instance?.User?.CurrentMap ?? MapType.House;
        var row = SpringTreeWaterCutsceneConf.Instance.GetTreeWaterConfItem(map, now - last);
        var cutscene = row == null ? null : SpringSaleActivityResource.CutscenePath(row.cutscenePath) is { } path
            ? CutsceneManager.Current?.Play(path, CutsceneStartType.Block, true, false)
            : null;
        if (cutscene == null)
        {
            QDDebug.LogErrorFormat("[SpringTreeMapController] 播放浇水动画失败，当前Tree{0}, lastPerid{1}, nowPerid{2}, waterNum{3}", treeType, last, now, waterNum);
            return null;
        }
        LookAtCurrentTree();
        return cutscene;
    }

    void LookAtCurrentTree()
    {
        if (MapManager.Current?.mapCamera is not { } camera || CurrentTreeView() is not { } view) return;
        if (view.GetCameraTarget() is { } target) camera.ViewViewPoint(target);
        else camera.ViewTarget(view.Transform, 0);
    }

    /// <summary>The watering cutscene's grow event: the current view pours the chosen water.</summary>
    public void PlayWaterTreeAnim() => CurrentTreeView()?.PlayWaterAnim(_waterNum);

    /// <summary>The planting cutscene's progress event: the current view's bar runs to its first water.</summary>
    public void PlayAddOneWaterAnim() => CurrentTreeView()?.PlayAddOneWaterAnim();

    /// <summary>Whether a cutscene is one of the planting or harvest cutscenes of the tree table.</summary>
    public static bool IsSpringTreeCutscene(Cutscene? cutscene)
        => cutscene != null && SpringTreeCutsceneConf.Instance.confItems.Exists(row =>
            cutscene.Name == row.firstTimePlantCutscenePath || cutscene.Name == row.notFirstTimePlantCutscenePath
            || cutscene.Name == row.firstTimeGetAwardCutscenePath || cutscene.Name == row.notFirstTimeGetAwardCutscenePath);

    void OnCutsceneStart(Cutscene cutscene, CutsceneStartType startType)
    {
        if (SpringTreeView.IsBlocking(startType)) _waterCanBubble?.GameObject.SetActive(false);
        if (!IsSpringTreeCutscene(cutscene)) return;
        foreach (var item in cutscene.Items.OfType<TransformAction>())
            if (item.Actor?.GetComponent<MapRoleObject>() is { } role)
                foreach (var slice in role.GetComponentsInChildren<CharactorSlice>(true)) slice.GameObject.SetActive(false);
    }

    void OnCutsceneFinished(Cutscene cutscene, CutsceneStartType startType)
    {
        if (SpringTreeView.IsBlocking(startType) && SpringTreeController.Instance?.isOpen == true) _waterCanBubble?.GameObject.SetActive(true);
        if (IsSpringTreeCutscene(cutscene)) MapManager.Current?.ReplayBuildingCutscene(true);
    }
}
