/*
 * Drives the video gift pack window and the main window's free-coins button on a window kit.
 * Videos asked for on behalf of the free-coins popup and those of the pack share one daily count
 * in ADControl, so a test can use up the cap from either side. The scripted road logs a position
 * for each request that gets through, which tells a refused click from a video that was played.
 */
using Game.Tests.UI.Windows;
using Pelk;
using Platform.Net;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy.Ads;

/// <summary>The video gift pack window and the main window's video buttons, with a scripted SDK ad road.</summary>
public sealed class VideoPackWindowTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly ADControl ads;
    readonly List<int> requests = [];
    AdPlayResultCode answer = AdPlayResultCode.Success;

    public VideoPackWindowTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        GameManager.Instance!.User = user;
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        UDataSupport.Instance = new USDKDataSupport(() => user);
        ads = ADControl.Instance!;
        ads.AdService = (position, back) =>
        {
            requests.Add(position);
            back?.Invoke(answer == AdPlayResultCode.Success, PushType.Video, answer, 0);
        };
        kit.Runtime.RunFrames(1);
    }

    public void Dispose() => kit.Dispose();

    VideoPackWindow OpenPack()
    {
        VideoPackWindow.ShowWindow(WindowName.None);
        kit.Settle();
        return (VideoPackWindow)kit.Manager.CheckWindowIsShow(WindowName.VideoWindow)!;
    }

    /// <summary>
    /// Takes the place of a video watched from the free-coins popup, which counts towards the same
    /// cap as the pack's.
    /// </summary>
    void WatchInFreeCoins() => ads.SetControlWatchVideo(WatchVideoType.MainVideoPack, WatchVideoSite.MainVideoPack, null, true);

    [Fact]
    public void Two_free_coin_videos_and_one_in_the_pack_use_up_the_shared_cap()
    {
        WatchInFreeCoins();
        WatchInFreeCoins();
        var window = OpenPack();
        Assert.Equal("x50", window.textCoins!.Text);

        // This is the third video of the day: 2 + 1 = 3 reaches the cap, and 3 * 50 = 150 coins
        // are paid.
        window.OnClickToWatchVideo();
        kit.Settle();

        Assert.Equal(150, user.Cash);
        Assert.True(ads.CheckWatchVideoShowTimeOver(WatchVideoType.MainVideoPack));
        Assert.NotNull(kit.Manager.CheckWindowIsShow(WindowName.GiftWindow1));
        Assert.Null(kit.Manager.CheckWindowIsShow(WindowName.VideoWindow));
    }

    [Fact]
    public void A_refused_request_clears_the_wait_sign_and_the_click_block()
    {
        for (int i = 0; i < 3; i++) WatchInFreeCoins();
        var window = OpenPack();

        window.OnClickToWatchVideo();

        // These are still the three requests of the loop: the fourth was refused before it reached
        // the road, and the window must be usable again.
        Assert.Equal(3, requests.Count);
        Assert.False(window.ModalWaiting);
        Assert.False(FairyUIManager.blockClickBg);
        Assert.Equal(150, user.Cash);
    }

    [Fact]
    public void Without_a_network_the_pack_asks_for_no_video()
    {
        var window = OpenPack();
        // The network is cut only after the window is open, so that the click itself meets the
        // missing connection.
        NetworkState.For(kit.Runtime).Forced = NetworkReachability.NotReachable;

        window.OnClickToWatchVideo();
        kit.Settle();

        Assert.Empty(requests);
        Assert.NotNull(kit.Manager.CheckWindowIsShow(WindowName.NetErrorWindow));
    }

    [Fact]
    public void The_free_coins_button_hides_once_the_days_videos_are_used_up()
    {
        user.LevelStatus = new LevelStatus(user, 11, LevelGroupType.Main);
        var main = kit.Manager.ShowWindow<MainWindow>(WindowName.MainWindow, PackageName.UI, new FairyWindowInfo("", ""));
        kit.Settle();
        Assert.True(main.btnFreeCoin!.Visible);

        for (int i = 0; i < 3; i++) WatchInFreeCoins();

        Assert.False(main.btnFreeCoin.Visible);
    }

    /// <summary>
    /// Counts the activations of an effect object, since a replay switches the object off and on
    /// and so runs OnEnable again.
    /// </summary>
    sealed class EnableCounter : Platform.Behaviour
    {
        public int enables;
        protected override void OnEnable() => enables++;
    }

    [Fact]
    public void The_effects_show_with_the_window_the_coin_and_button_effects_replay_at_8_and_6_seconds_and_all_stop_on_hide()
    {
        var window = OpenPack();
        var effects = new[] { window.bgEffect, window.startsEffect, window.coinEffect, window.arowEffect, window.btnEffect };
        Assert.All(effects, e => Assert.True(e!.effect!.ActiveSelf));
        // Adding the component to an active object runs OnEnable at once, so both counts start at
        // 1.
        var coin = window.coinEffect!.effect!.AddComponent<EnableCounter>();
        var button = window.btnEffect!.effect!.AddComponent<EnableCounter>();

        // At 60 frames a second the checks fall at about 5, 6.5, 8.9 and 12.9 seconds. The button
        // replays at 6 and 12, the coin at 8 with its next due at 16, so the last pair is (2, 3).
        kit.Runtime.RunFrames(5 * 60);
        Assert.Equal((1, 1), (coin.enables, button.enables));
        kit.Runtime.RunFrames(90);
        Assert.Equal((1, 2), (coin.enables, button.enables));
        kit.Runtime.RunFrames(144);
        Assert.Equal((2, 2), (coin.enables, button.enables));
        kit.Runtime.RunFrames(4 * 60);
        Assert.Equal((2, 3), (coin.enables, button.enables));

        kit.Manager.HideWindow(WindowName.VideoWindow);
        kit.Settle();
        Assert.All(effects, e => Assert.False(e!.effect!.ActiveSelf));
        // Ten seconds cover a full period of both timers, so a timer left running would raise a
        // count.
        kit.Runtime.RunFrames(10 * 60);
        Assert.Equal((2, 3), (coin.enables, button.enables));
    }
}
