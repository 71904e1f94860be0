using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>Holds when being on a normal map (not an event map, not a decoration-event house) is what <see cref="_isMainMap"/> asks.</summary>
public sealed class UserModelConditionMainMap : UserModelCondition
{
    public bool _isMainMap = true;

    public override bool IsSatisfy(UserModel? user) => user != null && IsMainMap(user.CurrentMap) == _isMainMap;

    static bool IsMainMap(MapType map) => map is MapType.House or MapType.Island or MapType.Downtown && !AreaConfig.IsTimeLimitedDecorMap(map);
}
