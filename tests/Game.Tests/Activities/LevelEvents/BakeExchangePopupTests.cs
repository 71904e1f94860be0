/*
 * Drives the bake exchange popup, its intro window and the oven meter of the quit warning in a
 * headless popup stage. The constructor builds a started activity and registers it with the
 * activity manager. A test then shapes the user model with AddCakeCount and Baked, calls Open, and
 * steps frames to watch cakes, rewards and popups change. The model must be filled before Open,
 * because the tests check what the popup shows one frame after opening. Animation starts gather in
 * one shared list, so their order can be compared with the expected sequence.
 */
using Game.Tests.UI.Popups;
using Platform;
using Platform.Animation;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The bake exchange popup over a started run of five groups of three cakes, group g paying 100 × g coins.</summary>
public sealed class BakeExchangePopupTests : IDisposable
{
    const long Start = 1000, End = 1_000_000;
    readonly PopupStage stage = new();
    readonly BakeActivityConfig table = new();
    readonly BakeActivityController bake;
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly List<string> played = [];

    /// <summary>
    /// The user and the reward table are in place before the controller starts. Config data comes
    /// next, then the user model, and UpdatePeriod follows at a clock time equal to Start.
    /// Registration with the manager comes last, so only a started run is registered.
    /// </summary>
    public BakeExchangePopupTests()
    {
        GameManager.Instance!.User = user;
        for (int g = 1; g <= 5; g++)
        {
            table.cakeGroupConf[g] = new(3, 0);
            table.awardsConf[g] = [new SystemAwardItem(SysteItemType.Diamond, 0, 100 * g)];
        }
        bake = new BakeActivityController(() => table, () => true) { CheatAccess = () => false };
        bake.Environment = new FakeEnvironment(new FakeServerClock(Start), new FakeBundles(), user);
        bake.Init();
        bake.SetConfigData(ActivityTestRuntime.Config(Start, End));
        bake.SetUserModel(null, Start);
        bake.UpdatePeriod();
        ActivityManager.Instance!.AddController(bake);
    }

    public void Dispose() => stage.Dispose();

    BakeActivityUserModel Model => bake.UserModel;

    /// <summary>The last level baked cake <paramref name="cake"/> of <paramref name="group"/>, with the group's reward cached when it completed a set.</summary>
    void Baked(int group, int cake)
    {
        // The last cake is part of the total. A caller therefore adds only the earlier ones:
        // AddCakeCount(3, 2) followed by Baked(3, 3) gives three cakes, not five.
        Model.AddCakeCount(group, 1);
        Model.lastLevelCakeGroup = group;
        Model.lastLevelCake = cake;
        Model.lastLevelCakeGot = true;
        // Each group needs three cakes, so only the third fills the cache. The spread makes a new
        // list, so changing the cached list leaves the table's own list as it was.
        if (cake == 3) Model.awardsCache = [.. table.awardsConf[group]];
    }

    BakeActivityMainUI Open()
    {
        stage.Manager.ShowBakeActivityMainUI(false);
        stage.Frames(1);
        var popup = stage.Popups.OfType<BakeActivityMainUI>().Single();
        // The listener is attached after the first frame, so only later starts are recorded.
        // Entries join the object's name and the animation's name, as in "award3:strike".
        foreach (var anim in popup.awards.OfType<SkeletonAnimation>())
            anim.AnimationState!.Start += e => played.Add(anim.GameObject.Name + ":" + e.Name);
        return popup;
    }

    /// <summary>
    /// A place whose cake is null counts as not showing one.
    /// </summary>
    static bool Shows(BakeActivityMainUI.CakePlace place) => place.cake?.GameObject.ActiveSelf == true;

    /// <summary>
    /// Cakes of paid sets are taken off first, then the held back one. With six cakes, one reward
    /// and one held back, 6 - 3 - 1 leaves 2 shown, and the second full set is pending. With four
    /// cakes and one reward, 4 - 3 leaves 1 and nothing is pending.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, false, 0, false)]
    [InlineData(3, 2, 0, true, 1, false)]
    [InlineData(3, 3, 0, true, 2, true)]
    [InlineData(3, 6, 1, true, 2, true)]
    [InlineData(3, 4, 1, false, 1, false)]
    public void A_held_back_cake_is_left_out_and_a_set_it_completes_stays_full_until_its_reward(int size, int cakes, int rewards, bool heldBack, int shown, bool pending)
        => Assert.Equal((shown, pending), BakeActivityMainUI.CakesShown(size, cakes, rewards, heldBack));

