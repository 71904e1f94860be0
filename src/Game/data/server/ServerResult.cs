using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>The parsed reply of a platform service: its outcome, status, data (as text and JSON) and message.</summary>
public sealed class ServerResult
{
    public ServerResultType resultType;
    public int status;
    public string datas = "";
    public string msg = "";
    public QDJSONObject? datasJson;

    public ServerResult() { }

    public ServerResult(ServerResultType type, string datas, string msg)
    {
        resultType = type;
        this.datas = datas ?? "";
        this.msg = msg ?? "";
        if (this.datas.Length > 0) datasJson = StringUtil.DeserializeFromStringToQDJson(this.datas);
    }

    /// <summary>
    /// A service reply: empty text failed to connect; an object with status 1 succeeded, with its "data" and
    /// "msg"; anything else failed, keeping the raw text.
    /// </summary>
    public static ServerResult Analysis(string? text)
    {
        if (string.IsNullOrEmpty(text)) return new ServerResult { resultType = ServerResultType.ConnectFailed };
        if (StringUtil.DeserializeFromStringToQDJson(text) is not { isDict: true } json)
            return new ServerResult { resultType = ServerResultType.Failure, status = -999, datas = text };
        var result = new ServerResult { status = json.GetInt("status", -999), msg = json.GetString("msg", "") ?? "" };
        if (json.Get("data") is { isNull: false } data)
        {
            result.datasJson = data;
            result.datas = data.isDict || data.isList ? data.ToString() : data.s ?? "";
        }
        if (result.status == 1) result.resultType = ServerResultType.Success;
        else
        {
            result.resultType = ServerResultType.Failure;
            result.datas = text;
        }
        return result;
    }
}
