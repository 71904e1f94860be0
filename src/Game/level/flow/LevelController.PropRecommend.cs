using QDRuna.Actions;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// After repeated failures a lost level recommends one start prop the player holds before the start window opens
/// again; once shown, the next recommendation waits until a level ten above this one.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>Failures of the level after which a prop is recommended.</summary>
    public const int RecommendAfterFailures = 4;

    static readonly StartPropType[] RecommendableProps = [StartPropType.CrossAndStripe, StartPropType.DoublePlane, StartPropType.ColorBomb];

    /// <summary>The start props that can be recommended now: unlocked for the next level, held, and without an unlimited period.</summary>
    public static List<StartPropType> RecommendableStartProps(Data.UserModel user) =>
        [.. RecommendableProps.Where(prop => PropConfig.Current.IsPropUnlock(prop, user.CurrMaxLevel)
            && user.GetStartProp(prop, true) > 0 && user.GetStartPropUnlimited(prop) <= 0)];

    /// <summary>Opens the recommendation for the lost level when it is due; false when the start window should follow directly.</summary>
    public bool TryRecommendProp()
    {
        if (GameManager.Instance?.User is not { } user || level == null || user.failCount <= RecommendAfterFailures || level.id < user.coldCount) return false;
        var props = RecommendableStartProps(user);
        if (props.Count == 0 || FairyUIManager.Instance is not { } windows) return false;
        var prop = props[QDRandom.Next(props.Count)];
        var info = new FairyWindowInfo("tanru", "tanchu");
        if (HardLevelConfig.Instance.IsHardLevelType(level.id))
        {
            info.openAct = () => PropRecommendWindowHard.Instance?.Show(prop);
            windows.ShowWindow<PropRecommendWindowHard>(WindowName.PropRecommendWindowHard, PackageName.UI, info);
        }
        else
        {
            info.openAct = () => PropRecommendWindow.Instance?.Show(prop);
            windows.ShowWindow<PropRecommendWindow>(WindowName.PropRecommendWindow, PackageName.UI, info);
        }
        return true;
    }
}
