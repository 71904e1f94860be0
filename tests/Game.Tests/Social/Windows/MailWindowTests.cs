/*
 * Puts mails straight into the mail manager, opens the mail window on the club rig, taps its tabs
 * and receive button, and then reads the rows, the user's lives and coins and the mailbox. Mail
 * adds one mail of a chosen type, while ClubLives loads club help entries that become lives mails.
 * A mail added behind an open window shows only after a refresh event, so the order of adding and
 * opening matters. Delayed steps, such as removing a received lives mail or changing windows,
 * finish only while the rig runs.
 */
using Pelk;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Social.Windows;

/// <summary>
/// The mail window on the club rig: which page lists which mails and which tab lights, the page kept between
/// openings, row countdowns and looks, lives received in part or whole, rewards in slots or their own views,
/// receiving and deleting, and the pack and pass windows a mail opens.
/// </summary>
public sealed class MailWindowTests : IDisposable
{
    readonly ClubWindowRig w = new();
    ClubRig rig => w.rig;
    /// <summary>
    /// Read anew on each use, so it is the manager current at that moment and not a copy kept from
    /// the start.
    /// </summary>
    MailManager M => MailManager.current!;
    EnergyStatus Lives => rig.User.EnergyStatus;

    public void Dispose() => w.Dispose();

    MailWindow Open() => w.Open<MailWindow>(WindowName.MailWindow);

    static void Tap(GObject target) => ClubWindowRig.Tap((GButton)target);

    static string Lang(string key, params object[] args) => LangConfig.Current.GetLangByKey(key, args);

    /// <summary>
    /// Sets the lives by what is missing to the maximum, so a test need not know the maximum:
    /// Room(3) leaves space for exactly three.
    /// </summary>
    void Room(int room) => Lives.Energy = Lives.MaxEnergy - room;

