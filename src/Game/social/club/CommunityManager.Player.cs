using System.Globalization;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Social;

public sealed partial class CommunityManager
{
    /// <summary>Asks the service for the player's record and takes the club membership it names.</summary>
    public void RefreshPlayerInfo(bool refreshTeam)
        => CommunityRequestUrl.Instance?.GetUserInfo(result =>
        {
            if (!MergePlayerReply(result, out var merged)) return;
            EventManager.ExecuteEvent(REFRESH_TEAM_INFO, true);
            EventManager.ExecuteEvent(REFRESH_PLAYER_INFO_UI);
            if (merged) UpdatePlayerInfo();
        });

    /// <summary>
    /// The player's record, then the club's information for the club it names; the callback gets the club
    /// request's answer. A failed refresh is sent once more while online and answers the failure.
    /// </summary>
    public void RefreshPlayerInfo(Action<CommunityResult>? callback)
    {
        if (CommunityRequestUrl.Instance is not { } client)
        {
            callback?.Invoke(new CommunityResult { resultType = CommunityResult.ResultType.NetworkError });
            return;
        }
        client.GetUserInfo(result =>
        {
            if (result.resultType != CommunityResult.ResultType.Success)
            {
                if (NetworkStatus.IsConnectivity) RefreshPlayerInfo(false);
                callback?.Invoke(result);
                return;
            }
            if (!MergePlayerReply(result, out _))
            {
                callback?.Invoke(result);
                return;
            }
            GetTeamInfoAll(_myPlayerModel.teamId, true, (teamResult, _) => callback?.Invoke(teamResult));
            EventManager.ExecuteEvent(REFRESH_PLAYER_INFO_UI);
        });
    }

    /// <summary>
    /// Merges a successful player reply: the record's fields without the club id, then the club id itself. A
    /// lost club makes the player leave locally and leaves the club's cached member list; a first club sets the
    /// join time. Answers false when the reply carried no record.
    /// </summary>
    bool MergePlayerReply(CommunityResult result, out bool merged)
    {
        merged = false;
        if (result.resultType != CommunityResult.ResultType.Success || result.datasJson is not { isDict: true } data) return false;
        var model = new MemberModel();
        model.DeserializeFromJson(data);
        _myPlayerModel.uid = UserModel.UID;
        _myPlayerModel.name = PlayerObjectName;
        var before = _myPlayerModel.teamId;
        var beforeTeam = teamsCache.GetTeamModel(before);
        merged = _myPlayerModel.Rectify(model, false);
        _myPlayerModel.teamId = model.teamId;
        if (!_myPlayerModel.HasTeam())
        {
            SetPlayerLeaveTeam();
            beforeTeam?.RemoveMember(_myPlayerModel);
        }
        else
        {
            MailManager.current?.CreatFirstEnterCollege();
            if (before.Length == 0 && playerJoinTeamTime == 0) SetPlayerJoinTime(true);
        }
        return true;
    }

    /// <summary>Merges the player's record met in a member list; other members are not the player's.</summary>
    public void RefreshPlayerInfo(MemberModel model)
    {
        if (model.uid == _myPlayerModel.uid) _myPlayerModel.Rectify(model, false);
    }

    /// <summary>Sends the player's level and avatar where the service's values lag behind.</summary>
    public void UpdatePlayerInfo()
    {
        if (User is not { } user) return;
        var info = QDJSONObject.CreateDict();
        if (_myPlayerModel.pass < user.LevelStatus.Level) info.Add(nameof(MemberType.pass), user.LevelStatus.Level);
        if (_myPlayerModel.icon != user.avataId) info.Add(nameof(MemberType.icon), user.avataId);
        if (info.count > 0) SetPlayerInfo(info);
    }

    /// <summary>Sends one player field; the value goes as text (a level as "57", a flag as "1").</summary>
    public void SetPlayerInfo(MemberType type, object value)
    {
        var info = QDJSONObject.CreateDict();
        info.Add(type.ToString(), ValueText(value));
        SetPlayerInfo(info);
    }

    static string ValueText(object value) => value switch
    {
        bool flag => flag ? "1" : "0",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>Sends changed player fields; the service's acceptance takes them into the player's record.</summary>
    public void SetPlayerInfo(QDJSONObject info)
        => CommunityRequestUrl.Instance?.UpdateUserInfo(info.ToString(), result =>
        {
            if (result.resultType != CommunityResult.ResultType.Success) return;
            _myPlayerModel.Rectify(info);
            EventManager.ExecuteEvent(REFRESH_PLAYER_INFO_UI);
        });

    /// <summary>The join time becomes the server time now, or 0; each change queues the club's archive part.</summary>
    public void SetPlayerJoinTime(bool join)
    {
        long time = join ? ServerNow : 0;
        if (time == playerJoinTeamTime) return;
        playerJoinTeamTime = time;
        ServerArchivesManager.Instance?.UploadArchives(ArchiveType.Community);
    }

    /// <summary>The player is no longer in a club: the record's membership, the messages and the join time go.</summary>
    public void SetPlayerLeaveTeam()
    {
        _myPlayerModel.LeaveTeam();
        messageSystem.Clear();
        SetPlayerJoinTime(false);
    }
}
