using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Social;

public sealed partial class CommunityManager
{
    public const string RESET_REFRESH_TEAM_RANKS = CommunityTeamRanks.RESET_REFRESH_RANKS;
    /// <summary>The member limit of a new club.</summary>
    public const int NewTeamMemberLimit = 30;

    // ---- create ----

    /// <summary>
    /// Creates the club the window filled in. A second call while one is out shows a tip and is dropped;
    /// otherwise the callback runs exactly once: with the failed reply, with a success that carried no data,
    /// or with the answer of the player refresh that follows a creation.
    /// </summary>
    public void CreatTeam(TeamModel model, Action<CommunityResult>? resultAC)
    {
        if (beCreatTeam)
        {
            CommunityMessageSystem.ShowTip(Lang_Msg_JoinResult_Request);
            return;
        }
        if (CommunityRequestUrl.Instance is not { } client)
        {
            resultAC?.Invoke(NetworkFailure());
            return;
        }
        beCreatTeam = true;
        client.CreatTeam(model.name, model.describe, model.icon, model.type, model.joinPass, result =>
        {
            beCreatTeam = false;
            if (result.resultType != CommunityResult.ResultType.Success)
            {
                if (result.failType == CommunityResult.ResultType.HasTeam) RefreshStaleMembership(true);
                resultAC?.Invoke(result);
                return;
            }
            if (result.datasJson == null)
            {
                resultAC?.Invoke(result);
                return;
            }
            BecomeCreatedTeam(model, result.datasJson);
            RefreshPlayerInfo(resultAC);
        });
    }

    void BecomeCreatedTeam(TeamModel model, QDJSONObject data)
    {
        var id = data.isDict ? data.GetString("teamId", "") ?? "" : "";
        model.id = id.Length > 0 ? id : PlaceholderTeamId;
        model.memberNum = 1;
        model.maxMemberNum = NewTeamMemberLimit;
        model.captainId = UserModel.UID;
        model.allPass = User?.CurrMaxLevel ?? 0;
        model.AddMember(_myPlayerModel);
        SetPlayerJoinTime(true);
        _myPlayerModel.teamId = model.id;
        teamsCache.UpdateTeamModel(model, false);
        MailManager.current?.CreatFirstEnterCollege();
        EventManager.ExecuteEvent(REFRESH_PLAYER_INFO, false);
        EventManager.ExecuteEvent(RESET_REFRESH_TEAM_RANKS);
    }

    /// <summary>The service already has the player in a club: the local state is stale and is asked again.</summary>
    void RefreshStaleMembership(bool setJoinTime)
    {
        if (setJoinTime) SetPlayerJoinTime(true);
        EventManager.ExecuteEvent(REFRESH_PLAYER_INFO, true);
        EventManager.ExecuteEvent(RESET_REFRESH_TEAM_RANKS);
    }

    // ---- search ----

    /// <summary>The clubs found, as cached records in reply order; an empty list on any failure.</summary>
    public void FindTeam(string searchStr, Action<List<TeamModel>>? searchAction)
    {
        if (CommunityRequestUrl.Instance is not { } client)
        {
            searchAction?.Invoke([]);
            return;
        }
        client.SearchTeam(searchStr, result =>
        {
            var found = new List<TeamModel>();
            if (result.resultType == CommunityResult.ResultType.Success && result.datas.Length > 0 && result.datasJson?.list is { } entries)
                foreach (var entry in entries)
                    if (entry is { isDict: true } && teamsCache.UpdateTeamModel(entry) is { } team) found.Add(team);
            searchAction?.Invoke(found);
        });
    }

    // ---- join and apply ----

    public void JoinTeam(string teamId, Action<CommunityResult>? resultAC)
    {
        if (CommunityRequestUrl.Instance is not { } client)
        {
            resultAC?.Invoke(NetworkFailure());
            return;
        }
        client.JoinTeam(teamId, result =>
        {
            if (result.resultType == CommunityResult.ResultType.Success) BecomeMember(teamId);
            else if (result.failType == CommunityResult.ResultType.HasTeam) RefreshStaleMembership(true);
            resultAC?.Invoke(result);
            var line = "[CommunityManager] join club " + teamId + ": " + result.resultType;
            if (result.resultType == CommunityResult.ResultType.Success) QDDebug.Log(line);
            else QDDebug.LogError(line + " " + result.failType);
        });
    }

    void BecomeMember(string teamId)
    {
        MailManager.current?.CreatFirstEnterCollege();
        _myPlayerModel.teamId = teamId;
        SetPlayerJoinTime(true);
        messageSystem.Clear();
        var team = teamsCache.GetTeamModel(teamId);
        if (team != null)
        {
            team.AddMember(_myPlayerModel);
            team.memberNum++;
        }
        AddMessageModelWait(MessageType.MemberJoined, _myPlayerModel.uid, _myPlayerModel.name);
        if (team != null) teamsCache.UpdateTeamModel(team, false);
        EventManager.ExecuteEvent(REFRESH_PLAYER_INFO, false);
        EventManager.ExecuteEvent(REFRESH_TEAM_INFO, true);
        EventManager.ExecuteEvent(RESET_REFRESH_TEAM_RANKS);
        EventManager.ExecuteEvent(REFRESH_MESSAGES);
    }

