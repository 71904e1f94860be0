using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Back on an idle map, reopens the next level's start window once: after a won level that unlocked a start prop
/// whose offer is due, with the reason <see cref="ShowStartBoxReason.fromUnlockProp"/>; else at a board background
/// unlock level not yet announced, which it marks, with <see cref="ShowStartBoxReason.fromAutoNewBroad"/>.
/// </summary>
public sealed class OrderActionAutoStartGame : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.AutoStartGame;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy()) return false;
        OrderActionManager.UnRegisterAction(this);
        if (GameManager.Instance is not { User: { } user } game) return false;
        if (game.LastSceneType == SceneType.LevelScene && user.LevelStatus.IsLastPass && OrderActionUnlockProp.StartProps.Any(prop => FirstUnlock(user, prop)))
            return ShowStartGameWindow(user, ShowStartBoxReason.fromUnlockProp);
        return BoardBackgroundUnlock.MarkShown(user) && ShowStartGameWindow(user, ShowStartBoxReason.fromAutoNewBroad);
    }

    /// <summary>The prop is unlocked at the highest level and the start window's offer for it is due (the offer advances).</summary>
    public static bool FirstUnlock(UserModel user, StartPropType prop)
        => PropConfig.Current.IsPropUnlock(prop, user.CurrMaxLevel) && user.CheckAutoShowStartGame(prop);

    /// <summary>The start window of the next level, the hard one for a hard level, told why it opened.</summary>
    public static bool ShowStartGameWindow(UserModel user, ShowStartBoxReason reason)
    {
        bool hard = HardLevelConfig.Instance.IsHardLevelType(user.CurrMaxLevel + 1);
        if (hard) StartWindowHard.SetForFailPage(reason);
        else StartGameWindow.SetForFailPage(reason);
        ToolkitWindows.TryOpen(hard ? WindowName.StartWindowHard : WindowName.StartWindow, PackageName.UI, new FairyWindowInfo("frame/show", "tanchu"));
        return true;
    }
}
