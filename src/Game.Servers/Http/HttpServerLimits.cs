namespace Game.Servers.Http;

/// <summary>
/// What one <see cref="LoopbackHttpServer"/> lets its clients hold: open connections (beyond the cap a
/// connection is answered 503 and closed), body bytes buffered over all connections at once (a request that
/// would pass the bound is answered 503), how long a client may take to send its head and its whole request,
/// how long one send may wait for the peer, and how long the accept step rests after a socket error.
/// </summary>
public sealed record HttpServerLimits
{
    public int MaxConnections { get; init; } = 256;
    public long BodyBudgetBytes { get; init; } = 64L * 1024 * 1024;
    /// <summary>A connection that has not sent its complete head by then is closed and leaves the cap.</summary>
    public TimeSpan HeadTimeout { get; init; } = TimeSpan.FromSeconds(3);
    /// <summary>The bound of the whole request, head and body.</summary>
    public TimeSpan ReceiveTimeout { get; init; } = TimeSpan.FromSeconds(30);
    /// <summary>A client that takes no bytes for this long while the answer is sent is dropped.</summary>
    public TimeSpan SendTimeout { get; init; } = TimeSpan.FromSeconds(30);
    /// <summary>The rest after a failed accept (out of file handles, a reset), so that a lasting failure does not spin.</summary>
    public TimeSpan AcceptRetryDelay { get; init; } = TimeSpan.FromMilliseconds(100);
}
