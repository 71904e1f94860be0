namespace QDRuna.Activities;

/// <summary>An event's user record that runs in stages (from 0) and counts the levels won in the current one.</summary>
public interface IStagedWinEvent : IWinCountEvent
{
    int period { get; }
}
