namespace Game.Servers.Http;

/// <summary>
/// What one <see cref="LoopbackHttpServer"/> lets its clients hold: open connections (beyond the cap a
/// connection is answered 503 and closed), body bytes buffered over all connections at once (a request that
/// would pass the bound is answered 503), and how long a read or one send may wait for the peer.
/// </summary>
public sealed record HttpServerLimits
{
    public int MaxConnections { get; init; } = 256;
    public long BodyBudgetBytes { get; init; } = 64L * 1024 * 1024;
    public TimeSpan ReceiveTimeout { get; init; } = TimeSpan.FromSeconds(30);
    /// <summary>A client that takes no bytes for this long while the answer is sent is dropped.</summary>
    public TimeSpan SendTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
