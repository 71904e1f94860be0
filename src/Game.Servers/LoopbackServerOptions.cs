using Game.Servers.Http;

namespace Game.Servers;

/// <summary>Ports and keys of the loopback servers. Port 0 picks a free port; a null key is read from the data folder's secrets.</summary>
public sealed class LoopbackServerOptions
{
    /// <summary>Gateway, content and the first rank endpoint.</summary>
    public int MainPort { get; init; }
    /// <summary>The second rank endpoint.</summary>
    public int SecondRankPort { get; init; }
    public string? SignKey { get; init; }
    public string? TokenKey { get; init; }
    /// <summary>The folder of bundle files; "servers/content" in the data folder when null.</summary>
    public string? ContentDirectory { get; init; }
    /// <summary>The folder of bundles served when the store folder lacks a file; the game data's "ServerContent" when null.</summary>
    public string? PackagedContentDirectory { get; init; }
    public Func<DateTime>? Clock { get; init; }
    /// <summary>The club service's first world; by default the packaged "Servers/ClubWorld.json" of the content folder.</summary>
    public string? ClubWorldFile { get; init; }
    /// <summary>The neighbours' records to store on start; null takes the packaged Servers/Neighbours.json.</summary>
    public string? NeighboursFile { get; init; }

    /// <summary>The stored players a new player starts as friends with; the packaged friends when unset.</summary>
    public string? FriendsFile { get; init; }
    /// <summary>The common rank's authored players; by default the packaged "Servers/RankWorld.json" of the content folder.</summary>
    public string? RankWorldFile { get; init; }
    /// <summary>Seconds of server time between two acts of the club world's scripted members; 0 keeps them still.</summary>
    public double ClubBotPaceSeconds { get; init; }
    /// <summary>The scripted members' chat lines; by default the packaged "Servers/ClubBotPhrases.json".</summary>
    public string? ClubBotPhrasesFile { get; init; }
    /// <summary>The level server's first versions and levels; by default the packaged "Servers/LevelServerWorld.json".</summary>
    public string? LevelServerWorldFile { get; init; }
    /// <summary>The connection, body and timeout bounds of each server.</summary>
    public HttpServerLimits Limits { get; init; } = new();
}
