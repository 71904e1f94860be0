namespace QDRuna.Economy;

/// <summary>The answer to pouring water on a spring tree; only <see cref="Success"/> changes anything.</summary>
public enum WaterTreeResult
{
    Fail = 0,
    TreeNotExist = 1,
    WaterNotEnough = 2,
    TreeAlreadyLuxuriant = 3,
    TreeAlreadyGotReward = 4,
    TreeExpired = 5,
    Success = 6,
}
