/*
 * Lists the lucky streak's table names in the order of the enum's values, so a value cast to int
 * indexes its own name.
 */
namespace QDRuna.Activities;

/// <summary>The lucky streak's tables, by <see cref="LuckyStreakActivityConfigEnumsFileEnum"/>.</summary>
public static class LuckyStreakActivityConfigEnums
{
    public static readonly string[] fileNames =
    [
        nameof(LuckyStreakActivityConfigEnumsFileEnum.LuckyStreakStaticConf),
        nameof(LuckyStreakActivityConfigEnumsFileEnum.LuckyStreakRewardsConf),
    ];
}
