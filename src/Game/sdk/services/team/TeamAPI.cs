using LStarnook.Internal;
using LStarnook.Team.Plat;

namespace LStarnook.Team;

/// <summary>
/// The club service: create, update, read, search, join, apply, answer an application, leave and remove a
/// member. Each callback gets the reply text once, or the empty text at once when the request was refused.
/// </summary>
public static class TeamAPI
{
    static readonly ServiceImplementation<ITeam> impl = new(() => new TeamEditor(), () => new TeamGP());

    public static ITeam Impl => impl.Value;

    public static void CreateTeam(string name, string describe, string icon, string type, string joinPass, Action<string> callback)
        => ServiceCall.SendText("CreateTeam", callback, (cb, m) => Impl.CreateTeam(name, describe, icon, type, joinPass, cb, m));

    public static void UpdateTeam(string info, Action<string> callback) => ServiceCall.SendText("UpdateTeam", callback, (cb, m) => Impl.UpdateTeam(info, cb, m));

    public static void GetTeamInfo(string teamId, Action<string> callback) => ServiceCall.SendText("GetTeamInfo", callback, (cb, m) => Impl.GetTeamInfo(teamId, cb, m));

    public static void GetTeamMember(string teamId, Action<string> callback) => ServiceCall.SendText("GetTeamMember", callback, (cb, m) => Impl.GetTeamMember(teamId, cb, m));

    public static void SelectTeam(string name, Action<string> callback) => ServiceCall.SendText("SelectTeam", callback, (cb, m) => Impl.SelectTeam(name, cb, m));

    public static void JoinTeam(string teamId, Action<string> callback) => ServiceCall.SendText("JoinTeam", callback, (cb, m) => Impl.JoinTeam(teamId, cb, m));

    public static void LeaveTeam(Action<string> callback) => ServiceCall.SendText("LeaveTeam", callback, Impl.LeaveTeam);

    public static void KickTeam(string targetId, Action<string> callback) => ServiceCall.SendText("KickTeam", callback, (cb, m) => Impl.KickTeam(targetId, cb, m));

    public static void GetRandTeam(Action<string> callback) => ServiceCall.SendText("GetRandTeam", callback, Impl.GetRandTeam);

    public static void ApplyJoinTeam(string teamId, Action<string> callback) => ServiceCall.SendText("ApplyJoinTeam", callback, (cb, m) => Impl.ApplyJoinTeam(teamId, cb, m));

    /// <summary>Answers a membership application: <paramref name="result"/> is "1" to accept, "0" to refuse.</summary>
    public static void ApplyJoinTeamResult(string result, string msgId, Action<string> callback)
        => ServiceCall.SendText("ApplyJoinTeamResult", callback, (cb, m) => Impl.ApplyJoinTeamResult(result, msgId, cb, m));
}
