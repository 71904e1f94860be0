/*
 * Follows mail rewards from the mail manager into the user's coins, lives and passes. Tests set
 * the free room for lives, add a mail either directly or through the club's mail list, then accept
 * or claim it and compare the balances before and after. Video mails take a longer way, since
 * their claim waits for the ad callback that the test holds back. Season passes also need a
 * running activity model, which the small test classes supply.
 */
using Game.Tests.Activities;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Economy;
using Pelk;
using QDRuna.Social;
using QDRuna.Utils;

namespace Game.Tests.Social;

/// <summary>
/// Taking mail rewards: lives with and without room, the lives-full refusal, the video of a video-for-lives mail,
/// season passes by mail inside and outside their season, accept-all and grants happening once.
/// </summary>
public sealed class MailAcceptTests : IDisposable
{
    readonly ClubRig rig = new();
    MailManager M => MailManager.current!;
    QDRuna.Data.EnergyStatus Lives => rig.User.EnergyStatus;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Loads the club's mail list, then raises the refresh event that makes the manager build its
    /// receive-lives mails from it. Five helps go into one mail, so 5 helps give one and 15 give
    /// three.
    /// </summary>
    void ClubMails(string mails)
    {
        rig.Mails.DeserializeFromJson(QDJSON.Deserialize($$"""{"MailDatas":[{{mails}}],"hasRemoveMails":[]}"""));
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL_REPONSE);
    }

    static string Helps(int from, int count) => string.Join(",", Enumerable.Range(from, count).Select(i => $$"""{"id":"h{{i}}","type":1}"""));

    void Room(int room) => Lives.Energy = Lives.MaxEnergy - room;

    /// <summary>
    /// The id is built from the current mail count, so mails added one after another get different
    /// ids.
    /// </summary>
    MailData Mail(EMailType type, int itemId, int count)
    {
        var mail = MailData.CreateMailFromJson(QDJSON.Deserialize($$"""{"id":"m{{M.MailCount}}","mailType":{{(int)type}},"AwardItems":[{"ItemId":{{itemId}},"Count":{{count}}}]}"""));
        M.AddMail(mail);
        return mail;
    }

    [Fact]
    public void Lives_beyond_the_room_stay_in_the_mail_and_only_the_taken_entries_are_deleted()
    {
        ClubMails(Helps(1, 5));
        var mail = M.GetMailsByMailType(EMailType.ReceiveLive)[0];
        // Room for two of the five lives: they are taken from the end, h5 and then h4. The mail
        // keeps h1 to h3 with a count of 3 and stays unclaimed, so the rest can be taken later.
        Room(2);
        int before = Lives.Energy;

        Assert.True(M.Accept(mail.ID));
        Assert.Equal(before + 2, Lives.Energy);
        Assert.Equal(["h1", "h2", "h3"], mail.HelpMailModels.Select(h => h.mailId));
        Assert.Equal(3, mail.AwardItems[0].count);
        Assert.False(mail.HasGetReward);
        // The delete request is read after the rig has run, and it names the two taken entries
        // joined by a bar.
        rig.Run();
        Assert.Equal(["h5", "h4"], ((string)rig.Last("doRmMail")[0]!).Split('|'));
    }

    [Fact]
    public void Lives_that_fit_are_claimed_whole()
    {
        ClubMails(Helps(1, 5));
        var mail = M.GetMailsByMailType(EMailType.ReceiveLive)[0];
        // Exactly as much room as lives: all five fit, so the mail itself becomes claimed.
        Room(5);
        int before = Lives.Energy;
        Assert.True(M.Accept(mail.ID));
        Assert.Equal((before + 5, true), (Lives.Energy, mail.HasGetReward));
    }

    [Fact]
    public void While_lives_are_full_a_maker_mail_with_lives_is_refused_and_a_server_mail_is_granted()
    {
        Room(0);
        var maker = Mail(EMailType.QdMail, (int)SDKItemID.Energy, 1);
        // Set so that the check below shows a refused accept still marks the mail as seen, while
        // its reward stays open.
        maker.IsNew = true;
        Assert.False(M.Accept(maker.ID));
        Assert.Equal((false, false), (maker.IsNew, maker.HasGetReward));

        // Lives are still full here, but this mail carries coins, so it is granted.
        var server = Mail(EMailType.Server, (int)SDKItemID.Coins, 30);
        int coins = rig.User.Cash;
        Assert.True(M.Accept(server.ID));
        Assert.Equal((coins + 30, true), (rig.User.Cash, server.HasGetReward));
    }

    [Fact]
    public void Granting_announces_the_ids_as_given_and_a_second_grant_gives_nothing()
    {
        var a = Mail(EMailType.LocalMail, (int)SDKItemID.Coins, 10);
        var b = Mail(EMailType.LocalMail, (int)SDKItemID.Coins, 20);
        string[]? announced = null;
        EventManager.RegisterEvent<string[]>(MailManager.MAIL_ACCEPT_EVENT, ids => announced = ids);
        int coins = rig.User.Cash;

        // The first call pays 10 and 20, and the second adds nothing. The last call names just one
        // mail, and the announced ids still hold both, so a call with false announces nothing.
        M.DealMail(true, [a.ID, b.ID]);
        M.DealMail(true, [a.ID, b.ID]);
        M.DealMail(false, [a.ID]);
        Assert.Equal([a.ID, b.ID], announced!);
        Assert.Equal(coins + 30, rig.User.Cash);
    }

    [Fact]
    public void A_pack_sent_by_mail_gives_the_pack_rewards()
    {
        // The pack list has to be loaded before the claim, because the mail's item id 921 is
        // looked up there as a pack.
        var packs = IAPConfig.Place(new Platform.GameObject("IAPConfig"));
        packs.Init();
        var pack = packs.GetIAPItemByID(921)!;
        var mail = Mail(EMailType.Server, 921, 1);
        int coins = rig.User.Cash;
        M.Claim(mail);
        int packCoins = pack.awardItems.Where(a => a.type == SysteItemType.Diamond).Sum(a => a.num);
        // Keeps the next check from passing on a pack without coins.
        Assert.True(packCoins > 0);
        Assert.Equal(coins + packCoins, rig.User.Cash);
    }

    [Fact]
    public void Accept_all_takes_one_receive_lives_mail_per_free_slot_and_never_a_taken_one_again()
    {
        ClubMails(Helps(1, 15));
        // Two free slots take two whole mails, although each holds five lives. After room is made
        // again the third is taken, and nothing is left to offer.
        Room(2);
        M.AcceptAll();
        var lives = M.GetMailsByMailType(EMailType.ReceiveLive);
        Assert.Equal([true, true, false], lives.Select(m => m.HasGetReward));

        Room(2);
        M.AcceptAll();
        Assert.All(lives, m => Assert.True(m.HasGetReward));
        Assert.Empty(M.GetAcceptAll(3));
    }

    [Fact]
    public void Accept_all_takes_nothing_while_unlimited_lives_run()
    {
        ClubMails(Helps(1, 5));
        Room(5);
        // There is room for all five lives, so the running unlimited time is what holds the mail
        // back.
        Lives.UnLimitEnergyRemainTime = 600;
        M.AcceptAll();
        Assert.False(M.GetMailsByMailType(EMailType.ReceiveLive)[0].HasGetReward);
    }

    /// <summary>The ads owner with a video road that keeps the answer until the test gives it.</summary>
    (List<int> Sites, Func<Action<bool>> Answer) Videos()
    {
        // The returned list records each requested ad site. The answer function calls the stored
        // callback, so it may be used only after a video was requested; before that there is no
        // callback to call.
        var sites = new List<int>();
        Action<bool, PushType, AdPlayResultCode, float>? pending = null;
        var ads = new Platform.GameObject("Ads").AddComponent<ADControl>();
        ads.AdService = (site, back) =>
        {
            sites.Add(site);
            pending = back;
        };
        return (sites, () => watched => pending!(watched, PushType.Video, watched ? AdPlayResultCode.Success : AdPlayResultCode.Skipped, 0f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_mail_plays_its_video_and_only_a_watched_one_claims_it(bool watched)
    {
        var (sites, answer) = Videos();
        Room(3);
        var mail = Mail(EMailType.VideoForLive, (int)SDKItemID.Energy, 1);
        int lives = Lives.Energy;

        // Accept returns false even though the video starts, because nothing is granted yet. The
        // claim, if any, happens inside the callback.
        Assert.False(M.Accept(mail.ID));
        Assert.Equal([(int)WatchVideoSite.MailFreeLives], sites);
        Assert.Equal((lives, false), (Lives.Energy, mail.HasGetReward));

        // A watched video adds one life and claims the mail; a skipped one leaves both as they
        // were, so the mail can be tried again.
        answer()(watched);
        Assert.Equal(watched ? (lives + 1, true) : (lives, false), (Lives.Energy, mail.HasGetReward));
    }

    [Fact]
    public void A_video_mail_while_lives_are_full_plays_nothing()
    {
        var (sites, _) = Videos();
        Room(0);
        var mail = Mail(EMailType.VideoForLive, (int)SDKItemID.Energy, 1);
        // The lives check comes before the ad, so the player is not shown a video for a life that
        // has no room.
        Assert.False(M.Accept(mail.ID));
        Assert.Empty(sites);
        Assert.False(mail.HasGetReward);
    }

    /// <summary>The saved state of a test season pass.</summary>
    sealed class TestPassModel : ActivityUserModel, ISeasonPassModel
    {
        public bool hasTrafficPermit { get; set; }
    }

    sealed class TestPass(ActivityType type, TestPassModel model) : TestActivityController(type)
    {
        /// <summary>
        /// Returns the model the test holds, so what the claim writes can be read from there.
        /// </summary>
        public override ActivityUserModel GetUserModel() => model;
    }

    [Theory]
    [InlineData(SDKItemID.PassCard, true)]
    [InlineData(SDKItemID.PassCard, false)]
    [InlineData(SDKItemID.ParrotPassCard, true)]
    [InlineData(SDKItemID.ParrotPassCard, false)]
    public void A_season_pass_by_mail_gives_its_rewards_and_inside_its_season_the_paid_track(SDKItemID passItem, bool started)
    {
        var packs = IAPConfig.Place(new Platform.GameObject("IAPConfig"));
        packs.Init();
        // A start in the past with 600 seconds left is a running season, while 0 left is not. The
        // check on the period below confirms this before anything is claimed.
        var model = new TestPassModel { startTime = 1, timeLeft = started ? 600 : 0 };
        var pass = new TestPass(passItem == SDKItemID.PassCard ? ActivityType.PassCard : ActivityType.PassportSeason, model);
        // The two passes are found in different places: one among the activity manager's
        // controllers, the other as the controller hosted by the season manager.
        if (passItem == SDKItemID.PassCard) ActivityManager.Instance!.AddController(pass);
        else PassportSeasonManager.Instance!.HostedController = pass;
        Assert.Equal(started, (pass.GetPeriod() & ActivityPeriod.Started) != 0);
        int coins = rig.User.Cash;
        int passCoins = packs.GetIAPItemByID((int)passItem)!.awardItems.Where(a => a.type == SysteItemType.Diamond).Sum(a => a.num);

        M.Claim(Mail(EMailType.Server, (int)passItem, 1));

        // The pack's coins arrive whether or not the season runs.
        Assert.Equal(coins + passCoins, rig.User.Cash);
        // The paid track, three extra lives and the user's pass flag come only with a running
        // season; otherwise they stay false, 0 and false.
        Assert.Equal((started, started ? 3 : 0, started), (model.hasTrafficPermit, Lives.ExtraEnergyCount, rig.User.isGetPass));
    }
}
