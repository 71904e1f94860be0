namespace Game.Servers.Club;

/// <summary>
/// The two ways a club call arrives. The SDK road POSTs the Java class's method with its arguments in the
/// Java order; the test road GETs the operation word with named query fields.
/// </summary>
public static class ClubRoutes
{
    /// <summary>The SDK road: (service word, Java method) to the operation and its argument names in Java order.</summary>
    static readonly Dictionary<(string, string), (string Operation, string[] Names)> sdk = new()
    {
        [("TeamAPI", "createTeam")] = ("createTeam", ["name", "describe", "joinPass", "type", "icon"]),
        [("TeamAPI", "updateTeam")] = ("updateTeam", ["info"]),
        [("TeamAPI", "getTeamInfo")] = ("getTeamInfo", ["teamId"]),
        [("TeamAPI", "getTeamMember")] = ("getTeamMember", ["teamId"]),
        [("TeamAPI", "selectTeam")] = ("selectTeam", ["name"]),
        [("TeamAPI", "joinTeam")] = ("joinTeam", ["teamId"]),
        [("TeamAPI", "leaveTeam")] = ("leaveTeam", []),
        [("TeamAPI", "kickTeam")] = ("kickTeam", ["targetId"]),
        [("TeamAPI", "getRandTeam")] = ("getRandTeam", []),
        [("TeamAPI", "applyJoinTeam")] = ("applyJoinTeam", ["teamId"]),
        [("TeamAPI", "applyJoinTeamResult")] = ("applyJoinTeamResult", ["result", "msgId"]),
        [("TeamAPI", "seekPower")] = ("seekPower", []),
        [("TeamAPI", "helpPower")] = ("helpPower", ["msgId"]),
        [("TeamAPI", "sendPassCard")] = ("sendPassCardReward", ["info"]),
        [("AccountAPI", "getUserInfo")] = ("getUserInfo", []),
        [("AccountAPI", "updateUserInfo")] = ("updateUserInfo", ["info"]),
        [("MessageAPI", "sendMessage")] = ("sendMsg", ["msg"]),
        [("MessageAPI", "getMeaagse")] = ("getMsg", ["lastId"]),
        [("MailAPI", "getMail")] = ("getMails", []),
        [("MailAPI", "delMail")] = ("rmMail", ["mailIds"]),
        [("RankAPI", "getRank")] = ("getRank", ["type"]),
    };

    /// <summary>The test road's operation words; their fields come by name from the query.</summary>
    static readonly HashSet<string> testRoad =
    [
        "getUserInfo", "updateUserInfo", "getTeamInfo", "getTeamMember", "updateTeam", "createTeam", "selectTeam",
        "joinTeam", "leaveTeam", "kickTeam", "applyJoinTeam", "applyJoinTeamResult", "getRandTeam", "sendMsg",
        "getMsg", "seekPower", "helpPower", "getRank", "getMails", "rmMail", "sendPassCardReward",
    ];

    /// <summary>The SDK call as a club call, or nothing for an unknown method or too few arguments.</summary>
    public static ClubCall? FromSdk(string uid, string serviceWord, string method, IReadOnlyList<string> args)
    {
        if (!sdk.TryGetValue((serviceWord, method), out var route) || args.Count < route.Names.Length) return null;
        var named = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < route.Names.Length; i++) named[route.Names[i]] = args[i];
        return new ClubCall(uid, route.Operation, named);
    }

    /// <summary>The test-road call as a club call, or nothing for an unknown operation word.</summary>
    public static ClubCall? FromTestRoad(string uid, string operation, IEnumerable<KeyValuePair<string, string>> query)
    {
        if (!testRoad.Contains(operation)) return null;
        var named = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in query) named.TryAdd(key, value);
        return new ClubCall(uid, operation, named);
    }
}
