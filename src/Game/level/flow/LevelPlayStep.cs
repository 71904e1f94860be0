namespace QDRuna.Level;

/// <summary>Where the level attempt stands; <see cref="JammingTime"/> is the level-end bonus.</summary>
public enum LevelPlayStep
{
    None = 0,
    Start = 1,
    Playing = 2,
    JammingTime = 3,
    Ended = 4,
}
