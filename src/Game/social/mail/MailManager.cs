using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>
/// The player's one mailbox: mails made on the device, mails rebuilt from the club's mail list and server mails,
/// ordered by send time (latest first), with the read and rewarded state remembered by id so that rebuilt mails
/// keep it. It lives on the persistent object "MailManager", made on first use.
/// </summary>
public sealed partial class MailManager : MSingleton<MailManager>
{
    public const string ObjectName = "MailManager";
    /// <summary>The user-save key of the mailbox.</summary>
    public const string SaveKey = "mailData";
    public const string MailUpdateEvent = "MailUpdateEvent";
    public const string MailBoxOpenEvent = "MailBoxOpenEvent";
    public const string MAIL_ACCEPT_EVENT = "MAIL_ACCEPT_EVENT";
    /// <summary>A mail's lifetime in seconds; the mail window counts it down, nothing here removes a mail by age.</summary>
    public const int MailMaxTime = 2592000;

    /// <summary>Mails whose photo addresses changed; the letter view checks a mail's id against them.</summary>
    public static readonly List<string> PhotoUrlChangedMails = ["LocalMails_2", "LocalMails_3"];

    sealed class Holder
    {
        public MailManager? current;
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public readonly List<MailData> MailDatas = [];
    readonly List<string> _hasReadMailIds = [];
    readonly List<string> _hasGetRewardMailIds = [];
    public string? GameVersion;
    public bool BeFirstEnterGameMail;
    public long enterGameMailByWeekTime;
    public int UseLocalMailIDIndex;
    public int ReceiveLiveMailIDIndex;

    /// <summary>The mailbox, made on first use.</summary>
    public static MailManager? current
    {
        get
        {
            if (holder.Value.current is { IsDestroyed: false } live) return live;
            if (Runtime.Current.IsQuitting) return null;
            var made = new GameObject(ObjectName).AddComponent<MailManager>();
            DontDestroyOnLoad(made.GameObject);
            return made;
        }
    }

    public static bool IsCurrentInstantiated => holder.Value.current is { IsDestroyed: false };

    public IReadOnlyList<string> HasReadMailIds => _hasReadMailIds;
    public IReadOnlyList<string> HasGetRewardMailIds => _hasGetRewardMailIds;

    protected override void Awake()
    {
        holder.Value.current = this;
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, HandleTaskFinished);
        EventManager.RegisterEvent(CommunityManager.REFRESH_MAIL_REPONSE, HandleGetCommunityMail);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, HandleTaskFinished);
        EventManager.UnregisterEvent(CommunityManager.REFRESH_MAIL_REPONSE, HandleGetCommunityMail);
        if (holder.Value.current == this) holder.Value.current = null;
        base.OnDestroy();
    }

    // ---- reads ----

    public int MailCount => MailDatas.Count;

    public List<MailData> GetMailDataList() => MailDatas;

    public MailData? GetMailData(string mailId)
    {
        for (int i = MailDatas.Count - 1; i >= 0; i--)
            if (MailDatas[i].ID == mailId) return MailDatas[i];
        return null;
    }

    public bool HasMail(string mailId) => GetMailData(mailId) != null;

    public List<MailData> GetMailsByMailType(EMailType type) => MailDatas.FindAll(m => m.mailType == type);

    public bool CheckHaveNewMail() => MailDatas.Exists(m => m.IsNew);

    public bool ChechHaveEnergyMail()
        => MailDatas.Exists(m => m.AwardItems.Exists(a => a.ItemId is SDKItemID.Energy or SDKItemID.UnlimitEnergy));

    /// <summary>Mail needs no unlocking.</summary>
    public bool IsUnLock() => true;

    public int localTime => (int)TimeUtil.GetUTCTimestamp(true);

    /// <summary>The number of the next mail made on the device.</summary>
    public int GetUseLocalMailID() => ++UseLocalMailIDIndex;

    // ---- adding ----

    public void AddMail(MailData? mail)
    {
        if (mail == null) return;
        InsertMail(mail);
        NotifyUpdate();
    }

    public void AddMails(List<MailData>? mails, bool noTrack = false)
    {
        if (mails == null || mails.Count == 0) return;
        InsertMail(mails);
        NotifyUpdate();
    }

    /// <summary>Latest first: the mail goes before the first mail sent strictly earlier, so equal times keep their arrival order.</summary>
    public int InsertMail(MailData mail)
    {
        int index = MailDatas.FindIndex(m => m.SendTime < mail.SendTime);
        if (index < 0) index = MailDatas.Count;
        MailDatas.Insert(index, mail);
        return index;
    }

    public void InsertMail(List<MailData> mails)
    {
        foreach (var mail in mails) InsertMail(mail);
    }

    public void NotifyUpdate()
    {
        EventManager.ExecuteEvent(MailUpdateEvent);
        EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)MainWindow.redPointType.Mail);
    }

    // ---- removing and ordering ----

    /// <summary>Takes a mail out with its remembered state and deletes what stands behind it at the club service.</summary>
    public bool RemoveMail(string mailId, RemoveMailType type)
    {
        var mail = GetMailData(mailId);
        if (mail == null) return false;
        MailDatas.Remove(mail);
        _hasReadMailIds.RemoveAll(id => id == mailId);
        _hasGetRewardMailIds.RemoveAll(id => id == mailId);
        NotifyUpdate();
        DeleteClubSide(mail);
        QDDebug.Log("[MailManager] removed mail " + mailId);
        return true;
    }

    static void DeleteClubSide(MailData mail)
    {
        if (CommunityManager.Instance is not { } club) return;
        switch (mail.mailType)
        {
            case EMailType.Server: club.DeleteMailIds([mail.ID]); break;
            case EMailType.TXZ when mail.TXZMailModel is { } txz: club.DeleteMail(txz); break;
            case EMailType.ReceiveLive: club.DeleteMailIds([.. mail.HelpMailModels.Select(h => h.mailId)]); break;
        }
    }

    /// <summary>Rewarded mails go to the end, the others keep their order.</summary>
    public void SortMails()
    {
        var rewarded = new List<MailData>();
        for (int i = MailDatas.Count - 1; i >= 0; i--)
        {
            if (!MailDatas[i].HasGetReward) continue;
            rewarded.Add(MailDatas[i]);
            MailDatas.RemoveAt(i);
        }
        MailDatas.AddRange(rewarded);
    }

    /// <summary>A new user: no mails, nothing read, no version reward; the counters and rewarded ids stay.</summary>
    public void Clear()
    {
        MailDatas.Clear();
        NotifyUpdate();
        _hasReadMailIds.Clear();
        GameVersion = null;
    }

    /// <summary>An account change: only the mails made on the device stay.</summary>
    public void ClearServerMails()
    {
        MailDatas.RemoveAll(m => m.mailType is not (EMailType.LocalMail or EMailType.VideoForLive));
        NotifyUpdate();
    }

    public void RefreshHasReadMails()
    {
        foreach (var mail in MailDatas)
            if (mail.HasRead) _hasReadMailIds.Add(mail.ID);
    }

    public void RefreshHasGetRewardMails()
    {
        foreach (var mail in MailDatas)
            if (mail.HasGetReward) _hasGetRewardMailIds.Add(mail.ID);
    }

    /// <summary>Remembers a version reward already given; no version-update mail is made, so the answer is false.</summary>
    public bool CheckVersionUpdate()
    {
        var version = CommonConfig.Instance.GameVersion;
        if (version != null && GameManager.Instance?.User is { } user && user.VersionRewardsList.Contains(version)) GameVersion = version;
        return false;
    }
}
