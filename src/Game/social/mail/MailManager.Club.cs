using QDRuna.Utils;

namespace QDRuna.Social;

public sealed partial class MailManager
{
    /// <summary>Help entries one receive-lives mail holds.</summary>
    public const int HelpEntriesPerMail = 5;

    /// <summary>Receive-lives mails one rebuild makes at most.</summary>
    public const int MaxReceiveLiveMails = 4;

    /// <summary>
    /// The club's mail list changed: the lives, pass-card and server mails are rebuilt from it, each taking back
    /// its read and rewarded state by id; the mails made on the device stay as they are.
    /// </summary>
    public void HandleGetCommunityMail()
    {
        MailDatas.RemoveAll(m => m.mailType is EMailType.ReceiveLive or EMailType.TXZ or EMailType.Server);
        var collected = new List<MailData>();
        foreach (var clubMail in CommunityManager.Instance?.MailDatas ?? [])
        {
            switch (clubMail)
            {
                case TXZMailModel txz: CollectPassCardMail(txz, collected); break;
                case HelpMessageMailModel help: AddHelpEntry(help); break;
                default: CollectServerMail(clubMail, collected); break;
            }
        }
        AddMails(collected);
    }

    void CollectPassCardMail(TXZMailModel txz, List<MailData> collected)
    {
        var mail = MailData.CreateMailByTXZ(txz);
        RestoreState(mail);
        mail.HasGetReward = _hasGetRewardMailIds.Contains(mail.ID);
        if (!HasMail(mail.ID)) collected.Add(mail);
    }

    void AddHelpEntry(HelpMessageMailModel help)
    {
        if (CheckHasHelpMail(help)) return;
        if (GetCanAddHelpMail() is not { } mail) return;
        mail.HelpMailModels.Add(help);
        mail.RefreshReceiveLive();
    }

    void CollectServerMail(CommunityMailData clubMail, List<MailData> collected)
    {
        var mail = GetMailData(clubMail.mailId);
        if (mail == null)
        {
            mail = new MailData();
            collected.Add(mail);
        }
        mail.DeserializeFromCommunityMailData(clubMail);
        RestoreState(mail);
    }

    /// <summary>A mail read or rewarded before it was rebuilt shows so again.</summary>
    void RestoreState(MailData mail)
    {
        if (_hasReadMailIds.Contains(mail.ID))
        {
            mail.IsNew = false;
            mail.HasRead = true;
        }
        if (_hasGetRewardMailIds.Contains(mail.ID)) mail.HasGetReward = true;
    }

    public bool CheckHasHelpMail(HelpMessageMailModel help)
        => MailDatas.Exists(m => m.mailType == EMailType.ReceiveLive && m.HelpMailModels.Exists(h => h.mailId == help.mailId));

    /// <summary>The receive-lives mail that takes the next help entry: the first with room, else a new one while fewer than five exist.</summary>
    public MailData? GetCanAddHelpMail()
    {
        var lives = GetMailsByMailType(EMailType.ReceiveLive);
        if (lives.Find(m => m.HelpMailModels.Count < HelpEntriesPerMail) is { } open) return open;
        if (lives.Count >= MaxReceiveLiveMails) return null;
        var mail = MailData.CreateMailByHelp(ReceiveLiveMailIDIndex);
        ReceiveLiveMailIDIndex++;
        AddMail(mail);
        return mail;
    }

    /// <summary>
    /// Merges a server mail list: server mails no longer listed leave, new ones arrive with their remembered state.
    /// Lives and pass-card mails in the list are dropped; they come through the club's mail list.
    /// </summary>
    public void CommunityRequestCallBack(List<QDJSONObject>? mails)
    {
        if (mails == null) return;
        var built = mails.Select(MailData.CreateMailFromServer).Where(m => m.serverType is not (ServerMailType.ReceiveLive or ServerMailType.TXZ)).ToList();
        var builtIds = built.Select(m => m.ID).ToHashSet(StringComparer.Ordinal);
        foreach (var stale in MailDatas.Where(m => m.mailType == EMailType.Server && !builtIds.Contains(m.ID)).Select(m => m.ID).ToList())
            RemoveMail(stale, RemoveMailType.OverTime);
        var collected = new List<MailData>();
        foreach (var mail in built)
        {
            if (HasMail(mail.ID)) continue;
            RestoreState(mail);
            collected.Add(mail);
        }
        AddMails(collected);
    }
}
