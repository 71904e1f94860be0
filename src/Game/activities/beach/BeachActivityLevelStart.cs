/*
 * Plays the two leaf animations along with the box's own effects: "in" once when showing starts,
 * "out" once when hiding starts. The title is filled in at the start of showing, from the
 * BeachActivity level group. The two type overrides tell the base class which box and which skin
 * to use.
 */
using Platform.Animation;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The start box of the beach party's levels, on the beach board: its title names the run's next win, between two leaves.</summary>
public sealed class BeachActivityLevelStart : LevelStartBase
{
    static BeachActivityLevelStart? _instance;

    public SkeletonAnimation? _leafLeft, _leafRight;

    /// <summary>
    /// Gives null once the box is destroyed, even if the static field still holds it.
    /// </summary>
    public static BeachActivityLevelStart? instance => _instance is { IsDestroyed: false } live ? live : null;

    public override Type GetStartBoxType() => typeof(BeachActivityLevelStart);

    public override LevelSkinType GetLevelSkinType() => LevelSkinType.Beach;

    protected override void Awake()
    {
        base.Awake();
        _leafLeft ??= TransformUtil.FindSubChild(Transform, "leafLeft")?.GameObject.GetComponent<SkeletonAnimation>();
        _leafRight ??= TransformUtil.FindSubChild(Transform, "leafRight")?.GameObject.GetComponent<SkeletonAnimation>();
        _instance = this;
    }

    protected override void OnDestroy()
    {
        // A newer box may have taken the field in its Awake, so only the current holder clears it.
        if (_instance == this) _instance = null;
        base.OnDestroy();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        SpineUtil.PlayAnim(_leafLeft, "in", false, 0);
        SpineUtil.PlayAnim(_leafRight, "in", false, 0);
        ShowTitle();
    }

    protected override void ShowTitle() => ShowEventLevelTitle(LevelGroupType.BeachActivity);

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        SpineUtil.PlayAnim(_leafLeft, "out", false, 0);
        SpineUtil.PlayAnim(_leafRight, "out", false, 0);
    }
}
