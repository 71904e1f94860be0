using System.Numerics;

namespace QDRuna.Home;

/// <summary>One entry of the map camera's scripted move queue: where to go, the zoom to reach and how long to take.</summary>
public sealed class MapCameraViewPointInfo(Vector3 target, float targetOrthographicSize, float timeLength, MapCameraViewPointInfo.TimeFunc? timeFunc)
{
    /// <summary>Eased progress (0..1) of straight progress (0..1).</summary>
    public delegate float TimeFunc(float progress);

    readonly Vector3 _target = target;
    readonly float _targetOrthographicSize = targetOrthographicSize;
    readonly float _timeLength = timeLength;
    readonly TimeFunc? _timeFunc = timeFunc;
    Vector3 _start;
    float _startOrthographicSize;
    double _timeCount;

    public Vector3 Target => _target;

    public bool IsFinished => _timeLength <= 0 || _timeCount >= _timeLength - 1e-6;

    /// <summary>Starts the entry from where the camera is now.</summary>
    public void Tigger(MapCamera camera)
    {
        _start = camera.LocalPosition;
        _startOrthographicSize = camera.OrthographicSize;
        _timeCount = 0;
    }

    /// <summary>The time the entry still needs; -1 for a cut or a finished entry.</summary>
    public float NeedTime() => _timeLength <= 0 || _timeCount > _timeLength ? -1 : (float)(_timeLength - _timeCount);

    public void Update(MapCamera camera, float delt)
    {
        _timeCount += delt;
        float progress = _timeLength <= 0 ? 1 : Math.Clamp((float)(_timeCount / _timeLength), 0, 1);
        if (_timeFunc != null) progress = _timeFunc(progress);
        if (_start != _target) camera.LocalPosition = Vector3.Lerp(_start, _target, Math.Clamp(progress, 0, 1));
        if (_targetOrthographicSize > 0)
            camera.OrthographicSize = _startOrthographicSize + (_targetOrthographicSize - _startOrthographicSize) * progress;
    }
}
