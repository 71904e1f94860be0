using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;

namespace Game.Desktop;

/// <summary>
/// The ports of the loopback servers, "servers/settings.json" of the data folder: "mainPort" (gateway, content,
/// accounts and archives, clubs, the first rank endpoint) and "secondRankPort". A port of 0 or a missing file picks
/// a free port at every start; a fixed port keeps the servers' address across runs, so another data folder can
/// name it as its account server. A port that does not read or is taken is logged and a free one is used.
/// </summary>
public sealed record ServerPortSettings(int MainPort, int SecondRankPort)
{
    /// <summary>The servers' folder of the data folder, beside their database.</summary>
    public const string Folder = "servers";
    public const string FileName = "settings.json";
    public const string MainPortSetting = "mainPort";
    public const string SecondRankPortSetting = "secondRankPort";

    /// <summary>The settings of a data folder; a missing or unreadable file gives free ports.</summary>
    public static ServerPortSettings Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, Folder, FileName);
        if (!File.Exists(path)) return new(0, 0);
        JsonObject? root;
        try { root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject; }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[ServerPortSettings] {path} does not read ({e.Message}); the servers take free ports.");
            return new(0, 0);
        }
        return new(Port(root, MainPortSetting, path), Port(root, SecondRankPortSetting, path));
    }

    static int Port(JsonObject? root, string key, string path)
    {
        var node = root?[key];
        if (node == null) return 0;
        if (node is JsonValue v && v.TryGetValue(out int port) && port is >= 0 and <= IPEndPoint.MaxPort)
            return Usable(port) ? port : Taken(key, port);
        Log.Warning($"[ServerPortSettings] \"{key}\" of {path} is no port from 0 to {IPEndPoint.MaxPort}; a free port is used.");
        return 0;
    }

    static int Taken(string key, int port)
    {
        Log.Warning($"[ServerPortSettings] \"{key}\" {port} is taken on 127.0.0.1; a free port is used.");
        return 0;
    }

    static bool Usable(int port)
    {
        if (port == 0) return true;
        var probe = new TcpListener(IPAddress.Loopback, port);
        try
        {
            probe.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
        finally
        {
            probe.Stop();
        }
    }
}
