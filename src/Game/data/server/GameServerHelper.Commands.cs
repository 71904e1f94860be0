using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// The game server's commands. Direct ones send at once and hand their reply to their own handler; queued ones
/// only build the record for the offline queue, which delivers it later.
/// </summary>
public sealed partial class GameServerHelper
{
    public const string VisitFinishedEvent = "GameServerHelperVisitFinishedEvent";
    public const float VisitWaitSeconds = 7f;

    float _waitServerVisitDataTimeLeft;
    bool trackFriendCount;
    bool _getFriendListWaitingServerReturn;
    bool _getFriendListAfterServerReturn;
    bool _trackFriendCountAfterServerReturn;

    public bool IsCurrUserVisiting => _waitServerVisitDataTimeLeft > 0;

    /// <summary>True while a friend-list fetch waits for its reply.</summary>
    public bool FriendListWaiting => _getFriendListWaitingServerReturn;

    static string LangCode => LangConfig.Current.CurLangCode;

    void SendDirect(GameServerRequestCmd cmd, QDJSONObject body, GameServerRequestItem.ItemRequestResult? handler = null)
        => Send(new GameServerRequestItem(cmd, body, handler));

    void Queue(GameServerRequestCmd cmd, QDJSONObject body) => AddOfflineRequest(new GameServerRequestBaseItem(cmd, body.ToString()));

    static QDJSONObject TextList(IEnumerable<string> texts)
    {
        var list = QDJSONObject.CreateList();
        foreach (var text in texts) list.Add(text);
        return list;
    }

    // ---- maintenance ----

    /// <summary>The emergency-stop state of an answer that did not come (a transport failure or an error code).</summary>
    public const int EmergencyStopUnanswered = -1;

    /// <summary>
    /// The emergency-stop notice: (1, its first entry) when the server has one, (0, an empty object) when it answered
    /// without one, and (<see cref="EmergencyStopUnanswered"/>, an empty object) when no answer came.
    /// </summary>
    public void GetEmergencyStopInfo(Action<int, QDJSONObject> callback)
    {
        var body = CreateCurrUserBaseMessage();
        body.Add("level", CurrentUser?.CurrMaxLevel ?? 0);
        body.Add("lang", LangCode);
        SendDirect(GameServerRequestCmd.getEmergencyStopInfo, body, (ret, _, res) =>
        {
            if (ret != 0) callback(EmergencyStopUnanswered, QDJSONObject.CreateDict());
            else if (res?.Get("emergencyStopInfo") is { isList: true, count: > 0 } list && list.Get(0) is { } first) callback(1, first);
            else callback(0, QDJSONObject.CreateDict());
        });
    }

    // ---- events ----

    /// <summary>
    /// Asks for <paramref name="count"/> simulated opponents ("users": "name" and "fbId", the head picture); a successful
    /// reply for the current player hands its list to <paramref name="onUsers"/>, any other runs <paramref name="failed"/>.
    /// </summary>
    public void GetEventCRobotsInfo(int count, Action<List<QDJSONObject?>> onUsers, Action? failed = null)
    {
        var body = CreateCurrUserBaseMessage();
        body.Add("num", count);
        SendDirect(GameServerRequestCmd.getEventCRobotsInfo, body, (ret, _, res) =>
        {
            if (ret == 0 && IsCurrUserRequest(res) && res!.Get("users") is { isList: true } users) onUsers([.. users.list!]);
            else failed?.Invoke();
        });
    }

    // ---- visits ----

    /// <summary>
    /// Asks for the visits of the current map's wishing tree, when the map has one and it is unlocked; the
    /// player's wishing-tree model merges a successful reply.
    /// </summary>
    public void GetVisitInfo()
    {
        var tree = Home.WishingTreeModel.GetCurrentTreeType();
        if (tree == Home.WishTreeType.InVaild || !Home.WishingTreeModel.IsUnlock(tree)) return;
        var body = CreateCurrUserBaseMessage();
        body.Add("type", (int)tree);
        SendDirect(GameServerRequestCmd.getVisitsInfo, body, (ret, _, res) =>
        {
            if (ret == 0 && IsCurrUserRequest(res)) CurrentUser?.GetDataModel<Home.WishingTreeModel>()?.GetVisitsInfoResult(res);
        });
    }

