/*
 * Starts the walk that the base class runs and chooses which of two skeletons to show, from the
 * direction the base sets before it changes the status.
 */
using Platform;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>A flat pedestrian: its down animation shows while it walks towards the viewer, its up animation otherwise.</summary>
public class PedestrianObject2D : PedestrianObjectBase
{
    public const string DownName = "Down", UpName = "Up";

    public SkeletonAnimation? _moveDownAnim, _moveUpAnim;
    public string _moveAnimName = "walk";

    public override void OnChangeToMoveStatus()
    {
        _moveDownAnim ??= Transform.Find(DownName)?.GameObject.GetComponent<SkeletonAnimation>();
        _moveUpAnim ??= Transform.Find(UpName)?.GameObject.GetComponent<SkeletonAnimation>();
        WalkFromStart();
        // Both skeletons get the walk, so whichever is shown next is already playing it.
        PlayAnim(_moveAnimName, true);
        // Only a negative depth counts as down; a purely sideways walk, with depth 0, shows the up
        // skeleton.
        bool down = MapGroundDirection.Depth(_dir) < 0;
        _moveDownAnim?.GameObject.SetActive(down);
        _moveUpAnim?.GameObject.SetActive(!down);
    }

    public override void PlayAnim(string anim, bool isLoop)
    {
        foreach (var skeleton in (ReadOnlySpan<SkeletonAnimation?>)[_moveDownAnim, _moveUpAnim])
        {
            if (skeleton?.AnimationState == null || !skeleton.HasAnimation(anim)) continue;
            skeleton.AnimationState.Play(0, anim, isLoop);
        }
    }

    public bool ShowsDown => _moveDownAnim?.GameObject.ActiveSelf ?? false;
}
