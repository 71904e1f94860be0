using QDRuna.Actions;

namespace QDRuna.Home;

/// <summary>A swimming wanderer that jumps now and then: a chance comes after a stretch of swimming while enough of the swim remains.</summary>
public sealed class MapAnimalDolphin : MapAnimal3D
{
    public string _jumpAnim = "";
    public float _randomJumpTime;
    public float _jumpRate = 0.5f;
    public float _jumpTime;
    bool _hasJumped;
    double _jumpLastTime;

    public int Jumps { get; private set; }

    public override void OnStateUpdate(double delta)
    {
        base.OnStateUpdate(delta);
        if (_currentState != AnimalState.Move) return;
        if (_hasJumped)
        {
            _jumpLastTime -= delta;
            if (_jumpLastTime <= 0)
            {
                _hasJumped = false;
                _lastTotalTime = _lastTime;
            }
        }
        if (_hasJumped || _lastTotalTime - _lastTime < _randomJumpTime || _lastTime <= _jumpTime) return;
        if (_jumpRate >= QDRandom.GetRandomInt(0, 1))
        {
            PlayAnim(_jumpAnim, false);
            Jumps++;
        }
        _hasJumped = true;
        _jumpLastTime = _jumpTime;
    }

    public override void OnStateChanged() => _hasJumped = false;
}
