using Platform;
using Platform.Phone.Dialogs;
using Platform.Phone.Games;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>
    /// The simulated phone's own views over the game: the store's purchase dialog and the ad dialog of the game's
    /// purchases and videos, the banner of a local push and the banner of an unlocked achievement. The gallery shows
    /// them in the language it checks, which the phone takes from the game.
    /// </summary>
    static IEnumerable<ScreenEntry> PhoneScreens() =>
    [
        Box<PurchaseDialogView>("shop → a coin pack's price: the store's purchase dialog",
            () => QDPurchaseManager.Instance!.PurchaseItem((int)SDKItemID.Gold1000, 1, _ => { })) with { CloseBy = view => Part(view, "CancelButton") },
        Box<RewardedAdView>("map → free coins → watch: the rewarded video",
            () => ADControl.Instance!.SetControlWatchVideo(WatchVideoType.MainVideoPack, WatchVideoSite.MainVideoPack, null, true)) with { CloseBy = view => Part(view, "SkipButton") },
        // A banner takes no press and goes by itself a few seconds later.
        // The push is sent as the lives come back full, never while unlimited lives run (they cancel it).
        Box<PushBanner>("a local push that falls due while the game runs: the lives are full again", SendFullLivesPush)
            with { Closes = false, Dismiss = () => GameObject.FindObjectOfType<PushBanner>()?.GameObject.SetActive(false), Prepare = () => Lives(5, 0) },
        Box<AchievementBannerView>("a task finished that completes an achievement: the games service's banner", ShowFirstAchievementBanner)
            with { Closes = false, Dismiss = () => GameObject.FindObjectsOfType<AchievementBannerView>().ToList().ForEach(b => EngineObject.Destroy(b.GameObject)) },
    ];

    /// <summary>A part of an engine-UI box by its name.</summary>
    static object? Part(ScreenView view, string name)
        => ((Behaviour)view.Screen).GetComponentsInChildren<RectTransform>().FirstOrDefault(r => r.GameObject.Name == name);

    /// <summary>The full-lives push as the push manager sends it, due a second from now.</summary>
    static void SendFullLivesPush()
    {
        var lang = LangConfig.Current;
        PushManager.Instance!.SendPushAtTimeDelay(PushManager.PushType.FullLife, 1, lang.GetLangByKey(PushManager.TitleKey),
            lang.GetLangByKey(string.Format(System.Globalization.CultureInfo.InvariantCulture, PushManager.ContentKey, 1)));
    }

    /// <summary>
    /// The banner the games service shows as the first task completes its achievement, shown by its own show
    /// operation as the service shows it: the service shows an achievement's banner once, when it is first completed,
    /// and each language pictures the same achievement.
    /// </summary>
    static void ShowFirstAchievementBanner()
    {
        const string first = "ach_first_task";
        var texts = LangConfig.Current;
        AchievementBannerView.Show(first, ((SimulatedGamesService)GamesService.Current).TitleOf(first), key => texts.HasLangByKey(key) ? texts.GetLangByKey(key) : null);
    }
}
