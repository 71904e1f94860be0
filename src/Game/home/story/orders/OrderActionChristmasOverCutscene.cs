using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The Christmas ending on the map: while the after-phase lasts the Christmas map object stays; once it is over
/// the cast puts its default skins back on, the ending is marked played and the map object goes. It never holds
/// the queue.
/// </summary>
public sealed class OrderActionChristmasOverCutscene : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.ChristmasOverCutscene;

    public bool Execute()
    {
        var user = GameManager.Instance?.User;
        if (user?.GetDataModel<ChristmasOverModel>() is not { } over) return false;
        var christmas = ActivityManager.Instance?.GetController(ActivityType.ChristmasLogin, false);
        Run(over, christmas?.GetPeriod() == ActivityPeriod.Started, TimeUtil.GetUTCTimestamp(true));
        return false;
    }

    /// <summary>The step for the over model at <paramref name="now"/> (device UTC seconds).</summary>
    public static void Run(ChristmasOverModel over, bool christmasStarted, long now)
    {
        if (over.OverTime <= 0 || over.HasPlayed || christmasStarted) return;
        if (now < over.OverTime)
        {
            if (ChristmasActivityMapController.Current == null) ChristmasActivityMapController.CreateEmpty();
            return;
        }
        ChristmasActivityMapController.RecoverCharactorSkin();
        over.HasPlayed = true;
        if (ChristmasActivityMapController.Current is { } map) Platform.EngineObject.DestroyImmediate(map.GameObject);
    }
}
