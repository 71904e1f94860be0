using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;

namespace URankModule;

/// <summary>
/// The player-against-player rankings: the PvP archive, rows between two places, score changes, a rival, the
/// users near a score, common-data requests by action code and filter checks. Replies reach the callers as raw
/// texts through the receiving methods on "SDKLinkUI" (a fixed table); each operation keeps its latest caller's
/// callback, common-data requests one per action code. A refused request answers at once with an empty text
/// ({"actionCode": action} for common data).
/// </summary>
public sealed class CommonPVPRank : Behaviour, IMessageTable
{
    static readonly SDKLinkComponent<CommonPVPRank> link = new();

    Action<string>? mSetPvpArchiveCallback, mGetPvpArchiveCallback, mGetPvpRankCallback, mSetPvpRankCallback, mGetPvpRivalCallback, mGetPvpNearUsersCallback;
    readonly Dictionary<string, Action<string>?> getCommonPVPDataCallbacks = new(StringComparer.Ordinal);

    public static CommonPVPRank Instance => link.Instance;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public bool Receive(string method, object? argument)
    {
        var text = argument as string ?? "";
        switch (method)
        {
            case "OnSetPvpArchiveCallback": OnSetPvpArchiveCallback(text); return true;
            case "OnGetPvpArchiveCallback": OnGetPvpArchiveCallback(text); return true;
            case "OnGetPvpRankCallback": OnGetPvpRankCallback(text); return true;
            case "OnSetPvpRankCallback": OnSetPvpRankCallback(text); return true;
            case "OnGetPvpRivalCallback": OnGetPvpRivalCallback(text); return true;
            case "OnGetPvpNearUsersCallback": OnGetPvpNearUsersCallback(text); return true;
            case "OnGetCommonPVPDataCallback": OnGetCommonPVPDataCallback(text); return true;
            default: return false;
        }
    }

    public void SetPvpArchive(string jsonData, Action<string>? callback)
    {
        mSetPvpArchiveCallback = callback;
        if (!URankModuleHelper.getImpl().SetPvpArchive(jsonData)) OnSetPvpArchiveCallback("");
    }

    public void GetPvpArchive(string rank_type, Action<string>? callback)
    {
        mGetPvpArchiveCallback = callback;
        if (!URankModuleHelper.getImpl().GetPvpArchive(rank_type)) OnGetPvpArchiveCallback("");
    }

    /// <summary>Rows from place <paramref name="startRank"/> to <paramref name="endRank"/>, of the old ranking when asked.</summary>
    public void GetPvpRank(string rank_type, int startRank, int endRank, bool getOldRank, Action<string>? callback)
    {
        mGetPvpRankCallback = callback;
        if (!URankModuleHelper.getImpl().GetPvpRank(rank_type, startRank, endRank, getOldRank)) OnGetPvpRankCallback("");
    }

    /// <summary>Changes the player's PvP score by <paramref name="scoreChange"/>.</summary>
    public void SetPvpRank(string rank_type, float scoreChange, Action<string>? callback)
    {
        mSetPvpRankCallback = callback;
        if (!URankModuleHelper.getImpl().SetPvpRank(rank_type, scoreChange)) OnSetPvpRankCallback("");
    }

    public void GetPvpRival(string rank_type, string fuid, Action<string>? callback)
    {
        mGetPvpRivalCallback = callback;
        if (!URankModuleHelper.getImpl().GetPvpRival(rank_type, fuid)) OnGetPvpRivalCallback("");
    }

    public void GetPvpUserList(string rank_type, float score, Action<string>? callback)
    {
        mGetPvpNearUsersCallback = callback;
        if (!URankModuleHelper.getImpl().GetPvpUserList(rank_type, score)) OnGetPvpNearUsersCallback("");
    }

    public void getCommonPVPData(string action, Dictionary<string, string>? param, Action<string>? callback)
    {
        getCommonPVPDataCallbacks[action] = callback;
        var text = param == null ? "" : JsonSerializer.Serialize(param);
        if (!URankModuleHelper.getImpl().getCommonPVPData(action, text))
            OnGetCommonPVPDataCallback(new JsonObject { ["actionCode"] = action }.ToJsonString());
    }

    /// <summary>A filter check; without a callback no result object is made, and the request is still sent.</summary>
    public void checkCommonFilter(string type, string paramJson, Action<string>? callback)
    {
        var name = URankModule_StringCallback.newInstance("checkCommonFilter", callback);
        if (URankModuleHelper.getImpl().checkCommonFilter(type, paramJson, name, URankModule_StringCallback.METHOD)) return;
        URankModule_StringCallback.Discard(name);
        callback?.Invoke("");
    }

    public void OnSetPvpArchiveCallback(string data) => mSetPvpArchiveCallback?.Invoke(data);
    public void OnGetPvpArchiveCallback(string data) => mGetPvpArchiveCallback?.Invoke(data);
    public void OnGetPvpRankCallback(string data) => mGetPvpRankCallback?.Invoke(data);
    public void OnSetPvpRankCallback(string data) => mSetPvpRankCallback?.Invoke(data);
    public void OnGetPvpRivalCallback(string data) => mGetPvpRivalCallback?.Invoke(data);
    public void OnGetPvpNearUsersCallback(string data) => mGetPvpNearUsersCallback?.Invoke(data);

    /// <summary>Hands the reply to the callback of its "actionCode"; a reply without one, or with one nobody asked for, is dropped.</summary>
    public void OnGetCommonPVPDataCallback(string data)
    {
        if (CommonRank.ParseObject(data)?["actionCode"] is not JsonValue code) return;
        var action = code.GetValueKind() == JsonValueKind.String ? code.GetValue<string>() : code.ToJsonString();
        if (action.Length == 0 || !getCommonPVPDataCallbacks.TryGetValue(action, out var callback)) return;
        callback?.Invoke(data);
    }
}