    [Fact]
    public void A_cake_that_completes_no_set_is_held_back_until_it_strikes_in_and_only_then_can_the_popup_close()
    {
        // One cake here and one from Baked make two of three, so no set is complete and no reward
        // is cached.
        Model.AddCakeCount(2, 1);
        Baked(2, 2);
        var popup = Open();
        var places = popup.Groups[2];
        Assert.Equal([true, false, false], places.Select(Shows));
        Assert.True(places[1].brown!.GameObject.ActiveSelf);
        // After 60 frames the struck cake is visible but the animation is still running. That is
        // the moment at which PlayLevel must leave the popup open.
        stage.Frames(60);
        Assert.True(popup.IsPlayingAnim);
        Assert.True(Shows(places[1]));
        popup.PlayLevel();
        Assert.Contains(popup, stage.Popups);
        stage.Frames(120);
        Assert.False(popup.IsPlayingAnim);
        Assert.False(places[1].brown!.GameObject.ActiveSelf);
        // No reward animation may start for an unfinished set, and the last level's cake is marked
        // as consumed so it is not pending any more.
        Assert.Empty(played);
        Assert.False(Model.lastLevelCakeGot);
    }

    [Theory]
    [InlineData("en", "Level")]
    [InlineData("pt", "Nível")]
    public void The_level_button_says_level_over_the_number_in_the_players_language(string language, string caption)
    {
        // The language is switched before Open, because the button's texts are read from the popup
        // created afterwards.
        LangConfig.Current.SetAndSaveLangCode(language, false);
        LangConfig.Current.Init();
        var popup = Open();
        var texts = popup.normalLevelBtn!.GetComponentsInChildren<Platform.UI.Widgets.Text>().Select(t => t.Value);
        Assert.Equal([caption, QDRuna.Home.MainWindow.GetPlayLevelID().ToString(System.Globalization.CultureInfo.InvariantCulture)], texts);
    }

    [Fact]
    public void A_cake_completing_a_set_strikes_in_then_the_reward_plays_opens_the_gift_box_and_the_set_starts_again_grey()
    {
        // Two earlier cakes plus the baked one complete group 3, whose reward is 3 × 100 = 300
        // coins.
        Model.AddCakeCount(3, 2);
        Baked(3, 3);
        int coins = user.Cash;
        var popup = Open();
        var places = popup.Groups[3];
        Assert.Equal([true, true, false], places.Select(Shows));
        Assert.All(places.Skip(2), p => Assert.True(p.brown!.GameObject.ActiveSelf));
        // The coins are already in the user's cash while the gift box is still unopened, so the
        // payment does not depend on the player's clicks.
        stage.Frames(200);
        Assert.Equal(coins + 300, user.Cash);
        Assert.Equal(["award3:strike", "award3:out", "award3:still_out"], played);
        var gift = Assert.IsType<OpenGiftView>(stage.Popups.Last());
        Assert.True(popup.IsPlayingAnim);
        // The box may need several clicks, each followed by 120 frames. The limit of six lets the
        // test reach its assertions instead of looping forever if the box stays.
        for (int i = 0; i < 6 && stage.Popups.Contains(gift); i++)
        {
            gift.BoxOverlayClick();
            stage.Frames(120);
        }
        stage.Frames(60);
        Assert.Equal("award3:in", played[^1]);
        Assert.False(popup.IsPlayingAnim);
        Assert.Null(Model.awardsCache);
        Assert.Equal([false, false, false], places.Select(Shows));
        Assert.All(places, p => Assert.True(p.gray!.GameObject.ActiveSelf && !p.brown!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The flag passed in is true for an automatic opening. Closing the intro then leads nowhere,
    /// while false brings up the exchange popup.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Closing_the_intro_goes_back_to_the_exchange_only_when_the_player_opened_it(bool automatic, bool exchangeOpens)
    {
        stage.Manager.ShowBakeActivityIntroUI(automatic);
        stage.Frames(60);
        stage.Popups.OfType<BakeActivityIntroUI>().Single().ClosePanel();
        stage.Frames(120);
        Assert.Empty(stage.Popups.OfType<BakeActivityIntroUI>());
        Assert.Equal(exchangeOpens, stage.Popups.OfType<BakeActivityMainUI>().Any());
    }
}

public sealed class BakeQuitWarningTests
{
    /// <summary>
    /// The time is the collected share of 10/3: 6 of 15 gives 0.4 × 10/3 = 4/3, and a full 15 gives
    /// 10/3. A target of zero yields 0 instead of a division by zero. Values are compared to four
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(6, 15, 4f / 3f)]
    [InlineData(15, 15, 10f / 3f)]
    [InlineData(0, 15, 0f)]
    [InlineData(3, 0, 0f)]
    public void The_oven_stands_at_the_collected_share_of_its_filling(int collected, int target, float time)
        => Assert.Equal(time, BakeEventLevelQuitConfirm.OvenTrackTime(collected, target), 4);
}
