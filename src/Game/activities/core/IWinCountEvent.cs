namespace QDRuna.Activities;

/// <summary>An event's user record that counts the levels won in it (the beach event's level numbers follow it).</summary>
public interface IWinCountEvent
{
    int winCount { get; }
}
