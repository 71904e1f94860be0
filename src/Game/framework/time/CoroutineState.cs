namespace QDRuna;

/// <summary>The state of a managed routine's holder.</summary>
public enum CoroutineState
{
    WAITTING = 0,
    RUNNING = 1,
    PASUED = 2,
    STOP = 3,
}
