using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>
/// The messages of the player's club: chat lines, life requests with their help counts, join applications and
/// system notes. It fetches what came after the last id it knows, sends the player's own lines and requests
/// one at a time, and merges the service's copies of them with the local ones.
/// </summary>
public sealed partial class CommunityMessageSystem
{
    /// <summary>The id of a line or request the service has not confirmed yet.</summary>
    public const string TestMsgID = "9999999";
    /// <summary>The id of a local system note.</summary>
    public const string TestSysMsgID = "8888888";
    public const string EmptyChatTip = "ui.college_chatEmptyTip";
    public const string LongChatTip = "ui.college_chatEmptyTip2";
    /// <summary>The heaviest chat line that may be sent.</summary>
    public const int MaxChatWeight = 40;
    /// <summary>Failed sends after which a message is no longer sent.</summary>
    public const int MaxSendErrors = 3;
    /// <summary>Helps that fill a life request.</summary>
    public const int FullHelpCount = 5;
    const string TestChatSentence = "Hello club, anyone up for a level?";

    public double refreshIntervalTimes = 90;
    public double sendMessagesIntervaleTime = 3;
    double refreshTimes;
    double sendMessageDelay;
    MemberModel playerSelf = new();
    CommunityTeamsCache? teamsCache;
    readonly CommunityManager owner;
    readonly List<MessageModel> _allMessages = [];
    readonly List<MessageModel> _waitUpMessage = [];
    bool beMsgSending;
    int maxMsgId;

    public CommunityMessageSystem(CommunityManager owner) => this.owner = owner;

    public List<MessageModel> AllMessages => _allMessages;

    /// <summary>The player's own messages still to be sent, oldest first.</summary>
    public IReadOnlyList<MessageModel> WaitUpMessages => _waitUpMessage;

    public int MaxMsgId
    {
        get => maxMsgId;
        set => maxMsgId = value;
    }

    public void Init(MemberModel player, CommunityTeamsCache teams)
    {
        playerSelf = player;
        teamsCache = teams;
        refreshTimes = Time.UnscaledTimeAsDouble;
        sendMessageDelay = Time.UnscaledTimeAsDouble;
        EventManager.RegisterEvent(CommunityManager.REFRESH_MESSAGES, RefreshMessages);
    }

    public void Clear()
    {
        _allMessages.Clear();
        _waitUpMessage.Clear();
        maxMsgId = 0;
    }

    TeamModel? GetTeamSelf() => teamsCache?.GetTeamModel(playerSelf.teamId);

    MessageModel? GetMessageModel(string? msgId) => _allMessages.Find(m => m.messageId == msgId);

    static bool ServerError => ServerController.Instance is not { } server || server.CheckServerError();

    /// <summary>The per-frame work: start the next queued send when due, and fetch when the period ran out outside levels.</summary>
    public void UpdateMessages()
    {
        if (ServerError) return;
        double now = Time.UnscaledTimeAsDouble;
        if (!beMsgSending && now - sendMessageDelay > sendMessagesIntervaleTime
            && _waitUpMessage.Find(m => m.messageStep == MessageStep.WaitUpload && m.messageSendErrorTime < MaxSendErrors) is { } next)
        {
            next.messageStep = MessageStep.Uploading;
            SendMessage(next);
        }
        if (now - refreshTimes > refreshIntervalTimes && LevelController.Current == null && GetTeamSelf() != null) RefreshMessages();
    }

    void SendMessage(MessageModel model)
    {
        beMsgSending = true;
        if (CommunityRequestUrl.Instance is not { } client)
        {
            OnSent(model, new CommunityResult { resultType = CommunityResult.ResultType.NetworkError });
            return;
        }
        if (model.messageType == MessageType.AskLife) client.AskForLife(result => OnSent(model, result));
        else client.SendMessages(model.messageDetails ?? "", result => OnSent(model, result));
    }

    /// <summary>
    /// A send's reply: success waits for the service's copy; a failure goes back to the queue with one more
    /// failure. A life request that will never be sent again frees the player's request cool-down.
    /// </summary>
    void OnSent(MessageModel model, CommunityResult result)
    {
        beMsgSending = false;
        sendMessageDelay = Time.UnscaledTimeAsDouble;
        if (result.resultType == CommunityResult.ResultType.Success)
        {
            model.messageStep = MessageStep.Uploaded;
            if (model.messageType == MessageType.AskLife && result.datasJson is { isDict: true } request) FollowServiceRequest(model, request);
            return;
        }
        model.messageStep = MessageStep.WaitUpload;
        model.messageSendErrorTime++;
        if (model.messageType == MessageType.AskLife && model.messageSendErrorTime >= MaxSendErrors && GameManager.Instance?.User is { } user)
            user.physicalEneryTime = 0;
    }

