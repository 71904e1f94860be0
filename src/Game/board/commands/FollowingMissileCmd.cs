using System.Numerics;
using Platform;
using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>
/// Moves a missile towards a piece view with growing speed until it reaches it, shrinking the target once on the
/// way when asked, then calls back. A target destroyed on the way ends the command where the missile is.
/// </summary>
public sealed class FollowingMissileCmd : BaseCommand
{
    public delegate void OnMissileArrived();

    const float ShrinkTime = 0.15f;

    readonly OnMissileArrived? _missileArrivedCallback;
    readonly float _acceleration;
    float _velocity;
    readonly GameObject _missile;
    readonly Element? _cloverView;
    readonly Element _elementView;
    float _distanceToScaleTarget;

    /// <summary>A piece view flies itself at the target: starting at 2 units per second, gaining 5 per second, shrinking the target from 0.8 squared units.</summary>
    public FollowingMissileCmd(Element clover, Element elemView)
    {
        _missile = clover.GameObject;
        _cloverView = clover;
        _elementView = elemView;
        _acceleration = 5f;
        _velocity = 2f;
        _distanceToScaleTarget = 0.8f;
    }

    public FollowingMissileCmd(GameObject missile, Element elemView, OnMissileArrived? callback, float velocity, float acceleration)
    {
        _missile = missile;
        _elementView = elemView;
        _missileArrivedCallback = callback;
        _velocity = velocity;
        _acceleration = acceleration;
    }

    public override string ToString() => "FollowingMissileCmd";

    public Vector3 vecBetweenMissileAndTarget => _elementView.Transform.LocalPosition - _missile.Transform.LocalPosition;

    public override void Start() => _cloverView?.ShowAnim("cloverA_flying", true, 0f, true);

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (!_elementView || !_elementView.GameObject)
        {
            QDDebug.LogError(string.Format("target{0} was destroyed at {1}", _elementView, Platform.Time.FrameCount));
            Done();
            return;
        }
        float a = _velocity;
        float b = a + _acceleration * deltaTime;
        _velocity = b;
        var d = vecBetweenMissileAndTarget;
        if (d.LengthSquared() < _distanceToScaleTarget)
        {
            ScaleDownTarget();
            _distanceToScaleTarget = -1f;
        }
        float s = (a + b) / 2f * deltaTime;
        if (d.LengthSquared() < s * s)
        {
            _missile.Transform.LocalPosition = _elementView.Transform.LocalPosition;
            Done();
            return;
        }
        var step = Vector2.Normalize(new Vector2(d.X, d.Y)) * s;
        _missile.Transform.LocalPosition += new Vector3(step, 0f);
    }

    public void ScaleDownTarget()
        => _elementView.GameObject.RunAction(new QDScaleTo(ShrinkTime, _elementView.Transform.LocalScale.X / 2f));

    /// <summary>Turns the missile's x axis towards its target.</summary>
    public void RotateToTarget()
    {
        var d = vecBetweenMissileAndTarget;
        _missile.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
    }

    protected override void Done()
    {
        _missileArrivedCallback?.Invoke();
        base.Done();
    }
}
