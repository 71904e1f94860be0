namespace QDRuna.Data;

/// <summary>The group of levels a level status record belongs to.</summary>
public enum LevelGroupType
{
    Main = 0,
    Bonus = 1,
    BeachActivity = 2,
    HalloweenActivity = 3,
    Other = 4,
}