    /// <summary>Visits another player; one visit at a time, finished by its reply or after 7 seconds.</summary>
    public void CurrUserVisit(string vid)
    {
        if (_waitServerVisitDataTimeLeft > 0) return;
        _waitServerVisitDataTimeLeft = VisitWaitSeconds;
        var body = CreateCurrUserBaseMessage();
        body.Add("vid", vid);
        SendDirect(GameServerRequestCmd.visit, body, CurrUserRequestResult);
    }

    void UpdateVisitWait(float unscaledDeltaTime)
    {
        if (_waitServerVisitDataTimeLeft <= 0) return;
        if (_waitServerVisitDataTimeLeft <= unscaledDeltaTime) FinishVisit(null);
        else _waitServerVisitDataTimeLeft -= unscaledDeltaTime;
    }

    /// <summary>Counts the visit once and tells its listeners, by reply or by time-out, whichever comes first.</summary>
    void FinishVisit(QDJSONObject? res)
    {
        if (_waitServerVisitDataTimeLeft <= 0) return;
        _waitServerVisitDataTimeLeft = 0;
        if (CurrentUser is { } user) user.visitOtherCount++;
        EventManager.ExecuteEvent(VisitFinishedEvent, res);
    }

    /// <summary>How often the player's home was visited.</summary>
    public void GetVisitCount() => SendDirect(GameServerRequestCmd.getVisits, CreateCurrUserBaseMessage(), (ret, _, res) =>
    {
        if (ret != 0 || res == null || CurrentUser is not { } user) return;
        user.currentVisitCount = res.GetInt("visits", user.currentVisitCount);
        Social.RunaSocial.Instance?.TryVisitorAchievement(user.currentVisitCount);
    });

    // ---- friends ----

    /// <summary>
    /// Fetches the friend list since the last fetch time. While a fetch waits, further calls only record that one
    /// more fetch is due, with the last call's tracking flag.
    /// </summary>
    public void GetFriendList(bool trackFriendCount)
    {
        if (_getFriendListWaitingServerReturn)
        {
            _getFriendListAfterServerReturn = true;
            _trackFriendCountAfterServerReturn = trackFriendCount;
            return;
        }
        _getFriendListWaitingServerReturn = true;
        this.trackFriendCount = trackFriendCount;
        var body = CreateCurrUserBaseMessage();
        body.Add("lastUpdateTime", CurrentUser?.getFriendListLastAccectTime ?? "-1");
        SendDirect(GameServerRequestCmd.getFriendList, body, OnFriendList);
    }

    /// <summary>Fetches the friend list without tracking after <paramref name="delay"/> seconds of game time.</summary>
    public void GetFriendListDelay(float delay) => Invoke(() => GetFriendList(false), delay);

    void OnFriendList(int ret, GameServerRequestItem item, QDJSONObject? res)
    {
        _getFriendListWaitingServerReturn = false;
        if (ret == 0 && res != null && CurrentUser is { } user)
        {
            var entries = res.Get("friendList") is { isList: true } list ? list.list!.OfType<QDJSONObject>().Where(e => e.isDict).ToList() : [];
            user.UpdateFriendModels(entries);
            user.getFriendListLastAccectTime = res.GetString("lastUpdateTime", "") ?? "";
            user.RefreshNextTimeResetGetFriendListTime();
            GetUserGiftRecord();
        }
        trackFriendCount = false;
        if (!_getFriendListAfterServerReturn) return;
        _getFriendListAfterServerReturn = false;
        GetFriendList(_trackFriendCountAfterServerReturn);
    }

