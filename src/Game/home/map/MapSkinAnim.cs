using Platform.Animation;
using Platform;
using QDRuna.Actions;

namespace QDRuna.Home;

/// <summary>
/// The animation component on a decor object's skin holder: "shake" and "change" bounce the holder around its
/// resting placement, any other name plays as a skeletal animation on the skeletons under it.
/// </summary>
public class MapSkinAnim : Behaviour
{
    System.Numerics.Vector3 _pos;
    System.Numerics.Vector3 _scale;
    QDActionState? _running;

    protected override void Awake()
    {
        _pos = Transform.LocalPosition;
        _scale = Transform.LocalScale;
    }

    public void PlayAnim(string animName, bool loop, float startTime)
    {
        if (string.IsNullOrEmpty(animName)) return;
        GameObject.StopAction(_running);
        _running = null;
        Transform.LocalPosition = _pos;
        Transform.LocalScale = _scale;
        if (animName.Equals("shake", StringComparison.OrdinalIgnoreCase)) _running = GameObject.RunAction(TapAnimations.Shake(_scale));
        else if (animName.Equals("change", StringComparison.OrdinalIgnoreCase)) _running = GameObject.RunAction(TapAnimations.Change(_pos, _scale));
        else TapAnimations.PlaySpine(GameObject, animName, loop, startTime);
    }
}
