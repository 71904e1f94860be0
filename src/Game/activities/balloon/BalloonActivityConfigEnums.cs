namespace QDRuna.Activities.Balloon;

/// <summary>The names of the balloon race's tables, in the order of <see cref="BalloonActivityConfigEnumsFileEnum"/>.</summary>
public static class BalloonActivityConfigEnums
{
    public static readonly string[] fileNames =
    [
        "BalloonActivityCommonConf", "BalloonActivityStaticConf", "BalloonActivityPlayerGroup", "BalloonActivityNPCGroup",
        "BalloonActivityBaseAwardsA", "BalloonActivityBaseAwardsB", "BalloonActivityRankAwards",
    ];

    public static string NameOf(BalloonActivityConfigEnumsFileEnum table) => fileNames[(int)table];
}
