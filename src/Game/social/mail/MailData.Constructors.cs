using System.Globalization;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Social;

public partial class MailData
{
    static int Now => (int)TimeUtil.GetUTCTimestamp(true);

    static string Numbered(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>A server mail from its JSON: sent at its "createTime", new, received now.</summary>
    public static MailData CreateMailFromServer(QDJSONObject? json)
    {
        var mail = new MailData();
        mail.DeserializeFromJson(json, false);
        return AsServerMail(mail);
    }

    /// <summary>A server mail from a club mail.</summary>
    public static MailData CreateMailFromServer(CommunityMailData club)
    {
        var mail = new MailData();
        mail.DeserializeFromCommunityMailData(club);
        return AsServerMail(mail);
    }

    static MailData AsServerMail(MailData mail)
    {
        mail.mailType = EMailType.Server;
        mail.IsNew = true;
        mail.receiveTime = Now;
        mail._title = GameConfig.FormateString(mail._title);
        mail._content = GameConfig.FormateString(mail._content);
        return mail;
    }

    /// <summary>A mail as the save keeps it, with its own flags.</summary>
    public static MailData CreateMailFromJson(QDJSONObject? json)
    {
        var mail = new MailData();
        mail.DeserializeFromJson(json, true);
        return mail;
    }

    /// <summary>A mail of the local-mail table: title and content from its "Content" split at "|", no rewards; none without a row.</summary>
    public static MailData? CreateMailFromConfig(string mailId)
    {
        if (LocalMailsConfig.Instance.GetLocalMailData(mailId) is not { } row) return null;
        var parts = (row.Content ?? "").Split('|');
        return new MailData
        {
            _id = mailId,
            _title = parts[0],
            _content = parts.Length >= 2 ? parts[1] : parts[0],
            mailType = EMailType.LocalMail,
            IsNew = true,
            receiveTime = Now,
        };
    }

    /// <summary>An empty receive-lives mail; its help entries bring the lives.</summary>
    public static MailData CreateMailByHelp(int index) => new()
    {
        _id = Numbered("LocalMail_ReceiveLive_", index),
        _title = "ui.gift_from_college",
        mailType = EMailType.ReceiveLive,
        SendTime = Now,
    };

    /// <summary>A clubmate bought the pass card: 50 coins.</summary>
    public static MailData CreateMailByTXZ(TXZMailModel txz)
    {
        var mail = new MailData
        {
            _id = txz.mailId,
            mailType = EMailType.TXZ,
            SendTime = txz.createTime,
            txzMailModel = txz,
        };
        mail.awardItems.Add(new DefaultAwardItem((int)SDKItemID.Coins, 50));
        return mail;
    }

    public static MailData CreatFirstEneryMail(int index)
        => Made("LocalMail_FirstEnery_", index, "mail.firstEnery", new DefaultAwardItem((int)SDKItemID.UnlimitEnergy, 1800));

    public static MailData CreatFirstEnterCollegeMail(int index)
        => Made("LocalMail_FirstCollege_", index, "mail.firstEnterCollege", new DefaultAwardItem((int)SDKItemID.Coins, 500));

    public static MailData CreatEnterGameMailByWeek(int index)
        => Made("LocalMail_EnterGameByWeek_", index, "mail.EnterGameWeek", new DefaultAwardItem((int)SDKItemID.Coins, 500));

    /// <summary>The first-start welcome: one booster of kind 6.</summary>
    public static MailData CreatFirstEnterGameMail(int index)
        => Made("LocalMail_FirstEnterGame_", index, "mail.firstEnterGame", new DefaultAwardItem(new SystemAwardItem(SysteItemType.Prop, 6, 1)));

    /// <summary>A test mail carrying one of an item; its content names the item.</summary>
    public static MailData CreatGiftMail(int index, SDKItemID sDKItemID)
    {
        var mail = Made("LocalMail_TestGift_", index, "mail.TestGift", new DefaultAwardItem((int)sDKItemID, 1));
        mail._content = sDKItemID.ToString();
        return mail;
    }

    /// <summary>A mail the manager makes itself: its title and content keys are "{keys}.title" and "{keys}.content".</summary>
    static MailData Made(string prefix, int index, string keys, DefaultAwardItem reward)
    {
        var mail = new MailData
        {
            _id = Numbered(prefix, index),
            _title = keys + ".title",
            _content = keys + ".content",
            _type = -1,
            mailType = EMailType.LocalMail,
            SendTime = Now,
            IsNew = true,
            receiveTime = Now,
        };
        mail.awardItems.Add(reward);
        return mail;
    }
}
