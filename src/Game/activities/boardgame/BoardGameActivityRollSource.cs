namespace QDRuna.Activities;

/// <summary>Where a queued roll came from.</summary>
public enum BoardGameActivityRollSource
{
    None = -1,
    DailyLogin = 0,
    PassLevel = 1,
    Rerool = 2,
    Random = 3,
}
