using QDRuna.Activities;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>Holds when whether any house of the decoration event has all its objects unlocked is what <see cref="completed"/> asks.</summary>
public sealed class UserModelConditionTimeLimitedRoomCompleted : UserModelCondition
{
    public bool completed;

    public override bool IsSatisfy(UserModel? user)
    {
        if (user == null) return false;
        bool any = TimeLimitedDecorHouseUserDataModel.Of(user)?.houseInfoList.Exists(h => h.UnlockedAllObjs()) == true;
        return any == completed;
    }
}