    public void RequestFriend(string strangerUid)
    {
        if (string.IsNullOrEmpty(strangerUid)) return;
        var body = CreateCurrUserBaseMessage();
        body.Add("stranger", strangerUid);
        Queue(GameServerRequestCmd.requestFriend, body);
    }

    public void SyncFbFriends(IEnumerable<string> ids)
    {
        var body = CreateCurrUserBaseMessage();
        body.Add("fbFriends", TextList(ids));
        SendDirect(GameServerRequestCmd.syncFbFriends, body, (ret, _, _) =>
        {
            if (ret == 0) GetFriendList(true);
        });
    }

    public void DeleteFriend(FriendModel? friend)
    {
        if (friend == null || string.IsNullOrEmpty(friend.Id) || friend.IsFbFriend) return;
        var body = CreateCurrUserBaseMessage();
        body.Add("friends", TextList([friend.Id]));
        Queue(GameServerRequestCmd.deleteFriends, body);
    }

    public void SetFavoriteFriend(string type, string uid)
    {
        var body = CreateCurrUserBaseMessage();
        body.Add("type", type);
        body.Add("favoriteUid", uid);
        Queue(GameServerRequestCmd.setFavoriteFriend, body);
    }

    /// <summary>The favourite friends; the reply is not used by the game yet.</summary>
    public void GetFavoriteFriend() => SendDirect(GameServerRequestCmd.getFavoriteFriend, CreateCurrUserBaseMessage());

    /// <summary>Asks friends for a gift; <paramref name="succDelgate"/> hears whether the server took it.</summary>
    public void CurrUserAskGift(UserModel user, IEnumerable<string> receivers, Action<bool>? succDelgate)
    {
        var body = CreateUserBaseMessage(user);
        body.Add("friends", TextList(receivers));
        SendDirect(GameServerRequestCmd.askGift, body, (ret, _, _) => succDelgate?.Invoke(ret == 0));
    }

    /// <summary>Sends friends a life; <paramref name="succDelgate"/> hears whether the server took it.</summary>
    public void CurrUserSendGift(UserModel user, IEnumerable<string> receivers, Action<bool>? succDelgate)
    {
        var body = CreateUserBaseMessage(user);
        body.Add("friends", TextList(receivers));
        SendDirect(GameServerRequestCmd.sendGift, body, (ret, _, _) => succDelgate?.Invoke(ret == 0));
    }

    /// <summary>Which friends were sent a gift and asked for one; both lists update the friend records.</summary>
    public void GetUserGiftRecord() => SendDirect(GameServerRequestCmd.getUserGiftRecord, CreateCurrUserBaseMessage(), (ret, _, res) =>
    {
        if (ret != 0 || !IsCurrUserRequest(res)) return;
        CurrentUser!.UpdateGiftSended(Texts(res!.Get("sentList")));
        CurrentUser!.UpdateGiftAsked(Texts(res.Get("askedList")));
    });

    static List<string>? Texts(QDJSONObject? list)
        => list is { isList: true } ? list.list!.Select(e => e?.s).OfType<string>().ToList() : null;

    public void UploadCurrFacebookInfo(string info)
        => AddOfflineRequest(new GameServerRequestBaseItem(GameServerRequestCmd.fbSync, info));

    // ---- mail and messages ----

    public void GetMailList(long lastTime)
    {
        var body = CreateCurrUserBaseMessage();
        body.Add("lastSendTime", lastTime);
        body.Add("langCode", LangCode);
        SendDirect(GameServerRequestCmd.getMailList, body);
    }

    /// <summary>Accepts (command 19) or refuses (command 20) mails.</summary>
    public void ReplyMail(bool accept, IEnumerable<string> mailIds)
    {
        var body = CreateCurrUserBaseMessage();
        body.Add("mailIdList", TextList(mailIds));
        Queue(accept ? GameServerRequestCmd.acceptMail : GameServerRequestCmd.refuseMail, body);
    }

    public void GetImportantMsgList()
    {
        var body = CreateCurrUserBaseMessage();
        body.Add("lang", LangCode);
        SendDirect(GameServerRequestCmd.getImportantMessage, body);
    }

