using System.Globalization;
using LStarnook.Mail;
using LStarnook.Message;
using LStarnook.PassCard;
using LStarnook.Power;
using LStarnook.Rank;
using LStarnook.Team;
using LStarnook.User;
using Platform;
using Platform.Net;
using Platform.Phone;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>
/// The club service client, held on the game manager's scene object from its creation so the club requests
/// find it before the user loads. Each operation takes one of two roads, chosen at each call: the platform
/// SDK's service modules, or (Development profile with the test switch on) an HTTP GET of its own on
/// <see cref="BaseUrl"/>. Every completion is called exactly once, on the main thread; nothing is retried.
/// </summary>
public sealed class CommunityRequestUrl : Behaviour
{
    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public CommunityRequestUrl? instance;
    }

    /// <summary>The club service endpoint of the test road, set by the program that hosts the service.</summary>
    public static string DefaultServiceUrl = "";

    /// <summary>The Development test road's club service endpoint; the base address adds "Starnook/".</summary>
    public string baseUrl = "";
    /// <summary>On the test road, log the URL, the reply body and transport errors.</summary>
    public bool showResultLog;
    /// <summary>The test road's time limit per request: a request that takes longer answers a network error.</summary>
    public float requestTimeoutSeconds = 15f;

    public static CommunityRequestUrl? Instance => live.Value.instance is { IsDestroyed: false } found ? found : null;

    protected override void Awake() => live.Value.instance = this;

    public string BaseUrl => Endpoint().TrimEnd('/') + "/Starnook/";

    public string BaseUrlByServer => BaseUrl;

    string Endpoint() => baseUrl.Length > 0 ? baseUrl : DefaultServiceUrl;

    /// <summary>The test road runs only in the Development profile with the test switch on.</summary>
    public static bool UseTestRoad => GameBaseInit.Profile == BuildProfile.Development && GameBaseInit.Instance is { testCommunityUtrlIphone: true };

    public const string Sign = "1";

    /// <summary>The common query of the test road, naming the player.</summary>
    public static string GetNomal() => Query("guid", UserModel.UID);

    static string Query(string lastKey, string lastValue)
        => string.Format(CultureInfo.InvariantCulture, "unlock=1&singing={0}&app_id={1}&channel_id={2}&{3}={4}",
            Sign, USDKLinker.Instance.appId, Encode(USDKUtils.UChannelID.Current), lastKey, Encode(lastValue));

    /// <summary>A value as a URL query component (RFC 3986: only unreserved characters stay).</summary>
    public static string Encode(string? value) => Uri.EscapeDataString(value ?? "");

    static string Field(string key, string value) => "&" + key + "=" + Encode(value);

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    // ---- operations ----

    public void GetUserInfo(Action<CommunityResult>? completion)
        => Route(completion, "getUserInfo", GetNomal(), cb => UserAPI.GetUserInfo(cb));

    public void UpdateUserInfo(string info, Action<CommunityResult>? completion)
        => Route(completion, "updateUserInfo", GetNomal() + Field("info", info), cb => UserAPI.UpdateUserInfo(info, cb));

    public void GetTeamInfo(string teamId, Action<CommunityResult>? completion)
        => Route(completion, "getTeamInfo", Query("teamId", teamId), cb => TeamAPI.GetTeamInfo(teamId, cb));

    public void GetTeamMembers(string teamId, Action<CommunityResult>? completion)
        => Route(completion, "getTeamMember", Query("teamId", teamId), cb => TeamAPI.GetTeamMember(teamId, cb));

    public void UpdateTeamInfo(string info, Action<CommunityResult>? completion)
        => Route(completion, "updateTeam", GetNomal() + Field("info", info), cb => TeamAPI.UpdateTeam(info, cb));

    public void CreatTeam(string name, string describe, int icon, int type, int joinPass, Action<CommunityResult>? completion)
        => Route(completion, "createTeam",
            GetNomal() + Field("name", name) + Field("describe", describe) + Field("icon", Decimal(icon)) + Field("type", Decimal(type)) + Field("joinPass", Decimal(joinPass)),
            cb => TeamAPI.CreateTeam(name, describe, Decimal(icon), Decimal(type), Decimal(joinPass), cb));

    public void SearchTeam(string text, Action<CommunityResult>? completion)
        => Route(completion, "selectTeam", GetNomal() + Field("name", text), cb => TeamAPI.SelectTeam(text, cb));

    public void JoinTeam(string teamId, Action<CommunityResult>? completion)
        => Route(completion, "joinTeam", GetNomal() + Field("teamId", teamId), cb => TeamAPI.JoinTeam(teamId, cb));

    public void LeaveTeam(Action<CommunityResult>? completion)
        => Route(completion, "leaveTeam", GetNomal(), TeamAPI.LeaveTeam);

    public void KickOutTeam(string memberUid, Action<CommunityResult>? completion)
        => Route(completion, "kickTeam", GetNomal() + Field("targetId", memberUid), cb => TeamAPI.KickTeam(memberUid, cb));

    public void ApplyJoinTeam(string teamId, Action<CommunityResult>? completion)
        => Route(completion, "applyJoinTeam", GetNomal() + Field("teamId", teamId), cb => TeamAPI.ApplyJoinTeam(teamId, cb));

    /// <summary>Answers an application: "1" accepts, "0" refuses, on both roads.</summary>
    public void ApplyJoinTeamResult(string msgId, bool accept, Action<CommunityResult>? completion)
    {
        var result = accept ? "1" : "0";
        Route(completion, "applyJoinTeamResult", GetNomal() + Field("result", result) + Field("msgId", msgId),
            cb => TeamAPI.ApplyJoinTeamResult(result, msgId, cb));
    }

    public void GetTeamsRange(Action<CommunityResult>? completion)
        => Route(completion, "getRandTeam", GetNomal(), TeamAPI.GetRandTeam);

    public void SendMessages(string text, Action<CommunityResult>? completion)
        => Route(completion, "sendMsg", GetNomal() + Field("msg", text), cb => MessageAPI.SendMsg(text, cb));

    /// <summary>The messages after <paramref name="lastId"/>; the test road sends no id.</summary>
    public void GetNewMessages(int lastId, Action<CommunityResult>? completion)
        => Route(completion, "getMsg", GetNomal(), cb => MessageAPI.GetMsg(lastId, cb));

    public void AskForLife(Action<CommunityResult>? completion)
        => Route(completion, "seekPower", GetNomal(), PowerAPI.SeekPower);

    public void HelpForLife(string msgId, Action<CommunityResult>? completion)
        => Route(completion, "helpPower", GetNomal() + Field("msgId", msgId), cb => PowerAPI.HelpPower(msgId, cb));

    /// <summary>A ranking: 1 players, 2 clubs.</summary>
    public void GetRank(int type, Action<CommunityResult>? completion)
        => Route(completion, "getRank", GetNomal() + Field("type", Decimal(type)), cb => RankAPI.GetRank(Decimal(type), cb));

    /// <summary>The club mails; on the SDK road a message holding "为空" is an empty mailbox.</summary>
    public void GetMails(Action<CommunityResult>? completion)
    {
        if (UseTestRoad) GetWebRequest(BaseUrl + "getMails?" + GetNomal(), completion);
        else MailAPI.GetMails(text => completion?.Invoke(CommunityResult.RewriteEmptyMailList(CommunityResult.AnalysisResult(text))));
    }

    /// <summary>Deletes club mails; an empty list still sends the empty id text.</summary>
    public void DeleteMails(IReadOnlyList<string> mailIds, Action<CommunityResult>? completion)
    {
        var ids = string.Join("|", mailIds);
        Route(completion, "rmMail", GetNomal() + Field("mailIds", ids), cb => MailAPI.DelMail(mailIds, cb));
    }

    /// <summary>Tells the service the player bought the pass card; the service sets the clubmates' reward.</summary>
    public void SendPassCard(Action<CommunityResult>? completion)
    {
        var info = PassCardInfo();
        Route(completion, "sendPassCardReward", GetNomal() + Field("info", info), cb => PassCardAPI.SendPassCardReward(info, cb));
    }

    /// <summary>The reward text the client states: item 2, amount 50 ("awards": "2_50").</summary>
    public static string PassCardInfo()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("awards", string.Format(CultureInfo.InvariantCulture, "{0}_{1}", 2, 50));
        return QDJSON.Serialize(json, false, false);
    }

    /// <summary>Another player's member record, always over HTTP with that player as the guid.</summary>
    public void GetOtherUserInfo(string uid, Action<CommunityResult>? completion)
        => GetWebRequest(BaseUrl + "getUserInfo?" + Query("guid", uid), completion);

    // ---- roads ----

    void Route(Action<CommunityResult>? completion, string action, string query, Action<Action<string>> sdkCall)
    {
        if (UseTestRoad) GetWebRequest(BaseUrl + action + "?" + query, completion);
        else sdkCall(text => completion?.Invoke(CommunityResult.AnalysisResult(text)));
    }

    /// <summary>
    /// The test road: one GET with the session token in a header (so logged URLs never hold it) and a time
    /// limit; a transport failure answers a network error with the error text, and nothing is retried.
    /// </summary>
    void GetWebRequest(string url, Action<CommunityResult>? completion)
    {
        if (showResultLog) Log.Info("[CommunityRequestUrl] " + url);
        var request = WebRequest.Get(url);
        request.TimeoutSeconds = requestTimeoutSeconds;
        if (ServerController.Instance?.SessionToken is { Length: > 0 } token) request.SetRequestHeader(LoginToken.HeaderName, token);
        request.Completed += _ => completion?.Invoke(ReadWebReply(request));
        request.Send();
    }

    CommunityResult ReadWebReply(WebRequest request)
    {
        if (request.IsNetworkError || request.IsHttpError || request.Result != WebRequestResult.Success)
        {
            if (showResultLog) Log.Error("[CommunityRequestUrl] " + request.Error);
            return new CommunityResult { resultType = CommunityResult.ResultType.NetworkError, datas = request.Error };
        }
        var body = request.Text;
        if (showResultLog) Log.Info("[CommunityRequestUrl] " + body);
        return CommunityResult.AnalysisTestRoad(body);
    }
}
