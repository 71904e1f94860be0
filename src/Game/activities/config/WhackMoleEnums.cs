namespace QDRuna.Activities;

/// <summary>The animal kinds of the whack-a-mole round.</summary>
public enum WhackMoleAnimType
{
    None = 0,
    Mole = 1,
    RaccoonCat = 2,
    Rabbit = 3,
}

/// <summary>How a whack-a-mole mission advances.</summary>
public enum WhackMoleActivityMissionType
{
    Collect = 0,
    Consume = 1,
    PassNormalLevel = 2,
    PassHardLevel = 3,
    HelpClubMates = 4,
    SignIn = 5,
}
