using Platform;
using QDRuna.Actions;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The animation component on a decor object's skin holder: "shake" and "change" bounce the holder around its
/// resting placement, any other name restarts that skeletal animation on the skeletons under it. One bounce runs
/// at a time: a new request or <see cref="Recover"/> ends it and puts the holder back where it rests.
/// </summary>
public class MapSkinAnim : Behaviour
{
    System.Numerics.Vector3 _pos;
    System.Numerics.Vector3 _scale;
    QDActionState? _animActionState;
    string _animName = "";

    public string CurrAnimName => _animName;

    protected override void Awake()
    {
        _pos = Transform.LocalPosition;
        _scale = Transform.LocalScale;
    }

    public void PlayAnim(string animName, bool loop, float startTime)
    {
        Recover();
        _animName = animName ?? "";
        if (_animName.Equals("shake", StringComparison.OrdinalIgnoreCase)) _animActionState = GameObject.RunAction(TapAnimations.Shake(_scale));
        else if (_animName.Equals("change", StringComparison.OrdinalIgnoreCase)) _animActionState = GameObject.RunAction(TapAnimations.Change(_pos, _scale));
        else if (_animName.Length > 0) GameObject.ShowSpineAnim(_animName, loop, startTime);
    }

    /// <summary>Stops the running bounce, forgets the last name and restores the resting position and scale.</summary>
    public void Recover()
    {
        GameObject.StopAction(_animActionState);
        _animActionState = null;
        _animName = "";
        Transform.LocalPosition = _pos;
        Transform.LocalScale = _scale;
    }
}
