using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Servers;

/// <summary>A plain socket to a loopback server, for clients that misbehave: half a request, no reading, many at once.</summary>
public sealed class RawClient : IDisposable
{
    readonly TcpClient client;

    public RawClient(int port, int receiveBuffer = 0)
    {
        client = new TcpClient { ReceiveTimeout = 10_000, SendTimeout = 10_000 };
        if (receiveBuffer > 0) client.ReceiveBufferSize = receiveBuffer;
        client.Connect("127.0.0.1", port);
    }

    public void Send(string text) => Send(Encoding.ASCII.GetBytes(text));

    public void Send(byte[] bytes) => client.GetStream().Write(bytes);

    /// <summary>Everything until the server closes or resets the connection (or the bound runs out); null when nothing came.</summary>
    public byte[]? ReadToEnd(int maxBytes = 64 * 1024 * 1024)
    {
        var all = new MemoryStream();
        var buffer = new byte[64 * 1024];
        try
        {
            int n;
            while (all.Length < maxBytes && (n = client.GetStream().Read(buffer)) > 0) all.Write(buffer, 0, n);
        }
        catch (IOException) when (all.Length > 0) { }
        catch (IOException) { return null; }
        return all.ToArray();
    }

    /// <summary>The status code of the answer, or 0 when none came.</summary>
    public int ReadStatus()
    {
        var answer = ReadToEnd();
        if (answer == null || answer.Length < 12) return 0;
        return int.Parse(Encoding.ASCII.GetString(answer, 9, 3));
    }

    public void Dispose() => client.Dispose();

    /// <summary>Waits (bounded) until <paramref name="condition"/> holds; the bound keeps a broken server from hanging the test.</summary>
    public static void WaitFor(Func<bool> condition, string what)
    {
        for (int i = 0; i < 1500 && !condition(); i++) Thread.Sleep(10);
        Assert.True(condition(), what);
    }
}
