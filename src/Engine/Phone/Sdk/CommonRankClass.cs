/*
 * Answers ranking calls from JSON state on disk, with no network exchange. The constructor binds
 * each method name to a handler, and nearly all of them hand Reply a function that builds the
 * answer text when the call arrives. Rows sit in the state as section, ranking type, then account
 * uid; places are never stored but come from sorting in Ranked on each query. PvP reads and writes
 * of rows must go through Pvp first, because it moves last week's rows aside before anything is
 * ranked or changed.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.account.rank.RankAPI": the maker's generic rankings, kept in "sdk/ranks.json". Common
/// rankings keep each account's best submission per ranking type and settle weekly (the period counts weeks
/// since 1970); PvP rankings keep a score per account that changes by steps, the previous week's rows as the
/// old ranking, and one archive text per account. Replies go to the receiving methods the game names on
/// "SDKLinkUI" or to the result object it names. Every call goes to the event log.
/// </summary>
public sealed class CommonRankClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.account.rank.RankAPI";
    const string LinkObject = "SDKLinkUI";
    const long WeekSeconds = 7 * 24 * 3600;
    const int FirstHundred = 100;

    readonly SdkContext context;
    readonly AccountService accounts;
    SdkState? state;

    /// <summary>
    /// Opened on first use and then shared by all handlers, so every change lands in the same
    /// in-memory state before Save.
    /// </summary>
    SdkState State => state ??= new SdkState(context.Directory, "ranks.json");

    public CommonRankClass(SdkContext context, AccountService accounts) : base(ClassName)
    {
        this.context = context;
        this.accounts = accounts;
        OnVoid("setRanksT", SetRanks);
        OnVoid("getRanksT", a => Reply(a, LinkObject, a.Text(3), () => List(a.Text(0), Top(a.Text(0), a.Int(1)))));
        OnVoid("getR100", a => Reply(a, a.Text(1), a.Text(2), () => List(a.Text(0), Top(a.Text(0), FirstHundred))));
        OnVoid("getNearRank", a => Reply(a, a.Text(2), a.Text(3), () => List(a.Text(0), Near(a.Text(0), a.Int(1)))));
        OnVoid("setPvpArchiveT", a => Reply(a, LinkObject, a.Text(1), () => SetArchive(a.Text(0))));
        OnVoid("getPvpArchiveT", a => Reply(a, LinkObject, a.Text(1), () => SdkReply.Success(Archive(accounts.CurrentUid))));
        OnVoid("getPvpRankT", a => Reply(a, LinkObject, a.Text(4), () => PvpRows(a.Text(0), a.Int(1), a.Int(2), a.Bool(3))));
        OnVoid("setPvpRankT", a => Reply(a, LinkObject, a.Text(2), () => ChangePvpScore(a.Text(0), a.Double(1))));
        OnVoid("getPvpRivalT", a => Reply(a, LinkObject, a.Text(2), () => Rival(a.Text(0), a.Text(1))));
        OnVoid("getPvpNearUsersT", a => Reply(a, LinkObject, a.Text(2), () => PvpNear(a.Text(0), a.Double(1))));
        OnVoid("getCommonDataT", a => Reply(a, LinkObject, a.Text(2), () => CommonData(a.Text(0), a.Text(1))));
        OnVoid("checkCommonFilterT", a => Reply(a, a.Text(2), "OnResult", () => SdkReply.Success(new JsonObject { ["type"] = a.Text(0), ["pass"] = true })));
    }

    /// <summary>
    /// Integer division makes seconds 0 to 604799 period 1, and Period * WeekSeconds is the moment
    /// the current period ends. Counted from the Unix epoch, weeks turn on Thursday at 00:00 UTC.
    /// </summary>
    long Period => context.UnixSeconds / WeekSeconds + 1;

    void Reply(JavaArgs args, string objectName, string method, Func<string> answer)
    {
        context.Events.Record(ClassName, method, args);
        // The answer is built before the reply is sent, so a handler that throws sends none.
        context.Reply(objectName, method, answer());
    }

    // ---- common rankings ----

    void SetRanks(JavaArgs a)
    {
        // With six or more arguments, index 3 is the info text and index 5 the receiving method;
        // with five, the method is at index 4 and no info is read.
        bool withInfo = a.Count >= 6;
        string type = a.Text(0), method = a.Text(withInfo ? 5 : 4);
        Reply(a, LinkObject, method, () =>
        {
            var rows = Section("common", type);
            var uid = accounts.CurrentUid;
            var row = rows[uid] as JsonObject ?? [];
            double score = a.Double(1), scoreExt = a.Double(2);
            // The extra score belongs to the best score, so both change together; an equal or
            // lower score leaves both alone. A first submission is stored whatever its value.
            if (row["score"] is null || score > SdkReply.NumberOf(row, "score"))
            {
                row["score"] = score;
                row["score_ext"] = scoreExt;
            }
            // Nickname and info are refreshed even when the score is not beaten; an empty info
            // text keeps the earlier one.
            row["nickname"] = accounts.Nickname;
            if (withInfo && a.Text(3).Length > 0) row["info"] = a.Text(3);
            rows[uid] = row;
            State.Save();
            return SdkReply.Success(new JsonObject { ["score"] = row["score"]!.DeepClone(), ["score_ext"] = row["score_ext"]!.DeepClone() });
        });
    }

    /// <summary>
    /// Ties are broken by uid in ordinal order, so equal scores keep the same places from one query
    /// to the next.
    /// </summary>
    List<(string uid, JsonObject row)> Ranked(string section, string type) =>
        [.. Section(section, type).Select(p => (p.Key, (JsonObject)p.Value!)).OrderByDescending(p => SdkReply.NumberOf(p.Item2, "score")).ThenBy(p => p.Key, StringComparer.Ordinal)];

    IEnumerable<(int place, string uid, JsonObject row)> Top(string type, int limit)
        => Ranked("common", type).Take(Math.Max(0, limit)).Select((p, i) => (i + 1, p.uid, p.row));

    IEnumerable<(int place, string uid, JsonObject row)> Near(string type, int count)
    {
        var ranked = Ranked("common", type);
        int own = ranked.FindIndex(p => p.uid == accounts.CurrentUid);
        // Centres the window on the player: at index 10 with count 5 it starts at index 8 and
        // gives places 9 to 13. Near the top it starts at place 1, and a player without a row gets
        // the tail of the ranking.
        int first = Math.Max(0, (own < 0 ? ranked.Count : own) - Math.Max(0, count) / 2);
        return ranked.Skip(first).Take(Math.Max(0, count)).Select((p, i) => (first + i + 1, p.uid, p.row));
    }

    string List(string type, IEnumerable<(int place, string uid, JsonObject row)> rows)
    {
        var ranked = Ranked("common", type);
        int own = ranked.FindIndex(p => p.uid == accounts.CurrentUid);
        var reply = new JsonObject
        {
            ["data"] = new JsonArray([.. rows.Select(r => Row(r.place, r.uid, r.row))]),
            ["period"] = Period.ToString(CultureInfo.InvariantCulture),
            ["nextTime"] = Period * WeekSeconds,
        };
        // A player with no row of this type gets no "myRank" key at all.
        if (own >= 0) reply["myRank"] = Row(own + 1, ranked[own].uid, ranked[own].row);
        return reply.ToJsonString();
    }

    static JsonObject Row(int place, string uid, JsonObject stored)
    {
        var row = new JsonObject { ["uid"] = uid, ["rank"] = place };
        // Values are cloned because a JSON node can have only one parent, and the stored row must
        // keep its own.
        foreach (var key in new[] { "nickname", "score", "score_ext" })
            if (stored[key] is { } value) row[key] = value.DeepClone();
        // Info is stored as text; text that parses to a JSON object goes out as that object,
        // anything else unchanged.
        if (stored["info"] is JsonValue info && SdkReply.Parse(info.ToString()) is JsonObject parsed) row["info"] = parsed;
        else if (stored["info"] is { } text) row["info"] = text.DeepClone();
        return row;
    }

    // ---- PvP ----

    string SetArchive(string jsonData)
    {
        State.Section("pvpArchives")[accounts.CurrentUid] = jsonData;
        State.Save();
        return SdkReply.Success();
    }

    JsonNode? Archive(string uid) => State.Section("pvpArchives")[uid]?.DeepClone();

    /// <summary>The week's PvP rows; at the first access in a new week they become the old ranking.</summary>
    JsonObject Pvp(string type, bool old)
    {
        var periods = State.Section("pvpPeriods");
        if ((long)SdkReply.NumberOf(periods, type) != Period)
        {
            // The old section is emptied before the copy and the live one after it, so the old
            // ranking holds just the rows moved now and scores start afresh.
            Section("pvpOld", type).Clear();
            foreach (var (uid, row) in Section("pvp", type).ToList()) Section("pvpOld", type)[uid] = row!.DeepClone();
            Section("pvp", type).Clear();
            // Marks this type as rolled over, so later calls in the same week leave the rows
            // alone.
            periods[type] = Period;
            State.Save();
        }
        return Section(old ? "pvpOld" : "pvp", type);
    }

    string PvpRows(string type, int startRank, int endRank, bool old)
    {
        // Called only for its weekly rollover, since Ranked reads the sections directly.
        Pvp(type, old);
        var ranked = Ranked(old ? "pvpOld" : "pvp", type);
        // Ranks are 1-based and inclusive: 11 to 20 skips ten rows and takes ten. A start below 1
        // counts as 1, and an end before the start gives an empty list.
        int first = Math.Max(1, startRank);
        var rows = ranked.Skip(first - 1).Take(Math.Max(0, endRank - first + 1)).Select((p, i) => Row(first + i, p.uid, p.row));
        return SdkReply.Success(new JsonObject { ["list"] = new JsonArray([.. rows]), ["period"] = old ? Period - 1 : Period });
    }

    string ChangePvpScore(string type, double change)
    {
        var rows = Pvp(type, old: false);
        var uid = accounts.CurrentUid;
        var row = rows[uid] as JsonObject ?? [];
        // The change is a step, not a new total: 1200 with -15 becomes 1185.
        row["score"] = SdkReply.NumberOf(row, "score") + change;
        row["nickname"] = accounts.Nickname;
        rows[uid] = row;
        State.Save();
        return SdkReply.Success(new JsonObject { ["score"] = row["score"]!.DeepClone() });
    }

    string Rival(string type, string fuid)
    {
        if (Pvp(type, old: false)[fuid] is not JsonObject row) return SdkReply.Failure("no such rival");
        var ranked = Ranked("pvp", type);
        var answer = Row(ranked.FindIndex(p => p.uid == fuid) + 1, fuid, row);
        answer["archive"] = Archive(fuid);
        return SdkReply.Success(answer);
    }

    string PvpNear(string type, double score)
    {
        Pvp(type, old: false);
        // Places are numbered before the player's own row is removed, so they stay true to the
        // full ranking. The result is ordered by distance from the given score, not by place.
        var ranked = Ranked("pvp", type).Select((p, i) => (place: i + 1, p.uid, p.row))
            .Where(p => p.uid != accounts.CurrentUid)
            .OrderBy(p => Math.Abs(SdkReply.NumberOf(p.row, "score") - score)).Take(10);
        return SdkReply.Success(new JsonArray([.. ranked.Select(p => Row(p.place, p.uid, p.row))]));
    }

    /// <summary>
    /// Echoes the parameter back as data, or an empty object when it does not parse; no state is
    /// touched.
    /// </summary>
    static string CommonData(string action, string param)
        => new JsonObject { ["actionCode"] = action, ["status"] = 1, ["data"] = SdkReply.Parse(param) ?? new JsonObject() }.ToJsonString();

    JsonObject Section(string section, string type)
    {
        var all = State.Section(section);
        // A missing type is attached to the state at once, so rows added to the returned object
        // are part of what the next Save writes.
        if (all[type] is not JsonObject rows) all[type] = rows = [];
        return rows;
    }
}
