namespace Game.Servers.Http;

/// <summary>A count of bytes shared by many connections: each takes what it buffers and gives it back when done.</summary>
public sealed class ByteBudget(long limit)
{
    long used;

    public long Used => Interlocked.Read(ref used);

    /// <summary>Takes <paramref name="bytes"/> when that keeps the total within the limit.</summary>
    public bool TryTake(long bytes)
    {
        if (Interlocked.Add(ref used, bytes) <= limit) return true;
        Interlocked.Add(ref used, -bytes);
        return false;
    }

    public void Give(long bytes) => Interlocked.Add(ref used, -bytes);
}
