using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>
/// The one place that knows the player's club state: the player's member record, every club seen so far, the
/// club chat (through its message system) and the club mails (through its mail system). Everything comes from
/// the club service through <see cref="CommunityRequestUrl"/>; each reply arrives later on the main thread.
/// It lives for the whole run and survives scene changes.
/// </summary>
public sealed partial class CommunityManager : Behaviour
{
    public const string Template = "CommunityManager";
    /// <summary>The user save's key of the club state.</summary>
    public const string SaveKey = "CommunityManager";

    public const string REFRESH_PLAYER_INFO = "Community_RefreshPlayerInfo";
    public const string REFRESH_PLAYER_INFO_UI = "Community_RefreshPlayerInfo_UI";
    public const string REFRESH_TEAM_INFO = "Community_RefreshTeamInfo";
    public const string REFRESH_TEAM_INFO_UI = "Community_RefreshTeamInfo_UI";
    public const string REFRESH_JOIN_LEAVE_TEAM = "Community_JoinOrLeaveTeam";
    public const string REFRESH_MESSAGES = "Community_RefreshMessages";
    public const string REFRESH_MESSAGES_UI = "Community_RefreshMessage_UI";
    public const string REFRESH_MAIL = "Community_RefreshMails";
    public const string REFRESH_MAIL_REPONSE = "Community_RefreshMailsRepose";
    public const string REFRESH_MAIL_UI = "Community_RefreshMails_UI";
    /// <summary>The old names of the two view events, kept for the views that use them.</summary>
    public const string RefreshTeamInfoUI = REFRESH_TEAM_INFO_UI;
    public const string RefreshMessageUI = REFRESH_MESSAGES_UI;

    public const string Lang_HasTeamTip = "ui.has_team_tip";
    public const string Lang_TeamNameSame = "ui.team_name_same_tip";
    public const string Lang_JoinTeamFail_Level = "ui.JoinTeamFail_level";
    public const string Lang_JoinTeamFail_Max = "ui.JoinTeamFail_Max";
    public const string Lang_JoinTeamFail_Apply = "ui.JoinTeamFail_Apply";
    public const string Lang_Msg_JoinResult_Request = "ui.Msg_JoinResult_Request";
    public const string Lang_Msg_JoinResult_Fail = "ui.Msg_JoinResult_Fail";

