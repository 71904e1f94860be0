using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// Holds when whether the current map's decoration house has at least <see cref="count"/> objects unlocked is what
/// <see cref="completed"/> asks; false without the event's record or without a house of the map's name (the house map).
/// </summary>
public sealed class UserModelConditionTimeLimitedRoomFinshedTaskCount : UserModelCondition
{
    public bool completed;
    public int count;

    public override bool IsSatisfy(UserModel? user)
    {
        if (user == null) return false;
        var owner = GameManager.Instance?.User ?? user;
        if (TimeLimitedDecorHouseUserDataModel.Of(owner)?.GetHouseInfo(user.CurrentMap.ToString()) is not { } house) return false;
        return house.unlockedObjIds.Count >= count == completed;
    }
}