    /// <summary>
    /// The service answers a lives request with the player's open request: a new one, or, within its cool-down, the
    /// earlier one with its own time, possibly in the club the player was in before. The cool-down runs from the
    /// request's time (now at the latest), and the local row stays only when the request is this club's and not
    /// listed already.
    /// </summary>
    void FollowServiceRequest(MessageModel model, QDJSONObject request)
    {
        long time = request.GetLong("time", 0);
        // A request is never later than now: a service clock ahead of the game's would hold the ask button for as long.
        time = Math.Min(time, CommunityManager.ServerNow);
        if (time > 0 && GameManager.Instance?.User is { } user) user.physicalEneryTime = time;
        var id = request.Get("msgId")?.s;
        var listed = _allMessages.Find(m => m != model && m.messageType == MessageType.AskLife && m.messageId == id);
        if (request.GetString("teamId", playerSelf.teamId) != playerSelf.teamId || listed != null)
        {
            _allMessages.Remove(model);
            _waitUpMessage.Remove(model);
            if (listed != null) listed.messageStep = MessageStep.None;
            EventManager.ExecuteEvent(CommunityManager.REFRESH_MESSAGES_UI);
            return;
        }
        if (string.IsNullOrEmpty(id)) return;
        model.messageId = id;
        model.helpInfo.msgId = id;
        if (time > 0) model.time = (int)time;
    }

    /// <summary>Fetches the messages after the last known id; every call restarts the period.</summary>
    public void RefreshMessages()
    {
        refreshTimes = Time.UnscaledTimeAsDouble;
        if (!owner.CheckHasTeam()) return;
        CommunityRequestUrl.Instance?.GetNewMessages(maxMsgId, OnMessages);
    }

    // ---- the player's own messages ----

