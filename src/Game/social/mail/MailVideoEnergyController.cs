using System.Globalization;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>
/// The rules of the mails that pay one life for a watched video: at most 16 a game day, a random wait of 180 to
/// 300 seconds between two, and only while the player is short of lives. The mailbox popup asks for one each
/// time it opens (<see cref="TryCreateOnOpen"/>); the state is saved with the user under <see cref="SaveKey"/>.
/// </summary>
public sealed class MailVideoEnergyController
{
    public const string SaveKey = "MailVideoEnergy";
    public const string IdPrefix = "LocalMail_VideoEnergy_";
    const int MaxLivesForMail = 4;
    const int MaxLivesWithMails = 10;
    const int MaxMailsPerDay = 16;

    sealed class Holder
    {
        public MailVideoEnergyController? current;
    }

    static readonly RuntimeScoped<Holder> _current = new(() => new Holder());

    public long lastCreateMailTime;
    public int createIntervalTime;
    public readonly int MinCreatIntervalTime = 180;
    public readonly int MaxCreateIntervalTime = 300;
    public int HasCreatMailCount;
    public long startDateTime;

    /// <summary>Draws the waiting interval; both bounds are included. Tests give it a seeded source.</summary>
    public Func<int, int, int> Draw { get; set; } = Random.Shared.Next;

    /// <summary>The one instance of the running game, made on first use.</summary>
    public static MailVideoEnergyController Current => _current.Value.current ??= new MailVideoEnergyController();

    MailVideoEnergyController() => lastCreateMailTime = Now;

    static long Now => TimeUtil.GetUTCTimestamp(true);

    static long ServerNow => TimeManager.IsInstantiated && TimeManager.Instance is { } clock ? clock.ServerTime : Now;

    /// <summary>A new day: no mails made, a new interval, the day and the wait start now.</summary>
    public void Reset()
    {
        createIntervalTime = DrawInterval();
        HasCreatMailCount = 0;
        lastCreateMailTime = Now;
        startDateTime = Now;
    }

    int DrawInterval() => Draw(MinCreatIntervalTime, MaxCreateIntervalTime + 1);

    /// <summary>At most four lives, lives and video mails together at most ten, and fewer than sixteen made today.</summary>
    public bool CanCreatMail()
    {
        if (GameManager.Instance?.User?.EnergyStatus is not { } lives || MailManager.current is not { } mails) return false;
        int videoMails = mails.GetMailsByMailType(EMailType.VideoForLive).Count;
        return lives.Energy <= MaxLivesForMail && lives.Energy + videoMails <= MaxLivesWithMails && HasCreatMailCount < MaxMailsPerDay;
    }

    /// <summary>
    /// When the mailbox opens: a mail is made when the rules allow one and either none waits in the mailbox or the
    /// interval since the last one has passed; the count grows and a new interval is drawn.
    /// </summary>
    public bool TryCreateOnOpen()
    {
        if (TimeManager.IsCrossDayServer(startDateTime, true)) Reset();
        if (!CanCreatMail() || MailManager.current is not { } mails) return false;
        bool waiting = mails.GetMailsByMailType(EMailType.VideoForLive).Count > 0;
        if (waiting && Now - lastCreateMailTime < createIntervalTime) return false;
        CreatMailVideoEnergy();
        HasCreatMailCount++;
        lastCreateMailTime = Now;
        createIntervalTime = DrawInterval();
        return true;
    }

    /// <summary>Makes one mail of one life for a video, numbered by the mail manager's counter, and adds it to the mailbox.</summary>
    public MailData? CreatMailVideoEnergy()
    {
        if (MailManager.current is not { } mails) return null;
        var mail = MailData.CreateMailFromJson(MailJson(mails.GetUseLocalMailID()));
        var award = GetAward();
        mail.AwardItems.Add(new DefaultAwardItem((int)SDKItemID.Energy, award.num));
        mails.AddMail(mail);
        return mail;
    }

    static QDJSONObject MailJson(int number)
    {
        long now = Now;
        var lang = LangConfig.Current;
        var award = GetAward();
        var json = QDJSONObject.CreateDict();
        json.Add("id", IdPrefix + number.ToString(CultureInfo.InvariantCulture));
        json.Add("fromUid", "");
        json.Add("fromfbId", "");
        json.Add("name", "");
        json.Add("sendTime", now);
        json.Add("mailType", (int)EMailType.VideoForLive);
        json.Add("title", lang.GetLangByKey("common.refillLives"));
        json.Add("content", lang.GetLangByKey("mail.videoEnergyDes"));
        json.Add("attachment", string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", (int)award.type, award.subType, award.num));
        json.Add("avatarId", "0");
        json.Add("isNew", true);
        json.Add("maxNum", 1);
        json.Add("urlList", QDJSONObject.CreateList());
        json.Add("receiveTime", now);
        return json;
    }

    /// <summary>One life.</summary>
    public static SystemAwardItem GetAward() => new(SysteItemType.Energy, 1, 1);

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("HasCreatMailCount", HasCreatMailCount);
        json.Add("createIntervalTime", createIntervalTime);
        json.Add("startDateTime", startDateTime);
        QDDebug.Log("[MailVideoEnergy] " + json);
        return json;
    }

    /// <summary>A missing or malformed state starts a new day; a state of an earlier server day does too.</summary>
    public void DeserializeFromJson(QDJSONObject? json)
    {
        if (json is not { isDict: true })
        {
            Reset();
            return;
        }
        QDDebug.Log("[MailVideoEnergy] " + json);
        HasCreatMailCount = json.GetInt("HasCreatMailCount", HasCreatMailCount);
        createIntervalTime = json.TryGet("createIntervalTime", out var interval) ? interval!.i : DrawInterval();
        startDateTime = json.TryGet("startDateTime", out var start) ? start!.l : ServerNow;
        if (TimeManager.IsCrossDayServer(startDateTime, true)) Reset();
    }
}
