using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using LStarnook.Rank;
using Platform;

namespace URankModule;

/// <summary>
/// The common rankings: score submissions and ranking reads, answered through the receiving methods
/// "OnSetRanksCallback" and "OnGetRanksCallback" on "SDKLinkUI" (a fixed table) or through a result object.
/// One callback is kept per kind and the latest caller's wins: an earlier caller's reply reaches the later one.
/// A refused request answers at once with -1 scores or an empty ranking.
/// </summary>
public sealed class CommonRank : Behaviour, IMessageTable
{
    static readonly SDKLinkComponent<CommonRank> link = new();

    Action<float, float, string>? mSetRanksCallback;
    Action<CommonRankData>? mGetRanksCallback;

    public static CommonRank Instance => link.Instance;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public bool Receive(string method, object? argument)
    {
        var text = argument as string ?? "";
        switch (method)
        {
            case "OnSetRanksCallback": OnSetRanksCallback(text); return true;
            case "OnGetRanksCallback": OnGetRanksCallback(text); return true;
            default: return false;
        }
    }

    /// <summary>Submits a score without a second score (sent as -1).</summary>
    public void SetRanks(string rank_type, float score, string blackExtRulesJson, Action<float, float, string>? callback)
        => SetRanks(rank_type, score, -1, blackExtRulesJson, callback);

    public void SetRanks(string rank_type, float score, float score_ext, string blackExtRulesJson, Action<float, float, string>? callback)
    {
        mSetRanksCallback = callback;
        if (!URankModuleHelper.getImpl().SetRanks(rank_type, score, score_ext, blackExtRulesJson)) OnSetRanksCallback("");
    }

    public void SetRanks(string rank_type, float score, float score_ext, string userInfo, string blackExtRulesJson, Action<float, float, string>? callback)
    {
        mSetRanksCallback = callback;
        if (!URankModuleHelper.getImpl().SetRanks(rank_type, score, score_ext, userInfo, blackExtRulesJson)) OnSetRanksCallback("");
    }

    /// <summary>Reads the top <paramref name="limit"/> rows.</summary>
    public void GetRanks(string rank_type, int limit, string blackExtRulesJson, Action<CommonRankData>? callback)
    {
        mGetRanksCallback = callback;
        if (!URankModuleHelper.getImpl().GetRanks(rank_type, limit, blackExtRulesJson)) OnGetRanksCallback("");
    }

    /// <summary>Reads the first hundred rows; the rules text is accepted and not sent.</summary>
    public void GetRankR100(string rank_type, string blackExtRulesJson, Action<CommonRankData>? callback)
        => ReadThroughResultObject("GetRankR100", callback, (impl, name) => impl.getR100(rank_type, name, URankModule_StringCallback.METHOD));

    /// <summary>Reads <paramref name="count"/> rows around the player.</summary>
    public void getNearRanks(string rank_type, int count, Action<CommonRankData>? callback)
        => ReadThroughResultObject("getNearRanks", callback, (impl, name) => impl.getNearRanks(rank_type, count, name, URankModule_StringCallback.METHOD));

    void ReadThroughResultObject(string tag, Action<CommonRankData>? callback, Func<ICommonRank, string, bool> request)
    {
        mGetRanksCallback = callback;
        var name = URankModule_StringCallback.newInstance(tag, callback == null ? null : reply => callback(ParseCommonRankData(reply)));
        if (request(URankModuleHelper.getImpl(), name)) return;
        URankModule_StringCallback.Discard(name);
        OnGetRanksCallback("");
    }

    /// <summary>The submission's reply: the scores of its "data" object, -1 for each one missing or for an unreadable reply.</summary>
    public void OnSetRanksCallback(string data)
    {
        if (mSetRanksCallback == null) return;
        float score = -1, scoreExt = -1;
        if (ParseObject(data)?["data"] is JsonObject reply)
        {
            score = ScoreOf(reply["score"]);
            scoreExt = ScoreOf(reply["score_ext"]);
        }
        mSetRanksCallback(score, scoreExt, data ?? "");
    }

    public void OnGetRanksCallback(string data) => mGetRanksCallback?.Invoke(ParseCommonRankData(data));

    static float ScoreOf(JsonNode? node)
        => node != null && float.TryParse(node is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : node.ToJsonString(),
            NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : -1;

    /// <summary>
    /// A ranking reply: the own row under "myRank", one row per object of the "data" list (other elements skipped),
    /// "period" and "nextTime" (0 when they do not read); the record keeps the raw text.
    /// </summary>
    public static CommonRankData ParseCommonRankData(string? data)
    {
        var result = new CommonRankData { data = data };
        if (string.IsNullOrEmpty(data)) return result;
        try
        {
            if (JsonNode.Parse(data) is not JsonObject reply) return result;
            if (reply["myRank"] is JsonObject own)
            {
                result.myRank = new CommonRankItem();
                result.myRank.Parse(own);
            }
            if (reply["data"] is JsonArray rows)
                foreach (var row in rows.OfType<JsonObject>())
                {
                    var item = new CommonRankItem();
                    item.Parse(row);
                    result.ranks.Add(item);
                }
            if (reply["period"] is { } period) result.period = (int)WholeNumber(period, int.MinValue, int.MaxValue);
            if (reply["nextTime"] is { } next) result.nextSettleTime = WholeNumber(next, long.MinValue, long.MaxValue);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error("[CommonRank] " + e.Message);
        }
        return result;
    }

    static long WholeNumber(JsonNode node, long min, long max)
    {
        var text = node is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : node.ToJsonString();
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max ? n : 0;
    }

    /// <summary>The text as a JSON object, or nothing when it is empty or not an object.</summary>
    internal static JsonObject? ParseObject(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try { return JsonNode.Parse(text) as JsonObject; }
        catch (JsonException) { return null; }
    }
}