    const string BeFirstRequestServerKey = "Community_BeFirstRequestServer";

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public CommunityManager? instance;
    }

    public bool startServer;
    public bool beCreatTeam;
    public bool beLeaveTeam;
    public long playerJoinTeamTime;
    // The records and systems are each manager's own: a copy of the template keeps those its constructor made.
    [NonCopied] readonly MemberModel _myPlayerModel = new();
    [NonCopied] TeamModel? _myTeamModel;
    [NonCopied] public readonly CommunityTeamsCache teamsCache;
    [NonCopied] public readonly CommunityMessageSystem messageSystem;
    [NonCopied] public readonly CommunityMailSystem mailsSystem = new();
    public int teamInfoVersion;
    /// <summary>The highest passed level from which the club works; set by the template.</summary>
    public int UnlockMaxLevel = DefaultUnlockLevel;
    const int DefaultUnlockLevel = 35;
    public int mailCount;
    public double GetTeamInfoIntervaleTime = 5;
    public bool canGetTeamInfo = true;
    public double refreshMembersIntervalTime = 120;

    public CommunityManager()
    {
        teamsCache = new CommunityTeamsCache(() => _myPlayerModel.teamId);
        messageSystem = new CommunityMessageSystem(this);
    }

    /// <summary>The live manager, made from its template on first use.</summary>
    public static CommunityManager? Instance
    {
        get
        {
            if (live.Value.instance is { IsDestroyed: false } found) return found;
            if (Runtime.Current.IsQuitting) return null;
            var made = AssetUtility.InstantiatePrefab(Template)?.GetComponent<CommunityManager>();
            if (made == null)
            {
                Log.Error("[CommunityManager] the template " + Template + " is missing; the club runs with the default unlock level.");
                made = new GameObject(Template).AddComponent<CommunityManager>();
            }
            live.Value.instance = made;
            DontDestroyOnLoad(made.GameObject);
            return made;
        }
    }

    public static bool IsInstantiated => live.Value.instance is { IsDestroyed: false };

    protected override void Awake()
    {
        startServer = false;
        live.Value.instance = this;
        EventManager.RegisterEvent<bool>(REFRESH_PLAYER_INFO, RefreshPlayerInfo);
        EventManager.RegisterEvent<bool>(REFRESH_TEAM_INFO, RefreshTeamInfo);
        EventManager.RegisterEvent<ServerResult>(ServerController.EVENT_SERVER_HEART_RESULT, UpdateHeartMsg);
        EventManager.RegisterEvent<ServerLoginResult>(ServerController.EVENT_LOGIN, OnLoginResult);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<bool>(REFRESH_PLAYER_INFO, RefreshPlayerInfo);
        EventManager.UnregisterEvent<bool>(REFRESH_TEAM_INFO, RefreshTeamInfo);
        EventManager.UnregisterEvent<ServerResult>(ServerController.EVENT_SERVER_HEART_RESULT, UpdateHeartMsg);
        EventManager.UnregisterEvent<ServerLoginResult>(ServerController.EVENT_LOGIN, OnLoginResult);
        ReleaseRanks();
    }

    // ---- access ----

    public MemberModel myPlayerModel => _myPlayerModel;

    public TeamModel? myTeamModel
    {
        get => teamsCache.GetTeamModel(_myPlayerModel.teamId);
        set => _myTeamModel = value;
    }

    public bool CheckHasTeam() => _myPlayerModel.HasTeam() && teamsCache.GetTeamModel(_myPlayerModel.teamId) is { id.Length: > 0 };

    public bool CheckUnlock(int level) => level >= UnlockMaxLevel;

    /// <summary>The one rule of the clubs' opening that every screen applies and every text names: the live manager's unlock level.</summary>
    public static int OpeningLevel => Instance?.UnlockMaxLevel ?? DefaultUnlockLevel;

    /// <summary>Whether the clubs are open to a player of this highest passed level.</summary>
    public static bool OpenFor(int highestPassed) => highestPassed >= OpeningLevel;

    public TeamModel? GetTeamCache(string id) => teamsCache.GetTeamModel(id);

    public List<MessageModel> AllMessages => messageSystem.AllMessages;

    public CommunityMailSystem MailSystem => mailsSystem;

    public List<CommunityMailData> MailDatas => mailsSystem.MailDatas;

    public static bool BeFirstRequestServer
    {
        get => UPlayerUtils.GetInt(BeFirstRequestServerKey, 1) == 1;
        set => UPlayerUtils.Save(BeFirstRequestServerKey, value ? 1 : 0);
    }

    /// <summary>The server time in seconds; the device clock while none is known.</summary>
    public static long ServerNow => TimeManager.Instance?.ServerTime ?? TimeUtil.GetUTCTimestamp(true);

    static UserModel? User => GameManager.Instance?.User;

    static string PlayerObjectName => User?.GetObjectName("C1") ?? "";

    // ---- start-up and user switch ----

    /// <summary>Hands the player's record and the cache to the message and mail systems and the rank and random-club lists.</summary>
    public void Init()
    {
        messageSystem.Init(_myPlayerModel, teamsCache);
        mailsSystem.Init(_myPlayerModel, teamsCache);
        InitRanks();
    }

    /// <summary>The server start-up step asks nothing of the club: its traffic starts with the login result.</summary>
    public void InitByServer()
    {
    }

    /// <summary>A new player without saved data: the record names the current account.</summary>
    public void Reset()
    {
        _myPlayerModel.Reset();
        _myPlayerModel.uid = UserModel.UID;
        _myPlayerModel.name = USDKUtils.UUser.NickName;
    }

    /// <summary>The player took the cloud save or logged out: the record follows the user and the club data is asked again.</summary>
    public void InitByChange()
    {
        _myPlayerModel.uid = UserModel.UID;
        _myPlayerModel.name = PlayerObjectName;
        RequestClubData();
        CollegeWindow.Instance?.RefrestRefresh();
    }

    void OnLoginResult(ServerLoginResult result)
    {
        startServer = true;
        _myPlayerModel.uid = UserModel.UID;
        QDDebug.Log("[CommunityManager] the login came: the club data is updated from the server.");
        RequestClubData();
    }

    /// <summary>The player record, the messages and the mails, in this order; then the club views refresh.</summary>
    void RequestClubData()
    {
        RefreshPlayerInfo(false);
        messageSystem.RefreshMessages();
        mailsSystem.RefreshMails();
        EventManager.ExecuteEvent(REFRESH_TEAM_INFO_UI);
        EventManager.ExecuteEvent(REFRESH_MESSAGES_UI);
    }

    // ---- per frame ----

    protected override void Update()
    {
        if (User is not { } user) return;
        if (ServerController.Instance is not { } server || server.CheckServerError()) return;
        if (user.CurrMaxLevel < UnlockMaxLevel) return;
        if (!startServer) return;
        if (CheckHasTeam()) messageSystem.UpdateMessages();
    }

    /// <summary>A heartbeat names the club information's version and the mail count; a change refreshes that part.</summary>
    public void UpdateHeartMsg(ServerResult result)
    {
        if (result.resultType != ServerResultType.Success || string.IsNullOrEmpty(result.datas)) return;
        if (QDJSON.Deserialize(result.datas) is not { isDict: true } data) return;
        if (data.TryGet("teamInfoVersion", out var version) && version!.i != teamInfoVersion)
        {
            teamInfoVersion = version.i;
            EventManager.ExecuteEvent(REFRESH_TEAM_INFO, true);
        }
        if (data.TryGet("mailCount", out var count) && count!.i != mailCount)
        {
            mailCount = count.i;
            mailsSystem.RefreshMails();
        }
    }

    // ---- forwarded to the message and mail systems ----

    public void GetMessages(bool beCoerce) => messageSystem.RefreshMessages();

    public void SendMessage(MessageType msgType, string msg) => messageSystem.SendNomalMessage(msgType, msg);

    public void AddMessageModelWait(MessageType msgType, string uid, string msg) => messageSystem.AddSystemMessage(msgType, uid, msg);

    public void AskForLife(Action<CommunityResult>? callBack) => messageSystem.AskForLife(callBack);

    public void HelpForLife(string msgId, Action<CommunityResult>? callBack) => messageSystem.HelpForLife(msgId, callBack);

    public void DeleteChatLine(MessageModel message) => messageSystem.DeleteChatLine(message);

    public void GetMails() => mailsSystem.RefreshMails();

    public void DeleteMail(CommunityMailData mail) => mailsSystem.DeleteMail(mail);

    public void DeleteMails(List<CommunityMailData> mails) => mailsSystem.DeleteMails(mails);

    public void DeleteMailIds(List<string> mails) => mailsSystem.DeleteMailIds(mails);
}