    /// <summary>Queues a chat line of the player; an empty or too heavy line is refused with its tip.</summary>
    public void SendNomalMessage(MessageType msgType, string msg)
    {
        msg = TestChatText(msg);
        if (string.IsNullOrEmpty(msg))
        {
            ShowTip(EmptyChatTip);
            return;
        }
        if (ChatWeight(msg) > MaxChatWeight)
        {
            ShowTip(LongChatTip);
            return;
        }
        var model = OwnMessage(1, MessageType.Nomal);
        model.messageDetails = msg;
        _allMessages.Add(model);
        _waitUpMessage.Add(model);
        SortMessages();
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MESSAGES_UI);
    }

    /// <summary>The weight of a chat line: each ASCII character counts 1, each other character and each "?" 2.</summary>
    public static int ChatWeight(string text)
    {
        int weight = 0;
        foreach (char c in text) weight += c < 128 && c != '?' ? 1 : 2;
        return weight;
    }

    /// <summary>The Development test switch replaces the typed line: 0 a test sentence, 1 nothing, 2 the sentence four times.</summary>
    static string TestChatText(string msg)
    {
        if (GameBaseInit.Profile != BuildProfile.Development || GameBaseInit.Instance is not { } init) return msg;
        return init.testCollegeChat switch
        {
            0 => TestChatSentence,
            1 => "",
            2 => string.Concat(Enumerable.Repeat(TestChatSentence, 4)),
            _ => msg,
        };
    }

    internal static void ShowTip(string key) => TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey(key));

    MessageModel OwnMessage(int type, MessageType kind) => new()
    {
        messageId = TestMsgID,
        time = (int)CommunityManager.ServerNow,
        memberModel = playerSelf,
        uid = playerSelf.uid,
        type = type,
        messageType = kind,
        messageStep = MessageStep.WaitUpload,
    };

    /// <summary>
    /// Adds a local note naming a member (their uid and name); the service's own copy, which carries the same member's
    /// uid, takes its place later.
    /// </summary>
    public void AddSystemMessage(MessageType msgType, string uid, string msg)
    {
        if (string.IsNullOrEmpty(msg)) return;
        _allMessages.Add(new MessageModel
        {
            messageId = TestSysMsgID,
            time = (int)CommunityManager.ServerNow,
            uid = uid,
            type = 2,
            messageType = msgType,
            messageDetails = msg,
            messageStep = MessageStep.WaitRefresh,
        });
        SortMessages();
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MESSAGES_UI);
    }

    /// <summary>Replaces the player's earlier life request with a new one and answers success before anything is sent.</summary>
    public void AskForLife(Action<CommunityResult>? callBack)
    {
        ClearAskLifeMessage(UserModel.UID, CommunityManager.ServerNow);
        var model = OwnMessage(3, MessageType.AskLife);
        model.helpInfo = new HelpMessageInfo(TestMsgID, 0);
        _allMessages.Add(model);
        _waitUpMessage.Add(model);
        callBack?.Invoke(new CommunityResult(CommunityResult.ResultType.Success, "", ""));
        SortMessages();
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MESSAGES_UI);
    }

    /// <summary>Gives the player's life to a listed request; a request no longer listed or already helped is refused here.</summary>
    public void HelpForLife(string msgId, Action<CommunityResult>? callBack)
    {
        if (GetMessageModel(msgId) is not { } model)
        {
            callBack?.Invoke(Refusal(CommunityResult.ResultType.HelpNotFound));
            return;
        }
        if (model.helpInfo.CheckHasHelp(playerSelf.uid))
        {
            callBack?.Invoke(Refusal(CommunityResult.ResultType.AlreadyHelped));
            return;
        }
        if (CommunityRequestUrl.Instance is not { } client)
        {
            callBack?.Invoke(new CommunityResult { resultType = CommunityResult.ResultType.NetworkError });
            return;
        }
        client.HelpForLife(msgId, result =>
        {
            if (result.resultType == CommunityResult.ResultType.Success)
            {
                model.helpInfo.helpCount++;
                model.helpInfo.AddHelpUID(playerSelf.uid);
                RefreshMessages();
                Activities.WhackMoleActivityUserModel.WhileStarted?.OnRefreshMissionProgress(Activities.WhackMoleActivityMissionType.HelpClubMates, null, 1);
            }
            callBack?.Invoke(result);
        });
    }

    static CommunityResult Refusal(CommunityResult.ResultType failType)
        => new() { resultType = CommunityResult.ResultType.Fail, failType = failType };

    public void DeleteMessage(string? msgId)
    {
        if (GetMessageModel(msgId) is not { } model) return;
        _allMessages.Remove(model);
        _waitUpMessage.Remove(model);
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MESSAGES_UI);
    }

    /// <summary>Removes one of the player's lines from the list and the save; one still waiting to be sent leaves the send queue too, so it never goes out.</summary>
    public void DeleteChatLine(MessageModel model)
    {
        _allMessages.Remove(model);
        _waitUpMessage.Remove(model);
    }

    void SortMessages()
    {
        SortByTime(_allMessages);
        SortByTime(_waitUpMessage);
    }

    /// <summary>A stable sort by time, so messages of the same second keep their order.</summary>
    static void SortByTime(List<MessageModel> list)
    {
        var sorted = list.OrderBy(m => m.time).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    // ---- save form ----

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("maxMsgId", maxMsgId);
        var list = QDJSONObject.CreateList();
        foreach (var message in _allMessages) list.Add(message.SerializeToJson());
        json.Add("MsgList", list);
        return json;
    }

    /// <summary>Restores the messages; retired ones stay away and unsent ones go back to the send queue.</summary>
    public void DeserializeFromJson(QDJSONObject? jsons)
    {
        _allMessages.Clear();
        _waitUpMessage.Clear();
        QDJSONObject? list = null;
        if (jsons is { isDict: true })
        {
            maxMsgId = jsons.GetInt("maxMsgId", 0);
            list = jsons.Get("MsgList");
        }
        else if (jsons is { isList: true }) list = jsons;
        if (list?.list is not { } entries) return;
        foreach (var entry in entries)
        {
            var model = new MessageModel();
            model.DeserializeFromJson(entry);
            if (model.messageStep == MessageStep.Deleted) continue;
            // A send cut off by the end of the last run never got its reply: it is sent again.
            if (model.messageStep == MessageStep.Uploading) model.messageStep = MessageStep.WaitUpload;
            _allMessages.Add(model);
            if (model.messageStep == MessageStep.WaitUpload) _waitUpMessage.Add(model);
        }
        SortMessages();
    }
}
