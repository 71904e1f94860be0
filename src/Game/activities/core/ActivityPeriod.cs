namespace QDRuna.Activities;

/// <summary>The period flags of an event, with the ranges callers test against.</summary>
[Flags]
public enum ActivityPeriod
{
    None = 0,
    PreOpened = 1, PreStarted = 2, Opened = 4, Started = 8, Completed = 16, TimeUp = 32, Closed = 64,
    Started2Completed = 24, Started2TimeUp = 56, PreStarted2TimeUp = 58, Opened2TimeUp = 60,
    Started2Closed = 120, PreStarted2Closed = 122, Opened2Closed = 124,
}
