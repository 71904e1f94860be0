using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Downtown's wishing tree shows its count as a number. New visits make the tree itself the waiting ribbon: once
/// the tree is wholly on screen the number's flight plays and the visits count as seen; the flight's events then
/// refresh the tree, which counts every visit.
/// </summary>
public sealed class DowntownMapWishingTree : MapWishingTree
{
    public static readonly Vector3 FlyNumPosition = new(-0.8214607f, 0.9884749f, -0.8397522f);
    public const string FlyingAnimation = "flying";

    public SpineNum? _spineNum;
    public SkeletonAnimation? _flyNum;
    bool _started;

    protected override void Start()
    {
        _spineNum ??= GetComponentInChildren<SpineNum>(true);
        _flyNum ??= Transform.Find("flyNum")?.GetComponent<SkeletonAnimation>();
        if (_flyNum == null) return;
        _flyNum.Transform.LocalPosition = FlyNumPosition;
        _flyNum.Initialize();
        if (_flyNum.AnimationState is { } state) state.Event += (_, _) => Refresh();
        _flyNum.GameObject.SetActive(false);
        _started = true;
    }

    static WishingTreeModel? ShownModel => MapManager.Current?.User.GetDataModel<WishingTreeModel>();

    /// <summary>The count less the visits not yet seen; the debug count less them when it is set.</summary>
    public override int WishingTreeTapsCount()
    {
        var model = ShownModel;
        int cheat = CheatPanel.wishingTapsCount;
        return cheat < 0 ? model?.LastWishingTreeTapsCount(wishTreeType) ?? 0 : cheat - (model?.GetVisitsAddNum(wishTreeType) ?? 0);
    }

    public override void ExecRefresh(int tapsCount)
    {
        base.ExecRefresh(tapsCount);
        if (MapManager.Current is { User: not null }) tapsCount = WishingTreeTapsCount();
        if (_spineNum == null) return;
        bool shown = CurrentSkinIndex >= 1;
        _spineNum.GameObject.SetActive(shown);
        if (shown) _spineNum.SetValue(tapsCount);
    }

    public override void PlayRibbonAnimation()
    {
        if (!_started || _flyNum == null) return;
        _flyNum.GameObject.SetActive(true);
        SpineUtil.PlayAnim(_flyNum, FlyingAnimation, false, 0);
    }
}
