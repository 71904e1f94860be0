namespace QDRuna.Level;

/// <summary>The steps of the end-of-level show.</summary>
public enum JammingTimeStep
{
    WaitCongratulation = 0,
    Congratulation = 1,
    JammingTime = 2,
    Ended = 3,
}
