using Platform;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>A modelled pedestrian: its animator plays the walk and it turns to face its way.</summary>
public class PedestrianObject3D : PedestrianObjectBase
{
    public Animator? _animator;
    public string _moveAnimName = "walk";

    public override void OnChangeToMoveStatus()
    {
        _animator ??= GetComponentInChildren<Animator>();
        WalkFromStart();
        PlayAnim(_moveAnimName, true);
        MapGroundDirection.FaceAlong(Transform, _dir);
    }

    public override void PlayAnim(string anim, bool isLoop)
    {
        if (_animator == null) QDDebug.LogError("_animator is null!");
        else _animator.Play(anim);
    }
}
