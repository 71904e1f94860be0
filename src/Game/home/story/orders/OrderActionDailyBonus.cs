using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;

namespace QDRuna.Home;

/// <summary>
/// Once the home is idle, opens the sign-in calendar when the daily bonus is due; with the development switch
/// <see cref="GameBaseInit.beShowDailyEntyStill"/> it first queues the map's daily-bonus cutscene while today's tip
/// was not shown. It ends the pass whether or not the calendar opened, then leaves the queue.
/// </summary>
public sealed class OrderActionDailyBonus : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.DailyBonus;

    public bool Execute()
    {
        GameBaseInit.LogInfo("OrderActionDailyBonus: the automatic popups are checked here");
        if (OrderActionGuard.MapBusy()) return false;
        OrderActionManager.UnRegisterAction(this);
        if (GameManager.Instance is not { User: { } user } game) return true;
        if (GameBaseInit.Instance is { beShowDailyEntyStill: true }) QueueDailyCutscene(game, user);
        if (user.DailyBonus.Check(0)) DailysignWindow.Open();
        return true;
    }

    static void QueueDailyCutscene(GameManager game, UserModel user)
    {
        if (user.DailyBonus.hasShowTipToday || !game.IsMainMapScene) return;
        if (MapManager.Current is { } map) map.NextCutsceneId = DailyBonusCutsceneConfig.instance.GetCutsceneName(user.CurrentMap);
        GameBaseInit.LogError("OrderActionDailyBonus      Entry.Show2");
    }
}
