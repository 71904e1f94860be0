/*
 * Numbers the lucky streak's tables; each value is the index of its name in fileNames.
 */
namespace QDRuna.Activities;

public enum LuckyStreakActivityConfigEnumsFileEnum
{
    LuckyStreakStaticConf = 0,
    LuckyStreakRewardsConf = 1,
}
