using System.Globalization;
using System.Text.Json.Nodes;
using Game.Servers.Storage;

namespace Game.Servers.Ranks;

/// <summary>
/// The authored players of the common rank: one rank type and its players with id, nickname and score. Each is
/// written into the store only while it has no score there, so later changes to the store are kept.
/// </summary>
public sealed class RankWorld
{
    public static readonly RankWorld Empty = new("", []);

    public string RankType { get; }
    public IReadOnlyList<(string Uid, string Nickname, double Score)> Players { get; }
    readonly Dictionary<string, string> nicknames;

    RankWorld(string rankType, IReadOnlyList<(string Uid, string Nickname, double Score)> players)
    {
        RankType = rankType;
        Players = players;
        nicknames = players.GroupBy(p => p.Uid).ToDictionary(g => g.Key, g => g.First().Nickname, StringComparer.Ordinal);
    }

    /// <summary>The authored nickname of a player, or the empty text for anyone else.</summary>
    public string NicknameOf(string uid) => nicknames.GetValueOrDefault(uid, "");

    /// <summary>The world a file describes; the empty world when the file is missing or unreadable (logged).</summary>
    public static RankWorld Read(string? file)
    {
        if (file == null || !File.Exists(file)) return Empty;
        if (StrictJson.Parse(File.ReadAllText(file)) is not { } root || root["rankType"]?.GetValueKind() != System.Text.Json.JsonValueKind.String)
        {
            Platform.Log.Error($"[RankWorld] {file} is not a rank world; the common rank starts empty.");
            return Empty;
        }
        var players = new List<(string, string, double)>();
        foreach (var node in root["players"] as JsonArray ?? [])
        {
            if (node is JsonObject p && Text(p["uid"]) is { Length: > 0 } uid && Number(p["score"]) is { } score)
                players.Add((uid, Text(p["nickname"]) ?? "", score));
            else Platform.Log.Warning($"[RankWorld] Skipped a player without uid or score in {file}.");
        }
        return new RankWorld((string)root["rankType"]!, players);
    }

    /// <summary>Writes each authored player that has no score yet.</summary>
    public void Seed(IServerSession session)
    {
        var table = new RankTable("common", RankType);
        foreach (var (uid, _, score) in Players)
            if (session.ReadScore(table, uid) == null) session.WriteScore(table, uid, score);
    }

    static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    static double? Number(JsonNode? node)
        => node is JsonValue v && v.TryGetValue(out double d) && double.IsFinite(d) ? d : null;
}
