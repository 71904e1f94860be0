using Platform;
using Platform.Routines;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Social;

public sealed partial class CommunityManager
{
    /// <summary>The id of a club whose creation reply carried no id.</summary>
    public const string PlaceholderTeamId = "-9999";

    /// <summary>Refreshes the player's own club; the flag sends past the throttle.</summary>
    public void RefreshTeamInfo(bool refreshMembers)
    {
        if (!_myPlayerModel.HasTeam()) return;
        GetTeamInfoAll(_myPlayerModel.teamId, refreshMembers, (_, _) => { });
    }

    /// <summary>
    /// A club's information; without coercion a second request within the throttle sends nothing and answers
    /// one second later with the cached record. Every callback runs once.
    /// </summary>
    public void GetTeamInfo(string teamId, bool beCoerce, Action<CommunityResult, TeamModel?>? callBack)
    {
        if (!beCoerce)
        {
            if (!canGetTeamInfo)
            {
                Invoke(() => callBack?.Invoke(new CommunityResult(CommunityResult.ResultType.Success, "", ""), teamsCache.GetTeamModel(teamId)), 1f);
                return;
            }
            StartRoutine(TeamInfoThrottle());
        }
        if (CommunityRequestUrl.Instance is not { } client)
        {
            callBack?.Invoke(new CommunityResult { resultType = CommunityResult.ResultType.NetworkError }, null);
            return;
        }
        client.GetTeamInfo(teamId, result => OnTeamInfo(teamId, result, callBack));
    }

    System.Collections.IEnumerator TeamInfoThrottle()
    {
        canGetTeamInfo = false;
        yield return new WaitForSecondsRealtime((float)GetTeamInfoIntervaleTime);
        canGetTeamInfo = true;
    }

    void OnTeamInfo(string teamId, CommunityResult result, Action<CommunityResult, TeamModel?>? callBack)
    {
        if (result.resultType != CommunityResult.ResultType.Success)
        {
            callBack?.Invoke(result, null);
            return;
        }
        if (result.datasJson is not { isDict: true } data)
        {
            callBack?.Invoke(result, teamsCache.GetTeamModel(teamId));
            return;
        }
        var team = teamsCache.UpdateTeamModel(data);
        teamsCache.RemoveTeamModel(PlaceholderTeamId);
        if (team != null) EventManager.ExecuteEvent(REFRESH_TEAM_INFO_UI, team.id, team);
        callBack?.Invoke(result, team);
    }

    /// <summary>A club's information and, unless its member list is complete and fresh, its member list.</summary>
    public void GetTeamInfoAll(string teamId, bool Coerce, Action<CommunityResult, TeamModel?>? callBack)
        => GetTeamInfo(teamId, Coerce, (result, _) =>
        {
            if (result.resultType != CommunityResult.ResultType.Success)
            {
                callBack?.Invoke(Plain(result.resultType), null);
                return;
            }
            if (teamsCache.GetTeamModel(teamId) is not { } team)
            {
                callBack?.Invoke(Plain(CommunityResult.ResultType.Success), null);
                return;
            }
            if (team.memberNum == team.members.Count && Time.UnscaledTimeAsDouble - team.refreshMembersTime < refreshMembersIntervalTime)
            {
                callBack?.Invoke(Plain(CommunityResult.ResultType.Success), team);
                return;
            }
            GetTeamMember(teamId, (members, _) => callBack?.Invoke(Plain(members.resultType), team));
        });

    static CommunityResult Plain(CommunityResult.ResultType type) => new(type, "", "");

    /// <summary>
    /// A club's member list: the cached club takes it with its count, its level total and, for the player's
    /// club, the player's presence (a list without the player means the player left). The callback gets the list.
    /// </summary>
    public void GetTeamMember(string teamId, Action<CommunityResult, List<MemberModel>>? getCallBack)
    {
        if (CommunityRequestUrl.Instance is not { } client)
        {
            getCallBack?.Invoke(new CommunityResult { resultType = CommunityResult.ResultType.NetworkError }, []);
            return;
        }
        client.GetTeamMembers(teamId, result =>
        {
            var members = new List<MemberModel>();
            if (result.resultType == CommunityResult.ResultType.Success && result.datasJson is { isDict: true } data) TakeMembers(teamId, data, members);
            getCallBack?.Invoke(result, members);
        });
    }

    void TakeMembers(string teamId, QDJSONObject data, List<MemberModel> members)
    {
        if (data.Get("memberArr")?.list is { } entries)
        {
            foreach (var entry in entries)
            {
                var member = new MemberModel();
                member.DeserializeFromJson(entry);
                member.teamId = teamId;
                members.Add(member);
                RefreshPlayerInfo(member);
            }
            teamsCache.UpdateTeamMember(teamId, members);
        }
        if (teamsCache.GetTeamModel(teamId) is not { } team) return;
        team.refreshMembersTime = Time.UnscaledTimeAsDouble;
        team.memberNum = data.GetInt("memberNum", 0);
        int allPass = members.Sum(m => m.pass);
        if (allPass != team.allPass)
        {
            team.allPass = allPass;
            EventManager.ExecuteEvent(REFRESH_TEAM_INFO_UI);
        }
        if (teamId == _myPlayerModel.teamId && team.GetMemberModel(UserModel.UID) == null)
        {
            SetPlayerLeaveTeam();
            EventManager.ExecuteEvent(REFRESH_TEAM_INFO_UI);
        }
    }

    /// <summary>Adds one changed club field to an update being built; the value keeps its kind.</summary>
    public void SetRefreshTeamInfo(QDJSONObject info, TeamInfoType type, object value) => info.Add(type.ToString(), value);

    public void SetTeamInfo(TeamInfoType type, object value)
    {
        var info = QDJSONObject.CreateDict();
        SetRefreshTeamInfo(info, type, value);
        SetTeamInfo(info);
    }

    /// <summary>Sends a club update; the service's acceptance takes it into the player's club record.</summary>
    public void SetTeamInfo(QDJSONObject info)
        => CommunityRequestUrl.Instance?.UpdateTeamInfo(info.ToString(), result =>
        {
            if (result.resultType != CommunityResult.ResultType.Success || myTeamModel is not { } team) return;
            team.DeserializeFromJson(info);
            EventManager.ExecuteEvent(REFRESH_TEAM_INFO_UI);
        });
}