    /// <summary>Applies to a club that takes members by application; acceptance shows in a later player refresh.</summary>
    public void ApplyJoinTeam(string teamId, Action<CommunityResult>? requestBack)
    {
        if (CommunityRequestUrl.Instance is not { } client)
        {
            requestBack?.Invoke(NetworkFailure());
            return;
        }
        client.ApplyJoinTeam(teamId, result =>
        {
            if (result.resultType != CommunityResult.ResultType.Success && result.failType == CommunityResult.ResultType.HasTeam)
                RefreshStaleMembership(false);
            requestBack?.Invoke(result);
        });
    }

    /// <summary>
    /// The captain's answer to an application message. Without internet (outside development) it fails at
    /// once. A success, or a failed refusal, removes the application from the chat.
    /// </summary>
    public void ApplyJoinTeamResult(string msgid, bool join, Action<CommunityResult>? requestBack)
    {
        var client = CommunityRequestUrl.Instance;
        if (client == null || (!NetworkStatus.IsConnectivity && GameBaseInit.Profile != BuildProfile.Development))
        {
            requestBack?.Invoke(new CommunityResult(CommunityResult.ResultType.NetworkError, "", ""));
            return;
        }
        QDDebug.LogError("[CommunityManager] answer to application " + msgid);
        client.ApplyJoinTeamResult(msgid, join, result =>
        {
            if (result.resultType == CommunityResult.ResultType.Success)
            {
                messageSystem.DeleteMessage(msgid);
                if (join)
                {
                    EventManager.ExecuteEvent(REFRESH_TEAM_INFO, true);
                    EventManager.ExecuteEvent(RESET_REFRESH_TEAM_RANKS);
                    EventManager.ExecuteEvent(REFRESH_MESSAGES);
                }
                EventManager.ExecuteEvent(REFRESH_MESSAGES_UI);
            }
            else if (!join)
            {
                messageSystem.DeleteMessage(msgid);
                EventManager.ExecuteEvent(REFRESH_MESSAGES_UI);
            }
            requestBack?.Invoke(result);
        });
    }

    // ---- leave and kick ----

    /// <summary>Leaves the player's club; a second call while one is out shows a tip and is dropped.</summary>
    public void LeaveTeam(Action<CommunityResult>? resultAC)
    {
        if (beLeaveTeam)
        {
            CommunityMessageSystem.ShowTip(Lang_Msg_JoinResult_Request);
            return;
        }
        if (CommunityRequestUrl.Instance is not { } client)
        {
            resultAC?.Invoke(NetworkFailure());
            return;
        }
        beLeaveTeam = true;
        client.LeaveTeam(result =>
        {
            beLeaveTeam = false;
            if (result.resultType == CommunityResult.ResultType.Success)
            {
                myTeamModel?.RemoveMember(UserModel.UID);
                SetPlayerLeaveTeam();
                EventManager.ExecuteEvent(RESET_REFRESH_TEAM_RANKS);
            }
            resultAC?.Invoke(result);
        });
    }

    /// <summary>The captain removes a member; the count drops even for a member not in the loaded list.</summary>
    public void KickOutTeam(string targetId, Action<CommunityResult>? resultAC)
    {
        if (CommunityRequestUrl.Instance is not { } client)
        {
            resultAC?.Invoke(NetworkFailure());
            return;
        }
        client.KickOutTeam(targetId, result =>
        {
            if (result.resultType == CommunityResult.ResultType.Success) RemoveKicked(targetId);
            resultAC?.Invoke(result);
        });
    }

    void RemoveKicked(string targetId)
    {
        if (myTeamModel is { } team)
        {
            var member = team.GetMemberModel(targetId);
            team.RemoveMember(targetId);
            if (member != null) AddMessageModelWait(MessageType.MemberKicked, member.uid, member.name);
        }
        EventManager.ExecuteEvent(REFRESH_TEAM_INFO, true);
        EventManager.ExecuteEvent(RESET_REFRESH_TEAM_RANKS);
        EventManager.ExecuteEvent(REFRESH_MESSAGES);
    }

    // ---- pass card ----

    /// <summary>The player bought the paid track: the flag goes to the service, then the club reward request.</summary>
    public void SendPassCard()
    {
        _myPlayerModel.isPassCard = true;
        SetPlayerInfo(MemberType.isPassCard, 1);
        CommunityRequestUrl.Instance?.SendPassCard(null);
    }

    /// <summary>The season closed: the flag is cleared at the service.</summary>
    public void RemovePassCard()
    {
        _myPlayerModel.isPassCard = false;
        SetPlayerInfo(MemberType.isPassCard, 0);
    }

    static CommunityResult NetworkFailure() => new() { resultType = CommunityResult.ResultType.NetworkError };
}
