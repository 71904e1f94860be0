namespace QDRuna.Activities;

/// <summary>The steps of the main pass window's progress animation.</summary>
public enum SeasonState
{
    Normal = 0,
    BarMoving = 1,
    LightFly = 2,
    Unlocking = 3,
    PromptAnim = 4,
    Locking = 5,
    RefreshBar = 6,
    RefreshReward = 7,
}
