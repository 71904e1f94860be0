/*
 * Turns each rank operation into a named server test with text parameters, sent through Ask to
 * TestHelper.invoke. The bool that comes back is the facade's signal: on false it answers its
 * caller itself. ToPvp, ToRanks and ToObject build the reply handlers, the first two for the
 * facade components and the last for a result object found by name. Common data has its own
 * handler, since its reply must be matched to an action.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Platform;
using UCommonModule;

namespace URankModule;

/// <summary>
/// The desktop stub: each operation hands a dictionary of texts to the server test of its tag. The replies go to
/// the facades' receiving methods, or to the result object a request names; a common-data reply is stamped
/// with the request's action code first, and one that is not a JSON object is dropped.
/// </summary>
public sealed class UCommonPVP_Editor : ICommonRank
{
    public static string PLAT => URankModuleHelper.mPlat.ToString();

    static bool Ask(string tag, Dictionary<string, string> datas, Action<string> reply) => TestHelper.invoke(tag, PLAT, datas, reply);

    /// <summary>
    /// Invariant culture keeps the decimal point on every system: 1.5 is sent as "1.5", even where
    /// the local format would write "1,5".
    /// </summary>
    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Instance is read when the reply arrives, not when the request is made, so the reply reaches
    /// the facade that is live then and the callback it holds at that moment.
    /// </summary>
    static Action<string> ToPvp(Action<CommonPVPRank, string> receive) => reply => receive(CommonPVPRank.Instance, reply);
    static Action<string> ToRanks(Action<CommonRank, string> receive) => reply => receive(CommonRank.Instance, reply);

    /// <summary>The reply to the named object's method, when such an object exists.</summary>
    static Action<string> ToObject(string objectName, string methodName) => reply => GameObject.Find(objectName)?.SendMessage(methodName, reply);

    public override bool SetPvpArchive(string jsonData)
        => Ask("commonpvp_setArchive", new() { ["data"] = jsonData }, ToPvp((r, d) => r.OnSetPvpArchiveCallback(d)));

    public override bool GetPvpArchive(string rank_type)
        => Ask("commonpvp_getArchive", new() { ["type"] = rank_type }, ToPvp((r, d) => r.OnGetPvpArchiveCallback(d)));

    /// <summary>
    /// The dictionary holds only texts, so the flag travels as "1" for the old ranking and "0" for
    /// the current one.
    /// </summary>
    public override bool GetPvpRank(string rank_type, int startRank, int endRank, bool getOldRank)
        => Ask("commonpvp_getRank", new() { ["startR"] = Number(startRank), ["endR"] = Number(endRank), ["type"] = rank_type, ["old"] = getOldRank ? "1" : "0" },
            ToPvp((r, d) => r.OnGetPvpRankCallback(d)));

    public override bool SetPvpRank(string rank_type, float scoreChange)
        => Ask("commonpvp_setRank", new() { ["value"] = Number(scoreChange), ["type"] = rank_type }, ToPvp((r, d) => r.OnSetPvpRankCallback(d)));

    public override bool GetPvpRival(string rank_type, string fuid)
        => Ask("commonpvp_getRival", new() { ["fuid"] = fuid, ["type"] = rank_type }, ToPvp((r, d) => r.OnGetPvpRivalCallback(d)));

    public override bool GetPvpUserList(string rank_type, float score)
        => Ask("commonpvp_getNearUsers", new() { ["value"] = Number(score), ["type"] = rank_type }, ToPvp((r, d) => r.OnGetPvpNearUsersCallback(d)));

    public override bool getCommonPVPData(string action, string param)
        => Ask("commonpvp_commonInterface", new() { ["action"] = action, ["param"] = param }, reply =>
        {
            // An empty or unreadable reply ends here: the facade is not called, and the caller's
            // callback stays registered without an answer.
            if (CommonRank.ParseObject(reply) is not { } answer) return;
            // The facade picks the callback by this field, so it must equal the key the request
            // was stored under. For action "a1", {"x":1} becomes {"x":1,"actionCode":"a1"}; a
            // value already in the reply is overwritten.
            answer["actionCode"] = action;
            CommonPVPRank.Instance.OnGetCommonPVPDataCallback(answer.ToJsonString());
        });

    public override bool checkCommonFilter(string type, string paramJson, string objectName, string methodName)
        => Ask("commonpvp_checkCommonFilter", new() { ["type"] = type, ["param"] = paramJson }, ToObject(objectName, methodName));

    /// <summary>
    /// Serves both overloads. A submission without a second score arrives from the facade with -1
    /// and is sent as "-1", not left out.
    /// </summary>
    public override bool SetRanks(string rank_type, float score, float score_ext, string userInfo, string blackExtRulesJson)
    {
        var datas = new Dictionary<string, string>
        {
            ["rank_type"] = rank_type,
            ["black_ext_rules"] = blackExtRulesJson,
            ["score"] = Number(score),
            ["score_ext"] = Number(score_ext),
        };
        // The key is added only for a non-empty text, so the overload below, which passes "",
        // sends no "info" at all.
        if (!string.IsNullOrEmpty(userInfo)) datas["info"] = userInfo;
        return Ask("ranks_setRanks", datas, ToRanks((r, d) => r.OnSetRanksCallback(d)));
    }

    public override bool SetRanks(string rank_type, float score, float score_ext, string blackExtRulesJson)
        => SetRanks(rank_type, score, score_ext, "", blackExtRulesJson);

    /// <summary>
    /// The reply goes to the one ranking callback CommonRank keeps, so with two requests open both
    /// replies reach the later caller.
    /// </summary>
    public override bool GetRanks(string rank_type, int limit, string blackExtRulesJson)
        => Ask("ranks_getRanks", new() { ["rank_type"] = rank_type, ["black_ext_rules"] = blackExtRulesJson, ["limit"] = Number(limit) },
            ToRanks((r, d) => r.OnGetRanksCallback(d)));

    /// <summary>
    /// The reply goes to the object made for this request, so overlapping reads each get their own
    /// answer, unlike GetRanks.
    /// </summary>
    public override bool getR100(string rank_type, string callbackName, string methodName)
        => Ask("ranks_getR100", new() { ["rank_type"] = rank_type }, ToObject(callbackName, methodName));

    public override bool getNearRanks(string rank_type, int count, string callbackName, string methodName)
        => Ask("ranks_getNearRanks", new() { ["rank_type"] = rank_type, ["count"] = Number(count) }, ToObject(callbackName, methodName));
}
