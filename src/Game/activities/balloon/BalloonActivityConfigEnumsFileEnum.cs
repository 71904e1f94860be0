namespace QDRuna.Activities.Balloon;

/// <summary>The balloon race's tables, numbered as <see cref="BalloonActivityConfigEnums.fileNames"/> names them.</summary>
public enum BalloonActivityConfigEnumsFileEnum
{
    BalloonActivityCommonConf = 0,
    BalloonActivityStaticConf = 1,
    BalloonActivityPlayerGroup = 2,
    BalloonActivityNPCGroup = 3,
    BalloonActivityBaseAwardsA = 4,
    BalloonActivityBaseAwardsB = 5,
    BalloonActivityRankAwards = 6,
}
