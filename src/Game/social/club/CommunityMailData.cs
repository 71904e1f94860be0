using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>One club mail as the club service sends it and the club save keeps it.</summary>
public class CommunityMailData
{
    public string mailId = "";
    protected string _id = "";
    protected int _type;
    protected string _title = "";
    protected string _content = "";
    protected int _createTime;
    protected string _value = "";
    protected ServerMailType _mailType;

    public string ID => _id;
    public int Type => _type;
    public string Title => _title;
    public string Content => _content;
    public int createTime => _createTime;
    public string Value => _value;
    public ServerMailType mailType => _mailType;

    /// <summary>Reads a service entry or a saved record; anything but an object leaves the record as it is.</summary>
    public virtual void DeserializeFromJson(QDJSONObject? json)
    {
        if (ClubJson.AsObject(json) is not { } entry) return;
        _id = entry.GetString("id", "") ?? "";
        mailId = _id;
        _title = entry.GetString("title", "") ?? "";
        _content = entry.GetString("content", "") ?? "";
        _type = entry.GetInt("type", 0);
        _mailType = (ServerMailType)_type;
        _createTime = entry.GetInt("createTime", 0);
        // Some service entries carry the time only under the other spelling.
        if (_createTime == 0) _createTime = entry.GetInt("create_time", 0);
        _value = entry.Get("value") is { isNull: false } value ? ValueText(value) : "";
    }

    static string ValueText(QDJSONObject value) => value.isDict || value.isList ? value.ToString() : value.s ?? "";

    public virtual QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("mailId", mailId);
        json.Add("id", _id);
        json.Add("title", _title);
        json.Add("content", _content);
        json.Add("type", _type);
        json.Add("createTime", _createTime);
        json.Add("value", QDJSON.Deserialize(_value) is { } parsed ? parsed : _value);
        return json;
    }

    /// <summary>The archive form: id, type, time, title, content and the reward texts joined by ",".</summary>
    public virtual ArchivesVBO SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 1, false)
            .AddAttr(_id).AddAttr(_type).AddAttr(_createTime)
            .AddAttr(ArchiveText.Clean(_title)).AddAttr(ArchiveText.Clean(_content))
            .AddAttr(string.Join(",", RewardTexts()));

    /// <summary>The value's "data" list as texts; a value the strict reader refuses is tried leniently.</summary>
    List<string> RewardTexts()
    {
        if (StrictObject(_value) is { } strict)
            return strict.Get("data") is { isList: true } data ? [.. data.list!.Select(d => d?.s ?? "")] : [];
        if (QDJSON.Deserialize(_value) is { isDict: true } lenient && lenient.Get("data") is { isList: true, count: > 0 } items)
            return [.. items.list!.Select(d => (d?.ToString() ?? "").Replace("\"", ""))];
        return [];
    }

    static QDJSONObject? StrictObject(string text)
    {
        try { return QDJSON.Deserialize(text, omitError: false) is { isDict: true } json ? json : null; }
        catch (FormatException) { return null; }
    }

    public virtual void DeserializeFromVBO(string? text)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(text, 1, true);
        _id = vbo.GetSplitAttr(0) ?? "";
        mailId = _id;
        _type = vbo.GetSplitAttrInt(1, -1);
        _createTime = vbo.GetSplitAttrInt(2, -1);
        _title = vbo.GetSplitAttr(3) ?? "";
        _content = vbo.GetSplitAttr(4) ?? "";
        _value = RewardValue(vbo.GetSplitAttr(5) ?? "");
        _mailType = (ServerMailType)_type;
    }

    /// <summary>The value rebuilt from the archive's reward texts: {"status":1,"data":[...]}, or {} without rewards.</summary>
    static string RewardValue(string rewards)
    {
        var json = QDJSONObject.CreateDict();
        if (rewards.Length == 0) return json.ToString();
        json.Add("status", 1);
        var data = QDJSONObject.CreateList();
        foreach (var reward in rewards.Split(',')) data.Add(reward);
        json.Add("data", data);
        return json.ToString();
    }

    /// <summary>Clears the texts a help mail does not keep in the archive.</summary>
    protected void ClearTexts()
    {
        _title = "";
        _content = "";
        _value = "";
    }
}
