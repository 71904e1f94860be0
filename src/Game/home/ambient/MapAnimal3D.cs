/*
 * Plays a wanderer's states by name on an animator and turns the whole object towards its heading.
 * State lengths come from arrays matched by index to the base class's name arrays, so
 * CheckReference compares their sizes before the base check lets the animal run.
 */
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>A wanderer driven by an animator state machine, with the lengths of its idle and tap states given beside their names.</summary>
public class MapAnimal3D : MapAnimalBase
{
    public Animator? _anim;
    /// <summary>
    /// Entry i is the length of the state at _clickAnimName[i]; the base uses it as the time the
    /// tap lasts.
    /// </summary>
    public float[] _clickAnimDurations = [];
    public float[] _idleAnimDurations = [];
    public string _moveAnim = "";

    public override void CheckReference()
    {
        _anim ??= GameObject.GetComponentInChildren<Animator>(true);
        if (_anim == null) QDDebug.LogError("_anim is null !!");
        else if (_idleAnimDurations.Length != _idleAnimNames.Length) QDDebug.LogError("_idleAnimDurations.Length is not equal _idleAnimNames.Length");
        else if (_clickAnimName.Length > 0 && _clickAnimDurations.Length != _clickAnimName.Length) QDDebug.LogError("_clickAnimDurations.Length != _clickAnimName.Length");
        else base.CheckReference();
    }

    /// <summary>
    /// isLoop is not used: only the state's name reaches the animator.
    /// </summary>
    public override void PlayAnim(string name, bool isLoop) => _anim?.Play(name);

    public override float GetClickAnimDuration(int index) => Entry(_clickAnimDurations, index);

    public override float GetIdleAnimDuration(int index) => Entry(_idleAnimDurations, index);

    static float Entry(float[] durations, int index)
    {
        if (index >= 0 && index < durations.Length) return durations[index];
        QDDebug.LogError("The index is invaild! index = " + index);
        return 0;
    }

    public override void OnStateUpdate(double delta) => base.OnStateUpdate(delta);

    public override void UpdateAnimDir()
    {
        // The base call comes first because it works out _moveDir, which the rotation needs.
        base.UpdateAnimDir();
        Transform.Rotation = MapFacing.Along(_moveDir);
        PlayAnim(_moveAnim, true);
    }
}
