using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Back on the map after a won level, announces one newly unlocked prop: the first start prop of CrossAndStripe,
/// ColorBomb and DoublePlane whose unlock level is reached and that was not recorded yet, else the first such
/// in-level prop of Spoon, Broom and Glove. The prop is recorded, 3 of it are granted and the claim box shows it.
/// The level's success panel records and shows the in-level props it unlocks itself, so none is granted twice.
/// </summary>
public sealed class OrderActionUnlockProp : IOrderAction
{
    public const int Grant = 3;
    public static readonly StartPropType[] StartProps = [StartPropType.CrossAndStripe, StartPropType.ColorBomb, StartPropType.DoublePlane];
    public static readonly PropsType[] LevelProps = [PropsType.Spoon, PropsType.Broom, PropsType.Glove];

    public IOrderActionType CurrOrderActionType() => IOrderActionType.UnlockProp;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy()) return false;
        OrderActionManager.UnRegisterAction(this);
        if (GameManager.Instance is not { LastSceneType: SceneType.LevelScene, User: { } user } || !user.LevelStatus.IsLastPass) return false;
        if (FirstUnlocked(user) is not ({ } type, { } prop)) return false;
        user.SetPropUnlock(UserModel.GetSystemId(type, prop));
        int number = Convert.ToInt32(prop);
        user.GetAward(new SystemAwardItem(type, prop, Grant), TrackGotSource.UnlockProp);
        PopupPanelManager.Current?.ShowPropClaimBox(new PropClaimInfo(number, type, Grant), PopupPanelWayType.Normal);
        return true;
    }

    /// <summary>The first prop, start props before in-level ones, unlocked at the highest level and not yet recorded.</summary>
    public static (SysteItemType, Enum)? FirstUnlocked(UserModel user)
    {
        foreach (var prop in StartProps)
            if (FirstUnlock(user, SysteItemType.StartProp, prop)) return (SysteItemType.StartProp, prop);
        foreach (var prop in LevelProps)
            if (FirstUnlock(user, SysteItemType.Prop, prop)) return (SysteItemType.Prop, prop);
        return null;
    }

    public static bool FirstUnlock(UserModel user, SysteItemType type, Enum prop)
        => PropConfig.Current.IsPropUnlock(prop, user.CurrMaxLevel) && !user.CheckPropUnlock(UserModel.GetSystemId(type, prop));
}
