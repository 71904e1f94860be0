using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The "arrived" effect of one goal icon: a named animation of its skeletal icon, or a scale pulse of 1.7 times,
/// at most one pulse per 0.06 s of game time.
/// </summary>
public sealed class TargetCollectEffect
{
    public const float PulseGuard = 0.06f;
    public readonly int tag = 100001;
    double _lastAnimTime;
    Vector3 _scale;
    GameObject? _view;
    TargetType _type;
    SkeletonAnimation? _anim;

    public TargetType targetType => _type;

    public void SetView(GameObject? value, TargetType type)
    {
        if (value == _view) return;
        ResetView();
        _view = value;
        _anim = null;
        _lastAnimTime = 0;
        _scale = value?.Transform.LocalScale ?? Vector3.One;
        _type = type;
    }

    /// <summary>Stops a running pulse and puts the view's scale back.</summary>
    public void ResetView()
    {
        if (_view == null || _view.GetActionState(tag) == null) return;
        _view.StopAction(tag);
        _view.Transform.LocalScale = _scale;
    }

    /// <summary>The animation name for the icon kind, or none for the scale pulse.</summary>
    public static string? ArrivedAnimation(TargetType type) => type switch
    {
        TargetType.Waffle => "Waffle_arrived",
        TargetType.CupCake => "Cake_arrived",
        TargetType.Mice => "mice_arrived",
        TargetType.Envelope => "envelope_arrived",
        TargetType.Antique => "antiquebox_arrived",
        TargetType.Alternater => "safe_arrived",
        TargetType.EndlessWall or TargetType.Button or TargetType.MusicNote or TargetType.Clock or TargetType.Umbrella
            or TargetType.Table or TargetType.Door or TargetType.Statue or TargetType.Lamp or TargetType.Telephone
            or TargetType.CuckooClock or TargetType.MarkedJelly or TargetType.TrainCarriage or TargetType.Plank => "arrived",
        _ => null,
    };

    public void ShowAnimCollected()
    {
        if (_view == null) return;
        if (ArrivedAnimation(_type) is { } name)
        {
            _anim ??= _view.GetComponentInChildren<SkeletonAnimation>(true);
            _anim?.AnimationState?.SetAnimation(0, name, false);
            return;
        }
        double now = Runtime.Current.Time.ScaledTimeAsDouble;
        if (now - _lastAnimTime < PulseGuard) return;
        _lastAnimTime = now;
        ResetView();
        var pulse = new QDSequence(new QDScaleTo(0.15f, _scale * 1.7f), new QDScaleTo(0.35f, _scale)) { Tag = tag };
        _view.RunAction(pulse);
    }

    /// <summary>A pulse is running on the view.</summary>
    public bool IsPulsing => _view != null && _view.GetActionState(tag) != null;
}
