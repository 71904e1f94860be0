/*
 * Drives the controller that makes video-for-a-life mails, on a clock that moves when a test
 * advances it. The constructor creates the user and replaces the controller's random draw, so each
 * new interval is 250. Tests set the controller's counters directly, call it, then read the
 * counters and the mail manager. Saving and loading go through the same current controller, which
 * is why a test changes a value between the two.
 */
using Game.Tests.Framework;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Social.Mail;

/// <summary>The caps of the mails of a life for a video, their making, the saved state and the day reset.</summary>
public sealed class MailVideoEnergyControllerTests : IDisposable
{
    static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    readonly FrameworkRuntime fw = new(Noon);
    readonly UserModel user;
    readonly List<(int Lo, int Hi)> draws = [];
    long Now => TimeUtil.GetUTCTimestamp(true);

    public MailVideoEnergyControllerTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        _ = GameManager.Instance;
        UserModel.UID = "me";
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        // Keeps the bounds of each draw for a later check and answers 250 in place of a random
        // number.
        C.Draw = (lo, hi) =>
        {
            draws.Add((lo, hi));
            return 250;
        };
    }

    public void Dispose() => fw.Dispose();

    static MailVideoEnergyController C => MailVideoEnergyController.Current;
    static MailManager Mails => MailManager.current!;

    void VideoMails(int count)
    {
        for (int i = 0; i < count; i++) C.CreatMailVideoEnergy();
    }

    /// <summary>
    /// Each limit is tried on both sides: 4 lives pass and 5 do not, 6 waiting mails pass and 7 do
    /// not, 15 made today pass and 16 do not.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 0, true)]
    [InlineData(4, 7, 0, false)]
    [InlineData(5, 0, 0, false)]
    [InlineData(0, 0, 15, true)]
    [InlineData(0, 0, 16, false)]
    public void A_mail_may_be_made_only_under_the_lives_mail_and_daily_caps(int lives, int mails, int madeToday, bool can)
    {
        user.EnergyStatus.Energy = lives;
        VideoMails(mails);
        // Written after the mails are made, so the day's count is the row's number whatever making
        // them did to it.
        C.HasCreatMailCount = madeToday;
        Assert.Equal(can, C.CanCreatMail());
    }

    [Fact]
    public void A_made_mail_pays_one_life_for_a_video_and_takes_the_next_local_number()
    {
        // The number is raised before it is used: from 6 the mail becomes number 7, and 7 is what
        // the manager keeps.
        Mails.UseLocalMailIDIndex = 6;
        var mail = C.CreatMailVideoEnergy()!;
        Assert.Equal(("LocalMail_VideoEnergy_7", EMailType.VideoForLive, true, false), (mail.ID, mail.mailType, mail.IsNew, mail.HasGetReward));
        Assert.Equal((Now, Now), ((long)mail.SendTime, (long)mail.receiveTime));
        Assert.Equal((SDKItemID.Energy, 1), (mail.AwardItems.Single().ItemId, mail.AwardItems.Single().count));
        Assert.Equal(7, Mails.UseLocalMailIDIndex);
        Assert.Same(mail, Mails.GetMailData(mail.ID));
        var lang = LangConfig.Current;
        Assert.Equal((lang.GetLangByKey("common.refillLives"), lang.GetLangByKey("mail.videoEnergyDes")), (mail.Title, mail.Content));
    }

    [Fact]
    public void Opening_the_mailbox_makes_a_mail_when_none_waits_and_then_only_after_the_interval()
    {
        // One life is under the lives cap, so a refusal below comes from the interval.
        user.EnergyStatus.Energy = 1;
        C.Reset();
        // No video mail waits yet, so the first opening makes one at once and draws the interval
        // of 250.
        Assert.True(C.TryCreateOnOpen());
        Assert.Equal((1, 250), (C.HasCreatMailCount, C.createIntervalTime));
        Assert.False(C.TryCreateOnOpen());
        // At 249 seconds the opening is still refused, and at exactly 250 it succeeds, so the
        // interval's end is included.
        fw.Clock.Advance(249);
        Assert.False(C.TryCreateOnOpen());
        fw.Clock.Advance(1);
        Assert.True(C.TryCreateOnOpen());
        Assert.Equal((2, 2, Now), (C.HasCreatMailCount, Mails.GetMailsByMailType(EMailType.VideoForLive).Count, C.lastCreateMailTime));
        Assert.All(draws, d => Assert.Equal((180, 301), d));
    }

    [Fact]
    public void The_saved_state_comes_back_and_a_missing_interval_is_drawn()
    {
        C.HasCreatMailCount = 9;
        C.createIntervalTime = 200;
        C.startDateTime = Now;
        var saved = C.SerializeToJson();
        // Compares the whole text, which fixes the key names and their order. The time of the last
        // made mail is not among the saved values.
        Assert.Equal("""{"HasCreatMailCount":9,"createIntervalTime":200,"startDateTime":""" + Now + "}", QDJSON.Serialize(saved));

        C.HasCreatMailCount = 0;
        C.DeserializeFromJson(saved);
        Assert.Equal((9, 200), (C.HasCreatMailCount, C.createIntervalTime));

        // The count of 3 is kept while the absent interval takes the drawn 250, so one missing key
        // does not discard the rest.
        C.DeserializeFromJson(QDJSON.Deserialize("""{"HasCreatMailCount":3}"""));
        Assert.Equal((3, 250), (C.HasCreatMailCount, C.createIntervalTime));
    }

    /// <summary>
    /// The second case is valid JSON but an array rather than an object. Both cases end with a zero
    /// count, a new interval and a start time of now.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[1,2]")]
    public void A_missing_or_malformed_state_starts_a_new_day(string? json)
    {
        C.HasCreatMailCount = 12;
        C.DeserializeFromJson(json == null ? null : QDJSON.Deserialize(json));
        Assert.Equal((0, 250, Now), (C.HasCreatMailCount, C.createIntervalTime, C.startDateTime));
    }

    [Fact]
    public void A_state_of_an_earlier_server_day_resets_and_without_a_server_time_it_stays()
    {
        // The saved start lies 86400 seconds back, exactly one day. The count stays 16 until a
        // server time is set; then the same state is read as a past day and reset.
        var earlier = QDJSON.Deserialize($$"""{"HasCreatMailCount":16,"createIntervalTime":190,"startDateTime":{{Now - 86400}}}""");
        C.DeserializeFromJson(earlier);
        Assert.Equal(16, C.HasCreatMailCount);

        TimeManager.Instance!.SetServerTime(Noon);
        C.DeserializeFromJson(earlier);
        Assert.Equal((0, 250, Now), (C.HasCreatMailCount, C.createIntervalTime, C.startDateTime));
    }

    [Fact]
    public void The_user_save_writes_the_state_and_reads_it_back()
    {
        C.HasCreatMailCount = 5;
        C.createIntervalTime = 222;
        C.startDateTime = Now;
        var json = user.SerializeToJson(UserDataSerializeType.Local);
        Assert.Equal(5, json.Get(MailVideoEnergyController.SaveKey)!.GetInt("HasCreatMailCount"));

        // Clearing the count first proves that the 5 comes from the load. Creating a second user
        // from the saved JSON is what fills the controller again.
        C.HasCreatMailCount = 0;
        UserModel.Create(true, json, UserDataDeserializeType.Local);
        Assert.Equal((5, 222), (C.HasCreatMailCount, C.createIntervalTime));
    }
}
