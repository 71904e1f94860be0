using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>Compares the highest passed main level with <see cref="level"/>.</summary>
public sealed class UserModelConditionLevel : UserModelCondition
{
    public int level;
    public CompareType compareType = CompareType.GreaterEqual;

    public override bool IsSatisfy(UserModel? user) => user != null && Compare(user.CurrMaxLevel, compareType, level);
}
