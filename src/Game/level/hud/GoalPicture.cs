using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The picture of a goal wherever a level shows its goals in the toolkit (the panel's goal column, the out-of-moves
/// and quit windows): the kind's skeletal icon where the piece table names one, placed and skinned as the table
/// says, else the goal's picture; the plank always shows its picture.
/// </summary>
public static class GoalPicture
{
    /// <summary>Fills the picture loader or the skeleton loader for the goal; answers the goal's kind in the piece table.</summary>
    public static TargetType Show(GLoader? picture, GLoader3D? skeleton, TargetModel target)
    {
        var row = ElementCreateConfig.Instance?.GetTargetCreateConfig(target.type, target.subType);
        var kind = row?.targetType ?? TargetType.None;
        if (row != null && kind is not (TargetType.None or TargetType.Plank) && ShowSkeleton(skeleton, row))
        {
            FGUIUtils.SetVisible(picture, false);
            return kind;
        }
        FGUIUtils.SetTexture(picture, AssetUtility.CreateRequireImage(target.resource, true));
        FGUIUtils.SetVisible(picture, true);
        FGUIUtils.SetVisible(skeleton, false);
        return kind;
    }

    static bool ShowSkeleton(GLoader3D? loader, TargetCreateConfig row)
    {
        if (loader == null || AssetUtility.CreateTargetSpine(row.targetType) is not { } spine) return false;
        // The loader draws the icon; the template's own renderer would draw it once more in the level's world.
        foreach (var renderer in spine.GetComponentsInChildren<Platform.Animation.SkeletonRenderer>(true)) renderer.Enabled = false;
        spine.Transform.LocalPosition = row.defaultPosByLevelBarTop;
        spine.Transform.LocalScale = row.defaultScaleByLevelBarTop;
        spine.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        spine.Transform.SetAsFirstSibling();
        if (UISkeleton.Wrap(spine) is not { } skeleton) return false;
        loader.SetSkeleton(skeleton);
        if (row.defaultSkinName.Length > 0)
        {
            skeleton.SetSkin(row.defaultSkinName);
            skeleton.SetToSetupPose();
        }
        loader.Visible = true;
        return true;
    }
}
