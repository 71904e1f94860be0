using System.Text.Json.Nodes;
using static Game.Servers.Club.ClubWorld;

namespace Game.Servers.Club;

/// <summary>
/// The scripted clubmates: on every call the service first lets its bot members act for the ticks of server
/// time that passed since they last acted. Each tick every open life request of a club gets one help, and the
/// club's bots do at most one more thing: a chat line from the phrase table, a life request (taken as the service
/// takes any member's, one per cool-down), a pass-card purchase, a member joining or leaving, or an application to
/// a club a player leads. Every choice comes from a random source seeded by the club and the tick, so the same
/// times give the same world. Clubs without a player stay quiet: nobody reads their messages.
/// </summary>
public sealed class ClubBots
{
    /// <summary>The uid prefix of the world's scripted members.</summary>
    public const string BotPrefix = "club_npc_";
    /// <summary>Ticks acted at most per call, so a long pause does not flood the clubs.</summary>
    public const int MaxTicksPerCall = 30;
    /// <summary>Members a club keeps before its bots stop leaving.</summary>
    const int KeepMembers = 3;
    const string ClockKey = "botClock";

    readonly ClubService service;
    readonly IReadOnlyList<string> phrases;
    readonly long paceSeconds;

    public ClubBots(ClubService service, IReadOnlyList<string> phrases, double paceSeconds)
    {
        this.service = service;
        this.phrases = phrases;
        this.paceSeconds = Math.Max(1, (long)Math.Round(paceSeconds));
    }

    public static bool IsBot(string uid) => uid.StartsWith(BotPrefix, StringComparison.Ordinal);

    /// <summary>Lets the bots act for each whole tick since their last one; the first call only starts their clock.</summary>
    public void Advance(ClubWorld world, long now)
    {
        long last = world.Root[ClockKey] is JsonValue v && v.TryGetValue(out long l) ? l : 0;
        if (last <= 0 || last > now)
        {
            world.Root[ClockKey] = now;
            return;
        }
        long ticks = (now - last) / paceSeconds;
        if (ticks <= 0) return;
        long first = Math.Max(last / paceSeconds + 1, now / paceSeconds - MaxTicksPerCall + 1);
        for (long tick = first; tick <= now / paceSeconds; tick++) ActTick(world, tick);
        world.Root[ClockKey] = last + ticks * paceSeconds;
    }

    void ActTick(ClubWorld world, long tick)
    {
        var teams = world.Teams.Select(t => t.Value).OfType<JsonObject>().Where(t => HasPlayer(world, t))
            .OrderBy(t => Text(t, "id"), StringComparer.Ordinal).ToList();
        foreach (var team in teams)
        {
            if (world.Team(Text(team, "id")) == null) continue;
            var rng = new Random(Seed(Text(team, "id"), tick));
            HelpRequests(world, team, rng);
            ActOnce(world, team, rng);
        }
    }

    static bool HasPlayer(ClubWorld world, JsonObject team) => world.MembersOf(team).Any(m => !IsBot(Text(m, "uid")));

    /// <summary>A stable seed of the club id and the tick (string hashes differ between runs).</summary>
    static int Seed(string teamId, long tick)
    {
        unchecked
        {
            int hash = (int)2166136261;
            foreach (char c in teamId) hash = (hash ^ c) * 16777619;
            return (hash ^ (int)tick) * 16777619 ^ (int)(tick >> 32);
        }
    }

    /// <summary>Each open life request of the club gets one help from a bot that has not helped it yet.</summary>
    void HelpRequests(ClubWorld world, JsonObject team, Random rng)
    {
        var requests = world.MessagesOf(Text(team, "id")).OfType<JsonObject>()
            .Where(m => Int(m, "type") == 3 && ((m["helpMember"] as JsonArray)?.Count ?? 0) < ClubService.HelpLimit).ToList();
        foreach (var request in requests)
        {
            var helped = (request["helpMember"] as JsonArray)?.Select(h => h?.ToString()).ToHashSet() ?? [];
            var helpers = Bots(world, team).Where(b => Text(b, "uid") != Text(request, "uid") && !helped.Contains(Text(b, "uid"))).ToList();
            if (helpers.Count == 0) continue;
            service.HelpPower(world, helpers[rng.Next(helpers.Count)], Text(request, "id"));
        }
    }

    static List<JsonObject> Bots(ClubWorld world, JsonObject team) => [.. world.MembersOf(team).Where(m => IsBot(Text(m, "uid")))];

    void ActOnce(ClubWorld world, JsonObject team, Random rng)
    {
        var bots = Bots(world, team);
        int roll = rng.Next(100);
        if (bots.Count == 0) return;
        var bot = bots[rng.Next(bots.Count)];
        if (roll < 45) Chat(world, bot, rng);
        else if (roll < 55) service.SeekPower(world, bot);
        else if (roll < 59) BuyPassCard(world, bot);
        else if (roll < 64) Leave(world, team, bot);
        else if (roll < 72) Join(world, team, rng);
        else if (roll < 78) Apply(world, team, rng);
    }

    void Chat(ClubWorld world, JsonObject bot, Random rng)
    {
        if (phrases.Count == 0) return;
        service.SendMessage(world, bot, phrases[rng.Next(phrases.Count)]);
    }

    void BuyPassCard(ClubWorld world, JsonObject bot)
    {
        if (Int(bot, "isPassCard") == 0) service.PassCardBought(world, bot);
    }

    void Leave(ClubWorld world, JsonObject team, JsonObject bot)
    {
        if (MemberIds(team).Count > KeepMembers) service.LeaveTeam(world, bot);
    }

    static List<JsonObject> Clubless(ClubWorld world)
        => [.. world.Players.Select(p => p.Value).OfType<JsonObject>().Where(p => IsBot(Text(p, "uid")) && Text(p, "teamId").Length == 0)
            .OrderBy(p => Text(p, "uid"), StringComparer.Ordinal)];

    /// <summary>A bot without a club joins an open club that has room and whose join level it meets.</summary>
    void Join(ClubWorld world, JsonObject team, Random rng)
    {
        if (Int(team, "type") == 0) return;
        var free = Clubless(world);
        if (free.Count > 0) service.JoinTeam(world, free[rng.Next(free.Count)], Text(team, "id"));
    }

    /// <summary>A bot without a club applies to a club a player leads.</summary>
    void Apply(ClubWorld world, JsonObject team, Random rng)
    {
        if (IsBot(Text(team, "captainId"))) return;
        var free = Clubless(world);
        if (free.Count > 0) service.ApplyJoinTeam(world, free[rng.Next(free.Count)], Text(team, "id"));
    }

    /// <summary>The phrase table: a JSON list of texts; a missing or unreadable file leaves the bots without chat.</summary>
    public static IReadOnlyList<string> ReadPhrases(string? file)
    {
        if (file == null || !File.Exists(file)) return [];
        try
        {
            return JsonNode.Parse(File.ReadAllText(file)) is JsonArray list ? [.. list.OfType<JsonValue>().Select(v => v.ToString())] : [];
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
        {
            Platform.Log.Warning("[ClubBots] the phrase table could not be read: " + e.Message);
            return [];
        }
    }
}
