/*
 * Turns each club request into one call by name, with the arguments packed by position and the
 * reply's receiver and method names always last. TeamAPI reaches it through ITeam and passes those
 * two names in. The reply does not come back through these methods: their bool only tells whether
 * the request was taken, and on false TeamAPI answers its caller with the empty text.
 */
using UCommonModule;

namespace LStarnook.Team.Plat;

/// <summary>The desktop stub of the club requests: each goes to the registered test handler in the facade's argument order.</summary>
public sealed class TeamEditor : ITeam
{
    const string Dll = "LStarnookPCEditor";
    const string Class = "LStarnookPCEditor_Team";

    /// <summary>
    /// The params array keeps the order written at each call, and since the values are plain texts
    /// the compiler cannot notice two of them swapped.
    /// </summary>
    static bool Call(string method, params object?[] args) => TestHelper.invoke(Dll, Class, method, args);

    public bool CreateTeam(string name, string describe, string icon, string type, string joinPass, string callbackname, string method)
        => Call("doCreateTeam", name, describe, icon, type, joinPass, callbackname, method);

    public bool UpdateTeam(string info, string callbackname, string method) => Call("doUpdateTeam", info, callbackname, method);
    public bool GetTeamInfo(string teamId, string callbackname, string method) => Call("doGetTeamInfo", teamId, callbackname, method);
    public bool GetTeamMember(string teamId, string callbackname, string method) => Call("doGetTeamMember", teamId, callbackname, method);
    public bool SelectTeam(string name, string callbackname, string method) => Call("doSelectTeam", name, callbackname, method);
    public bool JoinTeam(string teamId, string callbackname, string method) => Call("doJoinTeam", teamId, callbackname, method);
    /// <summary>
    /// TeamAPI hands this method over directly as the request delegate, so it must keep exactly two
    /// texts in and a bool out; GetRandTeam is used the same way.
    /// </summary>
    public bool LeaveTeam(string callbackname, string method) => Call("doLeaveTeam", callbackname, method);
    public bool KickTeam(string targetId, string callbackname, string method) => Call("doKickTeam", targetId, callbackname, method);
    public bool GetRandTeam(string callbackname, string method) => Call("doGetRandTeam", callbackname, method);
    public bool ApplyJoinTeam(string teamId, string callbackname, string method) => Call("doApplyJoinTeam", teamId, callbackname, method);

    public bool ApplyJoinTeamResult(string result, string msgId, string callbackname, string method)
        => Call("doApplyJoinTeamResult", result, msgId, callbackname, method);
}
