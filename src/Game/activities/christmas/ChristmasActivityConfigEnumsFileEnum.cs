/*
 * Numbers the two Christmas tables from 0, matching the order of fileNames.
 */
namespace QDRuna.Activities;

public enum ChristmasActivityConfigEnumsFileEnum
{
    ChristmasActivity = 0,
    ChristmasActivityCommonConf = 1,
}
