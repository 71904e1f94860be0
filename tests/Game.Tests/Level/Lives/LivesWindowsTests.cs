/*
 * Opens the lives windows on the shop fixture and plays them by calling their button handlers,
 * then checks the texts, the coins, the lives and which window is left open. Most tests set lives,
 * coins and passed levels first, because a window picks its buttons and description from them as
 * it opens. Opening, closing and switching windows needs the fixture to settle before the result
 * can be read. Formatting and layout rules are checked directly on static methods, without opening
 * a window.
 */
using Game.Tests.Economy.Shop;
using Platform;
using Platform.Phone.Dialogs;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.UI;

namespace Game.Tests.Level.Lives;

/// <summary>The lives windows on the shop fixture: the count-down texts, the buttons of one opening, the refill and its detour, the lives pack.</summary>
public sealed class LivesWindowsTests : IDisposable
{
    readonly ShopFixture s = new();
    UserModel User => s.p.user;
    EnergyStatus Lives => User.EnergyStatus;

    /// <summary>
    /// Twenty passed levels is the starting point for every test: the clubs are still locked there.
    /// Tests that need the club open or a hard next level call PlayAt again before they open a
    /// window.
    /// </summary>
    public LivesWindowsTests()
    {
        PropConfig.Current.Init();
        HardLevelConfig.Instance.Init();
        PlayAt(20);
    }

