namespace QDRuna.Activities;

/// <summary>
/// The wheel window's spin, counted in frames: after the wind-back the wheel speeds up by 0.7 degrees per frame to
/// 12, and at the stop it jumps (unseen at top speed) to the angle from which slowing by 0.1 per frame leaves it
/// exactly on the drawn slot. Every motion value moves in hundredths of a degree, rounded half to even, so the
/// float sums stay exact. The lamp blinks, the sector ticks and the final rest are told through the callbacks.
/// </summary>
public sealed class TurntableWheelMotion
{
    public const float springbackValue = 5f;
    public const float maxSpeed = 12f;
    public const float accValue1 = 0.7f;
    public const float accValue2 = -0.1f;
    public const double maximumSelfRotationTime = 8;
    public const double normalInterval = 0.6;
    public const double finalInterval = 0.4;
    const int SectorDegrees = 45;

    public float tagetValue;
    public float stopValue;
    public bool startDecelerating;
    public float _curAcc;
    public float _curSpeed;
    public float _cashTurnTableRotate;
    public bool isOpenUpdate;
    public bool needCheckSelfRotation;
    public double _time;
    public double _time2;
    public double _delayTime = 1;
    public int _lightIndex = 1;
    public int turntableIndex;

    /// <summary>A blink with the new phase (its sign alternates).</summary>
    public Action<int>? Blink;
    /// <summary>The wheel entered another 45-degree sector.</summary>
    public Action? SectorTick;
    /// <summary>The automatic stop came due (8 s after the spin press).</summary>
    public Action? SelfStopDue;
    /// <summary>The wheel came to rest.</summary>
    public Action? Finished;

    /// <summary>The wheel's angle as drawn.</summary>
    public float Rotation => _cashTurnTableRotate;

    /// <summary>Back to the ready state.</summary>
    public void Reset()
    {
        tagetValue = stopValue = _curAcc = _curSpeed = _cashTurnTableRotate = 0;
        startDecelerating = isOpenUpdate = needCheckSelfRotation = false;
        _time = _time2 = 0;
        _delayTime = 1;
        _lightIndex = 1;
        turntableIndex = 0;
    }

    /// <summary>The spin press: the target is the drawn slot's angle; the automatic stop is armed.</summary>
    public void Press(float target)
    {
        tagetValue = target;
        needCheckSelfRotation = true;
        _time2 = 0;
    }

    /// <summary>The wind-back tween has ended on <see cref="springbackValue"/>: the wheel speeds up and the lamps blink every 0.6 s.</summary>
    public void StartSpinning()
    {
        _cashTurnTableRotate = springbackValue;
        SetBlinking(true);
        _curAcc = accValue1;
    }

    public void SetBlinking(bool normal)
    {
        isOpenUpdate = true;
        _delayTime = normal ? normalInterval : finalInterval;
    }

    /// <summary>The angle covered from top speed to rest: 12 + 11.9 + ... + 0.1, computed in single precision (726).</summary>
    public static float SlowDownDistance()
    {
        float n = maxSpeed / MathF.Abs(accValue2);
        return n * (n * accValue2) * 0.5f + n * (maxSpeed - accValue2 * 0.5f);
    }

    /// <summary>The angle from which the slow-down starts for a target: b = fmod(−d, 360) keeps the dividend's sign (−6).</summary>
    public static float StopAngle(float target)
    {
        float b = -SlowDownDistance() % 360f;
        return (target - (b + 360f) + 360f) % 360f;
    }

    /// <summary>Asks for the stop: the slow-down starts on the next frame at top speed.</summary>
    public void RotateToStop()
    {
        needCheckSelfRotation = false;
        stopValue = StopAngle(tagetValue);
        startDecelerating = true;
    }

    /// <summary>A motion value in hundredths of a degree, halves to even.</summary>
    public static float R(float x) => MathF.Round(x * 100f, MidpointRounding.ToEven);

    /// <summary>One frame of <paramref name="dt"/> seconds.</summary>
    public void Step(double dt)
    {
        if (needCheckSelfRotation)
        {
            _time2 += dt;
            if (_time2 >= maximumSelfRotationTime)
            {
                _time2 = 0;
                SelfStopDue?.Invoke();
            }
        }
        if (!isOpenUpdate) return;
        _time += dt;
        if (_time >= _delayTime)
        {
            _time = 0;
            _lightIndex = -_lightIndex;
            Blink?.Invoke(_lightIndex);
        }
        // A stop asked before top speed waits for it: the slow-down's distance holds only from 12 degrees per frame.
        if (startDecelerating && _curSpeed >= maxSpeed)
        {
            _cashTurnTableRotate = stopValue;
            _curAcc = accValue2;
            startDecelerating = false;
        }
        _cashTurnTableRotate = (R(_cashTurnTableRotate) - R(_curSpeed)) / 100f;
        int sector = (int)(_cashTurnTableRotate / SectorDegrees);
        if (sector != turntableIndex)
        {
            turntableIndex = sector;
            SectorTick?.Invoke();
        }
        _curSpeed = (R(_curAcc) + R(_curSpeed)) / 100f;
        if (_curSpeed >= maxSpeed) _curSpeed = maxSpeed;
        if (_curSpeed <= 0) _curSpeed = 0;
        if (_curAcc < 0 && _curSpeed == 0)
        {
            _curAcc = 0;
            Finished?.Invoke();
        }
    }
}
