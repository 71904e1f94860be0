namespace QDRuna;

/// <summary>
/// The scenes a pool lives in, as bits: a pool survives entering a place when the two share a bit, so
/// <see cref="Global"/> pools survive every place and <see cref="None"/> pools none.
/// </summary>
[Flags]
public enum PoolPlace
{
    None = 0,
    Map = 1,
    Level = 2,
    Global = 4095,
}