    /// <summary>
    /// The start reasons are held statically and some tests set them to a failed level, so both go
    /// back to the map button or they would carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
        StartWindowHard.SetForFailPage(ShowStartBoxReason.fromMapButton);
        s.Dispose();
    }

    /// <summary>The player has passed <paramref name="passed"/> main levels.</summary>
    void PlayAt(int passed) => User.LevelStatus = new LevelStatus(User, passed + 1, LevelGroupType.Main);

    /// <summary>
    /// The present cash is taken away in full before the new amount is added, so the player ends
    /// with exactly this many coins whatever the fixture gave. The price tests depend on that, down
    /// to a single coin.
    /// </summary>
    void SetCoins(int coins)
    {
        User.ReduceCash(User.Cash, 0, TrackGotSource.none);
        User.AddCash(coins, TrackGotSource.none);
    }

    /// <summary>
    /// Opens the window by the same route as the game's window names and waits until it has
    /// settled. Single also demands that no other window is open, so this helper does not suit a
    /// test that stacks the window over another.
    /// </summary>
    LifeLackWindow OpenLack()
    {
        Assert.True(ToolkitWindows.TryOpen(WindowName.LifeLackWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu")));
        s.Settle();
        var window = Assert.IsType<LifeLackWindow>(FairyUIManager.currOpingWindow.Single());
        Assert.True(window.IsShowing);
        return window;
    }

    static string Text(string key) => LangConfig.Current.GetLangByKey(key);

    /// <summary>
    /// The text has two parts on both sides of the hour, so 61 seconds reads 1:01 as minutes and
    /// seconds, while 7260 seconds reads 2:01 as hours and minutes. The switch comes at exactly
    /// 3600.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:00")]
    [InlineData(61, "1:01")]
    [InlineData(7260, "2:01")]
    public void The_next_life_shows_hours_and_minutes_from_an_hour_else_minutes_and_seconds(int seconds, string text)
        => Assert.Equal(text, LifeLackWindow.FormatNextLife(seconds));

    /// <summary>
    /// 90061 seconds are 25 hours, 1 minute and 1 second: the hours run past 24 and do not turn
    /// into days. Below an hour the hours still show, as an unpadded 0.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(59, "0:00:59")]
    public void Unlimited_lives_show_hours_not_capped_at_a_day(int seconds, string text)
        => Assert.Equal(text, LifeUnlimitedWindow.FormatUnlimited(seconds));

    /// <summary>
    /// The two numbers are the parts of the chosen format, larger unit first. Unlimited time turns
    /// to days alone at 259200 seconds, which is 3 days; one second less gives 2 days and 23 hours.
    /// Where the format has a single part, the second number is 0.
    /// </summary>
    [Theory]
    [InlineData(false, 75, RefrashEnegyTime.TimeFormat.MinutesSeconds, 1, 15)]
    [InlineData(false, 3600, RefrashEnegyTime.TimeFormat.HoursMinutes, 1, 0)]
    [InlineData(true, 259199, RefrashEnegyTime.TimeFormat.DaysHours, 2, 23)]
    [InlineData(true, 259200, RefrashEnegyTime.TimeFormat.Days, 3, 0)]
    [InlineData(true, 86400, RefrashEnegyTime.TimeFormat.DaysHours, 1, 0)]
    [InlineData(true, 3599, RefrashEnegyTime.TimeFormat.MinutesSeconds, 59, 59)]
    public void The_lives_button_picks_its_time_format_by_the_thresholds(bool unlimited, int seconds, RefrashEnegyTime.TimeFormat format, int first, int second)
        => Assert.Equal((format, first, second), unlimited ? RefrashEnegyTime.UnlimitedParts(seconds) : RefrashEnegyTime.NextLifeParts(seconds));

    [Fact]
    public void The_lives_button_shows_the_count_and_next_life_then_full_then_unlimited_and_follows_a_language_change()
    {
        var button = (GComponent)UIPackage.CreateObject("UI", "TopBarLife")!;
        var driver = new RefrashEnegyTime(button);
        Lives.Energy = 2;
        // 75 seconds to the next life give the 1 and 15 expected in the count-down text.
        Lives.lastEnergyCount = 75;
        driver.Update();
        Assert.Equal("2", driver.energyNum!.Text);
        Assert.Equal(string.Format(Text("ui.MS"), 1, 15), driver.countDown!.Text);
        Assert.True(driver.energyPlus!.Visible);
        Assert.False(driver.lifeUnlimited!.Visible);

        Lives.Energy = Lives.MaxEnergy;
        driver.Update();
        Assert.Equal(Text("ui.userInfoWindow.fullEnter"), driver.countDown.Text);
        Assert.False(driver.energyPlus.Visible);
        Assert.True(driver.energyImg!.Visible);

        // The lives are still full here, so this also shows that unlimited time wins over the full
        // state: the count and its picture give way to the unlimited sign.
        Lives.UnLimitEnergyRemainTime = 259200;
        driver.Update();
        Assert.True(driver.lifeUnlimited.Visible);
        Assert.False(driver.energyImg.Visible);
        Assert.False(driver.energyNum.Visible);
        Assert.Equal(string.Format(Text("ui.days"), 3), driver.countDown.Text);

        try
        {
            // The language is loaded before the event is raised, so the driver finds the new texts
            // when it hears of the change. The remaining time is untouched, and only the words
            // around the 3 may differ.
            LangConfig.Current.SetAndSaveLangCode("pt", false);
            LangConfig.Current.Init();
            EventManager.ExecuteEvent(LangConfig.ON_CHANGE_LANG_EVENT);
            driver.Update();
            Assert.Equal("3 dias", driver.countDown.Text);
        }
        finally
        {
            // The language setting is shared, so English is put back even when a check above
            // fails; otherwise later tests would compare their texts in Portuguese.
            LangConfig.Current.SetAndSaveLangCode("en", false);
            LangConfig.Current.Init();
            driver.Release();
        }
    }

    [Fact]
    public void With_no_life_and_the_club_locked_buy_and_free_show_and_free_bubbles_once_per_opening()
    {
        Lives.Energy = 0;
        var window = OpenLack();
        Assert.True(window.btnBuylife!.Visible);
        Assert.True(window.btnFreelife!.Visible);
        Assert.False(window.btnGetFull!.Visible);
        Assert.Equal(Text("ui.buy_energy_tips"), window.textDescribe!.Text);
        Assert.Equal("0", window.lifeNumber!.Text);

        // The first click opens the bubble and leaves the window up. The handler is gone
        // afterwards, which is what limits the bubble to one per opening.
        window.btnFreelife.OnClick.Call();
        Assert.True(PopupBubble.Instance!.IsOpen);
        Assert.True(window.IsShowing);
        PopupBubble.Instance.CloseBubble();
        s.Settle();
        Assert.True(window.btnFreelife.OnClick.IsEmpty);

        // Reopening gives the same window object, so the handlers spent in the last opening have
        // to be attached again each time it is shown.
        window.MyCloseEventHandler();
        s.Settle();
        Assert.Same(window, OpenLack());
        Assert.False(window.btnFreelife.OnClick.IsEmpty);
        Assert.False(window.btnBuylife.OnClick.IsEmpty);
    }

    [Fact]
    public void With_lives_left_and_the_club_locked_the_description_names_the_clubs_opening_level_from_the_club_rule()
    {
        LangConfig.Current.Init();
        // The 40 in the expected sentence has to come from this rule. With 38 levels passed the
        // club is still locked, and the two lives left select the text about clubs instead of the
        // one about buying.
        QDRuna.Social.CommunityManager.Instance!.UnlockMaxLevel = 40;
        PlayAt(38);
        Lives.Energy = 2;
        var window = OpenLack();
        Assert.Equal("Clubs open after level 40: there your mates can send you lives.", window.textDescribe!.Text);
    }

    [Theory]
    [InlineData(false, "ui.College_open_tips")]
    [InlineData(true, "ui.receive_free_lives")]
    public void A_player_below_the_clubs_level_is_told_when_clubs_open_and_a_member_of_a_club_the_clubs_way(bool member, string key)
    {
        var club = QDRuna.Social.CommunityManager.Instance!;
        // Membership takes both the team id on the player and a team cached under that id. The
        // passed levels stay at 20 in both cases, so membership alone makes the difference.
        if (member)
        {
            club.myPlayerModel.teamId = "7";
            club.teamsCache.teamDics["7"] = new QDRuna.Social.TeamModel { id = "7" };
        }
        Lives.Energy = 2;
        var window = OpenLack();
        Assert.Equal(LangConfig.Current.GetLangByKey(key, QDRuna.Social.CommunityManager.OpeningLevel), window.textDescribe!.Text);
        window.btnFreelife!.FireClick(false, true);
        s.Settle();
        // A member leaves the window for the club's way and sees no bubble; anyone else stays in
        // the window and gets the bubble.
        Assert.Equal(!member, window.IsShowing);
        Assert.Equal(!member, PopupBubble.Instance!.IsOpen);
    }

    [Fact]
    public void With_the_club_open_and_lives_waiting_in_a_mail_free_lives_opens_the_mail_window_on_its_lives()
    {
        PlayAt(40);
        Lives.Energy = 0;
        // The mail has to be there before the button is clicked. Its id is what the last check
        // looks for in the mail window's list.
        QDRuna.Social.MailManager.current!.AddMail(QDRuna.Social.MailData.CreateMailFromJson(QDRuna.Utils.QDJSON.Deserialize(
            """{"id":"lives","mailType":-1,"title":"Lives","AwardItems":[{"ItemId":4,"Count":2}]}""")));
        var window = OpenLack();
        window.btnFreelife!.FireClick(false, true);
        s.Settle();
        var mail = Assert.IsType<QDRuna.Social.MailWindow>(FairyUIManager.currOpingWindow.Single());
        Assert.True(mail.IsShowing);
        Assert.False(window.IsShowing);
        Assert.Equal("lives", Assert.Single(mail.normalItemDataList).ID);
    }

    /// <summary>
    /// Only zero or more than zero lives matters, not the number: buying is mentioned at zero
    /// lives, with the club open or locked.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "ui.receive_free_lives")]
    [InlineData(true, 0, "ui.purchase_or_receive")]
    [InlineData(false, 2, "ui.College_open_tips")]
    [InlineData(false, 0, "ui.buy_energy_tips")]
    public void The_description_follows_the_club_and_the_lives(bool clubOpen, int lives, string key)
        => Assert.Equal(key, LifeLackWindow.DescribeKey(clubOpen, lives));

    [Fact]
    public void Exact_coins_refill_every_life_and_play_opens_the_hard_start_window_for_a_hard_next_level()
    {
        // Nine passed levels make level 10 the next one; the following check guards the test
        // against a level table in which 10 is no longer hard.
        PlayAt(9);
        Assert.True(HardLevelConfig.Instance.IsHardLevelType(10));
        Lives.Energy = 0;
        int price = CommonConfig.Instance.diamondPriceOfFullEnergy;
        SetCoins(price);
        // A reason other than the map button is set beforehand, so the last check can tell that
        // play from this window keeps the reason it finds.
        StartWindowHard.SetForFailPage(ShowStartBoxReason.fromCurrentFailedLevel);
        var window = OpenLack();

        // Nothing settles between the click and these checks, so payment, refill and the change
        // from the buy buttons to the play button all happen within the click.
        window.btnBuylife!.OnClick.Call();
        Assert.Equal(0, User.Cash);
        Assert.Equal(Lives.MaxEnergy, Lives.RealEnegy);
        Assert.Equal(Lives.MaxEnergy.ToString(), window.lifeNumber!.Text);
        Assert.True(window.btnGetFull!.Visible);
        Assert.False(window.normalBtnGroup!.Visible);
        Assert.False(window.textNumber!.Visible);
        Assert.Equal(Text("ui.play"), window.btnGetFull.Title);
        // The number grows to 1.3 in the first show time and returns to 1 in the second, so the
        // animation is sampled at its peak and at its end.
        s.p.f.Runtime.RunFrames(1, LifeLackArr.lifeNumberShowTime);
        Assert.Equal(1.3f, window.lifeNumber.ScaleX, 3);
        s.p.f.Runtime.RunFrames(1, LifeLackArr.lifeNumberShowTime);
        Assert.Equal(1f, window.lifeNumber.ScaleX, 3);

        window.btnGetFull.OnClick.Call();
        s.Settle();
        Assert.False(window.IsShowing);
        Assert.IsType<StartWindowHard>(FairyUIManager.currOpingWindow.Single());
        Assert.Equal(ShowStartBoxReason.fromCurrentFailedLevel, StartWindowHard.Reason);
    }

    [Fact]
    public void Play_after_a_refill_over_the_start_window_goes_back_to_it_without_asking_for_it_again()
    {
        Lives.Energy = 0;
        SetCoins(CommonConfig.Instance.diamondPriceOfFullEnergy);
        Assert.True(ToolkitWindows.TryOpen(WindowName.StartWindow, PackageName.UI, StartGameWindow.OpenInfo(ShowStartBoxReason.fromMapButton)));
        s.Settle();
        var start = StartGameWindow.instance!;
        // Starting with no lives puts the lives window on top while the start window stays open
        // below, which is why the last entry of the open list is taken here.
        start.OnClickButton();
        s.Settle();
        var window = Assert.IsType<LifeLackWindow>(FairyUIManager.currOpingWindow[^1]);
        window.btnBuylife!.OnClick.Call();
        window.btnGetFull!.OnClick.Call();
        s.Settle();
        Assert.Same(start, FairyUIManager.currOpingWindow.Single());
        // The start window is uncovered, not opened anew, so no window may be left waiting to open
        // after this one closes.
        Assert.Null(s.windows.WaitOpenWindow);
    }

    [Fact]
    public void A_refill_when_the_lives_are_full_charges_nothing()
    {
        Lives.Energy = 0;
        SetCoins(5000);
        var window = OpenLack();
        // The lives fill up while the window is already open with its buy button, as they could by
        // the passing of time. The handler must look at the lives again before it charges, and
        // still change over to play.
        Lives.Energy = Lives.MaxEnergy;
        window.OnClickBuyButton();
        Assert.Equal(5000, User.Cash);
        Assert.True(window.btnGetFull!.Visible);
    }

    [Fact]
    public void Too_few_coins_open_the_shop_and_the_window_comes_back_when_the_shop_closes()
    {
        Lives.Energy = 0;
        // One coin below the price is the nearest amount that must be refused.
        SetCoins(CommonConfig.Instance.diamondPriceOfFullEnergy - 1);
        var window = OpenLack();
        UIManager.Instance!.SetCanvas(GameObject.CreateUI("UI").AddComponent<Platform.UI.Widgets.Canvas>());
        GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        window.btnBuylife!.OnClick.Call();
        s.Settle();
        Assert.False(window.IsShowing);
        var shop = ShopAllWindow2.Instance!;
        Assert.True(shop.IsShowing);
        Assert.True(shop.fairyWindowInfo.showGold);
        // The refused refill leaves the lives at zero, so the detour to the shop gives nothing by
        // itself.
        Assert.Equal(0, Lives.RealEnegy);

        // Closing the shop brings the same lives window back with a working buy button, so the
        // player can try again with new coins.
        shop.MyCloseEventHandler();
        s.Settle();
        Assert.True(window.IsShowing);
        Assert.False(window.btnBuylife.OnClick.IsEmpty);
    }

    [Fact]
    public void The_full_window_plays_as_from_the_map()
    {
        Lives.Energy = Lives.MaxEnergy;
        // Set to a failed level on purpose: play from the full window must overwrite it with the
        // map button, unlike play after a refill, which keeps it.
        StartGameWindow.SetForFailPage(ShowStartBoxReason.fromCurrentFailedLevel);
        Assert.True(ToolkitWindows.TryOpen(WindowName.LifeFullWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu")));
        s.Settle();
        var window = Assert.IsType<LifeFullWindow>(FairyUIManager.currOpingWindow.Single());
        Assert.Equal(Lives.MaxEnergy.ToString(), window.showNum!.Text);
        window.btnStart!.OnClick.Call();
        s.Settle();
        Assert.IsType<StartGameWindow>(FairyUIManager.currOpingWindow.Single());
        Assert.Equal(ShowStartBoxReason.fromMapButton, StartGameWindow.Reason);
    }

    [Fact]
    public void The_lives_pack_card_shows_every_reward_of_the_pack_its_popup_shows_the_coins_first()
    {
        FairyUIPackageManage.Instance!.LoadPackage(LivesWindowBase.FramesPackage);
        var card = (GComponent)UIPackage.CreateObject(LivesWindowBase.FramesPackage, "LifePackCard")!;
        var rewards = s.p.Item((int)SDKItemID.LivesDealPack).awardItems;
        LifeLackWindow.FillRewards(card, rewards);
        // The card has six fixed slots numbered from 1. A slot shows only when the pack has a
        // reward at its place, so with four rewards slots 5 and 6 would be hidden.
        var slots = Enumerable.Range(1, 6).Select(k => FGUIUtils.GetGComponent(card, "picReward" + k)!).ToList();
        Assert.Equal(Enumerable.Range(0, 6).Select(k => k < rewards.Count), slots.Select(slot => slot.Visible));
        Assert.Equal(rewards.Select(r => r.numToString()), slots.Take(rewards.Count).Select(slot => FGUIUtils.GetGTextField(slot, "textNumber")!.Text));
        Assert.Equal(SysteItemType.Diamond, rewards[0].type);
        Assert.Equal("1000", FGUIUtils.GetGTextField(slots[0], "textNumber")!.Text);
    }

    /// <summary>
    /// The pack's rewards stand across the card between its name's left edge and the pay button, in equal shares with
    /// their amounts at the game's size, not huddled at its left; more than fit share the width at a smaller size.
    /// </summary>
    [Theory]
    [InlineData(4, 1f)]
    [InlineData(6, 0.728f)]
    public void The_lives_pack_card_spreads_its_rewards_across_the_card_to_the_pay_button(int count, float scale)
    {
        FairyUIPackageManage.Instance!.LoadPackage(LivesWindowBase.FramesPackage);
        var card = (GComponent)UIPackage.CreateObject(LivesWindowBase.FramesPackage, "LifePackCard")!;
        // Equal rewards keep the slots alike, so that only their number decides position and
        // scale.
        LifeLackWindow.FillRewards(card, [.. Enumerable.Range(0, count).Select(_ => new SystemAwardItem(SysteItemType.Diamond, 0, 1000))]);
        LifeLackWindow.SpreadRewards(card);
        var slots = Enumerable.Range(1, count).Select(k => FGUIUtils.GetGComponent(card, "picReward" + k)!).ToList();
        // The row runs from the title's left edge to 20 px before the pay button and is cut into
        // one share per reward.
        float left = card.GetChild("textTitle")!.X, right = card.GetChild("btnPay")!.X - 20, share = (right - left) / count;
        for (int k = 0; k < count; k++)
        {
            // Each slot's centre lies in the middle of its share: with four rewards the first is
            // an eighth of the way across. X is the slot's left edge, so half the scaled width is
            // added to reach the centre.
            Assert.Equal(left + (k + 0.5f) * share, slots[k].X + slots[k].Width * slots[k].ScaleX / 2, 1);
            Assert.Equal(scale, slots[k].ScaleX, 2);
            Assert.Equal(34, FGUIUtils.GetGTextField(slots[k], "textNumber")!.FontSize);
        }
        // The effect must follow the first reward, whose centre moves with the number of rewards.
        Assert.Equal(slots[0].X + slots[0].Width * scale / 2, card.GetChild("itemEffect")!.X, 1);
    }

    [Fact]
    public void A_colour_bomb_shows_in_its_own_loader_and_another_reward_in_the_other()
    {
        FairyUIPackageManage.Instance!.LoadPackage(LivesWindowBase.FramesPackage);
        var card = (GComponent)UIPackage.CreateObject(LivesWindowBase.FramesPackage, "LifePackCard")!;
        // The amounts are written differently too: the bomb's 2 becomes x2, while 1000 coins stay
        // a bare number.
        LifeLackWindow.FillRewards(card, [new(SysteItemType.StartProp, (int)StartPropType.ColorBomb, 2), new(SysteItemType.Diamond, 0, 1000)]);
        var slots = Enumerable.Range(1, 2).Select(k => FGUIUtils.GetGComponent(card, "picReward" + k)!).ToList();
        Assert.True(FGUIUtils.GetGLoader(slots[0], "loaderReward1")!.Visible);
        Assert.False(FGUIUtils.GetGLoader(slots[0], "loaderReward2")!.Visible);
        Assert.Equal("x2", FGUIUtils.GetGTextField(slots[0], "textNumber")!.Text);
        Assert.True(FGUIUtils.GetGLoader(slots[1], "loaderReward2")!.Visible);
        Assert.Equal("1000", FGUIUtils.GetGTextField(slots[1], "textNumber")!.Text);
    }

    [Fact]
    public void The_lives_pack_is_bought_in_the_purchase_dialog_and_granted_once()
    {
        Lives.Energy = 1;
        // Starting from zero coins, all that the player holds after the purchase must have come
        // from the pack.
        SetCoins(0);
        var window = OpenLack();
        Assert.True(window.buyCardLivesPack!.Visible);
        var pack = s.p.Item((int)SDKItemID.LivesDealPack);
        Assert.Equal(LangConfig.Current.GetLangByKey(pack.iapNamKey), FGUIUtils.GetGTextField(window.buyCardLivesPack, "textTitle")!.Text);

        FGUIUtils.GetGButton(window.buyCardLivesPack, "btnPay")!.OnClick.Call();
        s.Settle(2);
        Assert.True(s.p.DialogOpen);
        s.p.Choose(PurchaseOutcome.Paid);
        // Read before the windows settle, so the reward is granted with the dialog's answer and
        // does not wait for the gift window.
        int coins = User.Cash;
        Assert.Equal(SystemAwardItem.GetAwardNum(pack.awardItems, SysteItemType.Diamond), coins);
        s.Settle();
        Assert.False(window.IsShowing);
        Assert.True(GiftWindow1.Instance!.IsShowing);

        // a stray or repeated answer grants nothing
        window.OnPurchaseFinished(new object(), pack.iapID, QDPurchaseResult.Succ);
        // A new purchase is begun, then answered with another item's id and after that with the
        // right one. Neither answer may add coins, even though the token now belongs to this
        // window.
        var other = window.BeginPurchase();
        window.OnPurchaseFinished(other, (int)SDKItemID.DailyPack, QDPurchaseResult.Succ);
        window.OnPurchaseFinished(other, pack.iapID, QDPurchaseResult.Succ);
        Assert.Equal(coins, User.Cash);
    }
}
