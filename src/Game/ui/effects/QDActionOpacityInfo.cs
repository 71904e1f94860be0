using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>
/// What the fade actions make transparent: everything under an object (the object and its active descendants)
/// that carries an alpha, gathered once when the fade starts. Objects added later are not faded.
/// </summary>
public sealed class QDActionOpacityInfo
{
    readonly GameObject? target;
    readonly CanvasGroup[] canvasGroups = [];
    readonly Image[] images = [];
    readonly SkeletonAnimation[] spines = [];
    readonly Renderer[] renderers = [];

    public QDActionOpacityInfo(GameObject? tar)
    {
        target = tar;
        if (tar == null) return;
        canvasGroups = tar.GetComponentsInChildren<CanvasGroup>(includeInactive: false);
        images = tar.GetComponentsInChildren<Image>(includeInactive: false);
        spines = tar.GetComponentsInChildren<SkeletonAnimation>(includeInactive: false);
        renderers = tar.GetComponentsInChildren<Renderer>(includeInactive: false);
    }

    /// <summary>Sets one alpha on everything gathered that still exists; nothing once the target is gone.</summary>
    public void SetOpacity(float curA)
    {
        if (target == null) return;
        foreach (var group in canvasGroups)
            if (group != null) group.Alpha = curA;
        foreach (var image in images)
            if (image != null) image.Color = image.Color.WithAlpha(curA);
        foreach (var spine in spines)
            if (spine != null && spine.Skeleton is { } skeleton) skeleton.A = curA;
        foreach (var renderer in renderers)
            if (renderer != null) QDActionExtension.SetRendererAlpha(renderer, curA, allowTint: true);
    }
}
