using Platform;
using Platform.Animation;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The UI alphas the fade actions change under an object (canvas groups, images, skeletons), its hidden parts
/// too, taken once while the object is whole, so that an object a fade has made transparent can be given its own
/// alphas back before it is shown again.
/// </summary>
public sealed class QDActionOpacityRecord
{
    readonly (CanvasGroup Group, float Alpha)[] canvasGroups;
    readonly (Image Image, float Alpha)[] images;
    readonly (SkeletonAnimation Spine, float Alpha)[] spines;

    public QDActionOpacityRecord(GameObject target)
    {
        canvasGroups = [.. target.GetComponentsInChildren<CanvasGroup>(includeInactive: true).Select(g => (g, g.Alpha))];
        images = [.. target.GetComponentsInChildren<Image>(includeInactive: true).Select(i => (i, i.Color.A))];
        spines = [.. target.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true).Select(s => (s, s.Skeleton?.A ?? 1f))];
    }

    /// <summary>Puts every recorded alpha back on what still exists.</summary>
    public void Restore()
    {
        foreach (var (group, alpha) in canvasGroups)
            if (group != null) group.Alpha = alpha;
        foreach (var (image, alpha) in images)
            if (image != null) image.Color = image.Color.WithAlpha(alpha);
        foreach (var (spine, alpha) in spines)
            if (spine != null && spine.Skeleton is { } skeleton) skeleton.A = alpha;
    }
}
