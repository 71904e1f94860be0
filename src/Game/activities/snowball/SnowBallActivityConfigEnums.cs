/*
 * Names the snowball tables and their JSON keys for the config reader. Member names are themselves
 * the data: table names come from the file enum at run time and keys through nameof, so a rename
 * changes what is looked up.
 */
namespace QDRuna.Activities;

/// <summary>The snowball fight's six pack tables.</summary>
public enum SnowBallActivityConfigEnumsFileEnum
{
    SnowBallStaticConf = 0,
    SnowBallLevelConf = 1,
    SnowBallUserCategoryConf = 2,
    SnowBallNpcDataConf = 3,
    SnowBallScoreConf = 4,
    SnowBallRankAwardConf = 5,
}

/// <summary>The table names of <see cref="SnowBallActivityConfigEnumsFileEnum"/>, in its order.</summary>
public static class SnowBallActivityConfigEnums
{
    /// <summary>
    /// Enum.GetNames orders by value, so values must run from 0 without gaps for the index to fit:
    /// value 3 gives "SnowBallNpcDataConf".
    /// </summary>
    public static readonly string[] fileNames = Enum.GetNames<SnowBallActivityConfigEnumsFileEnum>();
}

public enum KeySnowBallStaticConfEnum { maxLv, beginLv, streakMax, addScore, addNpcCategory, perSnowScore, operateCount, beginCutscenePath }

public enum KeySnowBallLevelConfEnum { level, snowCount, snowScore, completeScore }

public enum KeySnowBallUserCategoryConfEnum { playerCategory, DailyPassCount, NPCGroups }

public enum KeySnowBallNpcDataConfEnum { npcCategory, count, refreshMin, refreshMax, oneLevelScoreMin, oneLevelScoreMax, refreshTime }

public enum KeySnowBallScoreConfEnum { grade, needScore, awardType, completeRewards, awards, completeTaskSkins, completeTaskIcon, skins, icon }

public enum KeySnowBallRankAwardConfEnum { rank, awards }
