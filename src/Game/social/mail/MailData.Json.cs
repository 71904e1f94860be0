using System.Globalization;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Social;

public partial class MailData
{
    const string FirstCollegeIdPart = "LocalMail_FirstCollege";

    /// <summary>
    /// Reads a mail as a server sends it (<paramref name="forSave"/> false) or as the save keeps it. Missing keys
    /// keep the field or give its default; a reward entry that does not read is skipped.
    /// </summary>
    public void DeserializeFromJson(QDJSONObject? json, bool forSave)
    {
        if (json is not { isDict: true }) return;
        if (GameBaseInit.Instance is { beShowLog: true }) QDDebug.Log("[MailData] " + json);
        _id = json.GetString("id", "") ?? "";
        serverType = (ServerMailType)json.GetInt("type", (int)ServerMailType.Nomal);
        mailType = (EMailType)json.GetInt("mailType", 0);
        _title = json.GetString("title", "") ?? "";
        _content = json.GetString("content", "") ?? "";
        IsNew = json.GetBool("isNew", IsNew);
        _hasRead = json.GetBool("hasRead", _hasRead);
        _hasGetReward = json.GetBool("hasGetReward", _hasGetReward);
        // The save writes the icon under "_icon"; a server mail sends it as "icon".
        _icon = json.TryGet("_icon", out var savedIcon) ? savedIcon!.i : json.GetInt("icon", 0);
        receiveTime = json.GetInt("receiveTime", 0);
        if (forSave) ReadSaveOnly(json);
        else SendTime = json.TryGet("createTime", out var created) ? created!.i : (int)TimeUtil.GetUTCTimestamp(true);
        if (json.Get("value") is { isNull: false } value) AddRewardsFromValue(value);
        if (json.Get("helpMailModels") is { isList: true } helps) ReadHelpEntries(helps);
        if (mailType == EMailType.ReceiveLive) RefreshReceiveLive();
    }

    void ReadSaveOnly(QDJSONObject json)
    {
        SendTime = json.GetInt("sendTime", 0);
        if (json.Get("AwardItems") is { isList: true } awards)
            foreach (var award in awards.list!)
                if (award is { isDict: true } && award.dict!.ContainsKey("ItemId") && award.dict.ContainsKey("Count"))
                    awardItems.Add(new DefaultAwardItem(award));
        // A first-club mail saved before its reward was written still carries its 500 coins.
        if (awardItems.Count == 0 && mailType == EMailType.LocalMail && _id.Contains(FirstCollegeIdPart, StringComparison.Ordinal))
            awardItems.Add(new DefaultAwardItem((int)SDKItemID.Coins, 500));
    }

    void ReadHelpEntries(QDJSONObject helps)
    {
        helpMailModels.Clear();
        foreach (var entry in helps.list!)
        {
            var help = new HelpMessageMailModel();
            help.DeserializeFromJson(entry);
            helpMailModels.Add(help);
        }
    }

    /// <summary>The save form.</summary>
    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("id", _id);
        json.Add("type", (int)serverType);
        json.Add("mailType", (int)mailType);
        json.Add("title", _title);
        json.Add("content", _content);
        json.Add("isNew", IsNew);
        json.Add("_icon", _icon);
        json.Add("receiveTime", receiveTime);
        json.Add("sendTime", SendTime);
        json.Add("hasRead", _hasRead);
        json.Add("hasGetReward", _hasGetReward);
        var awards = QDJSONObject.CreateList();
        foreach (var award in awardItems) awards.Add(award.SerializeToJson());
        json.Add("AwardItems", awards);
        var helps = QDJSONObject.CreateList();
        foreach (var help in helpMailModels) helps.Add(help.SerializeToJson());
        json.Add("helpMailModels", helps);
        return json;
    }

    /// <summary>Fills the mail from a club mail; the flags and the receive time stay as they are.</summary>
    public void DeserializeFromCommunityMailData(CommunityMailData mail)
    {
        _id = mail.mailId;
        serverType = mail.mailType;
        mailType = mail.mailType == ServerMailType.Nomal ? EMailType.Server : EMailType.TXZ;
        _title = mail.Title;
        _content = mail.Content;
        SendTime = mail.createTime;
        awardItems.Clear();
        if (mail.Value.Length > 0) AddRewardsFromText(mail.Value);
    }

    /// <summary>
    /// The rewards of a server or club value: a "data" list of texts "kind_id_count", as an object or as its JSON
    /// text. A value that does not read gives no rewards.
    /// </summary>
    void AddRewardsFromValue(QDJSONObject value)
    {
        if (value.isDict) AddRewardEntries(value.Get("data"));
        else if (value.s is { Length: > 0 } text) AddRewardsFromText(text);
    }

    void AddRewardsFromText(string text)
    {
        if (QDJSON.Deserialize(text) is { isDict: true } parsed) AddRewardEntries(parsed.Get("data"));
    }

    void AddRewardEntries(QDJSONObject? data)
    {
        if (data is not { isList: true }) return;
        foreach (var entry in data.list!)
            if (ParseReward(EntryText(entry)) is { } reward) awardItems.Add(reward);
    }

    static string EntryText(QDJSONObject? entry) => entry == null ? "" : entry.isDict || entry.isList ? entry.ToString().Replace("\"", "") : entry.s ?? "";

    /// <summary>"kind_id_count": the second part is the item id and the third its count; anything else is skipped.</summary>
    static DefaultAwardItem? ParseReward(string text)
    {
        if (!text.Contains('_')) return null;
        var parts = text.Split('_');
        return parts.Length >= 3 && TryInt(parts[1], out int id) && TryInt(parts[2], out int count) ? new DefaultAwardItem(id, count) : null;
    }

    static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
