/*
 * Exercises the mailbox, which combines mails rebuilt from the club's list with mails made on the
 * device. ClubMails loads a club list and fires the refresh event that starts the rebuild, while
 * Local makes a device mail with a chosen id and send time. Read and rewarded ids are held apart
 * from the mails, so a mail that is rebuilt or reloaded can regain its state. The JSON save and
 * the archive text are both tested by writing, reading back and comparing.
 */
using QDRuna;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.Utils;

namespace Game.Tests.Social;

/// <summary>The mailbox: its order, the rebuild from the club's mails, the device-made mails and both saved forms.</summary>
public sealed class MailManagerTests : IDisposable
{
    readonly ClubRig rig = new();
    readonly List<string> updates = [];
    /// <summary>
    /// Looked up at each use, so the property follows whichever manager is current.
    /// </summary>
    MailManager M => MailManager.current!;

    /// <summary>
    /// The task table is needed for the finished-task test, whose row names a mail, and the local
    /// mail table for building that mail.
    /// </summary>
    public MailManagerTests()
    {
        EventManager.RegisterEvent(MailManager.MailUpdateEvent, () => updates.Add("update"));
        TaskConfig.Current.Init(false);
        LocalMailsConfig.Instance.Init(false);
    }

    public void Dispose() => rig.Dispose();

    static MailData Local(string id, int sendTime)
    {
        var mail = MailData.CreateMailFromJson(QDJSON.Deserialize($$"""{"id":"{{id}}","mailType":-1,"sendTime":{{sendTime}}}"""));
        return mail;
    }

