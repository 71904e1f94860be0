using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// The board backgrounds freed at the second and third unlock levels, each announced once: the new-background
/// window on one map entry pass, the start window on a later one, which marks the announcement made.
/// </summary>
public static class BoardBackgroundUnlock
{
    /// <summary>Whether the highest level is a background unlock level whose announcement was not yet made.</summary>
    public static bool Pending(UserModel user)
        => (user.CurrMaxLevel == user.unlockLevel[1] && !user.autoBgBoardTutorial1)
        || (user.CurrMaxLevel == user.unlockLevel[2] && !user.autoBgBoardTutorial2);

    /// <summary>Marks the pending announcement made; false when none was pending.</summary>
    public static bool MarkShown(UserModel user)
    {
        if (user.CurrMaxLevel == user.unlockLevel[1] && !user.autoBgBoardTutorial1) user.autoBgBoardTutorial1 = true;
        else if (user.CurrMaxLevel == user.unlockLevel[2] && !user.autoBgBoardTutorial2) user.autoBgBoardTutorial2 = true;
        else return false;
        return true;
    }
}
