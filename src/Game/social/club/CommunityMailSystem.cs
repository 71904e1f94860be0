/*
 * Holds the club mails in one list and the ids awaiting confirmed deletion in another. Init hooks
 * the refresh event; a refresh asks the service for its mails, and OnMails clears the held ones or
 * hands the reply to Reconcile, then raises events for listeners. Deleting moves an id from the
 * first list to the second before the request goes out, and a successful reply takes it off. Both
 * lists can be saved as JSON or as archive texts; in archive form the mails must be loaded before
 * the pending ids, because loading the ids is what drops pending mails.
 */
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>
/// The player's club mails: fetched from the club service when asked (never on a timer), reconciled with what
/// is held, deleted at the service once taken, with the deletions the service has not confirmed kept pending
/// so that those mails stay hidden and their deletion is sent again.
/// </summary>
public sealed class CommunityMailSystem
{
    /// <summary>
    /// Both keys are part of the saved JSON, so renaming one makes existing saves load that list as
    /// empty.
    /// </summary>
    public const string MailDatasKey = "MailDatas";
    public const string HasRemoveMailsKey = "hasRemoveMails";

    MemberModel? playerSelf;
    CommunityTeamsCache? teamsCache;
    readonly List<CommunityMailData> _mailDatas = [];
    readonly List<string> _hasRemoveMails = [];

    /// <summary>
    /// This is the live list, not a copy: removing mails while enumerating it throws.
    /// </summary>
    public List<CommunityMailData> MailDatas => _mailDatas;

    /// <summary>The mail ids removed here whose deletion the service has not confirmed yet.</summary>
    public IReadOnlyList<string> PendingRemovals => _hasRemoveMails;

    public MemberModel? PlayerSelf => playerSelf;

    public CommunityTeamsCache? TeamsCache => teamsCache;

    public void Init(MemberModel player, CommunityTeamsCache teams)
    {
        playerSelf = player;
        teamsCache = teams;
        EventManager.RegisterEvent(CommunityManager.REFRESH_MAIL, RefreshMails);
    }

    /// <summary>
    /// Empties both lists but keeps the event registration, the player and the teams cache, so
    /// refreshes still work afterwards.
    /// </summary>
    public void Clear()
    {
        _mailDatas.Clear();
        _hasRemoveMails.Clear();
    }

    public void RefreshMails() => CommunityRequestUrl.Instance?.GetMails(OnMails);

    public CommunityMailData? GetMailData(string mailId) => _mailDatas.Find(m => m.mailId == mailId);

    /// <summary>
    /// Drops the mail locally without marking it pending, so a later refresh adds it again if the
    /// service still lists it.
    /// </summary>
    public void RemoveMail(string mailId) => _mailDatas.RemoveAll(m => m.mailId == mailId);

