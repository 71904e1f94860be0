using QDRuna.App;
using QDRuna.Economy;

namespace QDRuna.Home;

/// <summary>
/// Unlocks the free-coins video when the map is entered after a won level, and once a game day asks the video
/// control whether the day's free-coins videos are used up, which the map's free-coins button reads.
/// </summary>
public sealed class OrderActionVideoFreeCoin : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.VideoFreeCoin;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy()) return false;
        OrderActionManager.UnRegisterAction(this);
        if (CameFromWonLevel() && !VideoFreeCoinBox.BeUnlock && VideoFreeCoinBox.BeUnlockByLevel) VideoFreeCoinBox.BeUnlock = true;
        if (VideoFreeCoinBox.BeUnlock && VideoFreeCoinBox.BeFirstShowByDaily) CheckDailyShow();
        return false;
    }

    /// <summary>Asks once a game day: the day of the ask is kept as the last show.</summary>
    static void CheckDailyShow()
    {
        ADControl.Instance?.CheckWatchVideoShowTimeOver(WatchVideoType.MainVideoPack);
        if (TimeManager.Instance is { ServerTimeValid: true } time) VideoFreeCoinBox.lastShowTime = time.ServerTime;
    }

    static bool CameFromWonLevel()
        => GameManager.Instance is { LastSceneType: SceneType.LevelScene, User: { } user } && user.LevelStatus.IsLastPass;
}
