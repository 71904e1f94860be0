namespace QDRuna;

/// <summary>The server clock in UTC seconds; the time manager answers it in the game, tests give their own.</summary>
public interface IServerClock
{
    long ServerTime { get; }
}