    /// <summary>The club's mail list as the club save holds it, then the rebuild.</summary>
    void ClubMails(string mails)
    {
        // The list is loaded before the event fires, because the rebuild takes its mails from it.
        rig.Mails.DeserializeFromJson(QDJSON.Deserialize($$"""{"MailDatas":[{{mails}}],"hasRemoveMails":[]}"""));
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL_REPONSE);
    }

    /// <summary>
    /// Helps(2) gives two objects with the ids h1 and h2, both of type 1, the help entries that are
    /// gathered into ReceiveLive mails.
    /// </summary>
    static string Helps(int count) => string.Join(",", Enumerable.Range(1, count).Select(i => $$"""{"id":"h{{i}}","type":1}"""));

    [Fact]
    public void Mails_go_latest_first_and_a_mail_sent_at_the_same_time_goes_behind()
    {
        M.AddMail(Local("old", 10));
        M.AddMail(Local("first", 20));
        // This mail has the same time as "first" but arrives later, so it must land between
        // "first" and "old".
        M.AddMail(Local("second", 20));
        Assert.Equal(["first", "second", "old"], M.MailDatas.Select(m => m.ID));
    }

    [Fact]
    public void An_empty_club_list_removes_the_club_mails_without_an_update_and_keeps_the_device_mails()
    {
        ClubMails("""{"id":"s1","type":2},{"id":"t1","type":3}""" + "," + Helps(2));
        M.AddMail(Local("mine", 5));
        // The four are s1, t1, one ReceiveLive mail holding both help entries, and the device
        // mail.
        Assert.Equal(4, M.MailCount);
        // Forgets the updates fired during the set-up, so that the last assertion sees only those
        // of the emptying.
        updates.Clear();

        ClubMails("");
        Assert.Equal(["mine"], M.MailDatas.Select(m => m.ID));
        Assert.Empty(updates);
    }

    [Fact]
    public void Twenty_three_help_entries_fill_four_mails_of_five_and_the_rest_is_not_shown()
    {
        // The counter is read first so that the test checks its growth and not its starting value.
        int counter = M.ReceiveLiveMailIDIndex;
        ClubMails(Helps(23));
        var lives = M.GetMailsByMailType(EMailType.ReceiveLive);
        // Four mails of five take 20 of the 23 entries and three are left over. Each mail offers
        // five of item 4, one for each entry, and uses up one number of the counter.
        Assert.Equal([5, 5, 5, 5], lives.Select(m => m.HelpMailModels.Count));
        Assert.All(lives, m => Assert.Equal((4, 5), (m.AwardItems[0]._itemId, m.AwardItems[0].count)));
        Assert.Equal(counter + 4, M.ReceiveLiveMailIDIndex);

        // Rebuilding from the same list replaces the earlier mails; if it added to them, the sum
        // would be 40.
        ClubMails(Helps(23));
        Assert.Equal(20, M.GetMailsByMailType(EMailType.ReceiveLive).Sum(m => m.HelpMailModels.Count));
    }

    [Fact]
    public void Sorting_moves_the_rewarded_mails_to_the_end_in_reverse()
    {
        // By send time the order is A, B, C, D. With A and C rewarded, B and D keep their order in
        // front, and C now comes before A.
        foreach (var (id, time) in new[] { ("A", 4), ("B", 3), ("C", 2), ("D", 1) }) M.AddMail(Local(id, time));
        M.GetMailData("A")!.HasGetReward = true;
        M.GetMailData("C")!.HasGetReward = true;
        M.SortMails();
        Assert.Equal(["B", "D", "C", "A"], M.MailDatas.Select(m => m.ID));
    }

    [Fact]
    public void A_read_pass_card_mail_is_not_saved_but_comes_back_read_after_a_reload()
    {
        ClubMails("""{"id":"t1","type":3,"title":"Ann"}""");
        M.GetMailData("t1")!.HasRead = true;
        var save = M.SerializeToJson();
        // The pass card mail is left out because the club list supplies it again; only its id is
        // saved, and that is enough to restore the read flag.
        Assert.Equal(0, save.Get("mailList")!.count);
        Assert.Equal("""["t1"]""", save.Get("hasReadMailIds")!.ToString());

        M.DeserializeFromJson(save);
        // The reload alone does not bring the mail back, so the club list has to be delivered
        // again.
        ClubMails("""{"id":"t1","type":3,"title":"Ann"}""");
        var back = M.GetMailData("t1")!;
        Assert.Equal((true, false, EMailType.TXZ), (back.HasRead, back.IsNew, back.mailType));
    }

    [Fact]
    public void A_save_without_the_counter_numbers_the_next_device_mail_above_250000()
    {
        // With no counter in the save, counting resumes from 250000 and is raised before use,
        // hence 250001.
        M.DeserializeFromJson(QDJSON.Deserialize("{}"));
        M.CreatEnterGameMailByWeek();
        Assert.Equal("LocalMail_EnterGameByWeek_250001", M.MailDatas[0].ID);
    }

    [Fact]
    public void The_archive_part_holds_the_counter_the_local_mails_the_ids_and_the_club_mails()
    {
        var club = rig.Mails;
        // Six parts are joined by "@": the counter, the local mails, the read ids, the rewarded
        // ids, the club mails and the removed club mails. With nothing on the device, the second
        // to fourth are empty.
        Assert.Equal($"0@@@@{club.SerializeMailsToVBO()}@{club.SerializeRemoveMailsToVBO()}", M.SerializeToVBO().ToString());

        rig.User.firstJoinCollage = false;
        M.CreatFirstEnterCollege();
        var first = M.MailDatas[0];
        first.HasRead = true;
        string text = M.SerializeToVBO().ToString();
        M.Clear();
        M.DeserializeFromVBO(text);
        // The mail's own text does not carry the read flag, so it is restored through the list of
        // read ids.
        var back = M.GetMailData(first.ID)!;
        Assert.Equal((1, true, 500), (M.UseLocalMailIDIndex, back.HasRead, back.AwardItems[0].count));

        // Loading replaces the previous state: the mail from above is gone and both id lists,
        // split at "#", hold just what this text names.
        M.DeserializeFromVBO("9@@x#y@z@@");
        Assert.Empty(M.MailDatas);
        Assert.Equal(9, M.UseLocalMailIDIndex);
        Assert.Equal(["x", "y"], M.HasReadMailIds);
        Assert.Equal(["z"], M.HasGetRewardMailIds);
    }

    [Fact]
    public void The_first_club_mail_comes_once_lights_the_mail_point_and_clearing_keeps_the_rewarded_ids()
    {
        var points = new List<int>();
        EventManager.RegisterEvent<int>(MainWindow.RED_POINT, points.Add);
        rig.User.firstJoinCollage = false;
        M.CreatFirstEnterCollege();
        // The second call must add nothing, so one mail remains.
        M.CreatFirstEnterCollege();
        Assert.Single(M.MailDatas);
        Assert.True(M.CheckHaveNewMail());
        Assert.Contains((int)MainWindow.redPointType.Mail, points);

        M.Claim(M.MailDatas[0]);
        // Clear drops the mails but not the record of what was claimed.
        M.Clear();
        Assert.Equal(0, M.MailCount);
        Assert.Single(M.HasGetRewardMailIds);
    }

    [Fact]
    public void A_finished_task_sends_the_local_mails_its_row_names()
    {
        // The event carries a task id; the mailbox looks up that task's row and adds the mail
        // named there. An unknown mail name gives null and adds no mail.
        EventManager.ExecuteEvent(TaskInfo.FinishTaskEvent, "T_LivingRoomFixSofa");
        Assert.Equal(["LocalMail_SofaFixed"], M.MailDatas.Select(m => m.ID));
        Assert.Null(M.AddLocalMail("no such mail"));
    }
}
