/*
 * Names the event's configuration tables and, in the Key enums, their columns, so that code can
 * refer to both by member instead of loose strings.
 */
namespace QDRuna.Activities;

/// <summary>The room-decoration event's five pack tables; each is requested under its member's name.</summary>
public enum TimeLimitedDecorActivityConfigEnumsFileEnum
{
    TLDActivityHouseConf = 0,
    TLDActivityObjConf = 1,
    TLDActivityCutsceneConf = 2,
    TLDActivityCommonConf = 3,
    TLDActivityFeedBack = 4,
}

/// <summary>The table names in the order of <see cref="TimeLimitedDecorActivityConfigEnumsFileEnum"/>.</summary>
public static class TimeLimitedDecorActivityConfigEnums
{
    /// <summary>
    /// GetNames orders by value, and the values run from 0 to 4 without gaps, so a member's number
    /// is its index: fileNames[3] is "TLDActivityCommonConf". Renaming a member changes the table
    /// name.
    /// </summary>
    public static readonly string[] fileNames = Enum.GetNames<TimeLimitedDecorActivityConfigEnumsFileEnum>();
}

public enum KeyTLDActivityHouseConfEnum
{
    HouseId = 0, MailKeyImageName = 1, HouseNameKey = 2, HouseDescKey = 3, HouseUnlockEmailTitleKey = 4,
    HouseUnlockEmailContentKey = 5, HouseMoodImageName = 6,
}

public enum KeyTLDActivityObjConfEnum
{
    ObjectId = 0, FurnitureIds = 1, HouseId = 2, Cost = 3, PreObjIds = 4, Priority = 5, NeedPlaySmokeAnim = 6,
    EditorIcon = 7, FinishCutscene = 8,
}

public enum KeyTLDActivityCutsceneConfEnum { HouseId = 0, Complete = 1, Incomplete = 2 }

/// <summary>
/// These spellings match the row keys TimeLimitedDecorActivityCommonConf reads as strings, hence
/// the lower-case first letters.
/// </summary>
public enum KeyTLDActivityCommonConfEnum { inspirationDropProbability = 0, initialInspirationElemCount = 1 }

public enum KeyTLDActivityFeedBackEnum { roomProgress = 0, FeedBackContent = 1 }
