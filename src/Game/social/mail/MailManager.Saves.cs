/*
 * Stores and restores the mailbox in two forms: a keyed JSON save and a positional text archive.
 * Both writers refill the two id lists from the mails now in the box, and both readers empty the
 * box before filling it. Mails rebuilt from the club's list later look up their read and rewarded
 * state in those lists. The archive reader starts that rebuild itself by raising the club refresh
 * event; the JSON reader does not.
 */
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Social;

public sealed partial class MailManager
{
    /// <summary>The counter a save without one continues from.</summary>
    public const int SavedCounterDefault = 250000;

    /// <summary>
    /// The save form: the local, receive-lives and video-for-lives mails whole, the flags and counters, and the
    /// ids of the mails now read and rewarded, which carry the state of the rebuilt mails across restarts.
    /// </summary>
    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        var list = QDJSONObject.CreateList();
        foreach (var mail in MailDatas)
            if (mail.mailType is EMailType.LocalMail or EMailType.ReceiveLive or EMailType.VideoForLive) list.Add(mail.SerializeToJson());
        json.Add("mailList", list);
        json.Add("mailGameUpdate", GameVersion);
        json.Add("BeFirstEnterGameMail", BeFirstEnterGameMail);
        json.Add("UseLocalMailIDIndex", UseLocalMailIDIndex);
        json.Add("ReceiveLiveMailIDIndex", ReceiveLiveMailIDIndex);
        json.Add("enterGameMailByWeekTime", enterGameMailByWeekTime);
        RefillStateIds();
        json.Add("hasReadMailIds", TextList(_hasReadMailIds));
        json.Add("hasGetRewardMailIds", TextList(_hasGetRewardMailIds));
        return json;
    }

    public void DeserializeFromJson(QDJSONObject? data)
    {
        MailDatas.Clear();
        data ??= QDJSONObject.CreateDict();
        GameVersion = data.GetString("mailGameUpdate", null);
        // GetUseLocalMailID raises the counter before returning it, so a save without one numbers
        // its next device mail 250001.
        UseLocalMailIDIndex = data.GetInt("UseLocalMailIDIndex", SavedCounterDefault);
        ReceiveLiveMailIDIndex = data.GetInt("ReceiveLiveMailIDIndex", 1);
        BeFirstEnterGameMail = data.GetBool("BeFirstEnterGameMail", false);
        enterGameMailByWeekTime = data.GetLong("enterGameMailByWeekTime", localTime);
        // A missing or non-list entry gives no mails. AddMails places each by send time, so the
        // saved order only decides between equal times.
        var mails = data.Get("mailList") is { isList: true } list ? list.list!.Select(MailData.CreateMailFromJson).ToList() : [];
        AddMails(mails);
        if (GameBaseInit.Instance is { beShowLog: true }) QDDebug.Log("[MailManager] saved mails: " + data.Get("mailList"));
        ReadIds(data.Get("hasReadMailIds"), _hasReadMailIds);
        ReadIds(data.Get("hasGetRewardMailIds"), _hasGetRewardMailIds);
    }

    /// <summary>
    /// The archive part: the counter, the local mails, the read and rewarded ids, and the club's mail list with
    /// its removed ids. Receive-lives and video mails, the flags and the other counter are not part of it.
    /// </summary>
    public ArchivesVBO SerializeToVBO()
    {
        RefillStateIds();
        var locals = ArchivesVBO.NewArchivesVBO("", 2, false);
        foreach (var mail in MailDatas)
            if (mail.mailType == EMailType.LocalMail) locals.AddAttr(mail.SerializeToVBO());
        var club = CommunityManager.Instance?.MailSystem;
        // DeserializeFromVBO takes these fields by position, 0 to 5, so both orders must match;
        // without a club service the last two are written as empty text, not left out.
        return ArchivesVBO.NewArchivesVBO("", 3, false)
            .AddAttr(UseLocalMailIDIndex)
            .AddAttr(locals)
            .AddAttr(IdsVBO(MailDatas.Where(m => m.HasRead)))
            .AddAttr(IdsVBO(MailDatas.Where(m => m.HasGetReward)))
            .AddAttr(club?.SerializeMailsToVBO().ToString() ?? "")
            .AddAttr(club?.SerializeRemoveMailsToVBO().ToString() ?? "");
    }

    public void DeserializeFromVBO(string? datas)
    {
        MailDatas.Clear();
        var vbo = ArchivesVBO.NewArchivesVBO(datas ?? "", 3, true);
        UseLocalMailIDIndex = vbo.GetSplitAttrInt(0, SavedCounterDefault);
        // Splitting an empty text at '#' still gives one empty piece, so without the length check
        // a mail would be made from no text.
        if (vbo.GetSplitAttr(1) is { Length: > 0 } locals)
            foreach (var text in locals.Split('#'))
            {
                var mail = new MailData();
                mail.DeserializeFromVBO(text);
                AddMail(mail);
            }
        SplitIds(vbo.GetSplitAttr(2), _hasReadMailIds);
        SplitIds(vbo.GetSplitAttr(3), _hasGetRewardMailIds);
        // The club rebuild restores state only on the mails it makes, so the local mails just
        // added get theirs here.
        foreach (var mail in MailDatas)
        {
            if (_hasGetRewardMailIds.Contains(mail.ID)) mail.HasGetReward = true;
            if (_hasReadMailIds.Contains(mail.ID)) mail.HasRead = true;
        }
        if (CommunityManager.Instance?.MailSystem is { } club)
        {
            club.DeserializeMailsFromVBO(vbo.GetSplitAttr(4));
            club.DeserializeRemoveMailsToVBO(vbo.GetSplitAttr(5));
        }
        // Runs HandleGetCommunityMail, which needs the club's mails and both id lists already
        // loaded.
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL_REPONSE);
    }

    /// <summary>
    /// The refresh methods only append, so clearing first keeps an id from being listed twice. It
    /// also drops ids whose mail has left the box.
    /// </summary>
    void RefillStateIds()
    {
        _hasReadMailIds.Clear();
        RefreshHasReadMails();
        _hasGetRewardMailIds.Clear();
        RefreshHasGetRewardMails();
    }

    static ArchivesVBO IdsVBO(IEnumerable<MailData> mails)
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false);
        foreach (var mail in mails) vbo.AddAttr(mail.ID);
        return vbo;
    }

    static QDJSONObject TextList(IEnumerable<string> ids)
    {
        var list = QDJSONObject.CreateList();
        foreach (var id in ids) list.Add(id);
        return list;
    }

    /// <summary>
    /// Replaces the list's content: a missing or non-list value leaves it empty, and entries
    /// without text or with a repeated id are skipped.
    /// </summary>
    static void ReadIds(QDJSONObject? value, List<string> ids)
    {
        ids.Clear();
        if (value is not { isList: true }) return;
        foreach (var entry in value.list!)
            if (entry?.s is { } id && !ids.Contains(id)) ids.Add(id);
    }

    /// <summary>
    /// Replaces the list's content: "7#8" gives the ids 7 and 8, and an empty field gives none
    /// instead of one empty id. Repeats are kept.
    /// </summary>
    static void SplitIds(string? field, List<string> ids)
    {
        ids.Clear();
        if (!string.IsNullOrEmpty(field)) ids.AddRange(field.Split('#'));
    }
}
