/*
 * Holds who answered a lives request and turns that to and from JSON for the save. MessageModel
 * keeps one in each message: it fills it from a saved "helpInfo" object, or adds uids through
 * AddHelpUID from the service's list, and afterwards sets msgId to the message's own id.
 */
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>The help state of a lives request: its message id, the lives received and who helped.</summary>
public sealed class HelpMessageInfo
{
    public string msgId = "";
    public int helpCount;
    public List<string> helpMember = [];

    public HelpMessageInfo()
    {
    }

    public HelpMessageInfo(string msgId, int helpCount)
    {
        this.msgId = msgId;
        this.helpCount = helpCount;
    }

    public void AddHelpUID(string uid)
    {
        if (!helpMember.Contains(uid)) helpMember.Add(uid);
    }

    public bool CheckHasHelp(string uid) => helpMember.Contains(uid);

    public void DeserializeFromJson(string datas) => DeserializeFromJson(QDJSON.Deserialize(datas));

    public void DeserializeFromJson(QDJSONObject? jsons)
    {
        if (ClubJson.AsObject(jsons) is not { } json) return;
        msgId = json.GetString("msgId", "999999") ?? "999999";
        helpCount = json.GetInt("helpCount", 0);
        // Appends to the uids already held and skips the duplicate check of AddHelpUID; an entry
        // that is null or has no string becomes an empty uid.
        if (json.Get("helpMember")?.list is { } uids)
            foreach (var uid in uids) helpMember.Add(uid?.s ?? "");
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("msgId", msgId);
        json.Add("helpCount", helpCount);
        var list = QDJSONObject.CreateList();
        foreach (var uid in helpMember) list.Add(uid);
        json.Add("helpMember", list);
        return json;
    }
}
