using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>A club chat line, system note, lives request or application, as the service sends it and the save keeps it.</summary>
public sealed class MessageModel
{
    /// <summary>The id of a message read without one.</summary>
    public const string MissingId = "9999999";

    public string? messageId;
    public int type;
    public MessageType messageType;
    public string? uid;
    public MemberModel? memberModel;
    public string? messageDetails;
    public int time;
    public MessageStep messageStep = MessageStep.None;
    public int messageSendErrorTime;
    public HelpMessageInfo helpInfo = new();
    public string applyName = "";
    public string applyUid = "";
    public bool isNewMes = true;
    /// <summary>The captain's answer to this application is on its way; not saved.</summary>
    public bool beWaitApplyJoinResult;

    public void DeserializeFromJson(string datas) => DeserializeFromJson(QDJSON.Deserialize(datas));

    public void DeserializeFromJson(QDJSONObject? jsons)
    {
        if (ClubJson.AsObject(jsons) is not { } json) return;
        messageId = json.GetString("id", MissingId);
        if (ClubJson.Has(json, "member"))
        {
            memberModel = new MemberModel();
            memberModel.DeserializeFromJson(json.Get("member"));
        }
        uid = json.GetString("uid", "");
        messageDetails = json.GetString("msg", "");
        type = json.GetInt("type", 1);
        messageType = (MessageType)json.GetInt("msgType", 1);
        messageStep = (MessageStep)json.GetInt("msgStep", 0);
        messageSendErrorTime = json.GetInt("messageSendErrorTime", 0);
        isNewMes = json.GetBool("isNewMes", true);
        ReadKindByServerType(json);
        time = json.GetInt("time", 0);
        if (messageType == MessageType.AskLife) ReadHelp(json);
    }

    /// <summary>Applications (server type 4) and lives requests (server type 3) take their kind from the server type.</summary>
    void ReadKindByServerType(QDJSONObject json)
    {
        if (type == 4)
        {
            messageType = MessageType.ApplyJoin;
            if (ClubJson.Has(json, "applyData"))
            {
                var apply = json.Get("applyData");
                applyName = apply?.GetString("name", "") ?? "";
                applyUid = apply?.GetString("uid", "") ?? "";
            }
        }
        if (type == 3) messageType = MessageType.AskLife;
    }

    /// <summary>The save's "helpInfo" wins over the service's "helpMember" list.</summary>
    void ReadHelp(QDJSONObject json)
    {
        if (ClubJson.Has(json, "helpInfo")) helpInfo.DeserializeFromJson(json.Get("helpInfo"));
        else if (ClubJson.Has(json, "helpMember") && json.Get("helpMember")?.list is { } uids)
            foreach (var helper in uids) helpInfo.AddHelpUID(helper?.s ?? "");
        helpInfo.msgId = messageId ?? "";
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("id", messageId);
        json.Add("uid", uid);
        if (memberModel != null) json.Add("member", memberModel.SerializeToJson());
        json.Add("type", type);
        json.Add("msgType", (int)messageType);
        json.Add("msg", messageDetails);
        json.Add("time", time);
        json.Add("msgStep", (int)messageStep);
        json.Add("messageSendErrorTime", messageSendErrorTime);
        json.Add("isNewMes", isNewMes);
        if (messageType == MessageType.AskLife) json.Add("helpInfo", helpInfo.SerializeToJson());
        if (messageType == MessageType.ApplyJoin)
        {
            var apply = QDJSONObject.CreateDict();
            apply.Add("name", applyName);
            apply.Add("uid", applyUid);
            json.Add("applyData", apply);
        }
        return json;
    }

    /// <summary>
    /// Whether the other message is the copy of this one: the same server type, kind and sender. Chat lines also need
    /// the same text, so a clubmate's line never takes the place of a local one; a system note names its member by
    /// uid, so the service's copy matches it whatever name the member had there, and only a note without a uid (of an
    /// older save) is matched by its text.
    /// </summary>
    public bool Equal(MessageModel _model)
    {
        if (_model.type != type || _model.messageType != messageType || _model.uid != uid) return false;
        bool textual = type == 1 || type == 2 && string.IsNullOrEmpty(uid);
        return !textual || (_model.messageDetails ?? "") == (messageDetails ?? "");
    }
}
