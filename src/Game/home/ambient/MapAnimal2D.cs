/*
 * Plays a wanderer's states through a skeletal animation and shows its heading by mirroring
 * instead of rotating. The base class passes in animation names as states begin. Idle and tap
 * lengths are read from the skeleton data, so the names are the only thing to set up.
 */
using System.Numerics;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>A wanderer drawn with a skeletal animation; it walks with the move-up or move-down animation, mirrored by its heading.</summary>
public class MapAnimal2D : MapAnimalBase
{
    static readonly float Cos45 = MathF.Cos(MathF.PI / 4);

    public SkeletonAnimation? _anim;
    public string _moveUpAnimName = "";
    public string _moveDownAnimName = "";

    /// <summary>
    /// The base check runs only when these pass, and it alone sets _checkFinished; without it the
    /// animal neither steps nor listens for taps.
    /// </summary>
    public override void CheckReference()
    {
        _anim ??= GameObject.GetComponentInChildren<SkeletonAnimation>(true);
        if (_anim == null) QDDebug.LogError("_anim is null!!");
        else if (_moveUpAnimName.Length == 0) QDDebug.LogError("_moveUpAnimName is empty!!");
        else if (_moveDownAnimName.Length == 0) QDDebug.LogError("_moveDownAnimName is empty!!");
        else base.CheckReference();
    }

    public override void PlayAnim(string name, bool isLoop) => _anim?.AnimationState?.Play(0, name, isLoop);

    /// <summary>
    /// A missing skeleton or name gives 0, which leaves the state no time to run.
    /// </summary>
    public float GetAnimDuration(string name) => _anim?.SkeletonData?.FindAnimation(name)?.Duration ?? 0;

    public override float GetClickAnimDuration(int index)
    {
        if (index >= 0 && index < _clickAnimName.Length) return GetAnimDuration(_clickAnimName[index]);
        QDDebug.LogError(string.Format("_clickAnimName index {0} is null!", index));
        return 0;
    }

    public override float GetIdleAnimDuration(int index)
    {
        if (index >= 0 && index < _idleAnimNames.Length) return GetAnimDuration(_idleAnimNames[index]);
        QDDebug.LogError(string.Format("_idleAnimNames index {0} is null!", index));
        return 0;
    }

    /// <summary>The heading turned by −45° about the up axis: a non-negative x′ walks "up" mirrored, else "down".</summary>
    public override void UpdateAnimDir()
    {
        base.UpdateAnimDir();
        if (_anim == null) return;
        // Heading (1, 0, 0) gives about 0.71, so up; (0, 0, 1) gives about −0.71, so down. A zero
        // heading counts as up.
        bool up = (_moveDir.X - _moveDir.Z) * Cos45 >= 0;
        PlayAnim(up ? _moveUpAnimName : _moveDownAnimName, true);
        _anim.Transform.LocalScale = up ? new Vector3(-1, 1, 1) : Vector3.One;
    }
}
