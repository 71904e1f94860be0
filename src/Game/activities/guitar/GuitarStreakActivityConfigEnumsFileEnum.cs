/*
 * Names the guitar streak's tables; renaming a member changes its listed file name.
 */
namespace QDRuna.Activities;

public enum GuitarStreakActivityConfigEnumsFileEnum
{
    GuitarStreakStaticConf = 0,
}
