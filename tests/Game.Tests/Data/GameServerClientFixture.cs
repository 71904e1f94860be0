using System.Text.Json.Nodes;
using Game.Servers;
using Game.Tests.Servers;
using Platform;
using Platform.Phone.Sdk;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Data;

/// <summary>
/// The game's server client against the loopback servers on an ephemeral port: a runtime on a manual clock
/// (each frame advances it by its step), the simulated SDK sharing the servers' data folder and keys, and the
/// game manager with its game-server helper. <see cref="Restart"/> starts a new program on the same folder.
/// The requests reach the servers in process and are answered at once, unless the fixture goes over the socket;
/// then a wait ends with the exchanges' own answers (each request has its time-out).
/// </summary>
public sealed class GameServerClientFixture : IDisposable
{
    public const double Frame = 1.0 / 60;
    static readonly TimeSpan SocketSafety = TimeSpan.FromMinutes(2);

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("gsclient-").FullName;
    public LoopbackServers Servers { get; }
    public Runtime Runtime { get; private set; } = null!;
    public ManualClock Clock { get; private set; } = null!;

    readonly bool overTheSocket;

    public GameServerClientFixture(bool overTheSocket = false)
    {
        this.overTheSocket = overTheSocket;
        Servers = LoopbackServers.Start(DataDirectory);
        StartProgram(Servers.GatewayBaseUrl);
    }

    public GameServerHelper Helper => GameServerHelper.Instance!;

    /// <summary>Starts the client side: runtime, SDK and the game manager with its helper on <paramref name="url"/>.</summary>
    public void StartProgram(string url)
    {
        Clock = new ManualClock(new DateTime(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc));
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, Clock = Clock, HttpHandler = overTheSocket ? null : new InProcessServers(() => Servers) });
        SimulatedSdk.Install(Runtime);
        GameServerHelper.DefaultServerUrl = url;
        _ = GameManager.Instance;
    }

    /// <summary>Ends the program and starts a new one on the same data folder.</summary>
    public void Restart(string url)
    {
        Runtime.Dispose();
        StartProgram(url);
    }

    /// <summary>Logs in as a guest through the server controller; the answer is the adopted user id.</summary>
    public string LoginAsGuest()
    {
        ServerController.Instance!.Login(new ServerLoginRequest { isGuest = true, loginPosition = ServerController.LoginPosition.Loading });
        RunUntil(() => ServerController.Instance!.loginResult != null);
        return UserModel.UID;
    }

    /// <summary>A current user restored from <paramref name="json"/> when given.</summary>
    public UserModel PlaceUser(string? json = null)
    {
        var user = UserModel.Create(true, json == null ? null : StringUtil.DeserializeFromStringToQDJson(json), UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        return user;
    }

    /// <summary>
    /// Runs frames until the condition holds. In process every answer is in by the next frame, so the frame bound
    /// only ends a condition that never comes; over the socket the frames go on until the exchanges answer, which
    /// every request's time-out brings well within the safety bound that keeps a broken test from hanging.
    /// </summary>
    public void RunUntil(Func<bool> done, double step = Frame)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; (overTheSocket ? wall.Elapsed < SocketSafety : i < 3000) && !done(); i++)
        {
            Runtime.Step(step);
            if (overTheSocket && !done()) Thread.Sleep(2);
        }
        Assert.True(done(), "the condition was not met");
    }

    /// <summary>A copy of a player's record on the server.</summary>
    public JsonObject ServerRecord(string uid) => Servers.Gateway.Players.Snapshot(uid);

    public void Dispose()
    {
        Runtime.Dispose();
        Servers.Dispose();
        GameServerHelper.DefaultServerUrl = "";
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { }
    }
}
