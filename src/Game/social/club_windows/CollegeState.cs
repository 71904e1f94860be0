namespace QDRuna.Social;

/// <summary>The page the club window shows: three outside a club (create, join, ranks with two sub-pages) and three inside (chat, members, ranks with two sub-pages).</summary>
public enum CollegeState
{
    None = 0,
    SetUpCollege = 1,
    JoinCollege = 2,
    CollegeRanke_NotJoin = 3,
    PlayerRanke_NotJoin = 4,
    Chat = 5,
    Members = 6,
    CollegeRanke_Join = 7,
    PlayerRanke_Join = 8,
}
