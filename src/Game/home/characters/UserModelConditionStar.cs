/*
 * Tests the star count through the inherited Compare: with num 5 and the default GreaterEqual, 4
 * stars fail and 5 pass.
 */
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>Compares the player's stars with <see cref="num"/>.</summary>
public sealed class UserModelConditionStar : UserModelCondition
{
    public int num;
    public CompareType compareType = CompareType.GreaterEqual;

    public override bool IsSatisfy(UserModel? user) => user != null && Compare(user.StarInfo.Star, compareType, num);
}
