namespace QDRuna.Activities;

/// <summary>Which screen took the player into a house; passed along for the record only.</summary>
public enum EnterTLDActivityHouseSource
{
    ActivityEntry = 0,
    MultiHouseUI = 1,
    LevelComplete = 2,
    HouseBrief = 3,
}
