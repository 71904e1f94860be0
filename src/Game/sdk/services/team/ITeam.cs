namespace LStarnook.Team;

/// <summary>
/// The club requests. The arguments are the club module's texts; each operation ends with the result object's
/// name and method and answers whether the request was handed over.
/// </summary>
public interface ITeam
{
    bool CreateTeam(string name, string describe, string icon, string type, string joinPass, string callbackname, string method);
    bool UpdateTeam(string info, string callbackname, string method);
    bool GetTeamInfo(string teamId, string callbackname, string method);
    bool GetTeamMember(string teamId, string callbackname, string method);
    bool SelectTeam(string name, string callbackname, string method);
    bool JoinTeam(string teamId, string callbackname, string method);
    bool LeaveTeam(string callbackname, string method);
    bool KickTeam(string targetId, string callbackname, string method);
    bool GetRandTeam(string callbackname, string method);
    bool ApplyJoinTeam(string teamId, string callbackname, string method);
    bool ApplyJoinTeamResult(string result, string msgId, string callbackname, string method);
}
