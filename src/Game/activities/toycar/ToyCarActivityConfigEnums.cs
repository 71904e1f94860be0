/*
 * Names the race's tables and the keys belonging to each one as enum members, so that code refers
 * to them by symbol; the table names are also turned into strings, which makes their spelling
 * matter.
 */
namespace QDRuna.Activities;

/// <summary>The toy-car race's six pack tables.</summary>
public enum ToyCarActivityConfigEnumsFileEnum
{
    ToyCarActivityCommonConf = 0,
    ToyCarStaticConf = 1,
    ToyCarActivityPlayerGroup = 2,
    ToyCarActivityNPCGroup = 3,
    ToyCarActivityPersonalAwards = 4,
    ToyCarActivityTeamAwards = 5,
}

/// <summary>The table names of <see cref="ToyCarActivityConfigEnumsFileEnum"/>, in its order.</summary>
public static class ToyCarActivityConfigEnums
{
    /// <summary>
    /// Enum.GetNames orders by value, so an index here equals the member's number only while the
    /// values run from 0 without gaps: fileNames[3] is "ToyCarActivityNPCGroup".
    /// </summary>
    public static readonly string[] fileNames = Enum.GetNames<ToyCarActivityConfigEnumsFileEnum>();
}

public enum KeyToyCarActivityCommonConfEnum { v0 }

public enum KeyToyCarStaticConfEnum
{
    beginCutscenePath_House, beginCutscenePath_Island, beginCutscenePath_Downtown,
    loseCutscenePath_House, loseCutscenePath_Island, loseCutscenePath_Downtown,
    winCutscenePath_House, winCutscenePath_Island, winCutscenePath_Downtown,
}

public enum KeyToyCarActivityPlayerGroupEnum { DailyMinPassCount, NPCGroup1, NPCGroup2, NPCGroup3, NPCGroup4 }

public enum KeyToyCarActivityNPCGroupEnum { minDailyPass, maxDailyPass, minPillowCountPerMission, maxPillowCountPerMission, refreshSpeed }

public enum KeyToyCarActivityPersonalAwardsEnum { score, awards }

public enum KeyToyCarActivityTeamAwardsEnum { awards }
