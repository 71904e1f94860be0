using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;

namespace QDRuna.Home;

/// <summary>
/// One look of a wishing tree: its ribbon slots in hanging order, shown up to the tree's ribbon count, and the fly
/// node whose ribbon flies onto the tree when a new one is hung.
/// </summary>
public class MapWishingTreeItem : Behaviour
{
    public const float ROTATION_FORM_ANIM = 60f;
    public const string FlyingAnimation = "flying";
    public const float RibbonFadeSeconds = 0.2f;

    public Transform? ui;
    public Transform? flyNode;
    public SkeletonAnimation? flyRibbonAnim;
    public Transform[] ribbons = [];
    public GameObject? ribbonNeadToShow;
    public float treeWidth, treeHeight;
    public string bonesPath = "";

    protected override void Awake()
    {
        var named = GetComponentsInChildren<Transform>(true).GroupBy(t => t.GameObject.Name).ToDictionary(g => g.Key, g => g.First());
        ui ??= named.GetValueOrDefault("ui");
        flyNode ??= named.GetValueOrDefault("flyNode");
        flyRibbonAnim ??= flyNode?.GetComponentInChildren<SkeletonAnimation>(true);
        if (ribbons.Length == 0 && named.GetValueOrDefault("ribbons") is { } holder) ribbons = [.. holder.Children];
    }

    protected override void OnEnable() => OnEnableHook();

    /// <summary>Hides the label and sets the extent the on-screen test uses.</summary>
    protected virtual void OnEnableHook()
    {
        ui?.GameObject.SetActive(false);
        treeWidth = 5;
        treeHeight = 6;
    }

    /// <summary>The slot of a ribbon number; the last slot past the end, none below 0 or without slots.</summary>
    public virtual Transform? GetRibbon(int index)
    {
        if (index < 0 || ribbons.Length == 0) return null;
        return ribbons[Math.Min(index, ribbons.Length - 1)];
    }

    public void SetRibbonIndex(int ribbonIndex)
    {
        for (int i = 0; i < ribbons.Length; i++) ribbons[i].GameObject.SetActive(i <= ribbonIndex);
    }

    public void SetFlyNodeVisiable(bool visible) => flyNode?.GameObject.SetActive(visible);

    public void ResetFlyRibbonTrans(bool ribbonFliped)
    {
        if (flyNode != null)
        {
            flyNode.LocalPosition = Vector3.Zero;
            flyNode.LocalScale = Vector3.One;
        }
        if (flyRibbonAnim == null) return;
        flyRibbonAnim.Transform.LocalScale = new Vector3(ribbonFliped ? 1 : -1, 1, 1);
        flyRibbonAnim.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ROTATION_FORM_ANIM * MathF.PI / 180);
    }

    /// <summary>The flying ribbon wears <paramref name="skinName"/> and plays its flight once.</summary>
    public virtual void SetFlyRibbonAnimation(string skinName)
    {
        if (flyRibbonAnim == null) return;
        flyRibbonAnim.Initialize();
        flyRibbonAnim.SetSkin(skinName);
        flyRibbonAnim.AnimationState?.ClearTracks();
        flyRibbonAnim.AnimationState?.SetAnimation(0, FlyingAnimation, false);
    }

    /// <summary>Fades in the ribbon the flight hung.</summary>
    public void ShowRibbon()
    {
        if (ribbonNeadToShow == null) return;
        foreach (var sprite in ribbonNeadToShow.GetComponentsInChildren<Platform.Rendering.SpriteRenderer>(true))
            sprite.Color = sprite.Color with { A = 0 };
        ribbonNeadToShow.SetActive(true);
        ribbonNeadToShow.RunActions(new QDFadeIn(RibbonFadeSeconds));
    }
}
