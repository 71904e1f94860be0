using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The speeds of falling pieces: a start speed and a maximum in cells per second and an acceleration in cells
/// per second squared, each its base value times the current scale.
/// </summary>
public sealed class ElemMoveSpeedController
{
    public const float DefaultStartVelocity = 3.3f;
    public const float DefaultMaxVelocity = 18f;
    public const float DefaultAcceleration = 28f;

    float _startVelocity;
    float _maxVelocity;
    float _acceleration;
    float _initStartVelocity;
    float _initMaxVelocity;
    float _initAcceleration;

    public float InitialVelocity => _startVelocity;
    public float MaxVelocity => _maxVelocity;
    public float Acceleration => _acceleration;

    /// <summary>Sets the base values; the values in use change at the next <see cref="UpdateSpeed"/>.</summary>
    public void SetSpeed(float start, float max, float acc)
    {
        _initStartVelocity = start;
        _initMaxVelocity = max;
        _initAcceleration = acc;
    }

    /// <summary>A controller at scale 1 over the default base values.</summary>
    public static ElemMoveSpeedController CreateDefault()
    {
        var controller = new ElemMoveSpeedController();
        controller.SetSpeed(DefaultStartVelocity, DefaultMaxVelocity, DefaultAcceleration);
        controller.Reset();
        return controller;
    }

    public void Reset() => UpdateSpeed(1f);

    /// <summary>Scales the base values; the development slow-fall switch uses slow fixed bases instead.</summary>
    public void UpdateSpeed(float scale)
    {
        if (GameBaseInit.Instance is { beSlowElementSpeed: true })
        {
            _startVelocity = 0.3f * scale;
            _maxVelocity = 18f * scale;
            _acceleration = 2.8f * scale;
            return;
        }
        _startVelocity = _initStartVelocity * scale;
        _maxVelocity = _initMaxVelocity * scale;
        _acceleration = _initAcceleration * scale;
    }
}
