namespace QDRuna;

/// <summary>The shared property keys of the model values; a key is the member's name text, never its number.</summary>
public enum ModelPropKey
{
    UserMusic = 0,
    UserSound = 1,
    UserCash = 2,
    UserEnergy = 3,
    UserStar = 4,
    UserLevel = 5,
    UserProps = 6,
    UserStartProps = 7,
    UserLevelInfo = 8,
    UserTask = 9,
    UserUnlimitedEnergy = 10,
    LevelMoves = 11,
    LevelStars = 12,
    LevelScore = 13,
    LevelTargets = 14,
    LevelTargetsInstantly = 15,
    FacebookLoginLogout = 16,
    UserFriends = 17,
    FriendMaxLevel = 18,
    FriendsAction = 19,
    FriendsLevelInfo = 20,
    Picture = 21,
    SuccessfulSwitch = 22,
    LevelTargetSatisfied = 23,
    OnExitElement = 24,
    CurrentMap = 25,
}
