/*
 * Checks how ServerPortSettings turns a JSON file in the data folder into ports for the loopback
 * servers. One test goes the whole way, from the command line through DesktopGame.Boot to the
 * server's address, while the others call Read directly. A port of 0 in the result means that a
 * free one is to be picked, and that is what settings that cannot be used come down to.
 */
using System.Net;
using System.Net.Sockets;
using Game.Desktop;
using Platform;

namespace Game.Tests.App;

/// <summary>The loopback servers' ports fixed by the data folder's setting, so their address holds across runs.</summary>
public sealed class ServerPortSettingsTests : IDisposable
{
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "server-ports-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is created only by a write, so it may not exist here. The exception for a
        // missing folder is an IOException too and is swallowed with the rest.
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    void WriteSettings(string text)
    {
        Directory.CreateDirectory(Path.Combine(dataDirectory, ServerPortSettings.Folder));
        File.WriteAllText(Path.Combine(dataDirectory, ServerPortSettings.Folder, ServerPortSettings.FileName), text);
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe has to stop before the number is
        // used, since the server binds the same port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    [Fact]
    public void A_fixed_port_gives_the_servers_the_same_address_in_the_next_run()
    {
        int port = FreePort();
        WriteSettings($"{{\"mainPort\": {port}}}");
        var options = CommandLine.Parse(["--headless", "--data-dir", dataDirectory]);
        for (int run = 0; run < 2; run++)
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)) });
            // Declared after the runtime and so disposed before it at the end of each pass, which
            // frees the port for the second run.
            using var servers = DesktopGame.Boot(runtime, options);
            Assert.Equal($"http://127.0.0.1:{port}", servers.MainBaseUrl);
        }
    }

    /// <summary>
    /// In order: no file, a port given as text beside a 0, one above 65535, a negative one, JSON
    /// cut off before its brace, and an array in place of an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"mainPort\": \"18640\", \"secondRankPort\": 0}")]
    [InlineData("{\"mainPort\": 70000}")]
    [InlineData("{\"mainPort\": -1}")]
    [InlineData("{\"mainPort\": 18640")]
    [InlineData("[18640]")]
    public void Settings_that_do_not_read_give_free_ports(string? text)
    {
        if (text != null) WriteSettings(text);
        Assert.Equal(new ServerPortSettings(0, 0), ServerPortSettings.Read(dataDirectory));
    }

    [Fact]
    public void A_taken_port_is_logged_and_a_free_one_used()
    {
        // Holds the port during the read, so the setting is well formed but cannot be used.
        var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        try
        {
            int port = ((IPEndPoint)holder.LocalEndpoint).Port;
            WriteSettings($"{{\"mainPort\": {port}}}");
            // Capture starts before the read and covers this thread only, so lines from tests
            // running in parallel do not spoil the count of one.
            using var log = new Game.Tests.Framework.LogCapture("is taken", thisThreadOnly: true);
            Assert.Equal(0, ServerPortSettings.Read(dataDirectory).MainPort);
            Assert.Single(log.Lines);
        }
        finally
        {
            holder.Stop();
        }
    }
}
