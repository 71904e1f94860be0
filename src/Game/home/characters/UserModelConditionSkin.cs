using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// Asks about skin <see cref="index"/> of decor object <see cref="id"/>: owned, chosen, unlocked (in the object's
/// own record or its skin group's) or locked. Looking the record up creates an empty one when the user has none.
/// </summary>
public sealed class UserModelConditionSkin : UserModelCondition
{
    public string id = "";
    public int index;
    public SkinStatusType status = SkinStatusType.Unlock;

    public override bool IsSatisfy(UserModel? user)
    {
        if (user == null || user.GetSkinStatus(id, true) is not { } record) return false;
        return status switch
        {
            SkinStatusType.Own => record.OwnSkins.Contains(index),
            SkinStatusType.Current => record.CurrSkin == index,
            SkinStatusType.Unlock => !user.IsLockSkin(id, index),
            _ => user.IsLockSkin(id, index),
        };
    }
}
