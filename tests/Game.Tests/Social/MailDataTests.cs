/*
 * Checks how a single mail record is built, saved and read back, without going through the
 * mailbox. Each test builds a mail with one of MailData's creation methods and compares its
 * rewards, type, text keys or saved form with literal values. Rewards flattens the award items to
 * pairs of item id and count, so that whole lists can be compared. The last test hands mails to a
 * MailItemInfo row instead and checks which icon the row picks.
 */
using Platform;
using Platform.Rendering;
using QDRuna.Economy;
using QDRuna.Social;
using QDRuna.Utils;

namespace Game.Tests.Social;

/// <summary>The mail record: its rewards from server values, its save and archive forms, and its constructors.</summary>
public sealed class MailDataTests : IDisposable
{
    readonly ClubRig rig = new();

    /// <summary>
    /// The rig's field initialiser runs before this body, so the table loads into a runtime that is
    /// already set up.
    /// </summary>
    public MailDataTests() => LocalMailsConfig.Instance.Init(false);

    public void Dispose() => rig.Dispose();

    static int Now => (int)TimeUtil.GetUTCTimestamp(true);

    static (int, int)[] Rewards(MailData mail) => [.. mail.AwardItems.Select(a => (a._itemId, a.count))];

    /// <summary>
    /// "award_2_100" gives 100 of item 2 and "x_4_1" gives one of item 4, so the leading word does
    /// not matter, and "bad" is dropped without losing the others. The second case holds the same
    /// object as JSON text, which has to be parsed once more. Text that does not parse still yields
    /// a mail, only without rewards.
    /// </summary>
    [Theory]
    [InlineData("""{"data":["award_2_100","x_4_1","bad"]}""", true)]
    [InlineData("\"{\\\"data\\\":[\\\"award_2_100\\\",\\\"x_4_1\\\",\\\"bad\\\"]}\"", true)]
    [InlineData("\"not json\"", false)]
    public void A_server_value_as_object_or_text_gives_the_readable_reward_entries(string value, bool rewarded)
    {
        var mail = MailData.CreateMailFromServer(QDJSON.Deserialize($$"""{"id":"s1","title":"T","value":{{value}}}"""));
        Assert.Equal(rewarded ? [(2, 100), (4, 1)] : [], Rewards(mail));
        Assert.Equal((EMailType.Server, true), (mail.mailType, mail.IsNew));
    }

    [Fact]
    public void A_server_mail_is_sent_at_its_creation_time_or_now_without_one()
    {
        Assert.Equal(Now, MailData.CreateMailFromServer(QDJSON.Deserialize("""{"id":"a"}""")).SendTime);
        // A createTime of 0 is kept as 0; only a missing field falls back to the current time.
        Assert.Equal(0, MailData.CreateMailFromServer(QDJSON.Deserialize("""{"id":"a","createTime":0}""")).SendTime);
    }

    [Fact]
    public void A_saved_first_club_mail_without_rewards_gets_its_coins_and_the_saved_icon_reads_back()
    {
        // The JSON names no rewards, so the 500 of item 2 are filled in while the mail is read.
        var first = MailData.CreateMailFromJson(QDJSON.Deserialize("""{"id":"LocalMail_FirstCollege_3","mailType":-1}"""));
        Assert.Equal([(2, 500)], Rewards(first));

        var mail = MailData.CreatFirstEneryMail(1);
        mail._icon = 3;
        var back = MailData.CreateMailFromJson(mail.SerializeToJson());
        Assert.Equal((3, "LocalMail_FirstEnery_1", "mail.firstEnery.content"), (back._icon, back.ID, back.ContentLangKey));
        Assert.Equal([(5, 1800)], Rewards(back));
    }

    [Fact]
    public void A_receive_lives_mail_offers_a_life_for_every_entry_not_yet_taken()
    {
        // Entries are added after the mail is created, so RefreshReceiveLive has to work out the
        // reward again. Of three entries one has hasGetReward set, which leaves two lives, item 4.
        var mail = MailData.CreateMailByHelp(1);
        mail.HelpMailModels.AddRange([new HelpMessageMailModel(), new HelpMessageMailModel { hasGetReward = true }, new HelpMessageMailModel()]);
        mail.RefreshReceiveLive();
        Assert.Equal([(4, 2)], Rewards(mail));
    }

    [Fact]
    public void The_first_club_mail_archive_form_has_seven_fields_and_reads_back_without_its_flags()
    {
        var mail = MailData.CreatFirstEnterCollegeMail(7);
        mail.HasRead = true;
        string text = mail.SerializeToVBO().ToString();
        // Fields are joined by "&" and a reward is written as item id, "-", count. HasRead was set
        // above but does not survive the round trip; the mailbox keeps read mails as a list of ids
        // instead.
        Assert.Equal($"LocalMail_FirstCollege_7&0&-1&2-500&{mail.SendTime}&mail.firstEnterCollege.title&mail.firstEnterCollege.content", text);

        var back = new MailData();
        back.DeserializeFromVBO(text);
        Assert.Equal(("LocalMail_FirstCollege_7", EMailType.LocalMail, mail.SendTime, "mail.firstEnterCollege.content", false), (back.ID, back.mailType, back.SendTime, back.ContentLangKey, back.HasRead));
        Assert.Equal([(2, 500)], Rewards(back));

        // Several rewards share one field, separated by "^".
        mail.AwardItems.Add(new DefaultAwardItem(156, 1));
        Assert.Contains("&2-500^156-1&", mail.SerializeToVBO().ToString());
    }

    [Fact]
    public void A_table_mail_takes_title_and_content_from_its_row_and_shows_a_missing_key_as_itself()
    {
        var mail = MailData.CreateMailFromConfig("LocalMail_Welcome")!;
        Assert.Equal(("mail.welcome.content", EMailType.LocalMail, 0, true), (mail.ContentLangKey, mail.mailType, mail.SendTime, mail.IsNew));
        Assert.Equal(QDRuna.UI.LangConfig.Current.GetLangByKey("mail.welcome.title"), mail.Title);
        Assert.Empty(mail.AwardItems);
        Assert.Null(MailData.CreateMailFromConfig("no such mail"));

        // A key that no language table holds comes back unchanged, so the text is never blank
        // here.
        var missing = MailData.CreatFirstEnterCollegeMail(1);
        missing.SetContent("mail.no.such.key");
        Assert.Equal("mail.no.such.key", missing.Content);
    }

    [Fact]
    public void A_row_shows_the_icon_of_its_mail_type_and_the_sixth_for_a_local_mail()
    {
        var row = new GameObject("row").AddComponent<MailItemInfo>();
        // Each sprite is its own instance, so Assert.Same shows exactly which index the row chose.
        row.iconList = [.. Enumerable.Range(0, 6).Select(i => Platform.Rendering.Sprite.Create(Platform.Rendering.Texture2D.Solid(Color.White, 2), 2, "icon" + i))];
        Assert.Same(row.iconList[5], row.GetSprite(MailData.CreatFirstEnterCollegeMail(1)));
        Assert.Same(row.iconList[3], row.GetSprite(MailData.CreateMailByTXZ(new TXZMailModel())));
    }
}
