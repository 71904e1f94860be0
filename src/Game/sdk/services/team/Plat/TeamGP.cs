/*
 * Sends the club requests to static Java methods, the counterpart of TeamEditor behind the same
 * ITeam interface. Every method passes through one helper that names the Java class, so a request
 * differs only in its method name and argument list. The receiver and method names close each
 * list, and the returned bool reports the sending, not the club's answer.
 */
using LStarnook.Internal;

namespace LStarnook.Team.Plat;

/// <summary>The store build's club requests: static methods of the team class. "createTeam" takes the join rule third and the icon fifth.</summary>
public sealed class TeamGP : ITeam
{
    static bool Call(string method, params object?[] args) => AndroidHelper.CallStatic(AndroidHelper.GP.TeamJAVA, method, args);

    /// <summary>
    /// The order differs from the parameters here: icon "7", type "1" and joinPass "0" leave as
    /// "0", "1", "7" after the name and description. All are strings, so putting them back in
    /// parameter order would still compile and send the icon as the join rule.
    /// </summary>
    public bool CreateTeam(string name, string describe, string icon, string type, string joinPass, string callbackname, string method)
        => Call("createTeam", name, describe, joinPass, type, icon, callbackname, method);

    public bool UpdateTeam(string info, string callbackname, string method) => Call("updateTeam", info, callbackname, method);
    public bool GetTeamInfo(string teamId, string callbackname, string method) => Call("getTeamInfo", teamId, callbackname, method);
    public bool GetTeamMember(string teamId, string callbackname, string method) => Call("getTeamMember", teamId, callbackname, method);
    public bool SelectTeam(string name, string callbackname, string method) => Call("selectTeam", name, callbackname, method);
    public bool JoinTeam(string teamId, string callbackname, string method) => Call("joinTeam", teamId, callbackname, method);
    public bool LeaveTeam(string callbackname, string method) => Call("leaveTeam", callbackname, method);
    public bool KickTeam(string targetId, string callbackname, string method) => Call("kickTeam", targetId, callbackname, method);
    public bool GetRandTeam(string callbackname, string method) => Call("getRandTeam", callbackname, method);
    public bool ApplyJoinTeam(string teamId, string callbackname, string method) => Call("applyJoinTeam", teamId, callbackname, method);

    public bool ApplyJoinTeamResult(string result, string msgId, string callbackname, string method)
        => Call("applyJoinTeamResult", result, msgId, callbackname, method);
}
