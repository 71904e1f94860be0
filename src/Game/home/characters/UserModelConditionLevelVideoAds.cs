using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>A condition that never holds: its listener stays closed.</summary>
public sealed class UserModelConditionLevelVideoAds : UserModelCondition
{
    public override bool IsSatisfy(UserModel? user) => false;
}
