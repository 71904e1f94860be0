using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The wishing tree of a home map: a decor object whose look (its tree version) and ribbons follow the visits
/// other players paid to the home. When new visits arrived on the player's own map the newest ribbon waits and flies
/// onto the tree the first time the whole tree is on screen; the new visits then count as seen.
/// </summary>
public class MapWishingTree : MapEnviromentObject
{
    public const string FlyCurve = "Sidai_flying";
    public const string RefreshCutsceneEvent = "CutSceneEvent_RefreshWishingTree";
    public const string ShowSkin0CutsceneEvent = "CutSceneEvent_ForShowDownTownSkin0";
    public const string EnableSkin0CutsceneEvent = "CutSceneEvent_ForEnableDownTownSkin0";
    public const string RibbonChild = "Ribbon";

    public bool isInTutorial;
    public WishTreeType wishTreeType = WishTreeType.House;
    public MapWishingTreeItem? CurTree;
    protected Transform? _targetRibbon;
    protected bool _treeIsTotalVisible;

    /// <summary>The ribbon waiting to fly in, or none.</summary>
    public Transform? TargetRibbon => _targetRibbon;

    public bool TreeIsTotalVisible => _treeIsTotalVisible;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.RegisterEvent<int>(WishingTreeModel.WISHING_TREE_TAPS_COUNT_CHANGE_EVENT, WishingTreeTapsCountChanged);
        EventManager.RegisterEvent(RefreshCutsceneEvent, Refresh);
        EventManager.RegisterEvent(ShowSkin0CutsceneEvent, ForShowSkin0);
        EventManager.RegisterEvent(EnableSkin0CutsceneEvent, ForEnableSkin0);
        EventManager.RegisterEvent(MapManager.WISHING_TREE_REFRUSH_EVENT, Refresh);
        EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, OnMapLoaded);
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.UnregisterEvent<int>(WishingTreeModel.WISHING_TREE_TAPS_COUNT_CHANGE_EVENT, WishingTreeTapsCountChanged);
        EventManager.UnregisterEvent(RefreshCutsceneEvent, Refresh);
        EventManager.UnregisterEvent(ShowSkin0CutsceneEvent, ForShowSkin0);
        EventManager.UnregisterEvent(EnableSkin0CutsceneEvent, ForEnableSkin0);
        EventManager.UnregisterEvent(MapManager.WISHING_TREE_REFRUSH_EVENT, Refresh);
        EventManager.UnregisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, OnMapLoaded);
        EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
    }

    /// <summary>The task that unlocks the tree is built: the tree leaves its build stages for the version of its visits.</summary>
    void OnTaskFinished(string task)
    {
        if (task == WishingTreeModel.GetUnlockTask(wishTreeType)) Refresh();
    }

    /// <summary>Only the tree chooses its look; a request from outside passes only for a build stage (below 0).</summary>
    public override void SetSkin(int index)
    {
        if (index < 0) base.SetSkin(index);
    }

    public WishingTreeConfig? GetConfig() => WishingTreeModel.GetWishingTreeConfig(wishTreeType);

    static WishingTreeModel? ModelOf(UserModel? user) => user?.GetDataModel<WishingTreeModel>();

    /// <summary>The count the tree shows: the total visits in the home shown on the map.</summary>
    public virtual int WishingTreeTapsCount() => ModelOf(MapManager.Current?.User)?.GetVisitsNum(wishTreeType) ?? 0;

    public void Refresh()
    {
        if (MapManager.Current is { } map && map.User != null) ExecRefresh(WishingTreeTapsCount());
    }

    public void WishingTreeTapsCountChanged(int visits) => ExecRefresh(visits);

    /// <summary>Wears the version of the tap count's row and hangs its ribbons; on the own map with new visits the newest ribbon waits to fly in.</summary>
    public virtual void ExecRefresh(int tapsCount)
    {
        Log.Info("ExecRefresh" + wishTreeType + tapsCount);
        if (MapManager.Current is not { } map) return;
        if (CheatPanel.wishingTapsCount >= 0)
        {
            _treeIsTotalVisible = false;
            tapsCount = CheatPanel.wishingTapsCount;
        }
        _targetRibbon = null;
        bool own = map.IsSelfMap();
        if (!WishingTreeModel.IsUnlock(own ? GameManager.Instance?.User : map.User, wishTreeType))
        {
            base.SetSkin(CurrentSkinIndex);
            return;
        }
        if (GetConfig()?.GetCurTreeConfigItem(tapsCount) is not { } row) return;
        base.SetSkin(row.treeVersion);
        CurTree = CurrSkin?.GetComponentInChildren<MapWishingTreeItem>(true);
        int ribbon = row.RibbonIndex(tapsCount);
        if (own && ModelOf(GameManager.Instance?.User)?.HasNewVisitorWishingTree(wishTreeType) == true)
        {
            _targetRibbon = CurTree?.GetRibbon(ribbon);
            ribbon--;
        }
        if (CurTree == null) return;
        CurTree.SetFlyNodeVisiable(false);
        CurTree.SetRibbonIndex(ribbon);
    }

    public void ResetAddCount() => ModelOf(GameManager.Instance?.User)?.ResetWishingTreeLastVisibleCount(wishTreeType);

    public void OnMapLoaded(bool changeScene) => _treeIsTotalVisible = false;

    public void ForShowSkin0()
    {
        base.SetSkin(0);
        Log.Info("show skin 0");
        if (GetSkin(0) is { } skin) skin.SetActive(false);
        else QDDebug.LogError("DowntownMapWishingTree get skin 0 failed ForShowSkin0");
    }

    public void ForEnableSkin0()
    {
        Log.Info("show skin 0");
        if (GetSkin(0) is { } skin) skin.SetActive(true);
        else QDDebug.LogError("DowntownMapWishingTree get skin 0 failed ForEnableSkin0");
    }

    protected override void LateUpdate()
    {
        if (_treeIsTotalVisible || _targetRibbon == null || CurTree == null || GameManager.Instance?.IsActiveMapScene != true) return;
        if (Camera.Main is not { } camera) return;
        _treeIsTotalVisible = WhollyOnScreen(camera, CurTree);
        if (!_treeIsTotalVisible) return;
        PlayRibbonAnimation();
        ResetAddCount();
    }

    /// <summary>The tree's extent lies inside the camera's view, in the camera parent's space.</summary>
    public static bool WhollyOnScreen(Camera camera, MapWishingTreeItem tree)
    {
        float s = camera.OrthographicSize;
        float aspect = Runtime.Current.Screen.Height == 0 ? 1 : (float)Runtime.Current.Screen.Width / Runtime.Current.Screen.Height;
        var view = camera.Transform;
        var c = view.LocalPosition;
        var t = view.Parent is { } parent ? parent.InverseTransformPoint(tree.Transform.Position) : tree.Transform.Position;
        float halfW = tree.treeWidth / 2, halfH = tree.treeHeight / 2;
        return c.X - s * aspect < t.X - halfW && t.X + halfW < c.X + s * aspect && t.Y - halfH > c.Y - s && t.Y + halfH < c.Y + s;
    }

    /// <summary>The newest ribbon flies from the fly node onto its slot along the flight curve, then shows there.</summary>
    public virtual void PlayRibbonAnimation()
    {
        if (_targetRibbon is not { } target || CurTree is not { } tree) return;
        var ribbonChild = target.Find(RibbonChild);
        var sprite = ribbonChild?.GetComponent<SpriteRenderer>();
        tree.ResetFlyRibbonTrans(sprite?.FlipX == true);
        tree.ribbonNeadToShow = target.GameObject;
        tree.SetFlyRibbonAnimation(sprite?.Sprite?.Name ?? "");
        tree.SetFlyNodeVisiable(true);
        var curve = CurveTemplates.Create(FlyCurve);
        if (tree.flyNode is not { } fly)
        {
            QDDebug.LogError("flyNode为空！！curTree.name : " + tree.GameObject.Name);
            if (curve != null) Destroy(curve.GameObject);
            return;
        }
        if (curve == null) return;
        var goal = fly.Parent is { } parent ? parent.InverseTransformPoint(target.Position) : target.Position;
        var distance = goal - fly.LocalPosition;
        curve.target = fly;
        curve.info.distanceX = distance.X;
        curve.info.distanceY = distance.Y;
        curve.info.distanceZ = distance.Z;
        curve.info.scaleX = curve.info.scaleY = 1;
        curve.info.path = -1;
        curve.info.rotationZ = FlightTurn(ribbonChild?.LocalEulerAngles.Z ?? 0);
        curve.Transform.SetParent(fly, false);
        curve.endCallBack = () => FlightEnded(curve);
        curve.isExecute = true;
    }

    /// <summary>The turn of the flight: the ribbon's angle less the drawn angle, within (-180, 180], truncated.</summary>
    public static int FlightTurn(float ribbonAngle)
    {
        double x = ((ribbonAngle - MapWishingTreeItem.ROTATION_FORM_ANIM) % 360 + 360) % 360;
        if (x > 180) x -= 360;
        return (int)x;
    }

    void FlightEnded(CurveTemplate curve)
    {
        if (_targetRibbon == null || CurTree == null || CurTree.ribbonNeadToShow == null) return;
        if (curve.IsDestroyed)
        {
            QDDebug.LogError("_flyCurve is null!");
            return;
        }
        if (curve.target == null || CurTree.flyNode == null) return;
        CurTree.flyNode.Position = _targetRibbon.Position;
        CurTree.ShowRibbon();
        _targetRibbon = null;
    }
}