    /// <summary>Club help entries that the mail manager gathers into receive-lives mails, five to a mail.</summary>
    void ClubLives(int helps)
    {
        var entries = string.Join(",", Enumerable.Range(1, helps).Select(i => $$"""{"id":"h{{i}}","type":1,"helpIcon":{{i}}}"""));
        rig.Mails.DeserializeFromJson(QDJSON.Deserialize($$"""{"MailDatas":[{{entries}}],"hasRemoveMails":[]}"""));
        // Loading the JSON only brings in the entries; the event announces them, and the gathering
        // into mails follows from it.
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL_REPONSE);
    }

    /// <summary>
    /// The awards are written as "item:count" joined by commas, and a missing count means 1:
    /// "2:100,937" is 100 of item 2 and one of item 937. An empty text gives no awards. The sentAgo
    /// value is in seconds.
    /// </summary>
    MailData Mail(EMailType type, string awards, long sentAgo = 0, bool received = false)
    {
        var items = string.Join(",", awards.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(a => a.Split(':'))
            .Select(a => $$"""{"ItemId":{{a[0]}},"Count":{{(a.Length > 1 ? a[1] : "1")}}}"""));
        // Counted back from the server's clock, the one countdowns are measured with, and not from
        // the machine's own.
        long sent = CommunityManager.ServerNow - sentAgo;
        // Id and title take the present number of mails, which keeps them distinct as long as no
        // mail is removed between two calls.
        var mail = MailData.CreateMailFromJson(QDJSON.Deserialize(
            $$"""{"id":"m{{M.MailCount}}","mailType":{{(int)type}},"title":"Mail {{M.MailCount}}","content":"Hello","isNew":true,"sendTime":{{sent}},"hasGetReward":{{(received ? "true" : "false")}},"AwardItems":[{{items}}]}"""));
        M.AddMail(mail);
        return mail;
    }

    /// <summary>
    /// A tab has one child for its unselected look and one for its selected look, each with its own
    /// parts. This reads the dot's own flag inside the named look, whether or not that look is
    /// showing.
    /// </summary>
    static bool Dot(GButton? tab, string look) => FGUIUtils.GetGObject(FGUIUtils.GetGComponent(tab, look), "picRed")!.Visible;

    static GComponent Row(MailWindow window, int index) => (GComponent)window.listMessege!.GetChildAt(index)!;

    /// <summary>
    /// Single throws unless exactly one of the four cards is visible, so each use also checks that
    /// a row never shows two looks or none.
    /// </summary>
    static int ShownCard(GComponent row) => Enumerable.Range(1, 4).Single(i => row.GetChild("picCard" + i)!.Visible);

    /// <summary>
    /// The cards hold their own copies of the texts, so the text must be read from the visible one.
    /// </summary>
    static string CardText(GComponent row, string text) =>
        ((GTextField)((GComponent)row.GetChild("picCard" + ShownCard(row))!).GetChild(text)!).Text;

    /// <summary>
    /// The blue picture belongs to the delete look; while it is hidden the button offers to
    /// receive.
    /// </summary>
    static bool ReceiveLook(MailWindow window) => !window.picBlue!.Visible;

    /// <summary>
    /// Searches the tree depth first for a field with exactly this text, so a tip can be found
    /// without knowing where it hangs. Visibility is not considered.
    /// </summary>
    static bool Shows(GComponent root, string text)
    {
        for (int i = 0; i < root.NumChildren; i++)
        {
            var child = root.GetChildAt(i);
            if (child is GTextField field && field.Text == text) return true;
            if (child is GComponent inner && Shows(inner, text)) return true;
        }
        return false;
    }

    // ---- pages and tabs ----

    [Fact]
    public void The_layout_holds_every_element_the_window_binds()
    {
        // A mail is needed so that the list has a row whose parts can be checked.
        Mail(EMailType.LocalMail, "2:30");
        var window = Open();
        // Reflection collects the public GObject fields that are still null after opening, so a
        // failure lists the unbound names.
        var missing = typeof(MailWindow).GetFields().Where(f => typeof(GObject).IsAssignableFrom(f.FieldType) && f.GetValue(window) == null).Select(f => f.Name);
        Assert.Empty(missing);
        Assert.NotNull(window.button);
        Assert.Equal((5, 10), (window.headItemList.Count, window.rewordItemList.Count));
        var row = Row(window, 0);
        Assert.All(new[] { "picRed", "picIcon/picIcon1", "picIcon/picIcon4", "picCard1/text1_1", "picCard4/text1_3" }, path => Assert.NotNull(row.GetChildByPath(path)));
        Assert.All(new[] { "picLifeNo/picRed", "picLifeYes/textLife" }, path => Assert.NotNull(window.tabLife!.GetChildByPath(path)));
    }

    [Fact]
    public void The_window_opens_on_the_page_shown_last_and_the_lives_tab_lights_for_lives_that_came_meanwhile()
    {
        Mail(EMailType.LocalMail, "2:30");
        var window = Open();
        Assert.Equal((MailWindow.PageMail, 1), (window._curPage, window.listMessege!.NumItems));
        Tap(window.tabLife!);
        Assert.Equal((MailWindow.PageEnergy, 0), (window.button!.SelectedIndex, window.listMessege.NumItems));
        Assert.Equal((true, false), (window.picBG4!.Visible, window.groupMail!.Visible));
        // Goes back to the mail page before closing, because the page shown last is the one the
        // next opening must return to.
        Tap(window.tabMail!);
        w.Close(window);

        ClubLives(2);
        // Marks the lives as unseen. The dot on their tab must light although the window opens on
        // another page, and must go out once that page has been shown.
        M.GetMailsByMailType(EMailType.ReceiveLive)[0].IsNew = true;
        Open();
        Assert.Equal((MailWindow.PageMail, MailWindow.PageMail), (window.button.SelectedIndex, window._curPage));
        Assert.True(Dot(window.tabLife, "picLifeNo"));
        Assert.False(Dot(window.tabMail, "picMailNo"));

        Tap(window.tabLife!);
        Assert.Equal(1, window.listMessege.NumItems);
        Assert.False(Dot(window.tabLife, "picLifeNo"));
    }

    [Fact]
    public void Maker_and_video_mails_are_listed_on_no_page_and_light_only_the_important_tab()
    {
        Mail(EMailType.QdMail, "2:10");
        Mail(EMailType.VideoForLive, "4:1");
        var window = Open();
        // These mails cannot be seen on any page, so no tap may put the important dot out or light
        // another tab. It is therefore checked again after each tap.
        foreach (var tab in new[] { window.tabMail!, window.tabLife!, window.tabImportant! })
        {
            Tap(tab);
            Assert.Equal(0, window.listMessege!.NumItems);
            Assert.True(window.picBG4!.Visible);
            Assert.False(window.groupMail!.Visible);
            Assert.Equal(Lang("ui.mailNull"), window.textEmpty!.Text);
            Assert.True(Dot(window.tabImportant, "picImportantNo"));
        }
        Assert.False(Dot(window.tabMail, "picMailNo") || Dot(window.tabLife, "picLifeNo"));
    }

    [Fact]
    public void While_shown_the_window_rereads_the_mailbox_when_the_club_mails_change_and_stops_once_closed()
    {
        Mail(EMailType.LocalMail, "2:30");
        var window = Open();
        Mail(EMailType.Server, "2:10");
        // The new mail is already in the manager, but the open list still has one row until the
        // event makes it read again.
        Assert.Equal(1, window.listMessege!.NumItems);
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL_UI);
        Assert.Equal(2, window.listMessege.NumItems);

        w.Close(window);
        // The mailbox now holds three mails. The list staying at 2 shows that the closed window no
        // longer listens to the event.
        Mail(EMailType.Server, "2:10");
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL_UI);
        Assert.Equal(2, window.listMessege.NumItems);
    }

    // ---- rows ----

    [Theory]
    [InlineData(29 * 86400 + 12 * 3600, 0)]
    [InlineData(0, 30)]
    [InlineData(31 * 86400, -1)]
    [InlineData(30 * 86400 + 1, 0)]
    [InlineData(31 * 86400 + 1, -1)]
    public void The_countdown_counts_whole_days_of_thirty_truncated_toward_zero(long sentAgo, long days)
        => Assert.Equal(days, MailWindow.DaysLeft(1_700_000_000 - sentAgo, 1_700_000_000));

    [Fact]
    public void A_row_shows_its_date_countdown_and_title_and_a_page_of_received_mails_selects_its_first_row()
    {
        // A mail runs for thirty days. After 29 and a half days half a day is left, which
        // truncates to 0 and not up to 1. The same cut gives 0 one second past the thirtieth day
        // and -1 only from day 31.
        var waiting = Mail(EMailType.LocalMail, "2:30", sentAgo: 29 * 86400 + 12 * 3600);
        var window = Open();
        var row = Row(window, 0);
        Assert.Equal((Lang("ui.countDownTip", 0), waiting.Title), (CardText(row, "text1_2"), CardText(row, "text1_1")));
        Assert.Equal(TimeUtil.FromUTCTimestamp(waiting.SendTime).ToString("yyyy.MM.dd"), CardText(row, "text1_3"));
        Assert.Equal(2, ShownCard(row));
        w.Close(window);

        waiting.HasGetReward = true;
        Mail(EMailType.TXZ, "2:50", received: true);
        Open();
        // With no waiting mail left to prefer, the selection falls on index 0 instead of staying
        // empty.
        Assert.Equal(0, window._curSelectItem);
        // Card 4 is the received look of the selected row and card 3 that of an unselected one;
        // the waiting selected row above used card 2. The scale of 1 against 0.97 marks the same
        // difference.
        Assert.Equal([4, 3], [ShownCard(Row(window, 0)), ShownCard(Row(window, 1))]);
        Assert.Equal(Lang("ui.received"), CardText(Row(window, 0), "text1_2"));
        // A TXZ mail takes its heading from a language key, not from the title it was sent with.
        Assert.Equal(Lang("ui.mailWindowTXZTitle"), CardText(Row(window, 1), "text1_1"));
        Assert.Equal((1f, 0.97f), (Row(window, 0).GetChild("picCard4")!.ScaleX, Row(window, 1).GetChild("picCard3")!.ScaleX));
        Assert.False(ReceiveLook(window));
    }

    /// <summary>The table's welcome mail was never sent and has no end: no countdown, the day it came as its date.</summary>
    [Fact]
    public void A_mail_without_an_end_shows_no_countdown_and_the_day_it_came()
    {
        long came = CommunityManager.ServerNow - 3 * 86400;
        // A sendTime of 0 would give the date 1970.01.01 and a countdown long run out. The row
        // must therefore use receiveTime for the date and leave the countdown empty.
        var welcome = MailData.CreateMailFromJson(QDJSON.Deserialize(
            $$"""{"id":"LocalMail_Welcome","mailType":{{(int)EMailType.LocalMail}},"title":"mail.welcome.title","isNew":true,"sendTime":0,"receiveTime":{{came}},"AwardItems":[]}"""));
        M.AddMail(welcome);
        var window = Open();
        var row = Row(window, 0);
        Assert.Equal(("", TimeUtil.FromUTCTimestamp(welcome.receiveTime).ToString("yyyy.MM.dd")), (CardText(row, "text1_2"), CardText(row, "text1_3")));
        Assert.NotEqual("1970.01.01", CardText(row, "text1_3"));
    }

    // ---- lives ----

    [Fact]
    public void Five_lives_with_room_for_three_give_three_and_the_mail_stays_with_the_rest()
    {
        ClubLives(5);
        Room(3);
        int before = Lives.Energy;
        var window = Open();
        Tap(window.tabLife!);
        Assert.Equal(5, window.headItemList.Count(h => h.Visible));
        Tap(window.btnReceive!);

        var mail = Assert.Single(M.GetMailsByMailType(EMailType.ReceiveLive));
        // Three of five are granted and the count in the mail drops to 5 - 3 = 2. It must not be
        // marked received, or the remaining two could not be claimed.
        Assert.Equal((before + 3, 2, false), (Lives.Energy, mail.AwardItems[0].count, mail.HasGetReward));
        Assert.Equal(Lang("ui.mailEnergyDesTitle"), window.textMailName!.Text);
        Assert.Equal(2, window.headItemList.Count(h => h.Visible));
        // Runs past the 0.8 s after which a fully received mail would be removed, to prove that no
        // removal was started here.
        rig.Run(1);
        Assert.True(M.HasMail(mail.ID));
        Assert.Equal(1, window.listMessege!.NumItems);
    }

    [Fact]
    public void Lives_that_fit_are_taken_and_the_mail_leaves_0_8_s_later_even_after_the_window_closed()
    {
        ClubLives(5);
        Room(5);
        int before = Lives.Energy;
        var window = Open();
        Tap(window.tabLife!);
        // Keeps a reference to the mail before it is received, so its id can still be looked up
        // after the mailbox has dropped it.
        var mail = window.energyItemDataList[0];
        Tap(window.btnReceive!);
        Assert.Equal((before + 5, true), (Lives.Energy, mail.HasGetReward));
        Assert.False(ReceiveLook(window));

        // The grant is immediate but the removal waits 0.8 s: at 0.75 s the mail is still there.
        // The window then closes, and at 1.0 s the mail must be gone, so the removal may not
        // depend on the window being shown.
        rig.Run(0.75);
        Assert.True(M.HasMail(mail.ID));
        window.MyCloseEventHandler();
        rig.Run(0.25);
        Assert.False(M.HasMail(mail.ID));
        Assert.Equal(before + 5, Lives.Energy);
    }

    [Fact]
    public void Unlimited_lives_refuse_a_lives_mail_with_the_tip_and_change_nothing()
    {
        ClubLives(5);
        Room(5);
        // There is room for all five lives, so the refusal can only come from the running
        // unlimited time.
        Lives.UnLimitEnergyRemainTime = 600;
        new GameObject("Tips").AddComponent<TipsManager>();
        int before = Lives.Energy;
        var window = Open();
        Tap(window.tabLife!);
        Tap(window.btnReceive!);
        var mail = window.energyItemDataList[0];
        // The help entries must stay at five as well, or lives would be lost without having been
        // granted.
        Assert.Equal((before, 5, false), (Lives.Energy, mail.HelpMailModels.Count, mail.HasGetReward));
        // Searches from the root, since the tip need not be a child of the mail window.
        Assert.True(Shows(GRoot.Inst, Lang("ui.lives_full")));
        Assert.True(ReceiveLook(window));
    }

    [Fact]
    public void A_received_lives_mail_still_listed_is_deleted_by_its_button_without_a_second_grant()
    {
        ClubLives(3);
        var mail = M.GetMailsByMailType(EMailType.ReceiveLive)[0];
        // Marked received before the window opens, so no tap has started the delayed removal. The
        // button must then delete the mail at once and leave the lives alone.
        mail.HasGetReward = true;
        Room(5);
        int before = Lives.Energy;
        var window = Open();
        Tap(window.tabLife!);
        Assert.False(ReceiveLook(window));
        Tap(window.btnReceive!);
        Assert.False(M.HasMail(mail.ID));
        Assert.Equal(before, Lives.Energy);
        Assert.True(window.picBG4!.Visible);
    }

    // ---- rewards ----

    [Fact]
    public void Seven_rewards_fill_both_rows_of_slots_with_their_amounts()
    {
        Mail(EMailType.LocalMail, "2:250,5:5400,5:7200,3:5,4:1,253:1800,156:3");
        var window = Open();
        Assert.True(window.listReward1!.Visible && window.listReward2!.Visible);
        Assert.False(window.labelTXZ!.Visible || window.labelGift!.Visible);
        var shown = window.rewordItemList.Where(s => s.Visible).Select(s => ((GTextField)s.GetChild("textNum")!).Text);
        // How an amount reads depends on the item. Item 2 shows the bare number, items 5 and 253
        // hold seconds (5400 is 90 minutes, 7200 is 2 hours, 1800 is 30 minutes), and the others
        // show "x" and the count.
        Assert.Equal(["250", Lang("ui.M", 90), Lang("ui.H", 2), "x5", "x1", Lang("ui.M", 30), "x3"], shown);
    }

    /// <summary>
    /// Item 937 or 930 brings the pass view and 921 the pack view. With 921 and 930 together the
    /// pack wins, and the plain slots appear only when neither view does.
    /// </summary>
    [Theory]
    [InlineData("2:100,937", true, false)]
    [InlineData("930", true, false)]
    [InlineData("921,930", false, true)]
    [InlineData("2:100,3:5", false, false)]
    public void A_pass_or_pack_among_the_rewards_shows_only_its_own_view(string awards, bool pass, bool pack)
    {
        Mail(EMailType.Server, awards);
        var window = Open();
        Assert.Equal((pass, pack), (window.labelTXZ!.Visible, window.labelGift!.Visible));
        Assert.Equal(!pass && !pack, window.listReward1!.Visible);
        Assert.False(window.listReward2!.Visible);
    }

    /// <summary>
    /// The tenth is cut to a whole number and then held within the limits: 45 gives 4, 5 gives 0
    /// and is raised to 1, 250 gives 25 and is lowered to 10.
    /// </summary>
    [Theory]
    [InlineData(250, 10)]
    [InlineData(5, 1)]
    [InlineData(45, 4)]
    [InlineData(5000, 10)]
    public void A_coin_reward_flies_a_tenth_of_its_coins_between_one_and_ten(int coins, int flying)
        => Assert.Equal(flying, MailWindow.FlyingCoins(coins));

    // ---- receiving and deleting ----

    [Fact]
    public void A_received_mail_shows_the_opened_envelope_and_its_button_then_deletes_it()
    {
        var mail = Mail(EMailType.LocalMail, "2:30");
        int coins = rig.User.Cash;
        var window = Open();
        Assert.True(ReceiveLook(window));
        Tap(window.btnReceive!);
        Assert.Equal((coins + 30, true), (rig.User.Cash, mail.HasGetReward));
        var icon = (GComponent)Row(window, 0).GetChild("picIcon")!;
        Assert.Equal((false, true), (icon.GetChild("picIcon1")!.Visible, icon.GetChild("picIcon4")!.Visible));
        Assert.Equal(Lang("ui.mailDelect"), window.titleBlue!.Text);

        // The same button now deletes, because the first tap marked the mail received. The
        // unchanged balance afterwards shows that the reward was not paid twice.
        Tap(window.btnReceive!);
        Assert.False(M.HasMail(mail.ID));
        Assert.Equal(coins + 30, rig.User.Cash);
        Assert.Equal(0, window.listMessege!.NumItems);
    }

    [Fact]
    public void A_pack_by_mail_closes_the_window_for_its_gift_box_whose_close_brings_the_window_back()
    {
        // The shop configuration has to be in place before the mail is received, since the pack's
        // contents are looked up for the gift box.
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        var mail = Mail(EMailType.Server, "921");
        var window = Open();
        Tap(window.btnReceive!);
        rig.Run(1);
        // Single proves that the mail window gave way to the gift box and is not lying beneath it.
        var gift = Assert.IsType<GiftWindow2>(FairyUIManager.currOpingWindow.Single());
        Assert.False(window.IsShowing);
        Assert.NotEmpty(gift._rewardList);
        // The box says what it pays for: the mail it came with, by its title.
        Assert.Equal((RewardSourceTexts.Mail, mail.Title), (gift.textDesKey, gift.textDesSource));
        Assert.Equal(Lang(RewardSourceTexts.Mail).Replace("{0}", mail.Title), gift.Description);

        gift.MyCloseEventHandler();
        rig.Run(1);
        Assert.True(window.IsShowing);
    }

    [Fact]
    public void A_pass_by_mail_shows_the_pass_reward_window_over_the_mail_window()
    {
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        Mail(EMailType.Server, "930");
        var window = Open();
        Tap(window.btnReceive!);
        rig.Run(1);
        // Contains is used here because the mail window stays open underneath; the pattern also
        // demands that the pass window is really showing.
        Assert.Contains(FairyUIManager.currOpingWindow, o => o is GiftWindow3 { IsShowing: true });
    }
}
