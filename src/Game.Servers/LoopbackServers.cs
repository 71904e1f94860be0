using System.Text.Json.Nodes;
using Game.Servers.Accounts;
using Game.Servers.Club;
using Game.Servers.Content;
using Game.Servers.Gateway;
using Game.Servers.Gateway.Commands;
using Game.Servers.Http;
using Game.Servers.LevelServer;
using Game.Servers.Ranks;
using Game.Servers.Storage;
using Platform.Device;
using Platform.Phone;
using Platform.Storage;

namespace Game.Servers;

/// <summary>
/// The maker's servers as loopback stand-ins, in one process with the game or a test:
/// the game gateway ("/gateway", "/gateway/v1"), the content server ("/content/" + file name), the shared
/// account and cloud-archive service ("/sdk/"), the club service ("/club/"), the level editor's level server
/// ("/levels/") and the first
/// rank endpoint on <see cref="MainBaseUrl"/>, and the second rank endpoint on <see cref="SecondRankBaseUrl"/>.
/// Their state lives in one database, "servers/servers.db" of the data folder, and persists across restarts;
/// the JSON stores of earlier versions are imported into it once. The signing key is the
/// "gateway.signKey" secret and the token key the account service's, both read from the data folder.
/// </summary>
public sealed class LoopbackServers : IDisposable
{
    public const string SignKeySetting = "gateway.signKey";

    readonly SqlServerStore store;
    readonly LoopbackHttpServer main;
    readonly LoopbackHttpServer secondRank;

    /// <summary>The server of the gateway, the content and the first rank endpoint.</summary>
    public LoopbackHttpServer MainServer => main;
    /// <summary>The server of the second rank endpoint.</summary>
    public LoopbackHttpServer SecondRankServer => secondRank;

    public GameGateway Gateway { get; }
    public ContentServer Content { get; }
    public RankService Ranks { get; }
    public AccountArchiveService Accounts { get; }
    public ClubService Clubs { get; }
    public LevelServerService Levels { get; }

    public string MainBaseUrl => main.BaseUrl;
    public string GatewayBaseUrl => main.BaseUrl;
    public string ContentBaseUrl => main.BaseUrl + ContentServer.PathPrefix;
    public string FirstRankBaseUrl => main.BaseUrl;
    public string SecondRankBaseUrl => secondRank.BaseUrl;
    /// <summary>The club service's address, without the closing "/".</summary>
    public string ClubBaseUrl => main.BaseUrl + ClubService.Prefix.TrimEnd('/');
    /// <summary>The level server's address, without the closing "/".</summary>
    public string LevelServerBaseUrl => main.BaseUrl + LevelServerService.Prefix.TrimEnd('/');

    LoopbackServers(string dataDirectory, LoopbackServerOptions options)
    {
        var root = Path.Combine(dataDirectory, "servers");
        var secrets = new SecretSettings(dataDirectory);
        var signKey = options.SignKey ?? secrets.GetOrCreateHexKey(SignKeySetting, 16);
        var tokenKey = options.TokenKey ?? LoginToken.Key(secrets);

        store = SqliteServerStore.Open(Path.Combine(root, SqliteServerStore.FileName));
        JsonStoreImport.Run(store, root);
        Gateway = new GameGateway(signKey, tokenKey, store, options.Clock);
        var neighbours = NeighbourHomes.Read(options.NeighboursFile ?? PackagedServerFile("Neighbours.json"));
        store.Seed(() => neighbours.Store(Gateway.Players));
        var friends = NeighbourHomes.Read(options.FriendsFile ?? PackagedServerFile("Friends.json"));
        store.Seed(() => friends.Store(Gateway.Players));
        GatewayCommands.RegisterAll(Gateway.Commands, neighbours.Uids, friends.Uids);
        var contentDirectory = options.ContentDirectory ?? Path.Combine(root, "content");
        Directory.CreateDirectory(contentDirectory);
        Content = new ContentServer(contentDirectory, options.PackagedContentDirectory ?? PackagedContent());
        HeldBackBundles.Apply(Content, root);
        Ranks = new RankService(store, tokenKey, RankWorld.Read(options.RankWorldFile ?? PackagedServerFile("RankWorld.json")));
        Accounts = new AccountArchiveService(store, tokenKey, options.Clock);
        var clubWorldFile = options.ClubWorldFile ?? PackagedClubWorld();
        Clubs = new ClubService(store, tokenKey, () => ReadClubWorld(clubWorldFile), options.Clock,
            ClubBots.ReadPhrases(options.ClubBotPhrasesFile ?? PackagedServerFile("ClubBotPhrases.json")), options.ClubBotPaceSeconds);

        Levels = new LevelServerService(store, options.Clock,
            LevelServerWorld.Read(options.LevelServerWorldFile ?? PackagedServerFile("LevelServerWorld.json"), PackagedLevels()));

        main = new LoopbackHttpServer(options.MainPort, RouteMain, options.Limits, bodyLimitOf: BodyLimitOf);
        secondRank = new LoopbackHttpServer(options.SecondRankPort, r => Ranks.Handle(r, RankEndpoint.Second), options.Limits);
    }

    static string? PackagedContent()
        => StoragePaths.FindContentDirectory() is { } content ? Path.Combine(content, ContentServer.PackagedFolder) : null;

    static string? PackagedLevels()
        => StoragePaths.FindContentDirectory() is { } content ? Path.Combine(content, "Resources", "LevelData", "Level") : null;

    static string? PackagedClubWorld() => PackagedServerFile("ClubWorld.json");

    static string? PackagedServerFile(string name)
        => StoragePaths.FindContentDirectory() is { } content ? Path.Combine(content, "Servers", name) : null;

    /// <summary>The club world to start from; an empty world when the file is missing or unreadable.</summary>
    static JsonObject? ReadClubWorld(string? file)
    {
        if (file == null || !File.Exists(file)) return null;
        if (StrictJson.Parse(File.ReadAllText(file)) is { } world) return world;
        Platform.Log.Error($"[LoopbackServers] {file} is not a club world; the clubs start empty.");
        return null;
    }

    /// <summary>Starts every server on 127.0.0.1 with its stores in <paramref name="dataDirectory"/>.</summary>
    public static LoopbackServers Start(string dataDirectory, LoopbackServerOptions? options = null)
        => new(dataDirectory, options ?? new LoopbackServerOptions());

    /// <summary>The club service reads small bodies only; every other service of the main port takes the server's bound.</summary>
    static int BodyLimitOf(string path)
        => path.StartsWith(ClubService.Prefix, StringComparison.Ordinal) ? ClubService.MaxBodyBytes : LoopbackHttpServer.MaxBodyBytes;

    ServerResponse RouteMain(ServerRequest request)
    {
        if (request.Path.StartsWith(GameGateway.Prefix, StringComparison.Ordinal)) return Gateway.Handle(request);
        if (request.Path.StartsWith(ContentServer.PathPrefix, StringComparison.Ordinal)) return Content.Handle(request);
        if (request.Path.StartsWith(AccountArchiveService.Prefix, StringComparison.Ordinal)) return Accounts.Handle(request);
        if (request.Path.StartsWith(ClubService.Prefix, StringComparison.Ordinal)) return Clubs.Handle(request);
        if (request.Path.StartsWith(LevelServerService.Prefix, StringComparison.Ordinal)) return Levels.Handle(request);
        return Ranks.Handle(request, RankEndpoint.First);
    }

    public void Dispose()
    {
        main.Dispose();
        secondRank.Dispose();
        store.Dispose();
    }
}
