namespace URankModule;

/// <summary>
/// The rank module's platform side: PvP operations first, then the common rankings. Each answers true when the
/// request was handed over; a refused one (false) is answered at once by the facade.
/// </summary>
public abstract class ICommonRank
{
    public abstract bool SetPvpArchive(string jsonData);
    public abstract bool GetPvpArchive(string rank_type);
    public abstract bool GetPvpRank(string rank_type, int startRank, int endRank, bool getOldRank);
    public abstract bool SetPvpRank(string rank_type, float scoreChange);
    public abstract bool GetPvpRival(string rank_type, string fuid);
    public abstract bool GetPvpUserList(string rank_type, float score);
    public abstract bool getCommonPVPData(string action, string param);
    public abstract bool checkCommonFilter(string type, string paramJson, string objectName, string methodName);
    public abstract bool SetRanks(string rank_type, float score, float score_ext, string userInfo, string blackExtRulesJson);
    public abstract bool SetRanks(string rank_type, float score, float score_ext, string blackExtRulesJson);
    public abstract bool GetRanks(string rank_type, int limit, string blackExtRulesJson);
    public abstract bool getR100(string rank_type, string callbackName, string methodName);
    public abstract bool getNearRanks(string rank_type, int count, string callbackName, string methodName);
}
