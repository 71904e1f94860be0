using Platform.Phone.Dialogs;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// What a rewarded video pays, by the place that asks for it, in the player's language with its picture: the
/// video's card shows it while the video plays. The video pack's coins are its configured count; the other places
/// pay what their own windows grant after the video.
/// </summary>
public static class VideoRewardOffer
{
    public static AdReward? Of(int position) => (WatchVideoSite)position switch
    {
        WatchVideoSite.MainVideoPack => Coins(),
        WatchVideoSite.DailyBonusDouble => Pays("VideoPays.DailyDouble", "UI/Icon/Gift"),
        WatchVideoSite.MailFreeLives => Pays("VideoPays.Life", "UI/Icon/Life"),
        WatchVideoSite.FreeRelive => Pays("VideoPays.Moves", "UI/Icon/Moves", AddFiveStep.VideoMoves),
        WatchVideoSite.LevelFailProp or WatchVideoSite.LevelStartProp => Pays("VideoPays.Booster", "UI/Icon/Hammer"),
        WatchVideoSite.LevelWinCoins => Pays("VideoPays.DoubleCoins", "UI/Icon/Gold"),
        _ => null,
    };

    static AdReward? Coins()
    {
        var rewards = ADControl.Instance?.GetWatchVideoReward(WatchVideoType.MainVideoPack) ?? [];
        int coins = rewards.Where(r => r.ItemId == SDKItemID.Coins).Sum(r => r.count);
        return coins > 0 ? Pays("VideoPays.Coins", "UI/Icon/Gold", coins) : null;
    }

    static AdReward Pays(string key, string art, params object[] args) => new(LangConfig.Current.GetLangByKey(key, args), art);
}
