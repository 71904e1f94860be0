/*
 * Carries each rank operation to a Java class as a static call, its arguments in the order the
 * Java method takes them. Most calls end with the name of a receiving method, which has to match a
 * case in the Receive table of CommonPVPRank or CommonRank, or the reply finds no handler there.
 * The R100, near-rank and filter calls name a result object instead. The returned bool goes back
 * to the facade, which answers its caller itself on false.
 */
using LStarnook.Internal;
using Platform.Phone;

namespace URankModule;

/// <summary>The store build: each operation is one static call on the rank class; without the class it refuses.</summary>
public class UCommonPVP_AND(string className) : ICommonRank
{
    /// <summary>
    /// Looked up once, at construction; a class not found then stays null for this instance's life.
    /// </summary>
    readonly JavaClass? mJavaClass = JavaClass.Find(className);

    bool Call(string method, params object?[] args) => AndroidHelper.CallStatic(mJavaClass, method, args);

    public override bool SetPvpArchive(string jsonData) => Call("setPvpArchiveT", jsonData, "OnSetPvpArchiveCallback");
    public override bool GetPvpArchive(string rank_type) => Call("getPvpArchiveT", rank_type, "OnGetPvpArchiveCallback");
    public override bool GetPvpRank(string rank_type, int startRank, int endRank, bool getOldRank)
        => Call("getPvpRankT", rank_type, startRank, endRank, getOldRank, "OnGetPvpRankCallback");
    public override bool SetPvpRank(string rank_type, float scoreChange) => Call("setPvpRankT", rank_type, scoreChange, "OnSetPvpRankCallback");
    public override bool GetPvpRival(string rank_type, string fuid) => Call("getPvpRivalT", rank_type, fuid, "OnGetPvpRivalCallback");
    public override bool GetPvpUserList(string rank_type, float score) => Call("getPvpNearUsersT", rank_type, score, "OnGetPvpNearUsersCallback");
    /// <summary>
    /// Nothing is stamped on here, so the reply itself has to carry "actionCode" for the facade to
    /// find its callback.
    /// </summary>
    public override bool getCommonPVPData(string action, string param) => Call("getCommonDataT", action, param, "OnGetCommonPVPDataCallback");

    /// <summary>The store's filter check names only the result object; it answers that object's "OnResult".</summary>
    public override bool checkCommonFilter(string type, string paramJson, string objectName, string methodName)
        => Call("checkCommonFilterT", type, paramJson, objectName);

    public override bool SetRanks(string rank_type, float score, float score_ext, string userInfo, string blackExtRulesJson)
        => Call("setRanksT", rank_type, score, score_ext, userInfo, blackExtRulesJson, "OnSetRanksCallback");
    /// <summary>
    /// Shares the Java name "setRanksT" with the overload above; five arguments instead of six tell
    /// them apart.
    /// </summary>
    public override bool SetRanks(string rank_type, float score, float score_ext, string blackExtRulesJson)
        => Call("setRanksT", rank_type, score, score_ext, blackExtRulesJson, "OnSetRanksCallback");
    public override bool GetRanks(string rank_type, int limit, string blackExtRulesJson) => Call("getRanksT", rank_type, limit, blackExtRulesJson, "OnGetRanksCallback");
    public override bool getR100(string rank_type, string callbackName, string methodName) => Call("getR100", rank_type, callbackName, methodName);
    public override bool getNearRanks(string rank_type, int count, string callbackName, string methodName)
        => Call("getNearRank", rank_type, count, callbackName, methodName);
}
