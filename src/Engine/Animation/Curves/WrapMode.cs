namespace Platform.Animation;

/// <summary>How a curve continues before its first key or after its last one.</summary>
public enum WrapMode
{
    /// <summary>Holds the end value.</summary>
    Clamp,
    /// <summary>Starts over from the first key.</summary>
    Loop,
    /// <summary>Runs back and forth between the end keys.</summary>
    PingPong,
}