    public void ClaimImportantMsg(IEnumerable<string> ids)
    {
        var body = CreateCurrUserBaseMessage();
        body.Add("ids", TextList(ids));
        Queue(GameServerRequestCmd.claimImportantMessages, body);
    }

    public void GetFrequentlyUpdateData() => SendDirect(GameServerRequestCmd.getFrequentlyUpdateData, CreateCurrUserBaseMessage());

    /// <summary>The player's rating of the game, delivered through the queue.</summary>
    public void Rating(int level, int ratingStars, string content, string lastCompleteTask)
    {
        var body = CreateCurrUserBaseMessage();
        body.Add("maxLevel", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        body.Add("ratingStars", ratingStars.ToString(System.Globalization.CultureInfo.InvariantCulture));
        body.Add("content", content);
        body.Add("lastCompleteTask", lastCompleteTask);
        body.Add("time", TimeUtil.GetUTCTimestamp(true));
        Queue(GameServerRequestCmd.uploadFeedback, body);
    }

    // ---- rewards and switches ----

    /// <summary>
    /// Exchanges a deep-link key for its rewards: callback(-1) on failure, (status) when the server refuses, and
    /// (0, the rewards in reply order) on success. Unlimited lives come in minutes and become seconds; texts that
    /// are not rewards, and negative amounts, are dropped.
    /// </summary>
    public void GetDeepLinkAward(string awardKey, Action<int, List<SystemAwardItem>?> callback)
    {
        var body = CreateCurrUserBaseMessage();
        body.Add("hash", awardKey);
        SendDirect(GameServerRequestCmd.exchangeDeepLink, body, (ret, _, res) =>
        {
            if (ret != 0 || res == null)
            {
                callback(-1, null);
                return;
            }
            int status = res.GetInt("status", -1);
            if (status != 0)
            {
                callback(status, null);
                return;
            }
            callback(0, DeepLinkRewards(res.Get("reward")));
        });
    }

    static List<SystemAwardItem> DeepLinkRewards(QDJSONObject? list)
    {
        var items = new List<SystemAwardItem>();
        foreach (var text in Texts(list) ?? [])
        {
            if (SystemAwardItem.TryParse(text, TrackGotSource.DeepLink) is not { num: >= 0 } item)
            {
                Log.Warning($"[GameServerHelper] A deep-link reward \"{text}\" is not a reward; it is dropped.");
                continue;
            }
            item.trackSource = TrackGotSource.DeepLink;
            if (item.type == SysteItemType.UnlimitEnergy) item.num = (int)Math.Min(int.MaxValue, item.num * 60L);
            items.Add(item);
        }
        return items;
    }

    /// <summary>The server's switches of game functions; type 1 allows or forbids rewarded videos.</summary>
    public void GetFunctionStatus() => SendDirect(GameServerRequestCmd.getFunctionStatus, CreateCurrUserBaseMessage(), (ret, _, res) => ApplyFunctionStatus(ret, res));

    /// <summary>Whether the server allows rewarded videos, as its last function-status reply said; none before one.</summary>
    public bool? RewardedVideosAllowed { get; private set; }

    void ApplyFunctionStatus(int ret, QDJSONObject? res)
    {
        if (ret != 0 || res == null) return;
        if (!res.TryGet("functionStauts", out var list) || list == null || list.isNull)
        {
            Log.Info("[GameServerHelper] GetFunctionStatusCallback jsonObj is null");
            return;
        }
        if (!list.isList)
        {
            Log.Info("[GameServerHelper] GetFunctionStatusCallback jsonObj is not list");
            return;
        }
        foreach (var entry in list.list!)
            if (entry is { isDict: true } && entry.GetInt("type", -1) == 1) RewardedVideosAllowed = entry.GetInt("status", 0) == 1;
        if (RewardedVideosAllowed is { } allowed && Economy.KelVideoAds.Instance is { } ads) ads.rewardedServerOn = allowed;
    }
}
