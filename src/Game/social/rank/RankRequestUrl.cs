using System.Globalization;
using LStarnook.Rank;
using Pelk;
using Platform;
using Platform.Net;
using Platform.Phone;
using QDRuna.Data;
using QDRuna.Sdk;

namespace QDRuna.Social;

/// <summary>
/// The rank service's client: each request is one GET whose fields travel as a form after the address, starting
/// with "channel_id", "app_id", "unlock" 1 and "version" 1. The common rank goes to the first endpoint when the
/// store is Google Play, to the second otherwise; the limited-time rank always to the second. Every request
/// carries the session token in a header and has a time limit; a failed one passes on the empty body, and
/// nothing is retried. Callbacks run on the main thread, in the order the requests finish.
/// </summary>
public sealed partial class RankRequestUrl
{
    static readonly RuntimeScoped<RankRequestUrl> instance = new(() => new RankRequestUrl());

    public static RankRequestUrl Instance => instance.Value;

    /// <summary>The endpoints of the rank service, set by the program that hosts it.</summary>
    public static string DefaultFirstBaseUrl = "";
    public static string DefaultSecondBaseUrl = "";

    /// <summary>Overrides of the endpoints; empty takes the defaults.</summary>
    public string firstBaseUrl = "";
    public string secondBaseUrl = "";
    /// <summary>Seconds a request may take before it counts as failed and yields the empty body.</summary>
    public float requestTimeoutSeconds = RankSettings.Current.requestTimeoutSeconds;
    /// <summary>Log the replies of the limited-time list.</summary>
    public bool showResultLog;

    /// <summary>The common rank uses the first endpoint only when the payment configuration sells through Google Play.</summary>
    public static bool UsesFirstEndpoint => (U3DPayConfig.Instance?.mChargeType ?? EnumChargeType.GooglePlay) == EnumChargeType.GooglePlay;

    string FirstBase => Base(firstBaseUrl.Length > 0 ? firstBaseUrl : DefaultFirstBaseUrl);
    string SecondBase => Base(secondBaseUrl.Length > 0 ? secondBaseUrl : DefaultSecondBaseUrl);
    string CommonBase => UsesFirstEndpoint ? FirstBase : SecondBase;

    static string Base(string address) => address.TrimEnd('/') + "/";

    public string SetCommonRankUtrl => CommonBase + "ranks/setRanks?";
    public string GetCommonRankUtrl => UsesFirstEndpoint ? FirstBase + "ranks/getR?" : SecondBase + "ranks/getRanks?";
    public string SetRankOfUtrl => SecondBase + "rankof/setRank?";
    public string GetRankOfUtrl => SecondBase + "rankof/getRank?";

    /// <summary>Uploads a common-rank score; the callback gets the reply body. The extra rules are not sent.</summary>
    public WebRequest SetCommonRank(string rank_type, double score, string uid, string? blackExtRulesJson, Action<string>? callback)
        => GetFromServer(SetCommonRankUtrl, Fields(("rank_type", rank_type), ("type", rank_type), ("score", Number(score)), ("uid", uid)), callback);

    public WebRequest GetCommonRankList(string rankType, string uid, int limitCount, Action<CommonRankData>? callback)
        => GetFromServer(GetCommonRankUtrl, Fields(("uid", uid), ("rank_type", rankType), ("type", rankType), ("limit", Number(limitCount))),
            callback == null ? null : body => callback(DealArrayData(body)));

    /// <summary>Uploads a limited-time level-rank score, added to the player's total; the reply is logged and passed on.</summary>
    public WebRequest SetLimitTimeLevelRanks(string rank_type, double score, string uid, string? blackExtRulesJson, Action<string>? callback)
        => GetFromServer(SetRankOfUtrl, Fields(("rank_type", rank_type), ("value", Number(score)), ("guid", uid), ("access", "1")), body =>
        {
            Log.Info("[RankRequestUrl] " + body);
            callback?.Invoke(body);
        });

    public WebRequest GetLimitTimeLevelRankList(string rank_type, string uid, int limit, Action<CommonRankData>? callback)
        => GetFromServer(GetRankOfUtrl, Fields(("guid", uid), ("rank_type", rank_type), ("limit", Number(limit))), body =>
        {
            if (showResultLog) Log.Info("[RankRequestUrl] " + body);
            callback?.Invoke(DealArrayDataByLimitTimeRank(body));
        });

    /// <summary>
    /// One GET of <paramref name="url"/> followed by the common four fields and <paramref name="datas"/> in order;
    /// the body reaches <paramref name="callback"/> whatever the status, the empty text when none arrived.
    /// </summary>
    public WebRequest GetFromServer(string url, IEnumerable<KeyValuePair<string, string>> datas, Action<string>? callback)
    {
        var request = WebRequest.Get(url + FormEncoding.Encode(CommonFields().Concat(datas)));
        request.TimeoutSeconds = requestTimeoutSeconds;
        if (ServerController.Instance?.SessionToken is { Length: > 0 } token) request.SetRequestHeader(LoginToken.HeaderName, token);
        request.Completed += _ => callback?.Invoke(request.Text);
        return request.Send();
    }

    static IEnumerable<KeyValuePair<string, string>> CommonFields()
        => Fields(("channel_id", USDKUtils.UChannelID.Current), ("app_id", Number(USDKLinker.Instance.appId)), ("unlock", "1"), ("version", "1"));

    static List<KeyValuePair<string, string>> Fields(params (string Name, string Value)[] pairs)
        => [.. pairs.Select(p => new KeyValuePair<string, string>(p.Name, p.Value))];

    /// <summary>A number in its shortest invariant form: a whole score carries no fraction part.</summary>
    public static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
