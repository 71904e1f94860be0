using Platform;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// One fact of the player's progress that a condition listener on the same object asks about; its parameters are
/// set in scene data. The base holds whenever there is a user model.
/// </summary>
public class UserModelCondition : Behaviour
{
    public virtual bool IsSatisfy(UserModel? user) => user != null;

    /// <summary>The user's value on the left; a comparison kind outside the enumeration never matches.</summary>
    public static bool Compare(int userValue, CompareType compareType, int value) => compareType switch
    {
        CompareType.Equal => userValue == value,
        CompareType.NotEqual => userValue != value,
        CompareType.Less => userValue < value,
        CompareType.LessEqual => userValue <= value,
        CompareType.Greater => userValue > value,
        CompareType.GreaterEqual => userValue >= value,
        _ => false,
    };
}
