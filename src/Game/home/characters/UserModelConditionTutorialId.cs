using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>Holds when whether the map tutorial <see cref="id"/> is completed is what <see cref="completed"/> asks.</summary>
public sealed class UserModelConditionTutorialId : UserModelCondition
{
    public int id;
    public bool completed;

    public override bool IsSatisfy(UserModel? user) => user != null && user.IsCompletedTutorialId(id) == completed;
}