    void OnMails(CommunityResult result)
    {
        // A failed reply leaves the held mails untouched and raises neither event.
        if (result.resultType != CommunityResult.ResultType.Success) return;
        // Pending ids survive this clear. A reply that does not parse as a list changes nothing,
        // yet both events below still run.
        if (result.datas.Length == 0 || result.failType == CommunityResult.ResultType.MailEmpty) _mailDatas.Clear();
        else if (QDJSON.Deserialize(result.datas) is { isList: true } list) Reconcile(list);
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL_REPONSE);
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL_UI);
    }

    /// <summary>
    /// Takes the service's list: pending ids are sent for deletion again, held help and pass-card mails stay
    /// as they are, other held mails are updated, new mails are added and held mails not listed are dropped.
    /// </summary>
    void Reconcile(QDJSONObject list)
    {
        var toDelete = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in list.list!)
        {
            if (entry is not { isDict: true }) continue;
            var id = entry.GetString("id", "") ?? "";
            // A pending id is not added to seen, so a held copy would also be dropped by the loop
            // below.
            if (_hasRemoveMails.Contains(id))
            {
                toDelete.Add(id);
                continue;
            }
            seen.Add(id);
            TakeEntry(entry, id);
        }
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = _mailDatas.Count - 1; i >= 0; i--)
            if (!seen.Contains(_mailDatas[i].ID)) _mailDatas.RemoveAt(i);
        if (toDelete.Count > 0) DeleteMails(toDelete, null);
    }

    void TakeEntry(QDJSONObject entry, string id)
    {
        // The lookup also finds a mail added earlier from this same reply, so a repeated id does
        // not create a second one.
        var held = GetMailData(id);
        switch (entry.GetInt("type", 0))
        {
            case (int)ServerMailType.ReceiveLive:
                if (held == null) _mailDatas.Add(NewHelpMail(entry, id));
                break;
            case (int)ServerMailType.TXZ:
                if (held == null) _mailDatas.Add(NewMail(new TXZMailModel(), entry, id));
                break;
            default:
                // Assigning held inside the call lets the next line fill a new mail and update an
                // existing one alike.
                if (held == null) _mailDatas.Add(held = new CommunityMailData { mailId = id });
                held.DeserializeFromJson(entry);
                break;
        }
    }

    static CommunityMailData NewMail(CommunityMailData mail, QDJSONObject entry, string id)
    {
        mail.DeserializeFromJson(entry);
        // Set after reading, so the lookup key equals the service id whatever the subclass's
        // reading left there.
        mail.mailId = id;
        return mail;
    }

    static HelpMessageMailModel NewHelpMail(QDJSONObject entry, string id)
    {
        var mail = (HelpMessageMailModel)NewMail(new HelpMessageMailModel(), entry, id);
        var value = EntryValue(entry);
        mail.powerId = value?.GetInt("powerId", 0) ?? 0;
        // Without a readable value the member is still added, with empty texts and icon 0.
        mail.AddHelpMember(value?.GetString("helpUid", "") ?? "", value?.GetInt("helpIcon", 0) ?? 0, value?.GetString("helpName", "") ?? "");
        return mail;
    }

    /// <summary>An entry's value as an object: sent as one, or as a text holding one.</summary>
    static QDJSONObject? EntryValue(QDJSONObject entry)
    {
        var value = entry.Get("value");
        if (value is { isDict: true }) return value;
        // A text such as {"powerId":3} is parsed into an object; a text holding a list or anything
        // else gives null.
        return value is { isNull: false } ? QDJSON.Deserialize(value.s) is { isDict: true } parsed ? parsed : null : null;
    }

    // ---- deletion ----

    public void DeleteMail(CommunityMailData mail) => DeleteMailIds([mail.mailId]);

    /// <summary>
    /// The ids are copied into a new list first, so MailDatas itself can be passed although
    /// deletion shrinks it.
    /// </summary>
    public void DeleteMails(List<CommunityMailData> mails) => DeleteMailIds([.. mails.Select(m => m.mailId)]);

    /// <summary>Removes the held mails of these ids, keeps their ids pending and asks the service to delete them.</summary>
    public void DeleteMailIds(List<string> mailIds)
    {
        var requestIds = new List<string>();
        foreach (var mailId in mailIds)
        {
            // Ids not held are skipped, including repeats: for a, a, b with both held, the second
            // a is already gone and the request carries a and b.
            if (GetMailData(mailId) is not { } held) continue;
            requestIds.Add(held.ID);
            // Pending stores mailId while the request carries ID; the confirmation matches the
            // two, so they must be equal for an id to be released.
            if (!_hasRemoveMails.Contains(mailId)) _hasRemoveMails.Add(mailId);
            RemoveMail(mailId);
        }
        DeleteMails(requestIds, null);
    }

    /// <summary>Sends the service deletion; a confirmed id stops being pending, a failed one stays pending.</summary>
    public void DeleteMails(List<string> ids, Action? completion)
        => CommunityRequestUrl.Instance?.DeleteMails(ids, result =>
        {
            // The ids list is read when the reply arrives, so callers must not change it
            // meanwhile. Completion also runs after a failure, but not when there is no request
            // client.
            if (result.resultType == CommunityResult.ResultType.Success) _hasRemoveMails.RemoveAll(ids.Contains);
            completion?.Invoke();
            EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL_UI);
        });

    // ---- save forms ----

    public QDJSONObject SerializeToJson(QDJSONObject json)
    {
        // Writes into the caller's object and returns that same object.
        var mails = QDJSONObject.CreateList();
        foreach (var mail in _mailDatas) mails.Add(mail.SerializeToJson());
        json.Add(MailDatasKey, mails);
        var pending = QDJSONObject.CreateList();
        foreach (var id in _hasRemoveMails) pending.Add(id);
        json.Add(HasRemoveMailsKey, pending);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject? json)
    {
        // Clearing first means a missing or non-object save leaves both lists empty.
        Clear();
        if (ClubJson.AsObject(json) is not { } store) return;
        if (store.Get(MailDatasKey)?.list is { } mails)
            foreach (var entry in mails)
            {
                // The type is read ahead of the rest because it decides which class reads the
                // entry.
                var mail = ForType(entry?.GetInt("type", 0) ?? 0);
                mail.DeserializeFromJson(entry);
                _mailDatas.Add(mail);
            }
        if (store.Get(HasRemoveMailsKey)?.list is { } ids)
            foreach (var id in ids) _hasRemoveMails.Add(id?.s ?? "");
        // Must come last, since it compares the two lists just loaded.
        DropPending();
    }

    static CommunityMailData ForType(int type) => type switch
    {
        (int)ServerMailType.ReceiveLive => new HelpMessageMailModel(),
        (int)ServerMailType.TXZ => new TXZMailModel(),
        _ => new CommunityMailData(),
    };

    void DropPending()
    {
        for (int i = _mailDatas.Count - 1; i >= 0; i--)
            if (_hasRemoveMails.Contains(_mailDatas[i].mailId)) _mailDatas.RemoveAt(i);
    }

    /// <summary>
    /// Each mail's own record is built with 1 and this list with 2; the reader passes the same
    /// numbers, so change both sides together.
    /// </summary>
    public ArchivesVBO SerializeMailsToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false);
        foreach (var mail in _mailDatas) vbo.AddAttr(mail.SerializeToVBO());
        return vbo;
    }

    public void DeserializeMailsFromVBO(string? text)
    {
        // Replaces the mails and leaves the pending ids alone; nothing is filtered against them
        // here.
        _mailDatas.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var vbo = ArchivesVBO.NewArchivesVBO(text, 2, true);
        for (int i = 0; i < vbo.GetSplitAttrLength(); i++)
        {
            var field = vbo.GetSplitAttr(i);
            var plain = new CommunityMailData();
            plain.DeserializeFromVBO(field);
            // The type is known only after a first read, so help and pass-card mails are read
            // again from the same field by their own class.
            var mail = plain.Type is (int)ServerMailType.ReceiveLive or (int)ServerMailType.TXZ ? ForType(plain.Type) : plain;
            if (mail != plain) mail.DeserializeFromVBO(field);
            _mailDatas.Add(mail);
        }
    }

    public ArchivesVBO SerializeRemoveMailsToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false);
        foreach (var id in _hasRemoveMails) vbo.AddAttr(id);
        return vbo;
    }

    /// <summary>
    /// Reads the pending ids back, then drops held mails that match them; mails loaded after this
    /// call are not filtered.
    /// </summary>
    public void DeserializeRemoveMailsToVBO(string? text)
    {
        _hasRemoveMails.Clear();
        var vbo = ArchivesVBO.NewArchivesVBO(text, 2, true);
        for (int i = 0; i < vbo.GetSplitAttrLength(); i++) _hasRemoveMails.Add(vbo.GetSplitAttr(i) ?? "");
        DropPending();
    }
}
