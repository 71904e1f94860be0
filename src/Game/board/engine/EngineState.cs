namespace QDRuna.Board;

/// <summary>The board engine's life and round state.</summary>
public enum EngineState
{
    Destroyed = -1,
    Created = 0,
    Initialized = 1,
    RoundRunning = 2,
    RoundEnded = 3,
}
