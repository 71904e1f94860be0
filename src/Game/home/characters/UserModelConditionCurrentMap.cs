using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>Holds while the player is on the configured map.</summary>
public sealed class UserModelConditionCurrentMap : UserModelCondition
{
    public MapType _mapType = MapType.House;

    public override bool IsSatisfy(UserModel? user) => user != null && user.CurrentMap == _mapType;
}
