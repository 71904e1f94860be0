using Game.Servers;
using Platform;

namespace Game.Tests.Servers;

/// <summary>A temporary data folder with the loopback servers and a platform runtime for the client side.</summary>
public sealed class ServerFixture : IDisposable
{
    public const string SignKey = "0123456789abcdef";
    public const string TokenKey = "test-token-key";

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("servers-").FullName;
    public LoopbackServers Servers { get; private set; }
    public Runtime Runtime { get; }

    readonly LoopbackServerOptions options;

    public ServerFixture(Game.Servers.Http.HttpServerLimits? limits = null)
    {
        options = new LoopbackServerOptions { SignKey = SignKey, TokenKey = TokenKey, Limits = limits ?? new() };
        Servers = Start();
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(DataDirectory, "client") });
    }

    LoopbackServers Start() => LoopbackServers.Start(DataDirectory, options);

    /// <summary>Stops the servers and starts them again on the same folder (new ports).</summary>
    public void Restart()
    {
        Servers.Dispose();
        Servers = Start();
    }

    /// <summary>
    /// Runs frames until the request is done. The servers answer on their own threads, which a loaded machine can
    /// hold up for seconds; the one-minute bound only keeps a broken server from hanging the test.
    /// </summary>
    public void RunUntilDone(Platform.Scenes.AsyncOperation operation)
    {
        LoopbackWait.StepUntil(Runtime, () => operation.IsDone);
        Assert.True(operation.IsDone, "the request did not finish");
    }

    public void Dispose()
    {
        Servers.Dispose();
        Runtime.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
