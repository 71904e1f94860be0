namespace Pelk;

/// <summary>What a reward or deduction the platform pushes does.</summary>
public enum GRewardType
{
    AddItem = 0,
    UpgradeItem = 1,
    UnlockToLevel = 2,
    UnlockNextLevels = 3,
    UnlockAllLevels = 4,
    ConsumeItem = 5,
    Unknown = 6,
}
