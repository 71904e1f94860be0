using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The settings of a reward box (a chest or gift box that opens to release rewards): its still picture, where the
/// released items start, the curve that flies the box back to its parent's origin, and the feature it belongs to.
/// </summary>
public sealed class RewardBoxConfig : Behaviour
{
    public const string ImageChild = "image";
    public const string ItemStartChild = "rewardItemMoveBeginPos";

    public Image? image;
    public Transform? rewardItemMoveBeginPos;
    public CurveTemplate? curve;
    /// <summary>A curve template made for the box when it wakes, when none is set or on the object.</summary>
    public string curveName = "";
    public RewardBoxSourceType sourceType;
    public bool _notShowDefaultStillAni;
    public Material? defaultMat;

    protected override void Awake()
    {
        image ??= Find(ImageChild)?.GetComponent<Image>();
        rewardItemMoveBeginPos ??= Find(ItemStartChild) ?? Transform;
        curve ??= GetComponent<CurveTemplate>() ?? (curveName.Length > 0 ? AssetUtility.CreateCurveTemplate(curveName) : null);
    }

    Transform? Find(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    /// <summary>Shows the still picture.</summary>
    public void ShowImage() => image?.GameObject.SetActive(true);

    /// <summary>Hides the still picture so that the animated box shows.</summary>
    public void ShowAnimation() => image?.GameObject.SetActive(false);

    /// <summary>Flies the box back to its parent's origin: the curve keeps its object, its distances undo the box's local position, and it starts.</summary>
    public void SetupCurveAndExcude()
    {
        if (curve == null) return;
        var at = Transform.LocalPosition;
        curve.info.autoDestroy = false;
        curve.info.distanceX = -at.X;
        curve.info.distanceY = -at.Y;
        curve.target ??= Transform;
        curve.isExecute = true;
    }

    /// <summary>The box's skeleton, when it is animated.</summary>
    public Platform.Animation.SkeletonAnimation? Skeleton => GetComponentInChildren<Platform.Animation.SkeletonAnimation>(true);

    protected override void OnDestroy()
    {
        if (curve != null && curve.GameObject != GameObject) Destroy(curve.GameObject);
        base.OnDestroy();
    }
}
