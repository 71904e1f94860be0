namespace QDRuna.Social;

/// <summary>The kind of a club message the game works with; 21 and up are the system notes.</summary>
public enum MessageType
{
    Nomal = 1,
    System = 2,
    AskLife = 3,
    ApplyJoin = 4,
    TeamInfoChanged = 21,
    MemberJoined = 22,
    MemberLeft = 23,
    CaptainChanged = 24,
    MemberKicked = 25,
    PassCardBought = 26,
}

/// <summary>The local sending and deleting step of a club message.</summary>
public enum MessageStep
{
    None = 0,
    WaitUpload = 1,
    Uploading = 2,
    Uploaded = 3,
    WaitRefresh = 4,
    WaitDelete = 5,
    Deleted = 6,
}

public enum RequestStep
{
    WaitRequest = 0,
    Requesting = 1,
    Answered = 2,
}

public enum TeamJoinState
{
    UnLock = 0,
    Lock = 1,
}

/// <summary>The member fields as keys of player updates.</summary>
public enum MemberType
{
    uid = 0,
    teamId = 1,
    name = 2,
    icon = 3,
    pass = 4,
    cup = 5,
    help = 6,
    isPassCard = 7,
    beCaptain = 8,
}

/// <summary>The club fields as keys of club updates.</summary>
public enum TeamInfoType
{
    id = 0,
    name = 1,
    describe = 2,
    icon = 3,
    captainId = 4,
    joinPass = 5,
    type = 6,
    allPass = 7,
    allCup = 8,
    weekHelp = 9,
    rank = 10,
    memberNum = 11,
    maxMemberNum = 12,
    members = 13,
}
