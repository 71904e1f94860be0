using QDRuna.Data;
using QDRuna.Level;

namespace QDRuna.Home;

/// <summary>Compares the player's count of one start prop (a negative stored count as 0) with <see cref="num"/>.</summary>
public sealed class UserModelConditionStartProp : UserModelCondition
{
    public StartPropType type;
    public int num;
    public CompareType compareType = CompareType.GreaterEqual;

    public override bool IsSatisfy(UserModel? user)
        => user != null && Compare(Math.Max(0, user.GetStartProp(type, false)), compareType, num);
}
