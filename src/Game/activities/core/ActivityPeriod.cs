namespace QDRuna.Activities;

/// <summary>
/// Where an event stands in its schedule. A controller is always in exactly one single flag; the combined values
/// are masks for the range tests of <see cref="ActivityManager"/>.
/// </summary>
[Flags]
public enum ActivityPeriod
{
    Undefined = 0,
    PreOpened = 1,
    PreStarted = 2,
    Opened = 4,
    Started = 8,
    Completed = 16,
    TimeUp = 32,
    Closed = 64,
    Started2Completed = 24,
    Started2TimeUp = 56,
    PreStarted2TimeUp = 58,
    Opened2TimeUp = 60,
    Started2Closed = 120,
    PreStarted2Closed = 122,
    Opened2Closed = 124,
}
