/*
 * Exercises the club mail store through the rig's stubbed service. A case usually loads the held
 * mails and the pending deletions with Hold, queues a reply, triggers a fetch or a delete, and
 * runs a frame so the reply arrives before the store is checked. The last two cases turn mails
 * into the archive text and back without the service.
 */
using QDRuna.Social;
using QDRuna.Utils;

namespace Game.Tests.Social;

/// <summary>The club mails: reconciling the service's list, the pending deletions and the record forms.</summary>
public sealed class CommunityMailSystemTests : IDisposable
{
    readonly ClubRig rig = new();
    CommunityMailSystem S => rig.Mails;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Fills the store through its saved form, so no request is sent. Both arguments are pasted in
    /// as raw JSON, so pending ids must bring their own quotes.
    /// </summary>
    void Hold(string mails, string pending = "")
        => S.DeserializeFromJson(QDJSON.Deserialize($$"""{"MailDatas":[{{mails}}],"hasRemoveMails":[{{pending}}]}"""));

    /// <summary>
    /// The reply has to be queued before the request, because the stub picks it when the call is
    /// made; the frame then delivers it.
    /// </summary>
    void Refresh(string reply)
    {
        rig.Reply("doGetMails", reply);
        S.RefreshMails();
        rig.Run();
    }

    [Fact]
    public void A_reply_keeps_held_help_and_pass_card_mails_updates_other_mails_drops_unlisted_ones_and_deletes_pending_ones_again()
    {
        Hold("""{"id":"h1","type":1,"title":"old"},{"id":"s1","type":2,"title":"old"},{"id":"t1","type":3,"title":"old"},{"id":"gone","type":2}""", "\"p1\"");
        // The help mail h1 and the pass card mail t1 stay as held, s1 takes the new title, and
        // "gone" is dropped because the reply does not list it. The pending p1 is not added again;
        // its deletion is resent. The new n1 has createTime 0, so its time comes from create_time,
        // 77, and its helper from the JSON text in value.
        Refresh("""
            {"status":1,"data":[{"id":"h1","type":1,"title":"new"},{"id":"s1","type":2,"title":"new"},{"id":"t1","type":3,"title":"new"},
              {"id":"p1","type":2},{"id":"n1","type":1,"createTime":0,"create_time":77,"value":"{\"powerId\":9,\"helpUid\":\"a\",\"helpIcon\":3,\"helpName\":\"Ann\"}"}]}
            """);

        Assert.Equal(["h1", "s1", "t1", "n1"], S.MailDatas.Select(m => m.mailId));
        Assert.Equal(["old", "new", "old"], S.MailDatas.Take(3).Select(m => m.Title));
        var added = Assert.IsType<HelpMessageMailModel>(S.MailDatas[3]);
        Assert.Equal((9, "a", 3, "Ann", 77), (added.powerId, added.helpMemberModel.uid, added.helpMemberModel.icon, added.helpMemberModel.name, added.createTime));
        Assert.Equal("p1", rig.Last("doRmMail")[0]);
        Assert.Equal([CommunityManager.REFRESH_MAIL_REPONSE, CommunityManager.REFRESH_MAIL_UI], rig.Events.Take(2));
    }

    [Fact]
    public void An_empty_mailbox_empties_the_store_but_keeps_the_pending_ids_and_a_failed_list_changes_nothing()
    {
        Hold("""{"id":"s1","type":2}""", "\"p1\"");
        Refresh("""{"status":0,"data":null,"msg":"fail"}""");
        Assert.Single(S.MailDatas);
        Assert.Empty(rig.Events);

        // This reply also has status 0, but with an empty array and the empty-mailbox message it
        // counts as a valid empty list, unlike the failure above.
        Refresh("""{"status":0,"data":[],"msg":"邮件为空"}""");
        Assert.Empty(S.MailDatas);
        Assert.Equal(["p1"], S.PendingRemovals);
    }

    [Fact]
    public void A_deleted_mail_stays_pending_until_the_service_confirms_and_an_unknown_id_still_sends_the_empty_text()
    {
        Hold("""{"id":"s1","type":2},{"id":"s2","type":2}""");
        // The service refuses this deletion, so s1 leaves the list at once but its id stays
        // pending for another attempt.
        rig.Reply("doRmMail", """{"status":0}""");
        S.DeleteMailIds(["s1"]);
        rig.Run();
        Assert.Equal(["s2"], S.MailDatas.Select(m => m.mailId));
        Assert.Equal(["s1"], S.PendingRemovals);

        S.DeleteMailIds(["nothing"]);
        rig.Run();
        Assert.Equal("", rig.Last("doRmMail")[0]);

        // The default reply confirms this deletion, so s2 does not stay pending, while the refused
        // s1 does.
        S.DeleteMail(S.MailDatas[0]);
        rig.Run();
        Assert.Equal(["s1"], S.PendingRemovals);
        Assert.Empty(S.MailDatas);
    }

    [Fact]
    public void A_help_mail_in_the_archive_keeps_its_ids_time_request_helper_and_claim_but_not_its_texts()
    {
        var mail = new HelpMessageMailModel();
        mail.DeserializeFromJson(QDJSON.Deserialize("""{"id":"h1","type":1,"title":"A&B#C@D","content":"c","createTime":55,"value":{"x":1},"powerId":7}"""));
        mail.AddHelpMember("a", 4, "Ann");
        mail.hasGetReward = true;
        var text = mail.SerializeToVBO().ToString();
        // The characters &, # and @ separate archive fields, so they are stripped from the title:
        // "A&B#C@D" becomes "ABCD". The empty sixth field is the value, the last 1 is the claimed
        // reward, and the helper's name is not written.
        Assert.Equal("h1&1&55&ABCD&c&&7&a&4&1", text);

        var back = new HelpMessageMailModel();
        back.DeserializeFromVBO(text);
        Assert.Equal(("h1", 1, 55, 7, "a", 4, true), (back.mailId, back.Type, back.createTime, back.powerId, back.helpMemberModel.uid, back.helpMemberModel.icon, back.hasGetReward));
        Assert.Equal(("", "", "", ""), (back.Title, back.Content, back.Value, back.helpMemberModel.name));
    }

    [Fact]
    public void A_service_mails_rewards_travel_joined_by_commas_and_a_pass_card_mail_comes_back_as_its_own_kind()
    {
        Hold("""{"id":"s1","type":2,"value":{"data":["2_50","3_1"]}},{"id":"t1","type":3,"title":"Ann"}""");
        var text = S.SerializeMailsToVBO().ToString();
        Assert.StartsWith("s1&2&0&&&2_50,3_1#", text);

        S.DeserializeMailsFromVBO(text);
        // The archive keeps the bare reward list "2_50,3_1"; reading it rebuilds an object around
        // it, with status 1 added.
        Assert.Equal("""{"status":1,"data":["2_50","3_1"]}""", S.MailDatas[0].Value);
        var card = Assert.IsType<TXZMailModel>(S.MailDatas[1]);
        Assert.Equal("Ann", card.MemberName);
    }
}
