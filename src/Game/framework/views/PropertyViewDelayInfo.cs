using Platform;

namespace QDRuna;

/// <summary>
/// An amount that a counter must not show yet: it comes due <c>_delayTime</c> real seconds after it was added,
/// or never when its due time is open and its owner removes it.
/// </summary>
public sealed class PropertyViewDelayInfo<T>(double activeTime, float delayTime, T value, bool delayTimeNotSure)
{
    readonly double _activeTime = activeTime;
    readonly float _delayTime = delayTime;
    readonly T _value = value;
    readonly bool _delayTimeNotSure = delayTimeNotSure;

    public T Value => _value;
    public bool DelayTimeNotSure => _delayTimeNotSure;

    /// <summary>True once the change is due in unscaled time; never for an open due time.</summary>
    public bool Check() => IsDueAt(Time.UnscaledTimeAsDouble);

    /// <summary>True once <paramref name="now"/>, on the clock the change was added on, has reached its due time.</summary>
    public bool IsDueAt(double now) => !_delayTimeNotSure && now + TimeState.Tolerance >= _activeTime + _delayTime;
}
