using Platform.Animation;
using QDRuna.App;
using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>
/// The jam spread on a cell. New jam wears "Jam_1", or on a dye rug "Jam_2" or "Jam_3", and plays "jam_appear".
/// </summary>
public sealed class JamView : ItemView
{
    /// <summary>The cell the jam covers.</summary>
    public CellModel? cell { get; set; }

    public SkeletonAnimation? anim => skeletonAnimation;

    /// <summary>Restarts the animation on every skeletal animation under the view, masked to the board when the view is.</summary>
    public void ShowAnim(string animName, bool loop, float startTime)
    {
        foreach (var animation in GameObject.GetComponentsInChildren<SkeletonAnimation>(true))
        {
            if (!animation.HasAnimation(animName)) continue;
            animation.SetToSetupPose();
            animation.Loop = loop;
            animation.AnimationState?.SetAnimation(0, animName, loop);
            animation.AnimationState?.Update(startTime);
            animation.Update(0f);
        }
        if (isGridMasked) AssetUtility.Mask(GameObject, true);
    }

    /// <summary>Wears the skin, without animation, masked to the board when the view is.</summary>
    public void UpdateSkin(string skinName) => SetAnimSkin(skinName);

    /// <summary>The skin of new jam on a cell: "Jam_1", on a dye rug "Jam_2" or "Jam_3" with equal chance.</summary>
    public static string NewJamSkin(CellModel cell) => cell.dyeRug == null ? "Jam_1" : ViewRandom.GetRandomInt(0, 1) == 0 ? "Jam_2" : "Jam_3";
}
