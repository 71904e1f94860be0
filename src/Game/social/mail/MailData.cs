using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// One mail of the mailbox: its type, flags and times, the stored title and content (language keys for mails
/// made on the device, plain texts otherwise), its rewards as platform item ids with counts, and for lives from
/// clubmates the help entries behind them.
/// </summary>
public partial class MailData
{
    public EMailType mailType;
    public bool IsNew;
    public int SendTime;
    public int receiveTime;
    protected string _id = "";
    protected string _title = "";
    protected string _content = "";
    /// <summary>-1 on the mails the mail manager makes itself, 0 otherwise; neither saved nor read.</summary>
    public int _type;
    public ServerMailType serverType;
    public string _value = "";
    public int _icon;
    bool _hasRead;
    bool _hasGetReward;
    List<DefaultAwardItem> awardItems = [];
    readonly List<HelpMessageMailModel> helpMailModels = [];
    TXZMailModel? txzMailModel;

    public string ID { get => _id; set => _id = value ?? ""; }
    public bool HasRead { get => _hasRead; set => _hasRead = value; }
    public bool HasGetReward { get => _hasGetReward; set => _hasGetReward = value; }

    public List<DefaultAwardItem> AwardItems => awardItems;

    /// <summary>The rewards; setting replaces the list.</summary>
    public List<DefaultAwardItem> systemAwardItem
    {
        get => awardItems;
        set => awardItems = value ?? [];
    }

    public List<HelpMessageMailModel> HelpMailModels => helpMailModels;
    public TXZMailModel? TXZMailModel => txzMailModel;

    /// <summary>The stored content, as it was written.</summary>
    public string ContentLangKey => _content;

    public void SetContent(string content) => _content = content ?? "";

    /// <summary>The title to show.</summary>
    public string Title => mailType switch
    {
        EMailType.ReceiveLive => Lang("ui.gift_from_college"),
        EMailType.VideoForLive or EMailType.LocalMail => Lang(_title),
        EMailType.TXZ => Lang("ui.mailTXZTitle"),
        _ => TextOrLang(_title),
    };

    /// <summary>The content to show; a pass-card mail names the clubmate who bought it.</summary>
    public string Content => mailType switch
    {
        EMailType.ReceiveLive => Lang("ui.mailTip_BoostReward"),
        EMailType.VideoForLive or EMailType.LocalMail => Lang(_content),
        EMailType.TXZ => LangConfig.Current.GetLangByKey("ui.mailTip_buyTXZReward", txzMailModel?.MemberName ?? ""),
        _ => TextOrLang(_content),
    };

    static string Lang(string key) => LangConfig.Current.GetLangByKey(key);

    /// <summary>A server's text as it was written, or, when the server sent a language key, that key's text in the player's language.</summary>
    static string TextOrLang(string text) => LangConfig.Current.HasLangByKey(text) ? Lang(text) : text;

    /// <summary>Mails made on the device: the local ones and the video-for-lives ones.</summary>
    public bool IsLocalMail => mailType is EMailType.LocalMail or EMailType.VideoForLive;

    /// <summary>Whether a reward gives lives; unlimited lives do not count.</summary>
    public bool CheckHasAwardLife() => awardItems.Exists(a => a.ItemId == SDKItemID.Energy);

    /// <summary>The one reward of a receive-lives mail: a life for every help entry not yet taken.</summary>
    public void RefreshReceiveLive()
    {
        awardItems.Clear();
        awardItems.Add(new DefaultAwardItem((int)SDKItemID.Energy, helpMailModels.Count(h => !h.hasGetReward)));
    }
}
