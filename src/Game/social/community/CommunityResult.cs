/*
 * Turns the reply text of a club request into one result object that callers read in the same way
 * whichever road it came by. CommunityRequestUrl passes SDK replies to AnalysisResult and HTTP
 * bodies to AnalysisTestRoad; both expect a JSON object with a "status" and fill in the outcome,
 * the data and the message. Mail replies from the SDK go on through RewriteEmptyMailList, which
 * relies on the message read before it.
 */
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>The answer of one club request, handed to the caller's completion once.</summary>
public sealed class CommunityResult
{
    /// <summary>
    /// Fail is 0, the default of the enum, so a result made without arguments starts as Fail in
    /// both resultType and failType.
    /// </summary>
    public enum ResultType
    {
        Success = 1,
        Fail = 0,
        InfoNotJson = 202,
        NameSensitive = 203,
        PlayerNotFound = 204,
        NoTeam = 205,
        NotCaptain = 206,
        InfoNotEditable = 207,
        HasTeam = 208,
        TeamFull = 209,
        LevelTooLow = 210,
        TeamNotFound = 211,
        CannotKickSelf = 212,
        LevelNotRaised = 213,
        TeamNameTaken = 214,
        HelpNotFound = 215,
        HelpFull = 216,
        AlreadyHelped = 217,
        RankTypeWrong = 218,
        PassCardRewardsGone = 219,
        AlreadyClaimed = 220,
        CannotHelpSelf = 221,
        ApplyRequired = 222,
        NotCaptainCannotHandle = 223,
        PlayerHasTeam = 224,
        LoginConflict = 2005,
        RequestPending = -997,
        SuccessNoData = -998,
        NetworkError = -999,
        MailEmpty = -1000,
    }

    public const string Tip_HasTeam = "";
    public const int FirstFailCode = 202, LastFailCode = 224;

    public ResultType resultType;
    public ResultType failType;
    public string datas = "";
    public string msg = "";
    public QDJSONObject? datasJson;

    public CommunityResult()
    {
    }

    /// <summary>A result of the caller's own; a non-empty data text is parsed into <see cref="datasJson"/>.</summary>
    public CommunityResult(ResultType status, string datas, string msg)
    {
        resultType = status;
        this.datas = datas ?? "";
        this.msg = msg ?? "";
        if (this.datas.Length > 0) datasJson = QDJSON.Deserialize(this.datas);
    }

    public bool IsSuccess => resultType == ResultType.Success;

    /// <summary>Reads an SDK-road reply: status 1 succeeds (data optional); another status carries its fail code.</summary>
    public static CommunityResult AnalysisResult(string? text)
    {
        var result = new CommunityResult();
        // No text at all counts as a network error here, while AnalysisTestRoad answers Fail for
        // an empty body because its caller has already sorted out transport errors.
        if (string.IsNullOrEmpty(text))
        {
            result.resultType = ResultType.NetworkError;
            return result;
        }
        // Text that is not a JSON object, or has no "status", fails with the raw text kept in
        // datas; msg stays empty and failType stays 0.
        if (QDJSON.Deserialize(text) is not { isDict: true } json || !json.TryGet("status", out _))
        {
            result.resultType = ResultType.Fail;
            result.datas = text;
            return result;
        }
        int status = json.GetInt("status", 0);
        if (status == 1)
        {
            result.resultType = ResultType.Success;
            // datas is the text form of datasJson; without "data" the result still succeeds, with
            // datasJson null and datas empty.
            result.datasJson = json.TryGet("data", out var data) ? data : null;
            if (result.datasJson != null) result.datas = result.datasJson.ToString();
        }
        else
        {
            result.resultType = ResultType.Fail;
            // Only codes from 202 to 224 are carried over: status 209 gives TeamFull, while 500
            // gives 0, which is Fail.
            result.failType = status is >= FirstFailCode and <= LastFailCode ? (ResultType)status : 0;
        }
        // Read for successes and failures alike, since the empty-mailbox check looks at msg
        // whatever the status.
        ReadMessage(result, json);
        return result;
    }

    /// <summary>Reads a test-road body: success needs status 1 and "data"; the fail code is never set here.</summary>
    public static CommunityResult AnalysisTestRoad(string body)
    {
        var result = new CommunityResult { resultType = ResultType.Fail };
        if (body.Length == 0) return result;
        if (QDJSON.Deserialize(body) is not { isDict: true } json || !json.TryGet("status", out _))
        {
            result.datas = body;
            return result;
        }
        // Status 1 without a "data" key falls to the else branch and fails, with the whole body in
        // datas.
        if (json.GetInt("status", 0) == 1 && ClubJsonHas(json, "data"))
        {
            result.resultType = ResultType.Success;
            result.datasJson = json.TryGet("data", out var data) ? data : null;
            if (result.datasJson != null) result.datas = result.datasJson.ToString();
        }
        else result.datas = body;
        ReadMessage(result, json);
        return result;
    }

    /// <summary>
    /// Tests only that the key is present, so a "data" key holding null still counts.
    /// </summary>
    static bool ClubJsonHas(QDJSONObject json, string key) => json.dict?.ContainsKey(key) == true;

    static void ReadMessage(CommunityResult result, QDJSONObject json)
    {
        if (json.TryGet("msg", out var message)) result.msg = message!.s ?? "";
    }

    /// <summary>The mail list's empty-box reply: a message holding "为空" is an empty mailbox, whatever the status.</summary>
    public static CommunityResult RewriteEmptyMailList(CommunityResult result)
    {
        if (!result.msg.Contains("为空", StringComparison.Ordinal)) return result;
        result.resultType = ResultType.Success;
        // The same object is changed and returned; failType is set beside Success so that a caller
        // can tell an empty mailbox from a list of mails, and any earlier fail code is
        // overwritten.
        result.failType = ResultType.MailEmpty;
        return result;
    }
}
